using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Raylib;

/// <summary>
/// Turns 2D shapes into coloured quads with anti-aliased edges: a solid core inset by half a pixel and a
/// one-pixel fringe that fades to transparent, which is what makes edges smooth without multisampling.
/// Every four vertices are one quad, drawn as the triangles 0-1-2 and 0-2-3 (a core fan packs two fan
/// triangles per quad). Colours follow a vertical gradient (a solid colour is a gradient with equal ends).
/// Pure geometry, no GL.
/// </summary>
public sealed class ShapeTessellator
{
    /// <summary>Width of the fading band along every edge, in pixels.</summary>
    public const float Feather = 1f;

    private Vertex2D[] _vertices = new Vertex2D[1024];
    private Vector2[] _inner = new Vector2[256];
    private Vector2[] _outer = new Vector2[256];
    private Vector2[] _scratch = new Vector2[256];

    public int Count { get; private set; }

    public ReadOnlySpan<Vertex2D> Vertices => _vertices.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void FillRoundedRect(Rect rect, float radius, Color top, Color bottom)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        radius = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        var segments = CornerSegments(radius);
        var half = Feather * 0.5f;
        var n = RoundedRectRing(_inner, rect, radius, -half, segments);
        RoundedRectRing(_outer, rect, radius, half, segments);
        var paint = new Gradient(top, bottom, rect.Y, rect.YMax, Coverage(rect.Width, rect.Height));
        EmitBands(n, mirrorOffset: 1, paint);
    }

    /// <summary>A border of <paramref name="thickness"/> lying inside the rectangle's edge.</summary>
    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || thickness <= 0f)
        {
            return;
        }

        radius = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        thickness = MathF.Min(thickness, MathF.Min(rect.Width, rect.Height) * 0.5f);
        var segments = CornerSegments(radius);
        var half = Feather * 0.5f;
        var alpha = Coverage(thickness, thickness);
        var core = MathF.Max(thickness - Feather, 0f);
        var paint = new Gradient(color, color, rect.Y, rect.YMax, alpha);
        var n = RoundedRectRing(_outer, rect, radius, half, segments);
        RoundedRectRing(_inner, rect, radius, -half, segments);
        EmitStrip(n, _inner, _outer, paint, fadeInner: false);
        RoundedRectRing(_outer, rect, radius, -half - core, segments);
        EmitStrip(n, _outer, _inner, paint, fadeInner: false, solid: true);
        RoundedRectRing(_inner, rect, radius, -half - core - Feather, segments);
        EmitStrip(n, _inner, _outer, paint, fadeInner: true);
    }

    public void FillCircle(Vector2 centre, float radius, Color color)
    {
        if (radius <= 0f)
        {
            return;
        }

        var segments = CircleSegments(radius);
        var half = Feather * 0.5f;
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.Tau * i / segments;
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            Reserve(ref _inner, i + 1);
            Reserve(ref _outer, i + 1);
            _inner[i] = centre + (dir * MathF.Max(radius - half, 0f));
            _outer[i] = centre + (dir * (radius + half));
        }

        EmitBands(segments, mirrorOffset: 0, new Gradient(color, color, 0f, 1f, Coverage(radius * 2f, radius * 2f)));
    }

    /// <summary>A pie slice clockwise from <paramref name="startDegrees"/> to <paramref name="endDegrees"/>, 0 at 12 o'clock.</summary>
    public void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, Color color)
    {
        var sweep = endDegrees - startDegrees;
        if (radius <= 0f || sweep <= 0f)
        {
            return;
        }

        if (sweep >= 360f)
        {
            FillCircle(centre, radius, color);
            return;
        }

        var steps = Math.Max(1, (int)MathF.Ceiling(CircleSegments(radius) * sweep / 360f));
        var count = steps + 2;
        Reserve(ref _scratch, count);
        _scratch[0] = centre;
        for (var i = 0; i <= steps; i++)
        {
            var a = (startDegrees + (sweep * i / steps)) * MathF.PI / 180f;
            _scratch[i + 1] = centre + (new Vector2(MathF.Sin(a), -MathF.Cos(a)) * radius);
        }

        FillPolygon(_scratch.AsSpan(0, count), color);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Reserve(ref _scratch, 3);
        _scratch[0] = a;
        _scratch[1] = b;
        _scratch[2] = c;
        FillPolygon(_scratch.AsSpan(0, 3), color);
    }

    /// <summary>A line as a quad; lines thinner than a pixel are drawn one pixel wide and fainter.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var d = to - from;
        var length = d.Length();
        if (length < 1e-4f || thickness <= 0f)
        {
            return;
        }

        if (thickness < 1f)
        {
            color = color.WithAlpha(color.A * thickness);
            thickness = 1f;
        }

        var side = new Vector2(-d.Y, d.X) / length * (thickness * 0.5f);
        Reserve(ref _scratch, 4);
        _scratch[0] = from + side;
        _scratch[1] = to + side;
        _scratch[2] = to - side;
        _scratch[3] = from - side;
        FillPolygon(_scratch.AsSpan(0, 4), color);
    }

    /// <summary>
    /// Fills a polygon that is star-shaped around its first corner (every convex polygon is, and so is a pie
    /// slice that starts at its centre), in either winding; edges are feathered along the corner normals.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> outline, Color color)
    {
        var n = outline.Length;
        if (n < 3)
        {
            return;
        }

        Reserve(ref _inner, n);
        Reserve(ref _outer, n);
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % n];
            area += (p.X * q.Y) - (q.X * p.Y);
        }

        if (MathF.Abs(area) < 1e-6f)
        {
            return;
        }

        // Outward is to the left of each edge for a negative (clockwise on a y-down screen) signed area.
        var outwardSign = area > 0f ? 1f : -1f;
        var half = Feather * 0.5f;
        for (var i = 0; i < n; i++)
        {
            var prev = outline[(i + n - 1) % n];
            var p = outline[i];
            var next = outline[(i + 1) % n];
            var n0 = EdgeNormal(prev, p, outwardSign);
            var n1 = EdgeNormal(p, next, outwardSign);
            var miter = n0 + n1;
            var len2 = miter.LengthSquared();
            // Miter length 1/cos(half angle), capped so sharp tips do not spike out.
            var offset = len2 < 1e-8f ? n0 : miter * MathF.Min(2f / len2, 4f);
            _inner[i] = p - (offset * half);
            _outer[i] = p + (offset * half);
        }

        var bounds = Bounds(outline);
        // Fan from the inset first corner: fanning from the outline itself would paint over the fringe.
        EmitFill(n, _inner[0], new Gradient(color, color, 0f, 1f, Coverage(bounds.X, bounds.Y)));
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b, float outwardSign)
    {
        var d = b - a;
        var len = d.Length();
        return len < 1e-6f ? Vector2.Zero : new Vector2(d.Y, -d.X) / len * outwardSign;
    }

    private static Vector2 Bounds(ReadOnlySpan<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return max - min;
    }

    /// <summary>Shapes smaller than the feather would vanish into it; fade them instead.</summary>
    private static float Coverage(float width, float height) => Math.Clamp(MathF.Min(width, height) / Feather, 0f, 1f);

    // Each segment costs the software rasterizer two fringe triangles; a fifth of the radius keeps arcs within a third of a pixel.
    private static int CornerSegments(float radius) => radius < 0.5f ? 0 : Math.Clamp((int)MathF.Ceiling(radius / 5f), 2, 10);

    private static int CircleSegments(float radius) => Math.Clamp((int)MathF.Ceiling(radius * 0.75f), 12, 96);

    /// <summary>The outline of the rounded rectangle grown by <paramref name="grow"/> (negative shrinks), clockwise on screen.</summary>
    private static int RoundedRectRing(Vector2[] into, Rect rect, float radius, float grow, int segments)
    {
        if (segments == 0)
        {
            radius = 0f;
        }

        // Corner centres stay put and only the radius changes, so rings at different offsets match point for point.
        var x0 = rect.X + radius;
        var y0 = rect.Y + radius;
        var x1 = rect.XMax - radius;
        var y1 = rect.YMax - radius;
        var k = 0;
        Span<Vector2> centres = stackalloc Vector2[] { new(x1, y0), new(x1, y1), new(x0, y1), new(x0, y0) };
        for (var c = 0; c < 4; c++)
        {
            // Corner c sweeps from c × 90° to (c + 1) × 90°, clockwise from straight up.
            var start = c * MathF.PI * 0.5f;
            if (segments == 0)
            {
                var diagonal = start + (MathF.PI * 0.25f);
                into[k++] = centres[c] + (new Vector2(MathF.Sin(diagonal), -MathF.Cos(diagonal)) * (MathF.Sqrt(2f) * grow));
                continue;
            }

            var r = MathF.Max(radius + grow, 0f);
            for (var s = 0; s <= segments; s++)
            {
                var a = start + (MathF.PI * 0.5f * s / segments);
                into[k++] = centres[c] + (new Vector2(MathF.Sin(a), -MathF.Cos(a)) * r);
            }
        }

        return k;
    }

    private void EmitFill(int n, Vector2 fanCentre, Gradient paint)
    {
        var centre = paint.At(fanCentre.Y, 1f);
        for (var i = 0; i < n; i += 2)
        {
            var j = (i + 1) % n;
            var k = i + 2 > n ? j : (i + 2) % n;
            Push(fanCentre, centre);
            Push(_inner[i], paint.At(_inner[i].Y, 1f));
            Push(_inner[j], paint.At(_inner[j].Y, 1f));
            Push(_inner[k], paint.At(_inner[k].Y, 1f));
        }

        EmitStrip(n, _inner, _outer, paint, fadeInner: false);
    }

    /// <summary>
    /// Fills a ring that is mirror-symmetric about a vertical line and starts at its top, in horizontal bands
    /// pairing each point with its mirror image (point i with point n − i − <paramref name="mirrorOffset"/>).
    /// A fan from the centre would make long slivers, which the software rasterizer handles tile by tile.
    /// </summary>
    private void EmitBands(int n, int mirrorOffset, Gradient paint)
    {
        for (var j = 0; ; j++)
        {
            var r0 = j;
            var r1 = j + 1;
            var l0 = (n - j - mirrorOffset) % n;
            var l1 = (n - j - 1 - mirrorOffset) % n;
            if (r1 > l1)
            {
                break;
            }

            Push(_inner[r0], paint.At(_inner[r0].Y, 1f));
            Push(_inner[r1], paint.At(_inner[r1].Y, 1f));
            Push(_inner[l1], paint.At(_inner[l1].Y, 1f));
            Push(_inner[l0], paint.At(_inner[l0].Y, 1f));
        }

        EmitStrip(n, _inner, _outer, paint, fadeInner: false);
    }

    /// <summary>Quads between two matching rings; the faded ring gets alpha 0 unless the strip is solid.</summary>
    private void EmitStrip(int n, Vector2[] a, Vector2[] b, Gradient paint, bool fadeInner, bool solid = false)
    {
        var alphaA = solid || !fadeInner ? 1f : 0f;
        var alphaB = solid || fadeInner ? 1f : 0f;
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var ai = paint.At(a[i].Y, alphaA);
            var aj = paint.At(a[j].Y, alphaA);
            var bi = paint.At(b[i].Y, alphaB);
            var bj = paint.At(b[j].Y, alphaB);
            Push(a[i], ai);
            Push(b[i], bi);
            Push(b[j], bj);
            Push(a[j], aj);
        }
    }

    private void Push(Vector2 p, Color c)
    {
        if (Count == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }

        _vertices[Count++] = new Vertex2D(p, c.R8, c.G8, c.B8, c.A8);
    }

    private static void Reserve(ref Vector2[] buffer, int count)
    {
        if (buffer.Length < count)
        {
            Array.Resize(ref buffer, Math.Max(count, buffer.Length * 2));
        }
    }

    private readonly record struct Gradient(Color Top, Color Bottom, float Y0, float Y1, float Alpha)
    {
        public Color At(float y, float alpha)
        {
            var t = Y1 > Y0 ? (y - Y0) / (Y1 - Y0) : 0f;
            var c = Color.Lerp(Top, Bottom, t);
            return c.WithAlpha(c.A * Alpha * alpha);
        }
    }
}
