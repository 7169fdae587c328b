/*
 * Checks the vertices ShapeTessellator produces for 2D shapes without drawing them. Coverage adds
 * up the alpha-weighted area of the quads, and the Shapes table pairs each draw call with the area
 * geometry predicts. Further tests look at single vertices for the soft edge and the gradient, and
 * at Count for shapes with no area.
 */
using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Raylib.Tests.Drawing;

public sealed class ShapeTessellatorTests
{
    private static readonly Color White = Color.White;

    /// <summary>
    /// Area covered as the GPU draws the quads (triangles 0-1-2 and 0-2-3), each triangle weighted by its mean alpha:
    /// gaps, overlaps and lost fringes all show up here.
    /// </summary>
    private static double Coverage(ShapeTessellator t)
    {
        var v = t.Vertices;
        // The vertices come in groups of four, one quad each; a remainder would shift every later
        // quad.
        Assert.Equal(0, v.Length % 4);
        double sum = 0;
        for (var q = 0; q < v.Length; q += 4)
        {
            sum += Triangle(v[q], v[q + 1], v[q + 2]) + Triangle(v[q], v[q + 2], v[q + 3]);
        }

        return sum;
    }

    private static double Triangle(Vertex2D a, Vertex2D b, Vertex2D c)
    {
        // Half the cross product of two sides. The absolute value makes winding irrelevant, so
        // overlapping triangles add up instead of cancelling.
        var area = Math.Abs(((b.Position.X - a.Position.X) * (c.Position.Y - a.Position.Y)) - ((c.Position.X - a.Position.X) * (b.Position.Y - a.Position.Y))) * 0.5;
        // Mean alpha as a fraction of 255: corners of 255, 255 and 0 count for two thirds of the
        // area.
        return area * (a.A + b.A + c.A) / (3.0 * 255.0);
    }

    /// <summary>
    /// Each corner loses the difference between an r by r square and a quarter circle, (4 - pi) * r
    /// * r for all four. For 200 by 80 with radius 24 that is 16000 - 494.4 = 15505.6.
    /// </summary>
    private static double RoundedArea(float w, float h, float r) => (w * h) - ((4 - Math.PI) * r * r);

    public static TheoryData<string, Action<ShapeTessellator>, double> Shapes => new()
    {
        { "rect", t => t.FillRoundedRect(new Rect(10, 20, 200, 80), 0, White, White), 200 * 80 },
        { "rounded rect", t => t.FillRoundedRect(new Rect(10, 20, 200, 80), 24, White, White), RoundedArea(200, 80, 24) },
        { "radius past half the height is clamped", t => t.FillRoundedRect(new Rect(0, 0, 100, 40), 500, White, White), RoundedArea(100, 40, 20) },
        { "circle", t => t.FillCircle(new Vector2(50, 50), 30, White), Math.PI * 900 },
        { "quarter sector", t => t.FillSector(new Vector2(50, 50), 40, 0, 90, White), Math.PI * 1600 / 4 },
        { "three-quarter sector", t => t.FillSector(new Vector2(50, 50), 40, 45, 315, White), Math.PI * 1600 * 0.75 },
        { "triangle", t => t.FillTriangle(new Vector2(0, 0), new Vector2(120, 10), new Vector2(30, 90), White), 0.5 * Math.Abs((120 * 90) - (30 * 10)) },
        { "triangle wound the other way", t => t.FillTriangle(new Vector2(0, 0), new Vector2(30, 90), new Vector2(120, 10), White), 0.5 * Math.Abs((120 * 90) - (30 * 10)) },
        { "thick line", t => t.Line(new Vector2(0, 0), new Vector2(300, 400), 6, White), 500 * 6 },
        { "hairline is one pixel at half strength", t => t.Line(new Vector2(0, 0), new Vector2(100, 0), 0.5f, White), 100 * 0.5 },
        { "stroke", t => t.StrokeRoundedRect(new Rect(0, 0, 200, 100), 20, 4, White), RoundedArea(200, 100, 20) - RoundedArea(192, 92, 16) },
    };

    /// <summary>
    /// The tolerance is 2 percent plus 2 square pixels; the fixed part matters for the hairline,
    /// whose area of 50 allows an error of 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_cover_their_true_area(string shape, Action<ShapeTessellator> draw, double area)
    {
        var t = new ShapeTessellator();
        draw(t);
        // Polygonal arcs lose a sliver; the feather adds and takes away about the same.
        Assert.True(Math.Abs(Coverage(t) - area) < (area * 0.02) + 2, $"{shape}: covered {Coverage(t):0.0} of {area:0.0}");
    }

    [Fact]
    public void Edges_fade_within_half_a_pixel_of_the_outline()
    {
        var t = new ShapeTessellator();
        var rect = new Rect(10, 20, 200, 80);
        t.FillRoundedRect(rect, 16, White, White);
        foreach (var v in t.Vertices)
        {
            Assert.InRange(v.Position.X, rect.X - 0.51f, rect.XMax + 0.51f);
            Assert.InRange(v.Position.Y, rect.Y - 0.51f, rect.YMax + 0.51f);
        }

        // Both ends of the fade must exist, fully clear vertices and fully solid ones.
        Assert.Contains(t.Vertices.ToArray(), v => v.A == 0);
        Assert.Contains(t.Vertices.ToArray(), v => v.A == 255);
    }

    [Fact]
    public void A_gradient_runs_from_the_top_colour_to_the_bottom_colour()
    {
        var t = new ShapeTessellator();
        t.FillRoundedRect(new Rect(0, 100, 50, 200), 10, new Color(1, 0, 0), new Color(0, 0, 1));
        foreach (var v in t.Vertices)
        {
            // The rectangle runs from Y 100 to 300, so red is 255 at the top, 127.5 at 200 and 0
            // at the bottom. The clamp serves fringe vertices just outside, which must keep the
            // gradient's colour and fade in alpha only.
            var expectedRed = Math.Clamp((300 - v.Position.Y) / 200f, 0f, 1f) * 255f;
            Assert.InRange(v.R, expectedRed - 2, expectedRed + 2);
            Assert.InRange(v.B, 253 - v.R, 257 - v.R);
        }
    }

    [Fact]
    public void Empty_shapes_add_nothing()
    {
        // One kind of emptiness each: no width, no radius, no sweep, no length, three points in a
        // row and no stroke width.
        var t = new ShapeTessellator();
        t.FillRoundedRect(new Rect(0, 0, 0, 10), 4, White, White);
        t.FillCircle(Vector2.Zero, 0, White);
        t.FillSector(Vector2.Zero, 10, 90, 90, White);
        t.Line(Vector2.One, Vector2.One, 3, White);
        t.FillTriangle(Vector2.Zero, Vector2.One, new Vector2(2, 2), White);
        t.StrokeRoundedRect(new Rect(0, 0, 10, 10), 2, 0, White);
        Assert.Equal(0, t.Count);
    }
}
