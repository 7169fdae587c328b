using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Game.Enemies;

/// <summary>
/// The edges of a walking area and, for the wander rule, the lines a walker must be behind before it may head for
/// an edge: a walker heads for the far edge only while nearer than the far delta line, and so on for each side.
/// </summary>
public readonly record struct PlatformStops(float Left, float Right, float Back, float Forward, float DeltaLeft, float DeltaRight, float DeltaBack, float DeltaForward)
{
    /// <summary>The stops of a walking area whose scale is its size; <paramref name="deltaShare"/> above 0.5 keeps some way open from everywhere.</summary>
    public static PlatformStops Of(Transform area, float deltaShare)
    {
        var c = area.Position;
        var s = area.LossyScale;
        var right = c.X + (0.5f * s.X);
        var left = c.X - (0.5f * s.X);
        var forward = c.Z + (0.5f * s.Z);
        var back = c.Z - (0.5f * s.Z);
        return new PlatformStops(left, right, back, forward,
            DeltaLeft: right - (deltaShare * s.X), DeltaRight: left + (deltaShare * s.X),
            DeltaBack: forward - (deltaShare * s.Z), DeltaForward: back + (deltaShare * s.Z));
    }

    /// <summary>
    /// One draw of the wander rule from <paramref name="body"/>: a direction (1 far, 2 left, 3 near, 4 right), a share
    /// p in [0.7, 0.9] and free coordinates over the platform; the step goes p of the way toward the chosen edge point,
    /// or fails when the walker is already too close to that edge.
    /// </summary>
    public bool TryWanderStep(Vector3 body, RandomSource random, out WanderDraw draw)
    {
        var direction = random.Range(1, 5);
        var p = random.Range(0.7f, 0.9f);
        var randZ = random.Range(Back, Forward);
        var randX = random.Range(Left, Right);
        Vector2? edge = direction switch
        {
            1 when body.Z < DeltaForward => new Vector2(randX, Forward),
            2 when body.X > DeltaLeft => new Vector2(Left, randZ),
            3 when body.Z > DeltaBack => new Vector2(randX, Back),
            4 when body.X < DeltaRight => new Vector2(Right, randZ),
            _ => null,
        };

        var target = edge is { } e ? new Vector2(body.X + (p * (e.X - body.X)), body.Z + (p * (e.Y - body.Z))) : default;
        draw = new WanderDraw(direction, p, randX, randZ, target);
        return edge is not null;
    }
}

/// <summary>What one wander draw picked: the direction, the share, the free coordinates and the ground target (x, z).</summary>
public readonly record struct WanderDraw(int Direction, float Share, float RandX, float RandZ, Vector2 Target);
