/*
 * Checks that a camera with a TargetTexture stays in the render scene's list but is passed over by
 * Camera.Main, and that its aspect and screen coordinates come from the texture's size, not the
 * window's.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Engine.Tests.Core;

namespace Hookfall.Engine.Tests.Rendering;

public class CameraTargetTests
{
    [Fact]
    public void A_camera_that_draws_into_a_picture_is_never_the_main_camera_and_projects_onto_its_picture()
    {
        using var host = TestWorld.Create();
        var preview = host.World.CreateObject("Preview");
        // The tag would normally favour this camera, so the null below shows that the texture
        // rules it out.
        preview.Tag = Camera.MainCameraTag;
        var target = new RenderTarget(400, 200);
        var previewCamera = preview.AddComponent<Camera>();
        previewCamera.TargetTexture = target;

        Assert.Null(Camera.Main(host.World));
        Assert.Contains(previewCamera, RenderScene.Of(host.World).Cameras);

        var window = host.World.CreateObject("Window").AddComponent<Camera>();
        Assert.Same(window, Camera.Main(host.World));

        // Its view is the picture's: a point straight ahead lands in the picture's middle.
        Assert.Equal(2f, previewCamera.Aspect);
        var centre = previewCamera.WorldToScreenPoint(new Vector3(0f, 0f, 5f));
        Assert.Equal(new Vector2(200f, 100f), new Vector2(centre.X, centre.Y));

        // Deactivating the object must also take its camera off the scene's list.
        preview.SetActive(false);
        Assert.DoesNotContain(previewCamera, RenderScene.Of(host.World).Cameras);
    }
}
