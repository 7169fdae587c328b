using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Physics;

/// <summary>
/// An upright capsule moved only by <see cref="Move"/>: it slides along solid colliders and stands on ground.
/// It is itself a solid collider to others, and it counts as a body for trigger contacts of the colliders on its
/// object and children. A disabled controller does not move.
/// </summary>
public sealed class CharacterController : Collider
{
    private readonly List<Collider> _self = new(1);
    private float _radius = 0.5f;
    private float _height = 2f;
    private float _slopeLimit = 45f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeDirty = true;
        }
    }

    /// <summary>End to end, caps included.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeDirty = true;
        }
    }

    /// <summary>Surfaces tilted up to this many degrees count as ground.</summary>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set => _slopeLimit = Math.Clamp(value, 0f, 90f);
    }

    /// <summary>Whether the last move touched ground below.</summary>
    public bool IsGrounded { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> (world units, not per second) as far as solid colliders allow.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var world = Owner;
        if (world is null || !IsAlive())
        {
            return CollisionFlags.None;
        }

        world.SyncPoses();
        _self.Clear();
        _self.Add(this);
        var unused = Vector3.Zero;
        var moved = world.Mover.Move(_self, this, false, motion, MathF.Cos(_slopeLimit * EulerAngles.Deg2Rad), ref unused, out var flags);
        if (moved != Vector3.Zero)
        {
            Transform.Position += moved;
        }

        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        return flags;
    }

    internal override WorldShape BuildShape(Transform transform) => ShapeBuilder.Capsule(transform, Center, _radius, _height, CapsuleDirection.Y);
}
