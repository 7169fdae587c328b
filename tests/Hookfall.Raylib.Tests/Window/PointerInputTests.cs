/*
 * Sends a real mouse click to the window and checks that the world reports it at the same pixel.
 * The window thread steps and draws until a step sees the press and returns its position, while
 * the test's own flow drives the mouse.
 */
using System.Numerics;
using Hookfall.Raylib.Diagnostics;
using Hookfall.TestSupport.Scenes;

namespace Hookfall.Raylib.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class PointerInputTests
{
    private readonly WindowFixture _window;

    public PointerInputTests(WindowFixture window) => _window = window;

    [WindowFact("xdotool")]
    public async Task A_real_mouse_press_reaches_the_world_as_a_pointer_press_at_that_pixel()
    {
        var world = _window.NewWorld(RenderTestScene.ColourBoxes);
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        // Keep frames coming on the window thread while the mouse is driven from here.
        var pressed = _window.RunAsync(app =>
        {
            while (!stop.IsCancellationRequested)
            {
                world.Step(1f / 60f);
                // Looked at straight after the step, before another step can replace the input
                // state.
                if (world.Input.PointerPressed)
                {
                    return (Vector2?)world.Input.PointerPosition;
                }

                app.RenderFrame(world);
                Thread.Sleep(5);
            }

            return null;
        });

        await Xdotool.ClickAsync(123, 456);

        var at = await pressed;
        // Null means that 20 seconds passed without a press.
        Assert.NotNull(at);
        Assert.InRange(at.Value.X, 122f, 124f);
        Assert.InRange(at.Value.Y, 455f, 457f);
    }
}
