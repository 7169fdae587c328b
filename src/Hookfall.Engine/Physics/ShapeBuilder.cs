using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Physics;

/// <summary>Turns a collider's local description and its transform (scale included) into a world shape.</summary>
internal static class ShapeBuilder
{
    public static WorldShape Box(Transform t, Vector3 center, Vector3 size)
    {
        var scale = Vector3.Abs(t.LossyScale);
        return WorldShape.Box(t.TransformPoint(center), t.Rotation, size * scale * 0.5f);
    }

    /// <summary>A sphere scales with the largest axis of its object, so it always stays round.</summary>
    public static WorldShape Sphere(Transform t, Vector3 center, float radius)
    {
        var scale = Vector3.Abs(t.LossyScale);
        var c = t.TransformPoint(center);
        return WorldShape.Round(c, c, radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }

    /// <summary>Height runs along <paramref name="axis"/> and scales with it; the radius scales with the larger of the other two.</summary>
    public static WorldShape Capsule(Transform t, Vector3 center, float radius, float height, CapsuleDirection axis)
    {
        var scale = Vector3.Abs(t.LossyScale);
        var i = (int)axis;
        var along = scale[i];
        var across = MathF.Max(scale[(i + 1) % 3], scale[(i + 2) % 3]);
        var r = MathF.Abs(radius) * across;
        var half = MathF.Max(MathF.Abs(height) * along * 0.5f, r);
        var direction = Vector3.Transform(i switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ }, t.Rotation);
        var c = t.TransformPoint(center);
        var reach = direction * (half - r);
        return WorldShape.Round(c - reach, c + reach, r);
    }
}
