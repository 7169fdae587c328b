/*
 * Draws the built-in symbols from triangles, quads, lines, arcs and circles, and starts the
 * painting of an icon for Image. Paint derives the dark shade, wraps the element in an IconPen and
 * hands both to the icon. The drawing methods share one parameter list and hold no state; they
 * work in the pen's square, so place, size and rotation come from the pen. Later shapes cover
 * earlier ones, so details such as holes and doors must be drawn last.
 */
using Hookfall.Engine.Core;

namespace Hookfall.Engine.UI;

/// <summary>The drawings of the engine's own icons, and the painting of any icon with its darker shade worked out.</summary>
internal static class IconPainter
{
    public static void Paint(UiIcon icon, in UiPaintArgs args, System.Numerics.Vector2 offset, Color main, Color light)
    {
        // Each colour channel drops to 70 percent (0.5 becomes 0.35) while alpha is kept, so
        // details fade together with the body.
        var dark = new Color(main.R * 0.7f, main.G * 0.7f, main.B * 0.7f, main.A);
        icon.Paint(new IconPen(args, offset), main, dark, light);
    }

    public static void Play(in IconPen pen, Color main, Color dark, Color light) => pen.Triangle(-0.55f, -0.8f, -0.55f, 0.8f, 0.85f, 0f, main);

    public static void SoundOn(in IconPen pen, Color main, Color dark, Color light)
    {
        Speaker(pen, main);
        Waves(pen, main);
    }

    public static void SoundOff(in IconPen pen, Color main, Color dark, Color light)
    {
        Speaker(pen, main);
        Cross(pen, 0.3f, -0.35f, 0.9f, 0.35f, main);
    }


    public static void Gear(in IconPen pen, Color main, Color dark, Color light)
    {
        // Eight teeth stand 45 degrees apart, each a trapezoid narrowing from 28 degrees at the
        // base to 20 at the tip; for k = 1 the base runs from 31 to 59 degrees. The base radius
        // 0.62 lies inside the 0.7 body circle, so no gap shows between them.
        for (var k = 0; k < 8; k++)
        {
            var a = k * 45f;
            var inner0 = IconPen.Polar(0.62f, a - 14f);
            var inner1 = IconPen.Polar(0.62f, a + 14f);
            var outer0 = IconPen.Polar(1f, a - 10f);
            var outer1 = IconPen.Polar(1f, a + 10f);
            pen.Quad(inner0.X, inner0.Y, outer0.X, outer0.Y, outer1.X, outer1.Y, inner1.X, inner1.Y, main);
        }

        pen.Circle(0f, 0f, 0.7f, main);
        pen.Circle(0f, 0f, 0.3f, dark);
    }

    public static void Home(in IconPen pen, Color main, Color dark, Color light)
    {
        pen.Triangle(-1f, 0.05f, 0f, 0.95f, 1f, 0.05f, main);
        // The walls reach up to 0.1, past the roof's base at 0.05, so the two shapes overlap
        // without a seam.
        pen.Box(-0.68f, -0.95f, 0.68f, 0.1f, main);
        pen.Box(-0.2f, -0.95f, 0.2f, -0.3f, dark);
    }

    public static void Lock(in IconPen pen, Color main, Color dark, Color light)
    {
        pen.Line(-0.45f, 0f, -0.45f, 0.45f, 0.2f, main);
        pen.Line(0.45f, 0f, 0.45f, 0.45f, 0.2f, main);
        // The half circle starts and ends at the tops of the two legs, (0.45, 0.45) and (-0.45,
        // 0.45). The body drawn next covers the legs' lower ends.
        pen.Arc(0f, 0.45f, 0.45f, 0f, 180f, 0.2f, main);
        pen.Box(-0.75f, -0.95f, 0.75f, 0.12f, main);
        pen.Circle(0f, -0.3f, 0.16f, dark);
        pen.Triangle(-0.1f, -0.3f, 0.1f, -0.3f, 0f, -0.7f, dark);
    }

