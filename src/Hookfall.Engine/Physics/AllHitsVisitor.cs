/*
 * Gathers every hit the grid's ray walk offers, in visiting order, not sorted by distance; Reach
 * stays at full length, so no hit shortens the walk.
 */
using System.Numerics;

namespace Hookfall.Engine.Physics;

internal readonly struct AllHitsVisitor(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, List<RaycastHit> hits) : IRayVisitor
{
    private readonly RayProbe _probe = new(origin, direction, maxDistance, layerMask, includeTriggers);

    public float Reach => _probe.MaxDistance;

    public void Visit(Collider collider)
    {
        if (_probe.TryHit(collider, _probe.MaxDistance, out var hit))
        {
            hits.Add(hit);
        }
    }
}
