using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Physics;

/// <summary>
/// The physics of one world, ticked every fixed step (after FixedUpdate). A step reads the pose of every live
/// collider (only changed transforms are recomputed), moves the non-kinematic bodies, then finds trigger contacts
/// and sends their messages. A contact reports when at least one of the two colliders is a trigger and at least
/// one of them is carried by a rigid body or is, or sits under, a character controller; two colliders of the same
/// body never report. Queries (ray casts, character moves) read the poses as they are at the moment of the call.
/// </summary>
public sealed class PhysicsWorld : IWorldSystem
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _bodyColliders = new();
    private readonly List<Collider> _candidates = new(64);
    private readonly BroadPhaseGrid _grid = new();
    private readonly TriggerContacts _contacts = new();
    private readonly ShapeMover _mover;
    private int _nextId;
    private int _bodyEpoch;

    public PhysicsWorld() => _mover = new ShapeMover(this);

    public FramePhase Phase => FramePhase.FixedStep;

    public PhysicsSettings Settings { get; } = new();

    public int ColliderCount => _colliders.Count;

    /// <summary>Trigger contacts currently open.</summary>
    public int ContactCount => _contacts.Count;

    internal ShapeMover Mover => _mover;

    public void Tick(World world, float deltaTime) => Simulate(deltaTime);

    /// <summary>One physics step of <paramref name="deltaTime"/> seconds.</summary>
    public void Simulate(float deltaTime)
    {
        SyncPoses();
        GatherCarried();
        MoveBodies(deltaTime);
        SyncPoses();
        GatherCarried();
        FindContacts();
        _contacts.Dispatch();
    }

    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => Settings.IgnoreLayerCollision(a, b, ignore);

    /// <summary>The nearest collider the ray meets within <paramref name="maxDistance"/> on the masked layers.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, bool includeTriggers = true)
    {
        hit = default;
        if (!Prepare(ray, out var direction))
        {
            return false;
        }

        SyncPoses();
        var visitor = new NearestHitVisitor(ray.Origin, direction, maxDistance, layerMask, includeTriggers);
        _grid.TraverseRay(ray.Origin, direction, maxDistance, ref visitor);
        hit = visitor.Hit;
        return visitor.Found;
    }

    /// <summary>Every collider the ray meets, nearest first.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, bool includeTriggers = true)
    {
        var list = new List<RaycastHit>();
        RaycastAll(ray, list, maxDistance, layerMask, includeTriggers);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every hit, nearest first; returns how many.</summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, bool includeTriggers = true)
    {
        results.Clear();
        if (!Prepare(ray, out var direction))
        {
            return 0;
        }

        SyncPoses();
        var visitor = new AllHitsVisitor(ray.Origin, direction, maxDistance, layerMask, includeTriggers, results);
        _grid.TraverseRay(ray.Origin, direction, maxDistance, ref visitor);
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    /// <summary>Brings every collider's world shape, grid cells and carrying body up to date with its transform.</summary>
    internal void SyncPoses()
    {
        var epoch = _bodyEpoch;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var moved = c.RefreshPose();
            if (moved)
            {
                _grid.Update(c);
            }

            if (moved || c.BodyEpoch != epoch)
            {
                c.Body = c.ResolveBody();
                c.BodyEpoch = epoch;
            }
        }
    }

    internal void QueryBounds(in Bounds bounds, List<Collider> into) => _grid.Query(bounds, into);

    internal void Register(Collider c)
    {
        if (c.Owner is not null)
        {
            return;
        }

        if (c.Id == 0)
        {
            c.Id = ++_nextId;
        }

        c.Owner = this;
        c.Slot = _colliders.Count;
        c.ShapeDirty = true;
        c.BodyEpoch = -1;
        _colliders.Add(c);
        c.RefreshPose();
        _grid.Update(c);
        if (c is CharacterController)
        {
            _bodyEpoch++;
        }
    }

    internal void Unregister(Collider c)
    {
        if (c.Owner != this)
        {
            return;
        }

        _contacts.Forget(c);
        _grid.Remove(c);
        var last = _colliders.Count - 1;
        var moved = _colliders[last];
        _colliders[c.Slot] = moved;
        moved.Slot = c.Slot;
        _colliders.RemoveAt(last);
        c.Owner = null;
        c.Slot = -1;
        c.Body = null;
        if (c is CharacterController)
        {
            _bodyEpoch++;
        }
    }

    internal void Register(Rigidbody body)
    {
        if (body.Owner is not null)
        {
            return;
        }

        body.Owner = this;
        body.Slot = _bodies.Count;
        _bodies.Add(body);
        _bodyEpoch++;
    }

    internal void Unregister(Rigidbody body)
    {
        if (body.Owner != this)
        {
            return;
        }

        var last = _bodies.Count - 1;
        var moved = _bodies[last];
        _bodies[body.Slot] = moved;
        moved.Slot = body.Slot;
        _bodies.RemoveAt(last);
        body.Owner = null;
        body.Slot = -1;
        body.SolidColliders.Clear();
        _bodyEpoch++;
    }

    /// <summary>Lists the colliders that have a carrying body, and each rigid body's solid colliders.</summary>
    private void GatherCarried()
    {
        _bodyColliders.Clear();
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].SolidColliders.Clear();
        }

        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Body is null)
            {
                continue;
            }

            _bodyColliders.Add(c);
            if (!c.IsTrigger && c.Body is Rigidbody rb)
            {
                rb.SolidColliders.Add(c);
            }
        }
    }

    private static bool Prepare(Ray ray, out Vector3 direction)
    {
        var length = ray.Direction.Length();
        direction = length > 1e-12f ? ray.Direction / length : Vector3.Zero;
        return length > 1e-12f && float.IsFinite(length);
    }

    private void MoveBodies(float dt)
    {
        var gravity = Settings.Gravity;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.ApplyForces(dt, gravity);
            if (body.IsKinematic || !body.IsAlive())
            {
                continue;
            }

            var velocity = body.Velocity;
            var motion = velocity * dt;
            if (body.SolidColliders.Count == 0)
            {
                if (motion != Vector3.Zero)
                {
                    body.Transform.Position += motion;
                }

                continue;
            }

            var moved = _mover.Move(body.SolidColliders, body, true, motion, 0.7f, ref velocity, out _);
            body.Velocity = velocity;
            if (moved != Vector3.Zero)
            {
                body.Transform.Position += moved;
            }
        }
    }

    private void FindContacts()
    {
        _contacts.BeginStep();
        for (var i = 0; i < _bodyColliders.Count; i++)
        {
            var x = _bodyColliders[i];
            if (!x.IsAlive())
            {
                continue;
            }

            _candidates.Clear();
            _grid.Query(x.Shape.Bounds, _candidates);
            for (var k = 0; k < _candidates.Count; k++)
            {
                var y = _candidates[k];
                if (ReferenceEquals(x, y) || !(x.IsTrigger || y.IsTrigger) || ReferenceEquals(x.Body, y.Body) || !y.IsAlive())
                {
                    continue;
                }

                // A pair of two carried colliders is found from both sides; keep the one from the lower id.
                if (y.Body is not null && y.Id < x.Id)
                {
                    continue;
                }

                if (Settings.LayersCollide(x.SceneObject.Layer, y.SceneObject.Layer) && ShapeContact.Overlaps(x.Shape, y.Shape))
                {
                    _contacts.Touch(x, y);
                }
            }
        }

        _contacts.EndDetection();
    }
}
