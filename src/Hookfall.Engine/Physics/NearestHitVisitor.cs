/*
 * Narrows a ray query to its closest hit as the grid walk feeds it colliders.
 */
using System.Numerics;

namespace Hookfall.Engine.Physics;

/// <summary>Keeps the nearest hit; its shrinking reach lets the grid walk stop early.</summary>
internal struct NearestHitVisitor(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers) : IRayVisitor
{
    private readonly RayProbe _probe = new(origin, direction, maxDistance, layerMask, includeTriggers);

    public float Reach { get; private set; } = maxDistance;

    public bool Found { get; private set; }

    public RaycastHit Hit { get; private set; }

    public void Visit(Collider collider)
    {
        // Found must be tested because Hit starts with distance 0, which no real hit could beat;
        // on equal distances the first collider visited stays.
        if (_probe.TryHit(collider, Reach, out var hit) && (!Found || hit.Distance < Hit.Distance))
        {
            Hit = hit;
            Found = true;
            Reach = hit.Distance;
        }
    }
}
