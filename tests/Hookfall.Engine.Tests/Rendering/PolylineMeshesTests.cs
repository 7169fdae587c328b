using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Engine.Tests.Core;

namespace Hookfall.Engine.Tests.Rendering;

public class PolylineMeshesTests
{
    [Fact]
    public void A_line_becomes_a_camera_facing_ribbon_that_follows_its_live_state()
    {
        using var host = TestWorld.Create();
        var line = RopeInView(host);
        line.SetPositions(new[] { Vector3.Zero, new Vector3(0, 0, 4), new Vector3(2, 0, 8) });
        host.RunFrames(1);

        var holder = host.World.Find("[Line] Rope");
        Assert.NotNull(holder);
        var mesh = holder!.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Equal(2 * 4, mesh.TriangleCount);
        // The first segment runs along z and faces a camera above and behind it: its width lies along x.
        Assert.InRange(mesh.BoundsMax.X - mesh.BoundsMin.X, 2f, 2.3f);

        // Moving a point rebuilds the ribbon in the same arrays; a frame with nothing changed leaves it alone.
        var positions = mesh.Positions;
        var version = mesh.Version;
        host.RunFrames(1);
        Assert.Equal(version, mesh.Version);
        line.SetPosition(2, new Vector3(-2, 0, 8));
        host.RunFrames(1);
        Assert.Same(positions, mesh.Positions);
        Assert.NotEqual(version, mesh.Version);
        line.Color = Color.Red;
        host.RunFrames(1);
        Assert.Equal(Color.Red, mesh.Colors![0]);

        line.Enabled = false;
        host.RunFrames(1);
        Assert.False(holder.ActiveSelf);

        host.World.Destroy(line.SceneObject);
        host.RunFrames(2);
        Assert.False(holder.IsAlive());
    }

    [Fact]
    public void A_rope_that_shrinks_to_nothing_and_grows_again_keeps_its_arrays_and_allocates_nothing()
    {
        using var host = TestWorld.Create();
        var line = RopeInView(host);
        var three = new[] { Vector3.Zero, new Vector3(0, 0, 4), new Vector3(2, 0, 8) };
        var two = new[] { Vector3.Zero, new Vector3(0, 0, 4) };
        var reeledIn = new[] { Vector3.One, Vector3.One };
        line.SetPositions(three);
        host.RunFrames(1);
        var mesh = host.World.Find("[Line] Rope")!.GetComponent<MeshRenderer>()!.Mesh!;
        var positions = mesh.Positions;

        // Reeled in (a rope of no length has no triangles), one segment, two segments, three times over.
        long allocated = 0;
        var triangles = new List<int>(9);
        Vector3[][] steps = [reeledIn, two, three];
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var points in steps)
            {
                line.SetPositions(points);
                host.RunFrames(1);
                triangles.Add(mesh.TriangleCount);
            }

            allocated += round == 0 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal([0, 4, 8, 0, 4, 8, 0, 4, 8], triangles);
        Assert.InRange(mesh.BoundsMax.Z, 8f, 8.2f);
        Assert.Same(positions, mesh.Positions);
        Assert.Equal(0, allocated);
    }

    /// <summary>A rope 0.2 wide before a main camera above and behind the origin.</summary>
    private static PolylineRenderer RopeInView(Hosting.GameHost host)
    {
        var cam = host.World.CreateObject("MainCamera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 5, -10);
        var line = host.World.CreateObject("Rope").AddComponent<PolylineRenderer>();
        line.Width = 0.2f;
        return line;
    }
}
