using Hookfall.Game.Audio;
using Hookfall.Game.Core;

namespace Hookfall.Game.Bosses.Lava;

/// <summary>The lava boss's sounds and vibrations; both vibrations honour the player's vibration switch.</summary>
public static class BossFeedback
{
    /// <summary>Every sound asked for, as (key, single); tests listen here.</summary>
    internal static event Action<string, bool>? Played;

    public static void Play(string key, bool single)
    {
        Played?.Invoke(key, single);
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

    public static void VibrateLong()
    {
        if (Game.Settings?.VibrationEnabled == true)
        {
            GameCore.Instance?.Vibration?.VibrateLong();
        }
    }
}
