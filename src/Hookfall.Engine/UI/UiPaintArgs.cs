using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Engine.UI;

/// <summary>What a graphic needs to draw itself: the painter, where its units land in the window, and the
/// opacity and tint it inherits.</summary>
public readonly struct UiPaintArgs
{
    private readonly ClipStack _clips;

    internal UiPaintArgs(IPainter2D painter, ClipStack clips, Matrix3x2 matrix, Rect localRect, Rect screenRect, float alpha, Color tint)
    {
        Painter = painter;
        _clips = clips;
        Matrix = matrix;
        LocalRect = localRect;
        ScreenRect = screenRect;
        Alpha = alpha;
        Tint = tint;
    }

    public IPainter2D Painter { get; }

    /// <summary>The element's units (relative to its pivot, y up) to window pixels.</summary>
    public Matrix3x2 Matrix { get; }

    public Rect LocalRect { get; }

    /// <summary>The window-pixel bounds of the element.</summary>
    public Rect ScreenRect { get; }

    /// <summary>Opacity inherited from canvas groups.</summary>
    public float Alpha { get; }

    public Color Tint { get; }

    /// <summary>True when the element is neither rotated nor skewed, so rectangles can be drawn as rectangles.</summary>
    public bool IsAxisAligned => MathF.Abs(Matrix.M12) < 1e-4f && MathF.Abs(Matrix.M21) < 1e-4f;

    /// <summary>Window pixels per element unit (the smaller axis).</summary>
    public float Scale => MathF.Min(new Vector2(Matrix.M11, Matrix.M12).Length(), new Vector2(Matrix.M21, Matrix.M22).Length());

    /// <summary>Window pixels per element unit along the element's vertical axis (text size).</summary>
    public float VerticalScale => new Vector2(Matrix.M21, Matrix.M22).Length();

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, Matrix);

    /// <summary>A y-up offset in element units as a window-pixel offset that ignores rotation (shadows fall down).</summary>
    public Vector2 ScreenOffset(Vector2 offset) => new(offset.X * Scale, -offset.Y * Scale);

    /// <summary>A colour with the tint and the inherited opacity applied.</summary>
    public Color Resolve(Color color)
    {
        var c = color * Tint;
        return c with { A = c.A * Alpha };
    }

    /// <summary>A colour with only the inherited opacity applied (shadows, outlines).</summary>
    public Color Fade(Color color) => color with { A = color.A * Alpha };

    /// <summary>The window-pixel bounds of a rectangle in element units.</summary>
    public Rect ToScreenRect(Rect local) => UiMath.Bounds(local, Matrix);

    /// <summary>Clips further drawing to a window rectangle (intersected with any enclosing clip).</summary>
    public void PushClip(Rect rect) => _clips.Push(rect);

    public void PopClip() => _clips.Pop();

    /// <summary>Draws a triangle wound counter-clockwise as seen on screen, whatever the mirroring of the element.</summary>
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross > 0f)
        {
            (b, c) = (c, b);
        }

        Painter.FillTriangle(a, b, c, color);
    }

    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        FillTriangle(a, b, c, color);
        FillTriangle(a, c, d, color);
    }
}
