namespace Hookfall.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time: the animator stops with the game at a time scale of 0.</summary>
    Normal,

    /// <summary>Unscaled frame time, for interface animations that play while the game is paused.</summary>
    UnscaledTime,
}
