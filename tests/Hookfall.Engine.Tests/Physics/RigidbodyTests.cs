/*
 * Checks how a Rigidbody turns velocity, forces and gravity into motion, and where solid colliders
 * stop it. Tests attach a body through PhysicsScene.Body, set its velocity or add a force, run
 * steps and compare with values computed from the 0.02 second fixed step. Bodies start without
 * built-in gravity, so movement comes from what the test itself sets. OwnGravity supplies a fall
 * from a behaviour's FixedUpdate.
 */
using System.Numerics;
using Hookfall.Engine.Physics;

namespace Hookfall.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_body_with_velocity_covers_velocity_times_time_through_the_frame_loop()
    {
        using var scene = new PhysicsScene();
        var hook = scene.Box("hook", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f), trigger: true);
        var rb = PhysicsScene.Body(hook);
        rb.Velocity = new Vector3(0f, 0f, 12f);

        scene.Host.RunFor(1f);

        // The expected distance uses the fixed time that really ran, because whole steps need not
        // add up to exactly the one second asked for.
        var elapsed = scene.World.Time.FixedTime;
        Assert.InRange(elapsed, 0.98f, 1.02f);
        Assert.Equal(12f * elapsed, hook.Transform.Position.Z, 3);
        Assert.Equal(0f, hook.Transform.Position.Y, 5);
    }

    [Fact]
    public void A_kinematic_body_ignores_its_velocity_and_forces()
    {
        using var scene = new PhysicsScene();
        var rb = PhysicsScene.Body(scene.Sphere("s", Vector3.Zero, 0.5f), kinematic: true, gravity: true);
        rb.Velocity = Vector3.One;
        rb.AddForce(Vector3.UnitX * 100f, ForceMode.VelocityChange);
        scene.Step(10);

        // Position must stay put even though velocity, gravity and a force are all present. The
        // velocity keeps the value that was set, so neither the force nor gravity is added to it.
        Assert.Equal(Vector3.Zero, rb.Position);
        Assert.Equal(Vector3.One, rb.Velocity);
    }

    /// <summary>
    /// With a push of 10, mass 2 and a 0.02 second step, the modes give 0.2, 0.1, 10 and 5.
    /// Acceleration and Force scale with the step time, while Force and Impulse divide by the mass.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Acceleration, 10f * 0.02f)]
    [InlineData(ForceMode.Force, 10f * 0.02f / 2f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    [InlineData(ForceMode.Impulse, 10f / 2f)]
    public void Added_forces_change_velocity_once_by_mode_and_mass(ForceMode mode, float expected)
    {
        using var scene = new PhysicsScene();
        var rb = PhysicsScene.Body(scene.Sphere("s", Vector3.Zero, 0.5f));
        rb.Mass = 2f;
        rb.AddForce(new Vector3(10f, 0f, 0f), mode);
        scene.Step();
        Assert.Equal(expected, rb.Velocity.X, 5);
        // A second step with no new force must leave the velocity alone, which shows that a force
        // is used up by the step that applies it.
        scene.Step();
        Assert.Equal(expected, rb.Velocity.X, 5);
    }

    [Fact]
    public void A_piece_with_its_own_gravity_falls_onto_a_solid_box_and_comes_to_rest_on_it()
    {
        using var scene = new PhysicsScene();
        scene.Box("platform", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var piece = scene.Box("piece", new Vector3(0f, 3f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        var rb = PhysicsScene.Body(piece);
        rb.Velocity = new Vector3(2f, 0f, 0f);

        // The way a breakable piece adds its own gravity each step, with the built-in one off.
        var gravity = piece.SceneObject.AddComponent<OwnGravity>();
        scene.Step(25);

        // Velocity first, then position, each step: y drops by g·dt²·n(n+1)/2 after n steps.
        Assert.Equal(3f - (9.81f * 0.02f * 0.02f * 25 * 26 / 2f), piece.Transform.Position.Y, 3);

        scene.Step(200);
        var p = piece.Transform.Position;
        // Half of the piece's 0.5 height above the platform top at y = 0.
        Assert.Equal(0.25f, p.Y, 2);
        Assert.True(rb.Velocity.Length() < 0.05f, $"at rest, velocity {rb.Velocity}");
        // The fall takes about 0.75 seconds at 2 units per second, so the piece lands near x =
        // 1.5. The range leaves room for some sliding before it stops.
        Assert.InRange(p.X, 1f, 4f);
        var x = p.X;
        scene.Step(50);
        Assert.Equal(x, piece.Transform.Position.X, 3);
        Assert.Equal(0.25f, piece.Transform.Position.Y, 2);
        Assert.True(gravity.Steps > 200);
    }

    [Fact]
    public void A_fast_body_stops_at_a_thin_wall_instead_of_passing_it()
    {
        using var scene = new PhysicsScene();
        scene.Box("wall", new Vector3(5f, 0f, 0f), new Vector3(0.1f, 4f, 4f));
        var ball = scene.Sphere("ball", Vector3.Zero, 0.25f);
        var rb = PhysicsScene.Body(ball);
        // One step covers 40 * 0.02 = 0.8, more than the wall and the ball's diameter together
        // (0.6), so testing only the end position of a step could miss the wall.
        rb.Velocity = new Vector3(40f, 0f, 0f);
        scene.Step(20);

        Assert.Equal(5f - 0.05f - 0.25f, ball.Transform.Position.X, 3);
        Assert.Equal(0f, rb.Velocity.X, 3);
    }

    [Fact]
    public void Moving_bodies_pass_through_each_other_but_stop_on_a_kinematic_one()
    {
        using var scene = new PhysicsScene();
        var other = scene.Box("other", new Vector3(3f, 0f, 0f), Vector3.One);
        var otherBody = PhysicsScene.Body(other);
        var ball = scene.Sphere("ball", Vector3.Zero, 0.25f);
        PhysicsScene.Body(ball).Velocity = new Vector3(10f, 0f, 0f);
        scene.Step(30);
        // Thirty steps are 0.6 seconds, so 10 units per second gives 6, beyond the other box at x
        // = 3.
        Assert.Equal(6f, ball.Transform.Position.X, 3);

        ball.Transform.Position = Vector3.Zero;
        ball.SceneObject.GetComponent<Rigidbody>()!.Velocity = new Vector3(10f, 0f, 0f);
        // Only this switch changes the outcome: the ball now stops at 3 - 0.5 - 0.25 = 2.25.
        otherBody.IsKinematic = true;
        scene.Step(30);
        Assert.Equal(2.25f, ball.Transform.Position.X, 3);
    }

    private sealed class OwnGravity : Hookfall.Engine.Core.Behaviour
    {
        public int Steps { get; private set; }

        protected override void FixedUpdate()
        {
            // Gravity has to be added again in each step, since a force acts for one step only.
            // Built-in gravity is switched off first so that the fall isn't counted twice.
            var rb = GetComponent<Rigidbody>()!;
            rb.UseGravity = false;
            rb.AddForce(new Vector3(0f, -9.81f, 0f), ForceMode.Acceleration);
            Steps++;
        }
    }
}
