/*
 * Checks drawn 3D scenes by counting coloured pixels in screenshots of the shared window. Each
 * test builds a world, has the fixture step and draw it, and loads the PNG written with the last
 * frame. Counts are compared with wide limits, or with zero where a colour must not appear, so the
 * tests catch mirrored, stale or missing drawing rather than small changes of shade.
 */
using System.Numerics;
using Hookfall.Engine.Rendering;
using Hookfall.Raylib.Diagnostics;
using Hookfall.TestSupport.Scenes;
using Raylib_cs;

namespace Hookfall.Raylib.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class ScreenshotTests
{
    private readonly WindowFixture _window;

    public ScreenshotTests(WindowFixture window) => _window = window;

    [WindowFact]
    public void Objects_to_the_right_of_the_camera_appear_on_the_right_half()
    {
        var world = _window.NewWorld(RenderTestScene.ColourBoxes);
        var png = Screenshot.OutputPath("mirror.png");
        _window.Frames(world, 3, png);

        var shot = Screenshot.Load(png);
        var half = shot.Width / 2;
        static bool Red(Color c) => c.R > 200 && c.G < 60 && c.B < 60;
        static bool Blue(Color c) => c.B > 200 && c.R < 60 && c.G < 60;
        // Only x0 is given, so the search runs from the middle column to the right edge over the
        // full height.
        Assert.True(shot.Find(Red, half).Count > 1000, "red box (x = +3) not on the right half");
        Assert.True(shot.Find(Blue, 0, 0, half).Count > 1000, "blue box (x = −3) not on the left half");
        Assert.Equal(0, shot.Find(Red, 0, 0, half).Count);
        Assert.Equal(0, shot.Find(Blue, half).Count);
    }

    [WindowFact]
    public void A_mesh_rewritten_while_running_is_drawn_as_it_is_now()
    {
        var mesh = new Hookfall.Engine.Rendering.Mesh("moving");
        var builder = new MeshBuilder();
        // Refills the same Mesh object with a box of side 2 centred on x. The renderer keeps its
        // reference to that object, so it must notice the new contents by itself.
        void Place(float x)
        {
            builder.Clear();
            builder.Color = RenderTestScene.BoxRed;
            builder.AddBox(new Vector3(x, 0, 0), new Vector3(2f));
            builder.WriteTo(mesh);
        }

        Place(3f);
        var world = _window.NewWorld(w =>
        {
            RenderTestScene.ColourBoxes(w);
            var o = w.CreateObject("custom");
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.Emission = 1f;
            // Lifted by 3 to stand clear of the fixed boxes, one of which is red as well.
            o.Transform.Position = new Vector3(0, 3, 0);
        });

        // The first change uploads the mesh again as a changing one; later changes update it in place.
        _window.Frames(world, 2);
        Place(-3f);
        // Frames must be drawn between the two changes; otherwise the mesh would go from right to
        // right and the renderer would never meet the left position.
        _window.Frames(world, 2);
        Place(3f);
        var png = Screenshot.OutputPath("rewritten.png");
        _window.Frames(world, 2, png);

        var shot = Screenshot.Load(png);
        static bool Red(Color c) => c.R > 200 && c.G < 60 && c.B < 60;
        // Above the fixed boxes (y < 380): only the custom box, which must be back on the right.
        Assert.True(shot.Find(Red, 270, 0, 540, 370).Count > 1000);
        // A box still on the left would mean that the last rewrite was not taken up.
        Assert.Equal(0, shot.Find(Red, 0, 0, 270, 370).Count);
    }

    [WindowFact]
    public void A_level_view_draws_sky_water_meshes_and_interface()
    {
        var world = _window.NewWorld(w => RenderTestScene.Level(w, meshes: 300, texts: 20));
        var png = Screenshot.OutputPath("level.png");
        _window.Frames(world, 30, png);
        var shot = Screenshot.Load(png);
        Assert.Equal((540, 960), (shot.Width, shot.Height));

        // The renderer's figures describe its latest frame, and are read on the thread that draws.
        var (lit, visible) = _window.Run(app => (app.Renderer.IsLit, app.Renderer.LastVisible));
        Assert.True(lit, "meshes fell back to the unlit shader");
        // Of the 300 meshes asked for, up to 50 may be out of view.
        Assert.InRange(visible, 250, 300);
        Assert.DoesNotContain(_window.Log.Captured, e => e.Level >= Engine.Diagnostics.LogLevel.Warning);

        static bool Water(Color c) => c.B > c.R + 40 && c.B > 150;
        static bool Grass(Color c) => c.G > c.R + 40 && c.G > c.B + 40;
        // A fifth of the 540 × 400 region, or 43,200 pixels, must be water; for the button below,
        // half of 300 × 90, or 13,500, must be green.
        Assert.True(shot.Find(Water, 0, 300, 540, 700).Count > 540 * 400 / 5, "little water in the middle of the view");
        Assert.True(shot.Find(Grass, 120, 820, 420, 910).Count > 300 * 90 / 2, "no green play button");
        Assert.True(shot.Find(c => c.R > 240 && c.G > 240 && c.B > 240, 20, 24, 250, 88).Count > 2000, "no white coin panel");
    }
}
