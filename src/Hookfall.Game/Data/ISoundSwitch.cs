namespace Hookfall.Game.Data;

/// <summary>
/// The audio manager's switches as the settings see them; the audio manager implements it and registers itself
/// in the world's services. Until one is registered, sound reads as on (a fresh install's state) and switching it
/// does nothing, since nothing plays.
/// </summary>
public interface ISoundSwitch
{
    /// <summary>The effects switch: the one that decides what switching sets.</summary>
    bool SoundsEnabled { get; }

    /// <summary>Sets music and effects together and saves the audio record with a flush.</summary>
    void SetStateEnabled(bool state);
}
