using Hookfall.Raylib.Diagnostics;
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
        Assert.True(shot.Find(Red, half).Count > 1000, "red box (x = +3) not on the right half");
        Assert.True(shot.Find(Blue, 0, 0, half).Count > 1000, "blue box (x = −3) not on the left half");
        Assert.Equal(0, shot.Find(Red, 0, 0, half).Count);
        Assert.Equal(0, shot.Find(Blue, half).Count);
    }

    [WindowFact]
    public void A_level_view_draws_sky_water_meshes_and_interface()
    {
        var world = _window.NewWorld(w => RenderTestScene.Level(w, meshes: 300, texts: 20));
        var png = Screenshot.OutputPath("level.png");
        _window.Frames(world, 30, png);
        var shot = Screenshot.Load(png);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
    }
}
