/*
 * Checks the interface in a real window, first by its pixels and then by a real click. Both tests
 * build the same scene in a fresh world, step it so that the layout has run, and take the button's
 * screen rectangle from its RectTransform. That rectangle then serves as the region to search in
 * the saved picture, or its centre as the place to click.
 */
using Hookfall.Engine.UI;
using Hookfall.Raylib.Diagnostics;
using Hookfall.TestSupport.Scenes;

namespace Hookfall.Raylib.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class InterfaceTests
{
    private readonly WindowFixture _window;

    public InterfaceTests(WindowFixture window) => _window = window;

    [WindowFact]
    public void The_interface_is_painted_over_the_world_where_its_layout_says()
    {
        var world = _window.NewWorld(InterfaceTestScene.Build);
        var png = Screenshot.OutputPath("interface.png");
        _window.Frames(world, 3, png);

        var shot = Screenshot.Load(png);
        var button = world.Find(InterfaceTestScene.ButtonName)!.GetComponent<RectTransform>()!.ScreenRect;
        static bool Yellow(Raylib_cs.Color c) => c.R > 230 && c.G > 180 && c.G < 225 && c.B < 110;
        var inside = shot.Find(Yellow, (int)button.X, (int)button.Y, (int)button.XMax, (int)button.YMax);
        // Two fifths of the area is enough, since the whole rectangle need not be yellow.
        Assert.True(inside.Count > button.Width * button.Height * 0.4, $"button yellow not found in {button}");
        // Searches full-width rows from the top down to 40 pixels above the button.
        Assert.Equal(0, shot.Find(Yellow, 0, 0, shot.Width, (int)button.Y - 40).Count);
    }

    [WindowFact("xdotool")]
    public async Task A_real_mouse_click_presses_a_button()
    {
        var world = _window.NewWorld(InterfaceTestScene.Build);
        var clicks = 0;
        var button = world.Find(InterfaceTestScene.ButtonName)!;
        button.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        _window.Frames(world, 2);
        var centre = button.GetComponent<RectTransform>()!.ScreenRect.Center;

        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        var clicked = _window.RunAsync(app =>
        {
            while (!stop.IsCancellationRequested && clicks == 0)
            {
                // The listener runs inside these steps, so the loop must keep going on the window
                // thread while the click is sent from the test's own; after 20 seconds it gives up
                // and returns 0.
                world.Step(1f / 60f);
                app.RenderFrame(world);
                Thread.Sleep(5);
            }

            return clicks;
        });

        await Xdotool.ClickAsync((int)centre.X, (int)centre.Y, 80);

        Assert.Equal(1, await clicked);
    }
}
