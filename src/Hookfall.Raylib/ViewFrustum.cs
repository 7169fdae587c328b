/*
 * Extracts six planes once from a view-projection matrix, then tests spheres against them by
 * signed distance. The test is conservative: a sphere just past a corner can pass without touching
 * the frustum.
 */
using System.Numerics;

namespace Hookfall.Raylib;

/// <summary>The six planes of a view-projection (System.Numerics layout, OpenGL clip space), for sphere culling.</summary>
public readonly struct ViewFrustum
{
    private readonly Vector4 _left;
    private readonly Vector4 _right;
    private readonly Vector4 _bottom;
    private readonly Vector4 _top;
    private readonly Vector4 _near;
    private readonly Vector4 _far;

    public ViewFrustum(in Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        // Numerics multiplies row vectors, so each clip coordinate is a dot product with a matrix
        // column. Clip x >= -w therefore becomes dot(c3 + c0, p) >= 0.
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Normalize(c3 + c0);
        _right = Normalize(c3 - c0);
        _bottom = Normalize(c3 + c1);
        _top = Normalize(c3 - c1);
        _near = Normalize(c3 + c2);
        _far = Normalize(c3 - c2);
    }

    /// <summary>False only when the sphere lies wholly outside one plane.</summary>
    public bool Intersects(Vector3 centre, float radius)
    {
        var p = new Vector4(centre, 1f);
        return Vector4.Dot(_left, p) >= -radius && Vector4.Dot(_right, p) >= -radius
            && Vector4.Dot(_bottom, p) >= -radius && Vector4.Dot(_top, p) >= -radius
            && Vector4.Dot(_near, p) >= -radius && Vector4.Dot(_far, p) >= -radius;
    }

    private static Vector4 Normalize(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        // Unit normals make the dot product a true distance, comparable with a radius; a near-zero
        // normal stays undivided.
        return length < 1e-12f ? plane : plane / length;
    }
}
