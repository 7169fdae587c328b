using System.Numerics;

namespace Hookfall.Engine.UI;

public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class TextAlignmentExtensions
{
    /// <summary>Where content of a size starts inside a box (top-left origin, y down) under an alignment.</summary>
    public static Vector2 Place(this TextAlignment alignment, Vector2 box, Vector2 content)
    {
        var index = (int)alignment;
        var fx = (index % 3) * 0.5f;
        var fy = (index / 3) * 0.5f;
        return new Vector2((box.X - content.X) * fx, (box.Y - content.Y) * fy);
    }
}
