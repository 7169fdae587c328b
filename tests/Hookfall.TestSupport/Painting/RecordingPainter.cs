/*
 * Turns each drawing call into a PaintCall appended to one list, so a test can examine the order
 * and geometry of what was drawn. Clips are noted as calls of their own and do not cut the bounds
 * of later ones. Size depends on Kind: it carries a radius, a thickness, a swept angle, a cross
 * product or a font size, and stays 0 where a method does not set it.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.TestSupport.Painting;

/// <summary>One painter call: its kind, the rectangle (or the bounds of its points), colour and text.</summary>
public readonly record struct PaintCall(string Kind, Rect Bounds, Color Color, string? Text = null, float Size = 0f);

/// <summary>Records what the interface draws, with the approximate font metrics.</summary>
public sealed class RecordingPainter : IPainter2D
{
    public List<PaintCall> Calls { get; } = new();

    /// <summary>
    /// The filter is lazy and reads the live list, so recording another call while enumerating it
    /// makes the enumerator throw.
    /// </summary>
    public IEnumerable<PaintCall> Of(string kind) => Calls.Where(c => c.Kind == kind);

    public Vector2 MeasureText(string text, float fontSize) => ApproximateTextMeasurer.Instance.MeasureText(text, fontSize);

    public float CharAdvance(char c, float fontSize) => ApproximateTextMeasurer.Instance.CharAdvance(c, fontSize);

    public void FillRect(Rect rect, Color color) => Calls.Add(new("FillRect", rect, color));

    public void FillRoundedRect(Rect rect, float radius, Color color) => Calls.Add(new("FillRoundedRect", rect, color, Size: radius));

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => Calls.Add(new("StrokeRoundedRect", rect, color, Size: thickness));

    /// <summary>
    /// Keeps only the top colour; the bottom colour and the radius are dropped.
    /// </summary>
    public void FillGradientRect(Rect rect, float radius, Color top, Color bottom) => Calls.Add(new("FillGradientRect", rect, top));

    public void FillCircle(Vector2 centre, float radius, Color color) =>
        Calls.Add(new("FillCircle", new Rect(centre.X - radius, centre.Y - radius, radius * 2, radius * 2), color));

    /// <summary>
    /// The bounds are those of the full circle, however small the sweep.
    /// </summary>
    public void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, Color color) =>
        Calls.Add(new("FillSector", new Rect(centre.X - radius, centre.Y - radius, radius * 2, radius * 2), color, Size: endDegrees - startDegrees));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Corners (0, 0), (10, 0), (0, 10) give 10 × 10 − 0 × 0 = 100: positive is clockwise with
        // y downward, and 0 means the corners lie on one line.
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        Calls.Add(new("FillTriangle", Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), c), Vector2.Max(Vector2.Max(a, b), c)), color, Size: cross));
    }

    /// <summary>
    /// The bounds span the two end points without the thickness, so a horizontal line has a height
    /// of 0.
    /// </summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Calls.Add(new("DrawLine", Rect.FromMinMax(Vector2.Min(from, to), Vector2.Max(from, to)), color, Size: thickness));

    public void DrawText(string text, Vector2 position, float fontSize, Color color)
    {
        var size = MeasureText(text, fontSize);
        Calls.Add(new("DrawText", new Rect(position.X, position.Y, size.X, size.Y), color, text, fontSize));
    }

    public void PushClip(Rect rect) => Calls.Add(new("PushClip", rect, default));

    public void PopClip() => Calls.Add(new("PopClip", default, default));
}
