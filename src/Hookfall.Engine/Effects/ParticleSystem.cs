using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Effects;

/// <summary>
/// Emits and moves simple particles (splashes, sparks, bees, dust): a rate per second and timed bursts within a
/// cycle of <see cref="Duration"/> seconds, a birth shape, start ranges, gravity and size / colour over life.
/// It simulates itself at the end of each frame and exposes its live particles for the renderer.
/// Plays when it goes live if <see cref="PlayOnAwake"/>; stops and clears when its object is deactivated.
/// </summary>
public sealed class ParticleSystem : Component
{
    public const float Gravity = 9.81f;

    private readonly List<ParticleBurst> _bursts = new();
    private Particle[] _particles = [];
    private int _count;
    private float _emitDebt;
    private bool _fresh;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Starts a new cycle when one ends; otherwise emission stops after one cycle.</summary>
    public bool Loop { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts => _bursts;

    public ParticleRange StartLifetime { get; set; } = 5f;

    public ParticleRange StartSpeed { get; set; } = 5f;

    public ParticleRange StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>The size at the end of life, as a factor of the start size.</summary>
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>Multiplies <see cref="Gravity"/> (down the world's y axis).</summary>
    public float GravityModifier { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Radius of the sphere or of the cone's base disc.</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float Angle { get; set; } = 25f;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    public ParticleSimulationSpace SimulationSpace { get; set; }

    public bool UseUnscaledTime { get; set; }

    /// <summary>True from Play until emission has stopped and the last particle has died.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; private set; }

    public int ParticleCount => _count;

    /// <summary>The live particles, positions in <see cref="SimulationSpace"/> (see <see cref="WorldPosition"/>).</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts emitting from the beginning of a cycle; particles already alive carry on.</summary>
    public void Play()
    {
        IsPlaying = true;
        IsEmitting = true;
        Time = 0f;
        _emitDebt = 0f;
        _fresh = true;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
        {
            Clear();
        }

        IsPlaying = _count > 0;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        _count = 0;
        if (!IsEmitting)
        {
            IsPlaying = false;
        }
    }

    /// <summary>Makes room for <see cref="MaxParticles"/> particles now, so a later burst allocates nothing.</summary>
    public void Reserve()
    {
        if (_particles.Length < MaxParticles)
        {
            Array.Resize(ref _particles, MaxParticles);
        }
    }

    /// <summary>Emits <paramref name="count"/> particles now, whether or not the system is playing.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _count < MaxParticles; i++)
        {
            Spawn();
        }

        if (_count > 0)
        {
            IsPlaying = true;
        }
    }

    public Vector3 WorldPosition(in Particle particle) =>
        SimulationSpace == ParticleSimulationSpace.World ? particle.Position : Transform.TransformPoint(particle.Position);

    /// <summary>Advances emission and every particle by <paramref name="deltaTime"/> seconds.</summary>
    public void Simulate(float deltaTime)
    {
        if (deltaTime < 0f)
        {
            return;
        }

        Age(deltaTime);
        if (IsEmitting)
        {
            EmitOverTime(deltaTime);
        }

        if (!IsEmitting && _count == 0)
        {
            IsPlaying = false;
        }
    }

    protected override void OnEnable()
    {
        World.RequireSystem<ParticleSimulator>().Add(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        World.GetSystem<ParticleSimulator>()?.Remove(this);
        IsEmitting = false;
        Clear();
    }

    private void Age(float dt)
    {
        var g = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        if (SimulationSpace == ParticleSimulationSpace.Local && GravityModifier != 0f)
        {
            g = Transform.InverseTransformDirection(g);
        }

        var endSize = EndSizeScale;
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order is not kept: the last particle takes the dead one's place.
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Velocity += g;
            p.Position += p.Velocity * dt;
            var t = p.Age / p.Lifetime;
            p.Size = p.StartSize * (1f + ((endSize - 1f) * t));
            p.Color = Color.Lerp(StartColor, EndColor, t);
            i++;
        }
    }

    private void EmitOverTime(float dt)
    {
        var duration = MathF.Max(Duration, 1e-3f);
        var from = Time;
        var inclusive = _fresh;
        _fresh = false;
        var remaining = dt;
        while (true)
        {
            var to = MathF.Min(from + remaining, duration);
            FireBursts(from, to, inclusive);
            _emitDebt += EmissionRate * (to - from);
            var whole = (int)_emitDebt;
            if (whole > 0)
            {
                _emitDebt -= whole;
                Emit(whole);
            }

            remaining -= to - from;
            if (to < duration)
            {
                Time = to;
                return;
            }

            if (!Loop)
            {
                Time = duration;
                IsEmitting = false;
                return;
            }

            // A new cycle: bursts at its start fire again.
            from = 0f;
            inclusive = true;
            if (remaining <= 0f)
            {
                Time = 0f;
                _fresh = true;
                return;
            }
        }
    }

    private void FireBursts(float from, float to, bool inclusive)
    {
        for (var i = 0; i < _bursts.Count; i++)
        {
            var b = _bursts[i];
            if ((b.Time > from || (inclusive && b.Time >= from)) && b.Time <= to)
            {
                Emit(b.Count);
            }
        }
    }

    private void Spawn()
    {
        if (_count == _particles.Length)
        {
            var size = Math.Min(MaxParticles, Math.Max(16, _particles.Length * 2));
            Array.Resize(ref _particles, size);
        }

        var random = World.Random;
        var (position, direction) = BirthPoint(random);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
        }

        var size0 = random.Range(StartSize.Min, StartSize.Max);
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = direction * random.Range(StartSpeed.Min, StartSpeed.Max),
            StartSize = size0,
            Size = size0,
            Color = StartColor,
            Age = 0f,
            Lifetime = MathF.Max(1e-4f, random.Range(StartLifetime.Min, StartLifetime.Max)),
        };
    }

    private (Vector3 Position, Vector3 Direction) BirthPoint(RandomSource random)
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
                {
                    var dir = RandomDirection(random);
                    return (dir * (Radius * MathF.Cbrt(random.Value)), dir);
                }

            case ParticleShape.Box:
                {
                    var half = BoxSize * 0.5f;
                    var p = new Vector3(random.Range(-half.X, half.X), random.Range(-half.Y, half.Y), random.Range(-half.Z, half.Z));
                    return (p, Vector3.UnitZ);
                }

            default:
                {
                    var r = Radius * MathF.Sqrt(random.Value);
                    var phi = random.Range(0f, 2f * MathF.PI);
                    var p = new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), 0f);
                    var cosMax = MathF.Cos(Math.Clamp(Angle, 0f, 180f) * EulerAngles.Deg2Rad);
                    var cos = random.Range(cosMax, 1f);
                    var sin = MathF.Sqrt(MathF.Max(0f, 1f - (cos * cos)));
                    var psi = random.Range(0f, 2f * MathF.PI);
                    return (p, new Vector3(sin * MathF.Cos(psi), sin * MathF.Sin(psi), cos));
                }
        }
    }

    private static Vector3 RandomDirection(RandomSource random)
    {
        var z = random.Range(-1f, 1f);
        var phi = random.Range(0f, 2f * MathF.PI);
        var s = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(s * MathF.Cos(phi), s * MathF.Sin(phi), z);
    }
}
