/*
 * Checks the particle system through its public counts and particle data: emission, lifetime,
 * motion, simulation space and birth shapes. Tests configure a component from Spawn, then either
 * let frames drive the emission or call Emit for an exact number. Where Emit is used the rate is
 * set to zero, so that no other particles mix in. Expected values come from simple arithmetic on
 * speed, time and lifetime, with tolerances for stepping by frames.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Effects;
using Hookfall.Engine.Tests.Core;

namespace Hookfall.Engine.Tests.Effects;

public class ParticleSystemTests
{
    [Fact]
    public void A_burst_of_n_lives_for_its_lifetime_and_is_then_gone()
    {
        using var host = TestWorld.Create();
        var ps = Spawn(host);
        // With no steady rate, the burst at time zero is the only source of particles.
        ps.EmissionRate = 0f;
        ps.Loop = false;
        ps.Duration = 1f;
        ps.StartLifetime = 0.5f;
        ps.Bursts.Add(new ParticleBurst(0f, 12));

        host.RunFrames(1);
        Assert.Equal(12, ps.ParticleCount);
        // Together with the first frame this still falls short of the 0.5 s lifetime; the 0.1 s
        // that follow go past it.
        host.RunFor(0.45f);
        Assert.Equal(12, ps.ParticleCount);

        host.RunFor(0.1f);
        Assert.Equal(0, ps.ParticleCount);
        host.RunFor(0.5f);
        // The 1 s cycle is over and no particle is left, so the system counts as finished.
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Emission_follows_the_rate_up_to_the_particle_limit_and_stops_after_a_single_cycle()
    {
        using var host = TestWorld.Create();
        var ps = Spawn(host);
        ps.EmissionRate = 60f;
        ps.StartLifetime = 10f;
        ps.Loop = false;
        ps.Duration = 2f;

        host.RunFor(1f);
        // 60 per second for 1 s gives 60; one either way is allowed for rounding over the frames.
        Assert.InRange(ps.ParticleCount, 59, 61);

        // The remaining second of the cycle would bring the count to 120, so the limit of 80 is
        // what stops it.
        ps.MaxParticles = 80;
        host.RunFor(2f);
        Assert.Equal(80, ps.ParticleCount);
        Assert.False(ps.IsEmitting);
        // Emission ended with the 2 s cycle, but the particles live for 10 s, and living particles
        // keep the system playing.
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void Particles_move_fall_grow_and_fade_over_their_life()
    {
        using var host = TestWorld.Create();
        var ps = Spawn(host);
        ps.EmissionRate = 0f;
        ps.Shape = ParticleShape.Box;
        // A box without extent puts the birth exactly at the emitter, so the later position comes
        // from motion alone.
        ps.BoxSize = Vector3.Zero;
        ps.StartSpeed = 2f;
        ps.StartLifetime = 2f;
        ps.StartSize = 1f;
        ps.EndSizeScale = 3f;
        ps.StartColor = Color.White;
        ps.EndColor = Color.Clear;
        ps.GravityModifier = 1f;
        ps.Emit(1);

        host.RunFor(1f);

        // Halfway through the 2 s life: z is 2 × 1 = 2, the size is midway from 1 to 3, and alpha
        // midway from 1 to 0. The fall is near 4.9, half of gravity times one second squared, with
        // a margin for the frame steps.
        var p = ps.Particles[0];
        Assert.Equal(2f, p.Position.Z, 1);
        Assert.InRange(p.Position.Y, -5.5f, -4.4f);
        Assert.Equal(2f, p.Size, 1);
        Assert.Equal(0.5f, p.Color.A, 1);
    }

    [Fact]
    public void Local_particles_follow_the_emitter_and_world_particles_stay_behind()
    {
        using var host = TestWorld.Create();
        var local = Spawn(host);
        var world = Spawn(host);
        world.SimulationSpace = ParticleSimulationSpace.World;
        foreach (var ps in new[] { local, world })
        {
            ps.EmissionRate = 0f;
            ps.StartSpeed = 0f;
            ps.Shape = ParticleShape.Sphere;
            ps.Radius = 0f;
            ps.Emit(1);
        }

        // The emitters move after the births at x = 0, so only the particle in local space is
        // carried along to 5.
        local.Transform.Position = new Vector3(5f, 0f, 0f);
        world.Transform.Position = new Vector3(5f, 0f, 0f);
        host.RunFrames(1);

        Assert.Equal(5f, local.WorldPosition(local.Particles[0]).X, 3);
        Assert.Equal(0f, world.WorldPosition(world.Particles[0]).X, 3);
    }

    [Theory]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Box)]
    public void Shapes_give_births_inside_their_bounds_and_directions_along_their_axis(ParticleShape shape)
    {
        using var host = TestWorld.Create();
        var ps = Spawn(host);
        ps.EmissionRate = 0f;
        ps.Shape = shape;
        ps.Radius = 1f;
        ps.Angle = 30f;
        ps.BoxSize = new Vector3(2f, 2f, 2f);
        ps.StartSpeed = 1f;
        ps.Emit(200);

        // No frame has run since Emit, so positions are still those at birth.
        foreach (var p in ps.Particles)
        {
            Assert.Equal(1f, p.Velocity.Length(), 3);
            switch (shape)
            {
                case ParticleShape.Sphere:
                    Assert.True(p.Position.Length() <= 1.0001f);
                    break;
                case ParticleShape.Cone:
                    Assert.Equal(0f, p.Position.Z);
                    // The direction may lean at most 30 degrees from +z, so at speed 1 its z part
                    // is at least cos 30° ≈ 0.866.
                    Assert.True(p.Velocity.Z >= MathF.Cos(30f * EulerAngles.Deg2Rad) - 1e-4f);
                    break;
                default:
                    // A box of size 2 is centred on the emitter and so reaches 1 to each side.
                    Assert.True(MathF.Abs(p.Position.X) <= 1f && MathF.Abs(p.Position.Y) <= 1f && MathF.Abs(p.Position.Z) <= 1f);
                    break;
            }
        }
    }

    private static ParticleSystem Spawn(Hookfall.Engine.Hosting.GameHost host) =>
        host.World.CreateObject("fx").AddComponent<ParticleSystem>();
}
