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
        add => Listeners.Played += value;
        remove => Listeners.Played -= value;
    }

    private static SoundListeners Listeners => WorldSingleton<SoundListeners>.GetOrCreate(() => new SoundListeners());

    public static void PlaySound(string key, bool single)
    {
        WorldSingleton<SoundListeners>.Get()?.Played?.Invoke(key, single);
        if (GameCore.Instance is not null)
        {
            AudioManager.Instance.PlaySound(key, single);
        }
    }

    public static void VibrateShort()
    {
        if (Game.Settings?.VibrationEnabled == true)
        {
            GameCore.Instance?.Vibration?.VibrateShort();
        }
    }

    private sealed class SoundListeners
    {
        public Action<string, bool>? Played { get; set; }
    }
}
