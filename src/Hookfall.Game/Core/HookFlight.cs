using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Rendering;

namespace Hookfall.Game.Core;

/// <summary>
/// The flight every thrown hook head makes, the player's and the enemies' alike: straight out along the head's
/// negative up axis at its speed for a fixed time, then reeled back to its anchor at twice that speed, the rope
/// drawn from the anchor to the head.
/// </summary>
public static class HookFlight
{
    /// <summary>How much faster the reel-in runs than the throw.</summary>
    public const float ReelSpeedFactor = 2f;

    /// <summary>
    /// The outward flight: the body takes the head's speed, and once <paramref name="seconds"/> have passed
    /// <paramref name="timeUp"/> runs, which should stop a head still out with <see cref="StopIfOut"/>. The wait is a
    /// delayed call on <paramref name="runner"/> (stopped with its routines), so a throw makes nothing.
    /// </summary>
    public static void Out(Behaviour runner, Rigidbody? body, Transform head, float speed, float seconds, Action timeUp)
    {
        ArgumentNullException.ThrowIfNull(runner);
        Launch(body, head, speed);
        runner.StartDelayed(seconds, timeUp);
    }

    /// <summary>The end of the outward time: a head still out stops where it is; true when it did.</summary>
    public static bool StopIfOut(bool stillOut, Rigidbody? body)
    {
        if (!stillOut || body is null || !body.IsAlive())
        {
            return false;
        }

        body.Velocity = Vector3.Zero;
        return true;
    }

    private static void Launch(Rigidbody? body, Transform head, float speed)
    {
        ArgumentNullException.ThrowIfNull(head);
        if (body is not null)
        {
            body.Velocity = -head.Up * speed;
        }
    }

    /// <summary>One step of the reel-in toward <paramref name="anchor"/>; true once the head is there.</summary>
    public static bool ReelIn(Transform head, Vector3 anchor, float speed, float dt)
    {
        ArgumentNullException.ThrowIfNull(head);
        head.Position = VectorMath.MoveTowards(head.Position, anchor, ReelSpeedFactor * speed * dt);

        // Under a turned parent the written position comes back a hair off, so "there" allows for that.
        return Vector3.DistanceSquared(head.Position, anchor) < 1e-6f;
    }

    /// <summary>Draws the rope from <paramref name="anchor"/> to <paramref name="head"/> through the two-point buffer.</summary>
    public static void DrawRope(PolylineRenderer? rope, Vector3[] points, Vector3 anchor, Vector3 head)
    {
        ArgumentNullException.ThrowIfNull(points);
        points[0] = anchor;
        points[1] = head;
        rope?.SetPositions(points);
    }
}
