using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Navigation;

/// <summary>
/// Walks its object straight toward <see cref="Destination"/> over the ground plane, keeping its height, and turns
/// it toward the motion at <see cref="AngularSpeed"/>. It belongs to the walkable area under it: the destination is
/// clamped into that area and the agent never leaves it. Outside every area it walks unconstrained. A disabled agent
/// forgets its path and ignores new destinations.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private Vector3 _destination;
    private float _currentSpeed;
    private WalkableArea? _area;
    private NavigationWorld? _world;

    /// <summary>Units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Units per second squared for speeding up and braking; 0 reaches full speed at once and stops dead.</summary>
    public float Acceleration { get; set; }

    /// <summary>Degrees per second of the turn toward the motion; 0 never turns.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The agent stops once it is this close to the destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Holds the agent where it is without forgetting the path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>A destination is set (it stays set on arrival, until <see cref="ResetPath"/> or disabling).</summary>
    public bool HasPath { get; private set; }

    /// <summary>The clamped destination; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    public Vector3 Velocity { get; private set; }

    /// <summary>Distance to the destination over the ground plane; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
            {
                return 0f;
            }

            var p = Transform.Position;
            return new Vector2(_destination.X - p.X, _destination.Z - p.Z).Length();
        }
    }

    /// <summary>The walkable area the agent stands in, if any.</summary>
    public WalkableArea? Area => ResolveArea(Transform.Position);

    /// <summary>Sets the destination, clamped into the agent's area; false (and ignored) while the agent is not live.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (_world is null || !IsAlive())
        {
            return false;
        }

        var area = ResolveArea(Transform.Position);
        _destination = area?.Clamp(target) ?? target;
        HasPath = true;
        return true;
    }

    public void ResetPath()
    {
        HasPath = false;
        Velocity = Vector3.Zero;
        _currentSpeed = 0f;
    }

    internal void Step(float dt)
    {
        if (!HasPath || IsStopped)
        {
            Velocity = Vector3.Zero;
            _currentSpeed = 0f;
            return;
        }

        var t = Transform;
        var pos = t.Position;
        var area = ResolveArea(pos);
        var to = new Vector2(_destination.X - pos.X, _destination.Z - pos.Z);
        var distance = to.Length();
        if (distance <= StoppingDistance || distance < 1e-4f)
        {
            Velocity = Vector3.Zero;
            _currentSpeed = 0f;
            return;
        }

        var dir = to / distance;
        var speed = Speed;
        if (Acceleration > 0f)
        {
            // Brake so the speed would reach zero right at the stopping distance.
            var brake = MathF.Sqrt(2f * Acceleration * MathF.Max(0f, distance - StoppingDistance));
            speed = MathF.Min(MathF.Min(Speed, _currentSpeed + (Acceleration * dt)), MathF.Max(brake, Acceleration * dt));
        }

        _currentSpeed = speed;
        var step = MathF.Min(speed * dt, distance);
        var next = new Vector3(pos.X + (dir.X * step), pos.Y, pos.Z + (dir.Y * step));
        t.Position = area?.Clamp(next) ?? next;
        Velocity = new Vector3(dir.X, 0f, dir.Y) * speed;
        Turn(t, dir, dt);
    }

    protected override void OnEnable()
    {
        _world = World.RequireSystem<NavigationWorld>();
        _world.Register(this);
        _area = null;
    }

    protected override void OnDisable()
    {
        _world?.Unregister(this);
        _world = null;
        ResetPath();
    }

    private void Turn(Transform t, Vector2 dir, float dt)
    {
        if (AngularSpeed <= 0f)
        {
            return;
        }

        var target = MathF.Atan2(dir.X, dir.Y) * EulerAngles.Rad2Deg;
        var current = t.EulerAngles.Y;
        var delta = EulerAngles.DeltaAngle(current, target);
        if (MathF.Abs(delta) < 1e-3f)
        {
            return;
        }

        var turn = AngularSpeed * dt;
        t.Rotation = EulerAngles.ToQuaternion(0f, current + Math.Clamp(delta, -turn, turn), 0f);
    }

    private WalkableArea? ResolveArea(Vector3 position)
    {
        if (_world is null)
        {
            return null;
        }

        if (_area is null || !_area.Contains(position) || !Contains(_world.Areas, _area))
        {
            _area = _world.FindArea(position);
        }

        return _area;
    }

    private static bool Contains(IReadOnlyList<WalkableArea> areas, WalkableArea area)
    {
        for (var i = 0; i < areas.Count; i++)
        {
            if (ReferenceEquals(areas[i], area))
            {
                return true;
            }
        }

        return false;
    }
}
