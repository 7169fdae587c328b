using Hookfall.Engine.Core;

namespace Hookfall.Engine.Physics;

/// <summary>A capsule of total <see cref="Height"/> (end caps included) along <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeDirty = true;
        }
    }

    /// <summary>End to end; a height below twice the radius makes a sphere.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeDirty = true;
        }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShapeDirty = true;
        }
    }

    internal override WorldShape BuildShape(Transform transform) => ShapeBuilder.Capsule(transform, Center, _radius, _height, _direction);
}
