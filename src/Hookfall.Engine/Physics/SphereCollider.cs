using Hookfall.Engine.Core;

namespace Hookfall.Engine.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/>; its radius scales with the largest axis of its object.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeDirty = true;
        }
    }

    internal override WorldShape BuildShape(Transform transform) => ShapeBuilder.Sphere(transform, Center, _radius);
}
