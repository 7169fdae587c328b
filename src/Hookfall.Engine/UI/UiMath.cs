/*
 * Finds the box around a transformed rectangle from the componentwise minimum and maximum of its
 * four corners.
 */
using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.UI;

internal static class UiMath
{
    /// <summary>The axis-aligned bounds of a rectangle after a transform.</summary>
    public static Rect Bounds(Rect r, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        // Rotation needs this second diagonal: turning a unit square by 45 degrees puts (0,0) and
        // (1,1) both at x = 0.
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
