using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Game.Bosses.Winter;

/// <summary>
/// Where a splitting crystal throws its two pieces: one 2.4-unit step to each side, or two when there is room for
/// two and the dice say so, at a depth a step either way of the crystal's that stays a unit inside the platform's
/// near and far edges. With no room for a step on a side, that piece jumps in place.
/// </summary>
public static class CrystalLanding
{
    public const float Step = 2.4f;

    /// <summary>How far inside the near and far edges a piece lands.</summary>
    public const float EdgeMargin = 1f;

    /// <summary>Whole steps that fit between the body and its stop on a side; none when the body stands at or beyond the stop.</summary>
    public static int UsablePlaceholders(float bodyX, float stop, int side) => (int)(MathF.Max(0f, (stop - bodyX) * side) / Step);

    /// <summary>
    /// The landing point on one side (<paramref name="side"/> +1 right, −1 left) at the walking height
    /// <paramref name="y"/>, with the steps that fit on that side.
    /// </summary>
    public static Vector3 Point(Vector3 body, float stop, int side, float backStop, float forwardStop, float y, RandomSource random, out int steps)
    {
        steps = UsablePlaceholders(body.X, stop, side);
        if (steps == 0)
        {
            return body with { Y = y };
        }

        var s = steps >= 2 && random.Range(0, 2) == 1 ? 2f * Step : Step;
        return new Vector3(body.X + (side * s), y, Depth(body.Z, s, backStop, forwardStop, random));
    }

    /// <summary>A random depth within a step <paramref name="s"/> of <paramref name="zb"/> that keeps a unit inside both edges; zb itself when none does.</summary>
    public static float Depth(float zb, float s, float backStop, float forwardStop, RandomSource random)
    {
        var lo = MathF.Max(zb - s, backStop + EdgeMargin);
        var hi = MathF.Min(zb + s, forwardStop - EdgeMargin);
        return lo <= hi ? random.Range(lo, hi) : zb;
    }

    /// <summary>The yaw (degrees) that faces <paramref name="point"/> from <paramref name="body"/>; sideways (<paramref name="side"/> × 90) for a jump in place.</summary>
    public static float Heading(Vector3 body, Vector3 point, int side)
    {
        var heading = MathF.Atan2(point.X - body.X, point.Z - body.Z) * 360f / (2f * MathF.PI);
        return heading == 0f ? side * 90f : heading;
    }
}
