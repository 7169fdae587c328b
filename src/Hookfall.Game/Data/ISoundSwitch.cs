namespace Hookfall.Game.Data;

/// <summary>
/// The audio manager's switches as the settings see them; the audio manager implements it. A switch registered in
/// the world's services takes the audio manager's place, for tests that watch what the settings ask of it.
/// </summary>
public interface ISoundSwitch
{
    /// <summary>The effects switch: the one that decides what switching sets.</summary>
    bool SoundsEnabled { get; }

    /// <summary>Sets music and effects together and saves the audio record with a flush.</summary>
    void SetStateEnabled(bool state);
}
