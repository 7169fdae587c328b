namespace Hookfall.Engine.UI;

public enum FillMethod
{
    /// <summary>From the left (or the right with <see cref="Image.FillFromEnd"/>).</summary>
    Horizontal,

    /// <summary>From the bottom (or the top with <see cref="Image.FillFromEnd"/>).</summary>
    Vertical,

    /// <summary>Clockwise from 12 o'clock (counter-clockwise with <see cref="Image.FillFromEnd"/>).</summary>
    Radial,
}
