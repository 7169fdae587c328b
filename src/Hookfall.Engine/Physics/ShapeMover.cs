using System.Numerics;

namespace Hookfall.Engine.Physics;

/// <summary>
/// Moves a set of colliders that travel together (a body's solid colliders, or a character's capsule) through the
/// solid colliders of the world: short sub-steps so thin walls are not skipped, each followed by pushing the
/// shapes out of whatever they overlap. A push also takes the remaining motion's part into that surface away,
/// which is what makes a move slide along walls and settle on the ground.
/// </summary>
internal sealed class ShapeMover
{
    private const int MaxSubSteps = 64;
    private const int PushRounds = 4;

    private readonly PhysicsWorld _world;
    private readonly List<Collider> _nearby = new(64);
    private WorldShape[] _shapes = new WorldShape[4];

    public ShapeMover(PhysicsWorld world) => _world = world;

    /// <param name="movers">Colliders that move together; their shapes must be current.</param>
    /// <param name="self">The body or character doing the moving, whose own colliders never block it.</param>
    /// <param name="dynamic">Moving bodies pass through colliders of other moving bodies, and their velocity reacts to contacts.</param>
    /// <param name="groundCos">Contacts whose normal points up at least this much count as ground.</param>
    /// <returns>The displacement actually made.</returns>
    public Vector3 Move(List<Collider> movers, object self, bool dynamic, Vector3 motion, float groundCos, ref Vector3 velocity, out CollisionFlags flags)
    {
        flags = CollisionFlags.None;
        if (movers.Count == 0)
        {
            return motion;
        }

        if (_shapes.Length < movers.Count)
        {
            _shapes = new WorldShape[movers.Count * 2];
        }

        var thickness = float.MaxValue;
        var sweep = movers[0].Shape.Bounds;
        for (var i = 0; i < movers.Count; i++)
        {
            _shapes[i] = movers[i].Shape;
            thickness = MathF.Min(thickness, _shapes[i].Thickness);
            sweep = sweep.Encapsulate(_shapes[i].Bounds);
        }

        sweep = sweep.Encapsulate(sweep.Translate(motion)).Expand(0.01f);
        _nearby.Clear();
        _world.QueryBounds(sweep, _nearby);
        FilterBlockers(self, dynamic);

        var maxStep = MathF.Max(thickness * 0.5f, 0.005f);
        var steps = Math.Clamp((int)MathF.Ceiling(motion.Length() / maxStep), 1, MaxSubSteps);
        var step = motion / steps;
        var offset = Vector3.Zero;
        var friction = _world.Settings.Friction;
        for (var s = 0; s < steps; s++)
        {
            Translate(movers.Count, step);
            offset += step;
            if (_nearby.Count == 0)
            {
                continue;
            }

            for (var round = 0; round < PushRounds; round++)
            {
                var pushed = false;
                for (var i = 0; i < movers.Count; i++)
                {
                    var layer = movers[i].SceneObject.Layer;
                    for (var k = 0; k < _nearby.Count; k++)
                    {
                        var blocker = _nearby[k];
                        if (!_world.Settings.LayersCollide(layer, blocker.SceneObject.Layer) ||
                            !ShapeContact.Penetration(_shapes[i], blocker.Shape, out var normal, out var depth) || depth < 1e-5f)
                        {
                            continue;
                        }

                        var push = normal * depth;
                        Translate(movers.Count, push);
                        offset += push;
                        pushed = true;
                        flags |= normal.Y >= groundCos ? CollisionFlags.Below : normal.Y <= -groundCos ? CollisionFlags.Above : CollisionFlags.Sides;
                        var into = Vector3.Dot(step, normal);
                        if (into < 0f)
                        {
                            step -= normal * into;
                        }

                        if (dynamic)
                        {
                            Stop(ref velocity, normal, friction);
                        }
                    }
                }

                if (!pushed)
                {
                    break;
                }
            }
        }

        return offset;
    }

    /// <summary>Removes the velocity into a surface and lets friction eat into the rest, in proportion.</summary>
    private static void Stop(ref Vector3 velocity, Vector3 normal, float friction)
    {
        var into = Vector3.Dot(velocity, normal);
        if (into >= 0f)
        {
            return;
        }

        velocity -= normal * into;
        var speed = velocity.Length();
        if (speed < 1e-6f)
        {
            return;
        }

        var kept = MathF.Max(0f, speed + (friction * into)) / speed;
        velocity *= kept;
    }

    private void FilterBlockers(object self, bool dynamic)
    {
        for (var i = _nearby.Count - 1; i >= 0; i--)
        {
            var c = _nearby[i];
            var keep = !c.IsTrigger && c.IsAlive() && !ReferenceEquals(c.Body, self) &&
                (!dynamic || c.Body is not Rigidbody { IsKinematic: false });
            if (!keep)
            {
                _nearby[i] = _nearby[^1];
                _nearby.RemoveAt(_nearby.Count - 1);
            }
        }
    }

    private void Translate(int count, Vector3 offset)
    {
        for (var i = 0; i < count; i++)
        {
            _shapes[i].Translate(offset);
        }
    }
}
