/*
 * Checks that RenderScene lists renderers and water only while they are live, and how those
 * components settle their own values. Components appear when added and leave when disabled,
 * deactivated or destroyed, without the test registering anything. The remaining checks cover wave
 * height, colour fallback and the choice between a shape and a custom mesh.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Raylib.Tests.Scene;

public sealed class RenderSceneTests
{
    [Fact]
    public void Renderers_are_listed_exactly_while_they_are_live()
    {
        using var host = TestHost.Create();
        var world = host.World;
        var scene = RenderScene.Of(world);
        var objects = Enumerable.Range(0, 4).Select(i => world.CreateObject("o" + i)).ToArray();
        var renderers = objects.Select(o => o.AddComponent<MeshRenderer>()).ToArray();
        // Compared as sets because removal reorders the list.
        Assert.Equal(renderers.ToHashSet(), scene.Renderers.ToHashSet());

        // Removing from the middle moves the last one into the gap; removing that one next must still work.
        renderers[1].Enabled = false;
        objects[3].SetActive(false);
        Assert.Equal(new[] { renderers[0], renderers[2] }.ToHashSet(), scene.Renderers.ToHashSet());

        world.Destroy(objects[0]);
        // The list is checked only after a frame, so the test does not depend on Destroy acting at
        // once.
        host.RunFrames(1);
        renderers[1].Enabled = true;
        objects[3].SetActive(true);
        Assert.Equal(new[] { renderers[1], renderers[2], renderers[3] }.ToHashSet(), scene.Renderers.ToHashSet());
        // The sets above would hide a renderer listed twice; the count does not.
        Assert.Equal(3, scene.Renderers.Count);
    }

    [Fact]
    public void Water_is_listed_while_live_and_floats_on_its_own_waves()
    {
        using var host = TestHost.Create();
        var world = host.World;
        var o = world.CreateObject("Water");
        o.Transform.Position = new Vector3(0, 2, 0);
        var water = o.AddComponent<WaterSurface>();
        Assert.Same(water, Assert.Single(RenderScene.Of(world).Waters));

        var settings = RenderSettings.Of(world);
        settings.WaveAmplitude = 0.4f;
        var heights = new List<float>();
        // Samples one spot 60 times over 180 frames, so the height must both stay within 1.6 to
        // 2.4 and visibly vary.
        for (var i = 0; i < 60; i++)
        {
            host.RunFrames(3);
            heights.Add(water.HeightAt(new Vector3(3.5f, 0, -7f)));
        }

        Assert.All(heights, h => Assert.InRange(h, 2f - 0.4f, 2f + 0.4f));
        Assert.True(heights.Max() - heights.Min() > 0.2f, "the water does not move");

        // The surface's own amplitude wins over the 0.4 in the settings, leaving exactly the
        // object's height of 2. The deep colour works alike: the settings supply it until the
        // surface has its own.
        water.WaveAmplitude = 0f;
        Assert.Equal(2f, water.HeightAt(Vector3.Zero));
        Assert.Equal(settings.WaterDeepColor, water.ResolveDeepColor(settings));
        water.DeepColor = Color.Black;
        Assert.Equal(Color.Black, water.ResolveDeepColor(settings));

        o.SetActive(false);
        Assert.Empty(RenderScene.Of(world).Waters);
    }

    [Fact]
    public void A_shape_and_a_custom_mesh_replace_each_other()
    {
        using var host = TestHost.Create();
        var r = host.World.CreateObject("o").AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Capsule;
        Assert.Same(PrimitiveMeshes.Get(PrimitiveShape.Capsule), r.Mesh);
        r.Mesh = new MeshBuilder().AddBox().ToMesh();
        // Assigning a mesh clears the shape, so the two cannot disagree about what is drawn.
        Assert.Equal(PrimitiveShape.None, r.Shape);
    }
}
