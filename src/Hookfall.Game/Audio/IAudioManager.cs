using Hookfall.Game.Data;

namespace Hookfall.Game.Audio;

/// <summary>
/// Every sound of the game, by the keys of the sound table "AudioDB". The effects switch and switching both
/// switches together (<see cref="ISoundSwitch.SoundsEnabled"/>, <see cref="ISoundSwitch.SetStateEnabled"/>) are
/// what the settings see of it.
/// </summary>
public interface IAudioManager : ISoundSwitch
{
    /// <summary>An effect, once; <paramref name="single"/> skips it while the same key is still sounding.</summary>
    void PlaySound(string clipKey, bool single);

    /// <summary>Makes the track the looping background music; the track already playing is left undisturbed.</summary>
    void PlayMusic(string clipKey);

    /// <summary>An effect that repeats until <see cref="StopLoopedSound"/>; never twice at once.</summary>
    void PlayLoopedSound(string clipKey);

    void StopLoopedSound(string clipKey);
}
