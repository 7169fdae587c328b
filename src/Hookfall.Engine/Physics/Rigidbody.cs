using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Physics;

/// <summary>
/// Moves its object by its velocity every physics step unless kinematic. The solid colliders on the object and its
/// children stop against solid colliders that are not on other moving bodies; moving bodies pass through each other.
/// There is no rotation: a body keeps its orientation. A kinematic body moves only when its transform is moved.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;

    public Vector3 Velocity { get; set; }

    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    public float Mass
    {
        get => _mass;
        set => _mass = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    internal Vector3 PendingAcceleration;

    internal Vector3 PendingVelocityChange;

    /// <summary>The solid colliders this body carries, gathered each step.</summary>
    internal readonly List<Collider> SolidColliders = new();

    internal PhysicsWorld? Owner;

    internal int Slot = -1;

    /// <summary>Takes effect in the next physics step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                PendingAcceleration += force / _mass;
                break;
            case ForceMode.Acceleration:
                PendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                PendingVelocityChange += force / _mass;
                break;
            case ForceMode.VelocityChange:
                PendingVelocityChange += force;
                break;
        }
    }

    /// <summary>Applies gravity and the pending forces for one step, and forgets them.</summary>
    internal void ApplyForces(float dt, Vector3 gravity)
    {
        if (!IsKinematic)
        {
            var acceleration = PendingAcceleration + (UseGravity ? gravity : Vector3.Zero);
            Velocity += PendingVelocityChange + (acceleration * dt);
        }

        PendingAcceleration = Vector3.Zero;
        PendingVelocityChange = Vector3.Zero;
    }

    protected override void OnEnable() => World.RequireSystem<PhysicsWorld>().Register(this);

    protected override void OnDisable() => Owner?.Unregister(this);
}
