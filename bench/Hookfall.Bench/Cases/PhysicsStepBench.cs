/*
 * Times one fixed physics step while the set of overlaps keeps changing. Setup builds a floor, 300
 * trigger zones and 30 rigid bodies, keeping the zones' transforms and the flying bodies in lists.
 * Iterate nudges each zone, turns the flying bodies round from time to time and then simulates, so
 * the moves are in place before the step that has to deal with them.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Platform;

namespace Hookfall.Bench.Cases;

/// <summary>
/// One physics step over a busy level: 300 trigger volumes moved by their transforms every step, 15 pieces resting on
/// the floor under gravity and 15 hook heads flying back and forth through the triggers.
/// </summary>
public sealed class PhysicsStepBench : BenchCase
{
    private readonly List<Transform> _movers = new();
    private readonly List<Rigidbody> _hooks = new();
    private World _world = null!;
    private PhysicsWorld _physics = null!;
    private int _step;

    public override string Name => "physics: step, 300 moving triggers, 30 bodies";

    public override string Target => "<= 0.3 ms, 0 B";

    public override void Setup()
    {
        _world = new World(new ManualClock(new DateTime(2026, 1, 1)), 1);
        _physics = _world.RequireSystem<PhysicsWorld>();
        var random = _world.Random;
        var floor = _world.CreateObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        for (var i = 0; i < 300; i++)
        {
            var o = _world.CreateObject("zone" + i);
            o.Transform.Position = new Vector3(random.Range(-25f, 25f), 0.5f, random.Range(-25f, 25f));
            if (i % 2 == 0)
            {
                var box = o.AddComponent<BoxCollider>();
                box.Size = new Vector3(random.Range(0.5f, 2f), 1f, random.Range(0.5f, 2f));
                box.IsTrigger = true;
            }
            else
            {
                var sphere = o.AddComponent<SphereCollider>();
                sphere.Radius = random.Range(0.3f, 1f);
                sphere.IsTrigger = true;
            }

            _movers.Add(o.Transform);
        }

        for (var i = 0; i < 30; i++)
        {
            var o = _world.CreateObject("body" + i);
            var rb = o.AddComponent<Rigidbody>();
            var box = o.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.8f, 0.8f, 0.8f);
            // The floor's top is at y = 0, so a 0.8 box centred at 0.5 starts 0.1 above it and
            // drops into rest. The other bodies are triggers without gravity at y = 1, their
            // undersides at 0.6, low enough to pass through the zones.
            if (i < 15)
            {
                o.Transform.Position = new Vector3(random.Range(-20f, 20f), 0.5f, random.Range(-20f, 20f));
            }
            else
            {
                o.Transform.Position = new Vector3(random.Range(-20f, 20f), 1f, random.Range(-20f, 20f));
                box.IsTrigger = true;
                rb.UseGravity = false;
                rb.Velocity = new Vector3(0f, 0f, 15f);
                _hooks.Add(rb);
            }
        }
    }

    public override void Iterate()
    {
        _step++;
        var phase = _step * 0.05f;
        for (var i = 0; i < _movers.Count; i++)
        {
            var t = _movers[i];
            var p = t.LocalPosition;
            // The offset is added to the current position, yet the zones don't drift away: with
            // 0.05 of phase and 0.05 of length per step, the path closes into a circle of radius
            // about 1 every 126 steps or so. Adding i puts neighbouring zones at different points
            // of their circles.
            t.LocalPosition = new Vector3(p.X + (MathF.Sin(phase + i) * 0.05f), p.Y, p.Z + (MathF.Cos(phase + i) * 0.05f));
        }

        // Reversing every 100 steps keeps the flying bodies going back and forth over the same
        // stretch instead of leaving the zones behind.
        if (_step % 100 == 0)
        {
            for (var i = 0; i < _hooks.Count; i++)
            {
                _hooks[i].Velocity = -_hooks[i].Velocity;
            }
        }

        _physics.Simulate(GameTime.FixedStep);
    }
}
