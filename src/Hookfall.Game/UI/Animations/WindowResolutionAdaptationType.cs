namespace Hookfall.Game.UI.Animations;

public enum WindowResolutionAdaptationType
{
    Disabled = 0,

    /// <summary>Shrinks the window on screens more elongated than the reference resolution.</summary>
    Stretch = 1,
}
