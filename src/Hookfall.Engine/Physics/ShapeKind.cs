namespace Hookfall.Engine.Physics;

/// <summary>The two shapes the narrow phase knows: an oriented box, and a segment swept by a radius (sphere or capsule).</summary>
internal enum ShapeKind
{
    Box,
    Round,
}
