using Hookfall.Engine.Core;
using Hookfall.Engine.Platform;

namespace Hookfall.Game.Player;

/// <summary>The player's sounds and its short vibration, which honours the player's vibration switch.</summary>
public static class PlayerFeedback
{
    public const long ShortVibrationMilliseconds = 50;

    /// <summary>Every sound the player asks for, as (key, single); tests listen here.</summary>
    internal static event Action<string, bool>? SoundPlayed;

    public static void PlaySound(string key, bool single)
    {
        SoundPlayed?.Invoke(key, single);
    }

    public static void VibrateShort(World world)
    {
        if (Game.Settings?.VibrationEnabled != true)
        {
            return;
        }

        var vibrator = world.Services.Get<IVibrator>();
        if (vibrator is { HasVibrator: true })
        {
            vibrator.Vibrate(ShortVibrationMilliseconds);
        }
    }
}
