using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Physics;

/// <summary>
/// Base of the box, sphere and capsule colliders and of the character controller. A live collider (enabled, on an
/// active object) takes part in the physics of its world; its world shape follows its transform, scale included.
/// Trigger messages go to every behaviour of the collider's object, disabled ones too, so a behaviour that wants to
/// ignore contacts while disabled checks its own flag. A collider that is disabled or destroyed while touching
/// something simply stops reporting: neither side gets an exit for that contact.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;

    /// <summary>A trigger reports contacts and never blocks motion.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape from the object's origin, in local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeDirty = true;
        }
    }

    /// <summary>The rigid body that moves this collider: the nearest live one on this object or an ancestor.</summary>
    public Rigidbody? AttachedRigidbody => ResolveBody() as Rigidbody;

    /// <summary>The world-space box around the shape at the transform's current pose.</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshPose();
            return Shape.Bounds;
        }
    }

    internal WorldShape Shape;

    internal bool ShapeDirty = true;

    internal int PoseVersion = int.MinValue;

    /// <summary>The rigid body or character controller whose presence lets this collider's contacts report.</summary>
    internal Component? Body;

    internal int BodyEpoch = -1;

    internal PhysicsWorld? Owner;

    internal int Slot = -1;

    internal int Id;

    internal int QueryStamp;

    internal int ContactCount;

    internal bool InGrid;

    internal bool Oversized;

    internal int CellMinX;
    internal int CellMinZ;
    internal int CellMaxX;
    internal int CellMaxZ;

    /// <summary>Brings the world shape up to date; true when it changed.</summary>
    internal bool RefreshPose()
    {
        var version = Transform.Version;
        if (version == PoseVersion && !ShapeDirty)
        {
            return false;
        }

        Shape = BuildShape(Transform);
        PoseVersion = version;
        ShapeDirty = false;
        return true;
    }

    internal abstract WorldShape BuildShape(Transform transform);

    internal Component? ResolveBody()
    {
        if (this is CharacterController)
        {
            return this;
        }

        for (var t = Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { IsLive: true } or CharacterController { IsLive: true })
                {
                    return components[i];
                }
            }
        }

        return null;
    }

    protected sealed override void OnEnable() => World.RequireSystem<PhysicsWorld>().Register(this);

    protected sealed override void OnDisable() => Owner?.Unregister(this);
}
