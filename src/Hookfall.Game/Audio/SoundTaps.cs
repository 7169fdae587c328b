using Hookfall.Game.Core;

namespace Hookfall.Game.Audio;

/// <summary>
/// The road of a part's sounds (the player's, the enemies') to the audio manager, once the core runs. Every sound
/// is first told to the listeners of its part in the world it plays in; tests listen there.
/// </summary>
public sealed class SoundTaps
{
    private readonly Dictionary<string, Action<string, bool>?> _listeners = new(StringComparer.Ordinal);

    /// <summary>The current world's taps, made on first use.</summary>
    public static SoundTaps Current => WorldSingleton<SoundTaps>.GetOrCreate(() => new SoundTaps());

    /// <summary>Tells the part's listeners of the sound, then plays it.</summary>
    public static void Play(string part, string key, bool single)
    {
        if (WorldSingleton<SoundTaps>.Get() is { } taps && taps._listeners.GetValueOrDefault(part) is { } heard)
        {
            heard(key, single);
        }

        if (GameCore.Instance is not null)
        {
            AudioManager.Instance.PlaySound(key, single);
        }
    }

    public void Listen(string part, Action<string, bool>? listener) => _listeners[part] = _listeners.GetValueOrDefault(part) + listener;

    public void StopListening(string part, Action<string, bool>? listener) => _listeners[part] = _listeners.GetValueOrDefault(part) - listener;
}
