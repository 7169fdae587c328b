/*
 * Decides whether one collider counts as a hit, by layer, trigger flag and liveness, then its
 * bounds, then its exact shape. The direction must have unit length for distances to be world
 * units; PhysicsWorld normalises it beforehand.
 */
using System.Numerics;

namespace Hookfall.Engine.Physics;

/// <summary>One ray query's terms: which colliders it may meet and how far.</summary>
internal readonly struct RayProbe(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers)
{
    public float MaxDistance => maxDistance;

    public bool TryHit(Collider c, float reach, out RaycastHit hit)
    {
        hit = default;
        // The layer wraps into 0..31, so 33 tests bit 1.
        if ((layerMask & (1 << (c.SceneObject.Layer & 31))) == 0 || (c.IsTrigger && !includeTriggers) || !c.IsAlive())
        {
            return false;
        }

        if (!c.Shape.Bounds.IntersectRay(origin, direction, reach, out _, out _) ||
            !ShapeRaycast.Cast(c.Shape, origin, direction, reach, out var distance, out var normal))
        {
            return false;
        }

        hit = new RaycastHit(origin + (direction * distance), normal, distance, c);
        return true;
    }
}
