/*
 * Tests two world shapes for overlap and finds a push that parts them, with the normal pointing
 * from the second shape toward the first. Penetration rejects pairs whose bounds miss, then picks
 * a routine by shape kind: segment distance for two round shapes, nearest point on the box for
 * round against box, and separating axes for two boxes. Nothing is stored between calls, and
 * normal and depth mean something only when the result is true.
 */
using System.Numerics;

namespace Hookfall.Engine.Physics;

/// <summary>
/// Overlap of two world shapes as a push: moving the first shape by normal × depth separates it from the second.
/// Touching shapes (depth 0) do not overlap.
/// </summary>
internal static class ShapeContact
{
    private const float Tiny = 1e-6f;

    public static bool Overlaps(in WorldShape a, in WorldShape b) => Penetration(a, b, out _, out _);

    public static bool Penetration(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        if (!a.Bounds.Intersects(b.Bounds))
        {
            normal = default;
            depth = 0f;
            return false;
        }

        if (a.Kind == ShapeKind.Round)
        {
            return b.Kind == ShapeKind.Round ? RoundRound(a, b, out normal, out depth) : RoundBox(a, b, out normal, out depth);
        }

        if (b.Kind == ShapeKind.Round)
        {
            // RoundBox pushes its round argument, here b, so the normal is flipped to push a
            // instead.
            var hit = RoundBox(b, a, out normal, out depth);
            normal = -normal;
            return hit;
        }

        return BoxBox(a, b, out normal, out depth);
    }

    private static bool RoundRound(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        ShapeGeometry.ClosestBetweenSegments(a.A, a.B, b.A, b.B, out var ca, out var cb);
        var diff = ca - cb;
        var d = diff.Length();
        var reach = a.Radius + b.Radius;
        depth = reach - d;
        // Radii of 1 and 1 with cores 2 apart give depth 0, which is only touching.
        if (depth <= 0f)
        {
            normal = default;
            return false;
        }

        // Concentric spheres have no preferred side; push upward, which is what a resting body wants.
        normal = d > Tiny ? diff / d : Vector3.UnitY;
        return true;
    }

    private static bool RoundBox(in WorldShape round, in WorldShape box, out Vector3 normal, out float depth)
    {
        var la = box.ToLocal(round.A);
        var lb = box.ToLocal(round.B);
        var p = ShapeGeometry.SegmentPointNearestBox(la, lb, box.Half);
        var q = ShapeGeometry.ClampToBox(p, box.Half);
        var diff = p - q;
        var d = diff.Length();
        // A core segment outside the box is pushed along the line from the nearest box point,
        // found in box space and turned back to world space through the box axes.
        if (d > Tiny)
        {
            depth = round.Radius - d;
            if (depth <= 0f)
            {
                normal = default;
                return false;
            }

            var local = diff / d;
            normal = (box.AxisX * local.X) + (box.AxisY * local.Y) + (box.AxisZ * local.Z);
            return true;
        }

        // The segment reaches inside the box: push it out through the nearest face.
        depth = float.MaxValue;
        normal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            var lo = MathF.Min(la[i], lb[i]);
            var hi = MathF.Max(la[i], lb[i]);
            var h = box.Half[i];
            // Each push must carry the whole segment plus its radius past a face. With h 1, both
            // ends at 0.5 and radius 0.25, up is 0.75 and down is 1.75, so the positive face wins.
            var up = h - lo + round.Radius;
            var down = hi + h + round.Radius;
            if (up < depth)
            {
                depth = up;
                normal = box.Axis(i);
            }

            if (down < depth)
            {
                depth = down;
                normal = -box.Axis(i);
            }
        }

        return true;
    }

    /// <summary>
    /// Two boxes are apart if any face normal or cross product of their edges separates them, so
    /// one failed axis ends the test; otherwise the shallowest axis gives the push.
    /// </summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        var d = a.Center - b.Center;
        depth = float.MaxValue;
        normal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            if (!TestAxis(a, b, a.Axis(i), d, false, ref normal, ref depth) || !TestAxis(a, b, b.Axis(i), d, false, ref normal, ref depth))
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                var len2 = axis.LengthSquared();
                // Nearly parallel edges give a cross product too short to normalise reliably.
                if (len2 < 1e-8f)
                {
                    continue;
                }

                if (!TestAxis(a, b, axis / MathF.Sqrt(len2), d, true, ref normal, ref depth))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static bool TestAxis(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 d, bool edge, ref Vector3 normal, ref float depth)
    {
        var ra = Project(a, axis);
        var rb = Project(b, axis);
        var dist = Vector3.Dot(d, axis);
        // Half extents of 1 and 1 with centres 1.5 apart along the axis overlap by 0.5.
        var overlap = ra + rb - MathF.Abs(dist);
        if (overlap <= 0f)
        {
            return false;
        }

        // Prefer face axes: an edge axis wins only when clearly shallower, which keeps resting boxes from sliding sideways.
        var score = edge ? (overlap * 1.05f) + 1e-4f : overlap;
        // The margin affects only the choice, since the raw overlap is stored. Against a face
        // depth of 0.1, an edge overlap of 0.096 scores 0.1009 and loses, while 0.095 scores
        // 0.09985 and wins.
        if (score < depth)
        {
            depth = overlap;
            normal = dist >= 0f ? axis : -axis;
        }

        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis; absolute values pick the farthest corner
    /// whichever way the box axes point.
    /// </summary>
    private static float Project(in WorldShape box, Vector3 axis) =>
        (box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))) +
        (box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))) +
        (box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis)));
}
