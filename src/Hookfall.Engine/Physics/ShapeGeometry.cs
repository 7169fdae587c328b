using System.Numerics;

namespace Hookfall.Engine.Physics;

/// <summary>Closest-point routines the contact and ray tests are built from.</summary>
internal static class ShapeGeometry
{
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        if (len2 < 1e-12f)
        {
            return a;
        }

        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>The closest pair of points between segments p1–q1 and p2–q2 (either may have no length).</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        const float eps = 1e-12f;
        if (a <= eps && e <= eps)
        {
            c1 = p1;
            c2 = p2;
            return;
        }

        if (a <= eps)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = (a * e) - (b * b);
                s = denom > eps ? Math.Clamp(((b * f) - (c * e)) / denom, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }

    /// <summary>The point of a box nearest a local point, in the box's frame.</summary>
    public static Vector3 ClampToBox(Vector3 local, Vector3 half) => Vector3.Clamp(local, -half, half);

    /// <summary>
    /// The point of segment a–b (box-local) nearest the box. The squared distance to a convex box is convex along
    /// the segment, so a golden-section search finds it; 30 rounds narrow the segment a millionfold.
    /// </summary>
    public static Vector3 SegmentPointNearestBox(Vector3 a, Vector3 b, Vector3 half)
    {
        var ab = b - a;
        if (ab.LengthSquared() < 1e-12f)
        {
            return a;
        }

        const float golden = 0.618034f;
        float lo = 0f;
        float hi = 1f;
        var x1 = hi - (golden * (hi - lo));
        var x2 = lo + (golden * (hi - lo));
        var f1 = DistanceSquaredToBox(a + (ab * x1), half);
        var f2 = DistanceSquaredToBox(a + (ab * x2), half);
        for (var i = 0; i < 30; i++)
        {
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - (golden * (hi - lo));
                f1 = DistanceSquaredToBox(a + (ab * x1), half);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + (golden * (hi - lo));
                f2 = DistanceSquaredToBox(a + (ab * x2), half);
            }
        }

        // The minimum may sit on an end, which the search only approaches.
        var best = (lo + hi) * 0.5f;
        var fb = DistanceSquaredToBox(a + (ab * best), half);
        if (DistanceSquaredToBox(a, half) <= fb)
        {
            best = 0f;
            fb = DistanceSquaredToBox(a, half);
        }

        if (DistanceSquaredToBox(b, half) < fb)
        {
            best = 1f;
        }

        return a + (ab * best);
    }

    private static float DistanceSquaredToBox(Vector3 local, Vector3 half) => Vector3.DistanceSquared(local, ClampToBox(local, half));
}
