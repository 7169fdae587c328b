using System.Diagnostics;
using System.Numerics;
using Hookfall.Raylib.Diagnostics;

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
                if (world.Input.PointerPressed)
                {
                    return (Vector2?)world.Input.PointerPosition;
                }

                app.RenderFrame(world);
                Thread.Sleep(5);
            }

            return null;
        });

        var id = Xdotool($"search --all --pid {Environment.ProcessId} --name ^{RaylibWindow.Title}$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        Xdotool($"mousemove --window {id} 123 456");
        await Task.Delay(100);
        // Press and release in one frame would be lost: hold the button across frames.
        Xdotool("mousedown 1");
        await Task.Delay(50);
        Xdotool("mouseup 1");

        var at = await pressed;
        Assert.NotNull(at);
        Assert.InRange(at.Value.X, 122f, 124f);
        Assert.InRange(at.Value.Y, 455f, 457f);
    }

    private static string Xdotool(string arguments)
    {
        using var p = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false })!;
        var output = p.StandardOutput.ReadToEnd();
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"xdotool {arguments} failed: {error}");
        return output.Trim();
    }
}
