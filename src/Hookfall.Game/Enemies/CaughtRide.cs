using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;
using Hookfall.Game.Level;
using Hookfall.Game.Player;

namespace Hookfall.Game.Enemies;

/// <summary>
/// The road of anything the player's hook has caught on a platform: it rides the returning hook toward the player
/// up to a stop past its platform's near edge, drops into the water and swims out of the scene to its side.
/// Platform enemies and the summer boss go the same way.
/// </summary>
public static class CaughtRide
{
    /// <summary>How far past its platform's near edge a caught body is pulled before it drops.</summary>
    public const float PullPastEdge = 4f;

    /// <summary>The height at which fallen bodies float, a little under the water surface.</summary>
    public const float WaterY = LevelWater.SurfaceY - 0.1f;

    public const float FallSpeed = 10f;

    /// <summary>|x| at which a swimmer leaves the scene; it swims toward <see cref="SwimTargetX"/>.</summary>
    public const float SwimOutX = 20f;

    public const float SwimTargetX = 25f;

    /// <summary>
    /// One frame of the pull and the fall; true once the body floats at the water height. <paramref name="caught"/>
    /// carries the pulled position from frame to frame; <paramref name="backStop"/> is the platform's near edge.
    /// </summary>
    public static bool Step(Transform body, ref Vector3 caught, SceneObject? player, Shooting? take, float backStop, float dt)
    {
        var nearLimit = backStop - PullPastEdge;
        if (body.Position.Z > nearLimit)
        {
            var target = player is { } p && p.IsAlive() ? p.Transform.Position : caught with { Z = nearLimit };
            caught = VectorMath.MoveTowards(caught, target, (take?.hookMoveSpeed ?? 0f) * dt);
            if (caught.Z < nearLimit)
            {
                caught.Z = nearLimit;
            }

            body.Position = caught;
            return false;
        }

        if (body.Position.Y > WaterY)
        {
            SetHandClosed(take, false);
            var pos = body.Position;
            pos.Y = MathF.Max(pos.Y - (FallSpeed * dt), WaterY);
            body.Position = pos;
            return false;
        }

        return true;
    }

    /// <summary>One frame of swimming out to the right or the left with the splash on; destroys the body once it is out.</summary>
    public static void Swim(Transform body, bool right, float speed, float dt, SceneObject? waterDrop, Animator? dropAnimator, Animator? bodyAnimator)
    {
        var pos = body.Position;
        if (IsOut(pos, right))
        {
            body.SceneObject.World.Destroy(body.SceneObject);
            return;
        }

        waterDrop?.SetActive(true);
        dropAnimator?.SetBool(EnemyNames.InWater, true);
        bodyAnimator?.SetTrigger(EnemyNames.InWater);
        body.Position = VectorMath.MoveTowards(pos, new Vector3(right ? SwimTargetX : -SwimTargetX, pos.Y, pos.Z), speed * dt);
    }

    /// <summary>Whether a swimmer at <paramref name="position"/> heading right or left has left the scene.</summary>
    public static bool IsOut(Vector3 position, bool right) => right ? position.X >= SwimOutX : position.X <= -SwimOutX;

    /// <summary>The Hand hook closes its fingers on what it caught and opens them when the catch drops.</summary>
    public static void SetHandClosed(Shooting? take, bool closed)
    {
        if (take is { thisHookName: HookName.Hand, handAnimator: { } hand })
        {
            hand.SetBool(GameNames.CloseHand, closed);
        }
    }
}
