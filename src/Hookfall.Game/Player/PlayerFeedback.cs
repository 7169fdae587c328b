using Hookfall.Game.Audio;
using Hookfall.Game.Core;

namespace Hookfall.Game.Player;

/// <summary>The player's sounds and its short vibration, which honours the player's vibration switch.</summary>
public static class PlayerFeedback
{
    public const long ShortVibrationMilliseconds = Vibration.ShortMilliseconds;

    /// <summary>Every sound the player asks for in the current world, as (key, single); tests listen here.</summary>
    internal static event Action<string, bool>? SoundPlayed
    {
        add => SoundTaps.Current.Listen(nameof(PlayerFeedback), value);
        remove => SoundTaps.Current.StopListening(nameof(PlayerFeedback), value);
    }

    public static void PlaySound(string key, bool single) => SoundTaps.Play(nameof(PlayerFeedback), key, single);

    public static void VibrateShort()
    {
        if (Game.Settings?.VibrationEnabled == true)
        {
            GameCore.Instance?.Vibration?.VibrateShort();
        }
    }
}