    public static void Close(in IconPen pen, Color main, Color dark, Color light) => Cross(pen, -0.72f, -0.72f, 0.72f, 0.72f, main, 0.3f);

    private static void Cross(in IconPen pen, float x0, float y0, float x1, float y1, Color c, float thickness = 0.16f)
    {
        // The two lines are the diagonals of the box spanned by the two points.
        pen.Line(x0, y0, x1, y1, thickness, c);
        pen.Line(x0, y1, x1, y0, thickness, c);
    }

    public static void Check(in IconPen pen, Color main, Color dark, Color light)
    {
        pen.Line(-0.78f, 0.02f, -0.25f, -0.58f, 0.3f, main);
        // Starts where the short stroke ended; the round line ends close the corner.
        pen.Line(-0.25f, -0.58f, 0.82f, 0.68f, 0.3f, main);
    }

    public static void Star(in IconPen pen, Color main, Color dark, Color light)
    {
        // Each point is two triangles from the centre. Neighbours share an inner corner, which
        // closes the star: the left corner of k = 0 and the right corner of k = 1 both lie at 126
        // degrees.
        for (var k = 0; k < 5; k++)
        {
            var tip = IconPen.Polar(1f, 90f + (k * 72f));
            var left = IconPen.Polar(0.42f, 90f + (k * 72f) + 36f);
            var right = IconPen.Polar(0.42f, 90f + (k * 72f) - 36f);
            pen.Triangle(0f, 0f, right.X, right.Y, tip.X, tip.Y, main);
            pen.Triangle(0f, 0f, tip.X, tip.Y, left.X, left.Y, main);
        }
    }

    public static void Arrow(in IconPen pen, Color main, Color dark, Color light)
    {
        pen.Box(-0.9f, -0.22f, 0.15f, 0.22f, main);
        pen.Triangle(0.1f, 0.7f, 0.1f, -0.7f, 0.95f, 0f, main);
    }

    public static void Heart(in IconPen pen, Color main, Color dark, Color light)
    {
        pen.Circle(-0.45f, 0.32f, 0.5f, main);
        pen.Circle(0.45f, 0.32f, 0.5f, main);
        pen.Triangle(-0.93f, 0.16f, 0.93f, 0.16f, 0f, -0.95f, main);
        // A small highlight on the left lobe, drawn last to stay on top.
        pen.Circle(-0.55f, 0.45f, 0.13f, light);
    }

    private static void Speaker(in IconPen pen, Color main)
    {
        pen.Box(-0.9f, -0.3f, -0.5f, 0.3f, main);
        pen.Quad(-0.55f, -0.3f, -0.55f, 0.3f, 0.05f, 0.8f, 0.05f, -0.8f, main);
    }

    private static void Waves(in IconPen pen, Color main)
    {
        // Both arcs centre on the speaker's front edge. The wider one gets more segments to stay
        // smooth: steps of 15 degrees instead of 22.5.
        pen.Arc(0.05f, 0f, 0.42f, -45f, 45f, 0.13f, main, 4);
        pen.Arc(0.05f, 0f, 0.8f, -45f, 45f, 0.13f, main, 6);
    }

    public static void Vibration(in IconPen pen, Color main, Color dark, Color light)
    {
        pen.Box(-0.38f, -0.85f, 0.38f, 0.85f, main);
        pen.Box(-0.26f, -0.6f, 0.26f, 0.65f, dark);
        // Runs for -1 and 1, mirroring the same zigzag to the left and right of the body.
        for (var side = -1; side <= 1; side += 2)
        {
            var near = side * 0.6f;
            var far = side * 0.82f;
            pen.Line(near, 0.5f, far, 0.25f, 0.1f, main);
            pen.Line(far, 0.25f, near, 0f, 0.1f, main);
            pen.Line(near, 0f, far, -0.25f, 0.1f, main);
            pen.Line(far, -0.25f, near, -0.5f, 0.1f, main);
        }
    }
}
