using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Navigation;

/// <summary>
/// The walkable areas and agents of one world. Agents step once per frame, early (after input, before Start and
/// the physics steps), on the scaled frame time, so what Update reads is this frame's position and remaining
/// distance, and a paused game (time scale 0) holds them still.
/// </summary>
public sealed class NavigationWorld : IWorldSystem
{
    private readonly List<WalkableArea> _areas = new();
    private readonly List<NavMeshAgent> _agents = new();

    public FramePhase Phase => FramePhase.EarlyFrame;

    public IReadOnlyList<WalkableArea> Areas => _areas;

    public void Tick(World world, float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return;
        }

        for (var i = 0; i < _agents.Count; i++)
        {
            var agent = _agents[i];
            if (agent.IsAlive())
            {
                agent.Step(deltaTime);
            }
        }
    }

    public WalkableArea Register(WalkableArea area)
    {
        if (!_areas.Contains(area))
        {
            _areas.Add(area);
        }

        return area;
    }

    public void Unregister(WalkableArea area) => _areas.Remove(area);

    /// <summary>
    /// The area under the point; where areas overlap, the one whose height is nearest the point's. None when no area
    /// lies under it.
    /// </summary>
    public WalkableArea? FindArea(Vector3 point)
    {
        WalkableArea? best = null;
        var bestGap = float.MaxValue;
        for (var i = 0; i < _areas.Count; i++)
        {
            var area = _areas[i];
            if (!area.Contains(point))
            {
                continue;
            }

            var gap = MathF.Abs(area.Height - point.Y);
            if (gap < bestGap)
            {
                best = area;
                bestGap = gap;
            }
        }

        return best;
    }

    internal void Register(NavMeshAgent agent)
    {
        if (!_agents.Contains(agent))
        {
            _agents.Add(agent);
        }
    }

    internal void Unregister(NavMeshAgent agent) => _agents.Remove(agent);
}
