using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeDirty = true;
        }
    }

    internal override WorldShape BuildShape(Transform transform) => ShapeBuilder.Box(transform, Center, _size);
}
