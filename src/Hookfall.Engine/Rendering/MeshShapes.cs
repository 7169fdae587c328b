using System.Numerics;

namespace Hookfall.Engine.Rendering;

/// <summary>
/// The primitive shapes as <see cref="MeshBuilder"/> additions, each at the builder's current transform and
/// colour. Round shapes are lathed from a profile of (radius, height) pairs, top to bottom.
/// </summary>
public static class MeshShapes
{
    public const int DefaultSides = 12;
    public const int DefaultSphereSegments = 8;
    public const int DefaultSphereRings = 8;
    public const int DefaultCapsuleCapRings = 3;

    /// <summary>A unit cube centred on the origin.</summary>
    public static MeshBuilder AddBox(this MeshBuilder b)
    {
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(u, n);
            var c = n * 0.5f;
            u *= 0.5f;
            v *= 0.5f;
            b.AddQuad(c - u - v, c - u + v, c + u + v, c + u - v);
        }

        return b;
    }

    /// <summary>A box of the given size centred on <paramref name="centre"/>.</summary>
    public static MeshBuilder AddBox(this MeshBuilder b, Vector3 centre, Vector3 size)
    {
        var saved = b.Transform;
        b.Transform = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre) * saved;
        b.AddBox();
        b.Transform = saved;
        return b;
    }

    /// <summary>A sphere of diameter 1.</summary>
    public static MeshBuilder AddSphere(this MeshBuilder b, int segments = DefaultSphereSegments, int rings = DefaultSphereRings)
    {
        Span<Vector2> profile = stackalloc Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var phi = MathF.PI * i / rings;
            profile[i] = new Vector2(0.5f * MathF.Sin(phi), 0.5f * MathF.Cos(phi));
        }

        return b.AddLathe(profile, segments);
    }

    /// <summary>A cylinder of height 2 and diameter 1, capped.</summary>
    public static MeshBuilder AddCylinder(this MeshBuilder b, int sides = DefaultSides)
    {
        Span<Vector2> profile = stackalloc Vector2[] { new(0.5f, 1f), new(0.5f, -1f) };
        return b.AddLathe(profile, sides);
    }

    /// <summary>A cone of height 1 with a base of diameter 1, apex up, centred on the origin.</summary>
    public static MeshBuilder AddCone(this MeshBuilder b, int sides = DefaultSides)
    {
        Span<Vector2> profile = stackalloc Vector2[] { new(0f, 0.5f), new(0.5f, -0.5f) };
        return b.AddLathe(profile, sides);
    }

    /// <summary>A capsule of height 2 and diameter 1: a unit-high tube between two half spheres.</summary>
    public static MeshBuilder AddCapsule(this MeshBuilder b, int sides = DefaultSides, int capRings = DefaultCapsuleCapRings)
    {
        Span<Vector2> profile = stackalloc Vector2[(capRings * 2) + 2];
        var k = 0;
        for (var i = 0; i <= capRings; i++)
        {
            var phi = MathF.PI * 0.5f * i / capRings;
            profile[k++] = new Vector2(0.5f * MathF.Sin(phi), 0.5f + (0.5f * MathF.Cos(phi)));
        }

        for (var i = 0; i <= capRings; i++)
        {
            var phi = (MathF.PI * 0.5f) + (MathF.PI * 0.5f * i / capRings);
            profile[k++] = new Vector2(0.5f * MathF.Sin(phi), -0.5f + (0.5f * MathF.Cos(phi)));
        }

        return b.AddLathe(profile, sides);
    }

    /// <summary>A 10 × 10 square at y = 0 facing +y, split into cells per side.</summary>
    public static MeshBuilder AddPlane(this MeshBuilder b, int cells = 1)
    {
        var step = 10f / cells;
        for (var i = 0; i < cells; i++)
        {
            for (var j = 0; j < cells; j++)
            {
                var x0 = -5f + (i * step);
                var z0 = -5f + (j * step);
                b.AddQuad(new Vector3(x0, 0, z0), new Vector3(x0, 0, z0 + step), new Vector3(x0 + step, 0, z0 + step), new Vector3(x0 + step, 0, z0));
            }
        }

        return b;
    }

    /// <summary>
    /// Sweeps a profile of (radius, height) points, top to bottom, around the y axis; an end with a radius
    /// gets a flat cap.
    /// </summary>
    public static MeshBuilder AddLathe(this MeshBuilder b, ReadOnlySpan<Vector2> profile, int sides)
    {
        if (sides < 3)
        {
            throw new ArgumentOutOfRangeException(nameof(sides), sides, "A lathe needs at least 3 sides.");
        }

        for (var s = 0; s < sides; s++)
        {
            var t0 = MathF.Tau * s / sides;
            var t1 = MathF.Tau * (s + 1) / sides;
            for (var i = 0; i + 1 < profile.Length; i++)
            {
                var upper = profile[i];
                var lower = profile[i + 1];
                b.AddQuad(Ring(lower, t0), Ring(lower, t1), Ring(upper, t1), Ring(upper, t0));
            }

            var top = profile[0];
            if (top.X >= 1e-5f)
            {
                b.AddTriangle(new Vector3(0, top.Y, 0), Ring(top, t0), Ring(top, t1));
            }

            var bottom = profile[^1];
            if (bottom.X >= 1e-5f)
            {
                b.AddTriangle(new Vector3(0, bottom.Y, 0), Ring(bottom, t1), Ring(bottom, t0));
            }
        }

        return b;
    }

    private static Vector3 Ring(Vector2 radiusHeight, float angle)
    {
        // sin(π) is not quite 0: snap the poles shut so their slivers count as empty and get dropped.
        var r = radiusHeight.X < 1e-5f ? 0f : radiusHeight.X;
        return new Vector3(r * MathF.Sin(angle), radiusHeight.Y, r * MathF.Cos(angle));
    }
}
