/*
 * Checks the order in which OverlayPainters calls its painters, and that the list may be changed
 * from inside a painter. One instance belongs to each world, so Of returns the same object again.
 */
using Hookfall.Engine.Rendering;

namespace Hookfall.Raylib.Tests.Scene;

public sealed class OverlayPaintersTests
{
    [Fact]
    public void Layers_paint_by_order_then_by_arrival_and_changes_while_painting_wait_a_frame()
    {
        using var host = TestHost.Create();
        var layers = OverlayPainters.Of(host.World);
        Assert.Same(layers, OverlayPainters.Of(host.World));
        var calls = new List<string>();
        Action<IPainter2D> debug = _ => calls.Add("debug");
        Action<IPainter2D> late = _ => calls.Add("late");
        layers.Add(debug, 100);
        layers.Add(_ => calls.Add("canvas"));
        layers.Add(_ =>
        {
            calls.Add("canvas 2");
            // Order 50 would come before debug at 100, yet late must not run in the pass already
            // under way.
            layers.Add(late, 50);
        });

        layers.PaintAll(null!);
        Assert.Equal(new[] { "canvas", "canvas 2", "debug" }, calls);

        calls.Clear();
        Assert.True(layers.Remove(debug));
        Assert.False(layers.Remove(debug));
        layers.Remove(late);
        layers.PaintAll(null!);
        Assert.Equal(new[] { "canvas", "canvas 2" }, calls);
    }
}
