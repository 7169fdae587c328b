using Hookfall.Game.Audio;
using Hookfall.Game.Core;

namespace Hookfall.Game.Enemies;

/// <summary>The enemies' and water hazards' sounds, through the audio manager.</summary>
public static class EnemySounds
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
}
