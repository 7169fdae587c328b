/*
 * Checks ShapeContact.Penetration on bare WorldShape values, without a world or colliders. Table
 * holds each pair with its expected push, Cases feeds the names to the theory, and the test looks
 * the pair up again by name. The normal is the direction in which the first shape must move to get
 * clear of the second, and the depth is how far.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;

namespace Hookfall.Engine.Tests.Physics;

public class ShapeContactTests
{
    /// <summary>
    /// A sphere is a round shape whose two end points coincide; the capsule in the table uses the
    /// same factory with separate ends.
    /// </summary>
    private static WorldShape Sphere(float x, float y, float z, float r) => WorldShape.Round(new Vector3(x, y, z), new Vector3(x, y, z), r);

    private static WorldShape Box(Vector3 center, Vector3 half, float yaw = 0f) => WorldShape.Box(center, EulerAngles.ToQuaternion(0f, yaw, 0f), half);

    /// <summary>
    /// Depth is the overlap along the shortest way out. The sphere centred at x = 1.8 in the box is
    /// 0.2 from the side face, so it leaves by 0.2 + 0.5 = 0.7, less than the 1.0 needed through
    /// the top. The box turned 45 degrees reaches √2 along x while its neighbour starts at 1.4,
    /// leaving about 0.014. Shapes that merely touch count as apart.
    /// </summary>
    private static readonly Dictionary<string, (WorldShape A, WorldShape B, Vector3? Normal, float Depth)> Table = new()
    {
        // name, moving shape, obstacle, push normal (none when apart), depth
        ["spheres overlapping"] = (Sphere(1.5f, 0f, 0f, 1f), Sphere(0f, 0f, 0f, 1f), Vector3.UnitX, 0.5f),
        ["spheres touching"] = (Sphere(2f, 0f, 0f, 1f), Sphere(0f, 0f, 0f, 1f), null, 0f),
        ["capsule side on a sphere"] = (WorldShape.Round(new Vector3(-2f, 0.8f, 0f), new Vector3(2f, 0.8f, 0f), 0.5f), Sphere(0f, 0f, 0f, 0.5f), Vector3.UnitY, 0.2f),
        ["sphere resting into a box top"] = (Sphere(0f, 0.9f, 0f, 0.5f), Box(Vector3.Zero, new Vector3(2f, 0.5f, 2f)), Vector3.UnitY, 0.1f),
        ["sphere centre inside a box leaves by the nearest face"] = (Sphere(1.8f, 0f, 0f, 0.5f), Box(Vector3.Zero, new Vector3(2f, 0.5f, 2f)), Vector3.UnitX, 0.7f),
        ["box sinking into a box"] = (Box(new Vector3(0.3f, 0.9f, 0f), new Vector3(0.5f, 0.5f, 0.5f)), Box(Vector3.Zero, new Vector3(2f, 0.5f, 2f)), Vector3.UnitY, 0.1f),
        ["box touched by the edge of a box turned 45°"] = (Box(new Vector3(1.9f, 0f, 0f), new Vector3(0.5f, 0.5f, 0.5f)), Box(Vector3.Zero, new Vector3(1f, 1f, 1f), 45f), Vector3.UnitX, MathF.Sqrt(2f) + 0.5f - 1.9f),
        ["box beside a box"] = (Box(new Vector3(3f, 0f, 0f), new Vector3(0.5f, 0.5f, 0.5f)), Box(Vector3.Zero, new Vector3(1f, 1f, 1f), 45f), null, 0f),
    };

    public static TheoryData<string> Cases => new(Table.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Penetration_gives_the_push_that_separates_the_first_shape(string name)
    {
        var (a, b, normal, depth) = Table[name];
        var hit = ShapeContact.Penetration(a, b, out var n, out var d);

        Assert.True(hit == normal.HasValue, name);
        if (normal is { } expected)
        {
            Assert.True(Vector3.Distance(expected, n) < 1e-3f, $"{name}: normal {n}");
            Assert.Equal(depth, d, 3);
            // Swapping the arguments must reverse the normal, because the push belongs to
            // whichever shape comes first.
            var flipped = ShapeContact.Penetration(b, a, out var back, out _);
            Assert.True(flipped && Vector3.Distance(back, -n) < 1e-3f, $"{name}: reversed pair pushes the other way");
        }
    }
}
