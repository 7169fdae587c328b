/*
 * Checks that a camera with a render target draws into a texture which the interface then shows.
 * The scene has one such camera, a red cube on its layer, a green cube on another layer nearer to
 * it, and a blue backdrop under the picture. After a few frames the saved screenshot is searched
 * by colour, with the picture's own screen rectangle as the border. Last, the camera is switched
 * off to see its texture released.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Engine.UI;

namespace Hookfall.Raylib.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class RenderTargetTests
{
    private const int PreviewLayer = 12;

    private readonly WindowFixture _window;

    public RenderTargetTests(WindowFixture window) => _window = window;

    [WindowFact]
    public void A_camera_with_a_target_draws_only_its_layers_into_the_picture_the_interface_shows_in_its_own_area()
    {
        var world = _window.NewWorld(Build);
        var png = Screenshot.OutputPath("render-target.png");
        _window.Frames(world, 3, png);

        var shot = Screenshot.Load(png);
        var area = world.Find("Picture")!.GetComponent<RectTransform>()!.ScreenRect;
        static bool Red(Raylib_cs.Color c) => c.R > 200 && c.G < 80 && c.B < 80;
        static bool Green(Raylib_cs.Color c) => c.G > 200 && c.R < 80 && c.B < 80;
        static bool Backdrop(Raylib_cs.Color c) => c.B > 200 && c.R < 80 && c.G < 80;
        var (x0, y0, x1, y1) = ((int)area.X, (int)area.Y, (int)area.XMax, (int)area.YMax);

        Assert.True(shot.Find(Red, x0, y0, x1, y1).Count > area.Width * area.Height * 0.05, $"the cube is not in the picture at {area}");
        // Starts 2 pixels below the picture, so that rounding at its lower edge does not count.
        Assert.Equal(0, shot.Find(Red, 0, y1 + 2, shot.Width, shot.Height).Count);
        // Searched over the whole window, as no view should show the green cube.
        Assert.Equal(0, shot.Find(Green).Count);

        // The picture is cleared to nothing, so the interface under it shows around the cube.
        Assert.True(Backdrop(shot[x0 + 4, y0 + 4]), "the picture's clear colour hides what lies under it");

        // Once its camera has gone, the picture's texture is let go.
        Assert.Equal(1, _window.Run(app => app.Renderer.Targets.Count));
        _window.Run(app =>
        {
            // Changed on the window thread, like the rest of the world's work. The release shows
            // only after another frame is drawn, hence the single frame that follows.
            world.Find("PreviewCamera")!.SetActive(false);
            return 0;
        });
        _window.Frames(world, 1);
        Assert.Equal(0, _window.Run(app => app.Renderer.Targets.Count));
    }

    private static void Build(World world)
    {
        var cameraObject = world.CreateObject("PreviewCamera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -4f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.TargetTexture = new RenderTarget();
        camera.BackgroundColor = Color.Clear;
        // The mask has one bit per layer; 1 << 12 lets through layer 12 and leaves out layer 0,
        // where the green cube is.
        camera.CullingMask = 1 << PreviewLayer;

        Cube(world, Color.Hex("#FF1010"), PreviewLayer, Vector3.Zero);

        // In front of the red cube: were the layer not culled, it would hide it.
        Cube(world, Color.Hex("#10FF10"), 0, new Vector3(0f, 0f, -1.5f));

        var canvasObject = world.CreateObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        var backdrop = canvas.RectTransform.CreateChild("Backdrop").Stretch().SceneObject.AddComponent<Image>();
        backdrop.Color = Color.Hex("#1010FF");
        var picture = canvas.RectTransform.CreateChild("Picture");
        picture.SizeDelta = new Vector2(500f, 500f);
        picture.AnchoredPosition = new Vector2(0f, 400f);
        // Shares the camera's own target object, which is what joins the picture to the camera.
        picture.SceneObject.AddComponent<RenderTargetImage>().Target = camera.TargetTexture;
    }

    private static void Cube(World world, Color color, int layer, Vector3 position)
    {
        var cube = world.CreateObject("Cube");
        cube.Layer = layer;
        cube.Transform.Position = position;
        cube.Transform.LocalScale = new Vector3(1.2f);
        var renderer = cube.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Box;
        renderer.Color = color;
        // The colour checks want nearly pure shades, such as red above 200 with green and blue
        // under 80.
        renderer.Emission = 1f;
    }
}
