/*
 * Finds where a ray first enters a box or a round from outside, giving the distance and the
 * outward surface normal. Cast picks the routine by shape kind: boxes are clipped axis by axis in
 * their own frame, while rounds take the nearest hit among the cylinder side and two end spheres.
 * Distances are true lengths only because the direction is unit length, which nothing here checks.
 */
using System.Numerics;

namespace Hookfall.Engine.Physics;

/// <summary>Ray against one world shape. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRaycast
{
    /// <param name="direction">Unit length.</param>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        return shape.Kind == ShapeKind.Box
            ? Box(shape, origin, direction, maxDistance, out distance, out normal)
            : Round(shape, origin, direction, maxDistance, out distance, out normal);
    }

    private static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var o = box.ToLocal(origin);
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = 0;
        var enterSign = 1f;
        distance = 0f;
        normal = default;
        for (var i = 0; i < 3; i++)
        {
            var h = box.Half[i];
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                // Parallel to this pair of faces, the ray never crosses them, so it can hit only
                // if it starts between them.
                if (o[i] < -h || o[i] > h)
                {
                    return false;
                }

                continue;
            }

            var inv = 1f / d[i];
            var t0 = (-h - o[i]) * inv;
            var t1 = (h - o[i]) * inv;
            // The entry face looks against the ray. With h = 1, o = -3 and d = 1, t0 is 2, t1 is 4
            // and the normal is the negative axis.
            var sign = -MathF.Sign(d[i]);
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
            }

            if (t0 > enter)
            {
                enter = t0;
                enterAxis = i;
                enterSign = sign;
            }

            exit = MathF.Min(exit, t1);
        }

        // A negative entry means the box is behind or around the origin; an entry of exactly 0, on
        // a face, still counts.
        if (enter > exit || enter < 0f || enter > maxDistance)
        {
            return false;
        }

        distance = enter;
        normal = box.Axis(enterAxis) * enterSign;
        return true;
    }

    private static bool Round(in WorldShape round, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var r = round.Radius;
        // Unlike the box, an origin exactly on the surface counts as inside and misses.
        if (r <= 0f || Vector3.DistanceSquared(origin, ShapeGeometry.ClosestOnSegment(origin, round.A, round.B)) <= r * r)
        {
            return false;
        }

        var best = float.PositiveInfinity;
        var axis = round.B - round.A;
        var len = axis.Length();
        if (len > 1e-6f)
        {
            // The side of the cylinder between the two end caps.
            var u = axis / len;
            var m = origin - round.A;
            // Dropping the parts along the segment turns the side test into a ray against a circle
            // of radius r.
            var dPerp = direction - (u * Vector3.Dot(direction, u));
            var mPerp = m - (u * Vector3.Dot(m, u));
            var a = dPerp.LengthSquared();
            if (a > 1e-12f)
            {
                var b = Vector3.Dot(mPerp, dPerp);
                var c = mPerp.LengthSquared() - (r * r);
                var disc = (b * b) - (a * c);
                if (disc >= 0f)
                {
                    var t = (-b - MathF.Sqrt(disc)) / a;
                    var along = Vector3.Dot(m + (direction * t), u);
                    if (t >= 0f && along >= 0f && along <= len)
                    {
                        best = t;
                    }
                }
            }
        }

        // The origin is outside, so the smallest entry distance lies on the outer surface, never
        // on a cap buried in the cylinder.
        SphereHit(round.A, r, origin, direction, ref best);
        SphereHit(round.B, r, origin, direction, ref best);
        if (best > maxDistance)
        {
            return false;
        }

        distance = best;
        var point = origin + (direction * best);
        normal = Vector3.Normalize(point - ShapeGeometry.ClosestOnSegment(point, round.A, round.B));
        return true;
    }

    private static void SphereHit(Vector3 center, float r, Vector3 origin, Vector3 direction, ref float best)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - (r * r);
        // Unit direction makes the quadratic's leading factor 1. From 5 away, aimed at the centre
        // with r = 1: b = -5, c = 24, disc = 1, t = 4.
        var disc = (b * b) - c;
        if (disc < 0f)
        {
            return;
        }

        var t = -b - MathF.Sqrt(disc);
        if (t >= 0f && t < best)
        {
            best = t;
        }
    }
}
