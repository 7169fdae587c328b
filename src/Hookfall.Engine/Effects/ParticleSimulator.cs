using Hookfall.Engine.Core;

namespace Hookfall.Engine.Effects;

/// <summary>
/// Steps every live particle system at the end of the frame, once the frame's transforms have settled; added to the
/// world by the first system that goes live. Renderers can walk <see cref="Count"/> / the indexer.
/// </summary>
public sealed class ParticleSimulator : IWorldSystem
{
    private readonly TickList<ParticleSystem> _systems = new();

    public FramePhase Phase => FramePhase.EndOfFrame;

    /// <summary>Slots to walk; a slot may be empty (null) for a system that left this frame.</summary>
    public int Count => _systems.Count;

    public ParticleSystem? this[int index] => _systems[index];

    public void Tick(World world, float deltaTime)
    {
        var time = world.Time;
        var count = _systems.Count;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var s = _systems[i];
                if (s is not null && s.IsActiveAndEnabled)
                {
                    s.Simulate(s.UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
                }
            }
        }
        finally
        {
            _systems.Compact();
        }
    }

    internal void Add(ParticleSystem system) => _systems.Add(system);

    internal void Remove(ParticleSystem system) => _systems.Remove(system);
}
