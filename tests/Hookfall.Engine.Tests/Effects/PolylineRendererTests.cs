/*
 * Checks how a polyline stores its points, places them in the world and blends width and colour
 * along its length.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Engine.Tests.Core;

namespace Hookfall.Engine.Tests.Effects;

public class PolylineRendererTests
{
    [Fact]
    public void Points_resize_convert_to_world_space_and_reject_bad_indices()
    {
        using var host = TestWorld.Create();
        var rope = host.World.CreateObject("rope").AddComponent<PolylineRenderer>();
        rope.Transform.Position = new Vector3(0f, 1f, 0f);

        rope.SetPositions(new[] { Vector3.Zero, new Vector3(0f, 0f, 4f), new Vector3(1f, 0f, 4f) });
        var version = rope.Version;
        rope.SetPosition(1, new Vector3(0f, 0f, 5f));
        Assert.NotEqual(version, rope.Version);
        Assert.Equal(3, rope.PositionCount);
        // In world space the point comes back as stored, though the object stands at y = 1; in
        // local space, below, that 1 is added.
        Assert.Equal(new Vector3(0f, 0f, 5f), rope.GetWorldPosition(1));

        rope.UseWorldSpace = false;
        Assert.Equal(new Vector3(0f, 1f, 5f), rope.GetWorldPosition(1));

        rope.PositionCount = 4;
        // Growing the count fills the new places with zero vectors.
        Assert.Equal(Vector3.Zero, rope.GetPosition(3));
        rope.PositionCount = 2;
        // With the count cut to 2 the valid indices are 0 and 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => rope.SetPosition(2, Vector3.One));

        rope.StartWidth = 0.2f;
        rope.EndWidth = 0f;
        rope.StartColor = Color.White;
        rope.EndColor = Color.Black;
        // Halfway between 0.2 and 0 lies 0.1; white to black gives 0.5 likewise.
        Assert.Equal(0.1f, rope.WidthAt(0.5f), 4);
        Assert.Equal(0.5f, rope.ColorAt(0.5f).R, 4);
    }
}
