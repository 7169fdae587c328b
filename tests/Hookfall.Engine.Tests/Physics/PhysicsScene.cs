/*
 * Owns a test GameHost and offers short ways to fill its world with boxes, spheres, bodies and
 * contact logs. A test creates one in a using statement, places colliders, optionally attaches a
 * body or log to them, and then calls Step or queries Physics. Disposing the scene disposes the
 * host.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Tests.Core;

namespace Hookfall.Engine.Tests.Physics;

/// <summary>A headless world with helpers that place colliders; <see cref="Step"/> runs exactly one physics step.</summary>
public sealed class PhysicsScene : IDisposable
{
    private readonly GameHost _host = TestWorld.Create();

    public World World => _host.World;

    public GameHost Host => _host;

    public PhysicsWorld Physics => World.RequireSystem<PhysicsWorld>();

    /// <summary>One frame of exactly one fixed step.</summary>
    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // Passing the fixed step as the frame time ties the step count to the argument:
            // Step(25) is 25 physics steps.
            World.Step(GameTime.FixedStep);
        }
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, Transform? parent = null)
    {
        var o = World.CreateObject(name, parent);
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false, Transform? parent = null)
    {
        var o = World.CreateObject(name, parent);
        o.Transform.Position = position;
        var sphere = o.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>
    /// Accepts a component, so the collider returned by Box or Sphere can be passed straight in.
    /// Gravity is off unless asked for, which keeps a set velocity constant in tests that compute
    /// exact positions.
    /// </summary>
    public static Rigidbody Body(Component on, bool kinematic = false, bool gravity = false)
    {
        var rb = on.SceneObject.AddComponent<Rigidbody>();
        rb.IsKinematic = kinematic;
        rb.UseGravity = gravity;
        return rb;
    }

    public static ContactLog Log(Component on) => on.SceneObject.AddComponent<ContactLog>();

    public void Dispose() => _host.Dispose();
}
