/*
 * Times single ray casts against a fixed crowd of colliders. Setup scatters the colliders,
 * prepares 64 rays from one raised point and runs one physics step; Iterate then casts one ray per
 * call, cycling through the array. Hits are counted along the way so that Teardown can reject a
 * run in which nothing was struck.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Platform;

namespace Hookfall.Bench.Cases;

/// <summary>A camera-like ray cast into a level of 500 colliders (boxes, spheres, capsules) over a water plane.</summary>
public sealed class PhysicsRaycastBench : BenchCase
{
    private readonly Ray[] _rays = new Ray[64];
    private PhysicsWorld _physics = null!;
    private int _next;
    private int _hits;

    public override string Name => "physics: ray cast, 500 colliders";

    public override string Target => "<= 5 us, 0 B";

    public override int Iterations => 20_000;

    public override void Setup()
    {
        var world = new World(new ManualClock(new DateTime(2026, 1, 1)), 1);
        _physics = world.RequireSystem<PhysicsWorld>();
        var random = world.Random;
        var water = world.CreateObject("water");
        water.Transform.Position = new Vector3(0f, -2.4f, 15f);
        water.AddComponent<BoxCollider>().Size = new Vector3(80f, 0.2f, 80f);
        // Counting starts at 1 because the water box is the first collider: 1 + 499 = 500.
        for (var i = 1; i < 500; i++)
        {
            var o = world.CreateObject("c" + i);
            o.Transform.Position = new Vector3(random.Range(-20f, 20f), random.Range(-2f, 2f), random.Range(-5f, 35f));
            switch (i % 3)
            {
                case 0:
                    o.AddComponent<BoxCollider>().Size = new Vector3(random.Range(0.3f, 2f), random.Range(0.3f, 2f), random.Range(0.3f, 2f));
                    break;
                case 1:
                    o.AddComponent<SphereCollider>().Radius = random.Range(0.2f, 0.8f);
                    break;
                default:
                    o.AddComponent<CapsuleCollider>();
                    break;
            }
        }

        for (var i = 0; i < _rays.Length; i++)
        {
            // The target lies at the water's centre height and well inside its 80 x 80 extent, so
            // each ray slants down through the crowd towards the water.
            var target = new Vector3(random.Range(-15f, 15f), -2.4f, random.Range(0f, 30f));
            var origin = new Vector3(0f, 12f, -10f);
            _rays[i] = new Ray(origin, Vector3.Normalize(target - origin));
        }

        _physics.Simulate(GameTime.FixedStep);
    }

    public override void Iterate()
    {
        // The mask wraps the index without a division (63 stays 63, 64 becomes 0), which works
        // only while the array length is a power of two.
        if (_physics.Raycast(_rays[_next++ & (_rays.Length - 1)], out _))
        {
            _hits++;
        }
    }

    public override void Teardown()
    {
        if (_hits == 0)
        {
            throw new InvalidOperationException("The rays should hit something.");
        }
    }
}
