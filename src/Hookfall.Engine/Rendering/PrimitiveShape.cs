namespace Hookfall.Engine.Rendering;

/// <summary>
/// The built-in shapes, sized like the usual engine primitives: a unit box, a sphere of diameter 1, a cylinder and
/// a capsule of height 2 and diameter 1, a cone of height 1 and base diameter 1, a 10 × 10 plane facing +y.
/// </summary>
public enum PrimitiveShape
{
    /// <summary>No primitive: the renderer draws its own mesh, if any.</summary>
    None,
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Plane,
}
