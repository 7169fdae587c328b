using Hookfall.Engine.Rendering;

namespace Hookfall.Raylib;

/// <summary>
/// Coarser stand-ins for the round primitives, drawn when an object covers only a few pixels. The software
/// rasterizer pays per triangle, and a far sphere with a third of the faces looks the same.
/// </summary>
public static class LevelOfDetail
{
    /// <summary>Objects whose bounding sphere projects smaller than this radius, in pixels, use the coarse mesh.</summary>
    public const float CoarseBelowPixels = 20f;

    private static readonly Lazy<Dictionary<int, Mesh>> s_coarse = new(Build);

    /// <summary>The coarse twin of a primitive mesh, or none.</summary>
    public static Mesh? Coarse(Mesh mesh) => s_coarse.Value.TryGetValue(mesh.Id, out var coarse) ? coarse : null;

    private static Dictionary<int, Mesh> Build()
    {
        var map = new Dictionary<int, Mesh>();
        void Add(PrimitiveShape shape, Func<MeshBuilder, MeshBuilder> build) =>
            map.Add(PrimitiveMeshes.Get(shape)!.Id, build(new MeshBuilder()).ToMesh(shape + " (far)"));

        Add(PrimitiveShape.Sphere, b => b.AddSphere(segments: 6, rings: 5));
        Add(PrimitiveShape.Capsule, b => b.AddCapsule(sides: 8, capRings: 1));
        Add(PrimitiveShape.Cylinder, b => b.AddCylinder(sides: 8));
        Add(PrimitiveShape.Cone, b => b.AddCone(sides: 8));
        return map;
    }
}
