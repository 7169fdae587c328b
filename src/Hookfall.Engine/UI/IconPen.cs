/*
 * Maps drawing commands from an icon's square to window pixels and passes them to the painter in
 * the paint arguments. The constructor works out the centre and the pixel vectors of the two axes
 * once; P then places each point from them. Polygons follow the full transform, while circle radii
 * and line widths scale by Unit. Line and Arc are built from the simpler shapes.
 */
using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.UI;

/// <summary>Draws in an icon's own square: (−1, −1) to (1, 1), y up, mapped through the element's transform.</summary>
public readonly struct IconPen
{
    private readonly UiPaintArgs _args;
    private readonly Vector2 _centre;
    private readonly Vector2 _ux;
    private readonly Vector2 _uy;

    internal IconPen(in UiPaintArgs args, Vector2 offset)
    {
        _args = args;
        var r = args.LocalRect;
        // Half the shorter side keeps the icon square and centred: a 200 by 100 element gives 50
        // element units per icon unit.
        var half = MathF.Min(r.Width, r.Height) * 0.5f;
        var m = args.Matrix;
        // The offset is added after mapping, so it is in window pixels and does not turn or scale
        // with the element.
        _centre = args.ToScreen(new Vector2(r.X + (r.Width * 0.5f), r.Y + (r.Height * 0.5f))) + offset;
        // The matrix rows without the translation are the directions of the element's axes in the
        // window, so rotation and flipping carry over to P.
        _ux = new Vector2(m.M11, m.M12) * half;
        _uy = new Vector2(m.M21, m.M22) * half;
        Unit = _ux.Length();
    }

    /// <summary>Window pixels per icon unit.</summary>
    public float Unit { get; }

    public Vector2 P(float x, float y) => _centre + (_ux * x) + (_uy * y);

    public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, Color c) =>
        _args.FillTriangle(P(x1, y1), P(x2, y2), P(x3, y3), c);

    public void Quad(float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4, Color c) =>
        _args.FillQuad(P(x1, y1), P(x2, y2), P(x3, y3), P(x4, y4), c);

    public void Box(float x0, float y0, float x1, float y1, Color c) => Quad(x0, y0, x0, y1, x1, y1, x1, y0, c);

    public void Circle(float x, float y, float radius, Color c) => _args.Painter.FillCircle(P(x, y), radius * Unit, c);

    /// <summary>A thick line with round ends.</summary>
    public void Line(float x0, float y0, float x1, float y1, float thickness, Color c)
    {
        _args.Painter.DrawLine(P(x0, y0), P(x1, y1), thickness * Unit, c);
        // The discs at both ends also fill the notches where lines meet, which Arc and the zigzags
        // rely on.
        Circle(x0, y0, thickness * 0.5f, c);
        Circle(x1, y1, thickness * 0.5f, c);
    }

    /// <summary>A thick arc; degrees counter-clockwise from +x in the icon's square.</summary>
    public void Arc(float cx, float cy, float radius, float fromDegrees, float toDegrees, float thickness, Color c, int segments = 8)
    {
        // The step is in radians: 0 to 180 degrees in 8 segments advances 22.5 degrees at a time.
        // A range that runs downwards gives a negative step and draws clockwise.
        var step = (toDegrees - fromDegrees) / segments * EulerAngles.Deg2Rad;
        var a = fromDegrees * EulerAngles.Deg2Rad;
        var x = cx + (MathF.Cos(a) * radius);
        var y = cy + (MathF.Sin(a) * radius);
        for (var i = 0; i < segments; i++)
        {
            a += step;
            var nx = cx + (MathF.Cos(a) * radius);
            var ny = cy + (MathF.Sin(a) * radius);
            Line(x, y, nx, ny, thickness, c);
            x = nx;
            y = ny;
        }
    }

    /// <summary>A point at a radius and angle (degrees from +x) around a centre.</summary>
    public static Vector2 Polar(float radius, float degrees) =>
        new(MathF.Cos(degrees * EulerAngles.Deg2Rad) * radius, MathF.Sin(degrees * EulerAngles.Deg2Rad) * radius);
}
