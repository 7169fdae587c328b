using Hookfall.Game.Audio;

namespace Hookfall.Game.Enemies;

/// <summary>The enemies' and water hazards' sounds, through the audio manager.</summary>
public static class EnemySounds
{
    /// <summary>Every sound asked for in the current world, as (key, single); tests listen here.</summary>
    internal static event Action<string, bool>? Played
    {
        add => SoundTaps.Current.Listen(nameof(EnemySounds), value);
        remove => SoundTaps.Current.StopListening(nameof(EnemySounds), value);
    }

    public static void Play(string key, bool single) => SoundTaps.Play(nameof(EnemySounds), key, single);
}
