namespace Hookfall.Engine.UI;

/// <summary>How a control shows its state; the flags combine.</summary>
[Flags]
public enum SelectableTransition
{
    None = 0,

    /// <summary>Tints the target graphic with the state colour.</summary>
    ColorTint = 1,

    /// <summary>Shrinks the control (and its children) to <see cref="Selectable.PressedScale"/> while pressed.</summary>
    Scale = 2,

    /// <summary>Leaves the look to an animator: listen to <see cref="Selectable.StateChanged"/>.</summary>
    Animation = 4,
}
