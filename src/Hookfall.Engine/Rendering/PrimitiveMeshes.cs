/*
 * Maps a primitive shape to its mesh through one static Lazy per shape. With Lazy's default
 * locking, one thread runs the MeshBuilder chain while others wait, so simultaneous first calls
 * still receive the same Mesh instance.
 */
namespace Hookfall.Engine.Rendering;

/// <summary>The shared, never-changing mesh of each <see cref="PrimitiveShape"/>, built on first use.</summary>
public static class PrimitiveMeshes
{
    private static readonly Lazy<Mesh> s_box = new(() => new MeshBuilder().AddBox().ToMesh("Box"));
    private static readonly Lazy<Mesh> s_sphere = new(() => new MeshBuilder().AddSphere().ToMesh("Sphere"));
    private static readonly Lazy<Mesh> s_cylinder = new(() => new MeshBuilder().AddCylinder().ToMesh("Cylinder"));
    private static readonly Lazy<Mesh> s_capsule = new(() => new MeshBuilder().AddCapsule().ToMesh("Capsule"));
    private static readonly Lazy<Mesh> s_cone = new(() => new MeshBuilder().AddCone().ToMesh("Cone"));
    private static readonly Lazy<Mesh> s_plane = new(() => new MeshBuilder().AddPlane().ToMesh("Plane"));

    /// <summary>
    /// None and values outside the enum fall through to null, so a caller must be ready to have no
    /// mesh.
    /// </summary>
    public static Mesh? Get(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => s_box.Value,
        PrimitiveShape.Sphere => s_sphere.Value,
        PrimitiveShape.Cylinder => s_cylinder.Value,
        PrimitiveShape.Capsule => s_capsule.Value,
        PrimitiveShape.Cone => s_cone.Value,
        PrimitiveShape.Plane => s_plane.Value,
        _ => null,
    };
}
