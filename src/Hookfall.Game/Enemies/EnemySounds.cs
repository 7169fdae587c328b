using Hookfall.Game.Audio;
using Hookfall.Game.Core;

namespace Hookfall.Game.Enemies;

/// <summary>The enemies' and water hazards' sounds, through the audio manager.</summary>
public static class EnemySounds
{
    /// <summary>Every sound asked for in the current world, as (key, single); tests listen here.</summary>
    internal static event Action<string, bool>? Played
    {
        add => Listeners.Played += value;
        remove => Listeners.Played -= value;
    }

    private static SoundListeners Listeners => WorldSingleton<SoundListeners>.GetOrCreate(() => new SoundListeners());

    public static void Play(string key, bool single)
    {
        WorldSingleton<SoundListeners>.Get()?.Played?.Invoke(key, single);
        if (GameCore.Instance is not null)
        {
            AudioManager.Instance.PlaySound(key, single);
        }
    }

    private sealed class SoundListeners
    {
        public Action<string, bool>? Played { get; set; }
    }
}
