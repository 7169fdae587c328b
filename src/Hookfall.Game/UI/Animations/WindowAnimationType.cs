namespace Hookfall.Game.UI.Animations;

public enum WindowAnimationType
{
    /// <summary>Shown and hidden at once.</summary>
    Empty = 0,

    /// <summary>Pops past full size by 15 % and settles; hiding swells and shrinks to nothing.</summary>
    ScaleXY = 1,

    /// <summary>Slides in from below the screen and back out.</summary>
    BottomToTop = 2,
}
