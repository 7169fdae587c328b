/*
 * Checks window animations directly, without windows or dialogs: the StretchFactor calculation,
 * the scale pop sampled at chosen times, and the types that can finish inside the call. Initialize
 * binds an animation to its target before Show or Hide, and each of those reports its end through
 * a callback. Tests that need a scene use a bare GameHost instead of the booted game.
 */
using System.Numerics;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.UI;
using Hookfall.Game.UI.Animations;

namespace Hookfall.Game.Tests.UI;

public sealed class WindowAnimationTests
{
    [Fact]
    public void Under_a_canvas_that_fits_the_screen_a_window_keeps_its_size()
    {
        var scaler = new CanvasScaler { ScreenMatch = ScreenMatchMode.Fit };
        // A 400 by 1000 screen is longer than the reference, yet Fit mode still gives 1.
        Assert.Equal(1f, WindowAnimationEmpty.StretchFactor(scaler, new Vector2(400, 1000)));
        Assert.Equal(1f, WindowAnimationEmpty.StretchFactor(scaler, new Vector2(900, 600)));
    }

    /// <summary>
    /// The rows agree with 1920/1080 divided by the screen's long-to-short ratio, capped at 1:
    /// 2400/1080 gives 1.778 / 2.222 = 0.8, while 2048/1536 is only 1.333 and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, true, 0.8f)]
    [InlineData(1080, 2400, false, 0.8f)]
    [InlineData(1080, 1920, true, 1f)]
    [InlineData(1536, 2048, true, 1f)]
    [InlineData(1920, 1080, false, 1f)]
    [InlineData(2400, 1080, false, 0.8f)]
    public void Stretch_shrinks_a_window_by_how_much_longer_the_screen_is_than_the_reference(int width, int height, bool withScaler, float factor)
    {
        var scaler = withScaler ? new CanvasScaler() : null;
        Assert.Equal(factor, WindowAnimationEmpty.StretchFactor(scaler, new Vector2(width, height)), 4);
    }

    [Fact]
    public void Scale_pop_overshoots_by_15_percent_then_settles_and_hides_to_nothing_on_unscaled_time()
    {
        using var host = new GameHost(_ => { }, null);
        // With time scaled to zero, the pop can move only if it runs on unscaled time.
        host.World.Time.TimeScale = 0f;
        var target = host.World.CreateObject("Panel");
        var pop = new WindowAnimationScaleXY();
        pop.Initialize(target, WindowResolutionAdaptationType.Disabled);
        var done = new List<string>();

        pop.Show(() => done.Add("shown"));
        // Show sets the starting size before any frame runs, which keeps the full-size panel from
        // being seen first.
        Assert.Equal(new Vector3(0f, 0f, 1f), target.Transform.LocalScale);
        host.RunFor(0.25f);
        Assert.Equal(1.15f, target.Transform.LocalScale.X, 2);
        host.RunFor(0.2f);
        Assert.Equal(["shown"], done);
        Assert.Equal(Vector3.One, target.Transform.LocalScale);

        pop.Hide(() => done.Add("hidden"));
        host.RunFor(0.45f);
        Assert.Equal(["shown", "hidden"], done);
        Assert.Equal(new Vector3(0f, 0f, 1f), target.Transform.LocalScale);
    }

    [Theory]
    [InlineData(WindowAnimationType.Empty)]
    [InlineData(WindowAnimationType.BottomToTop)]
    public void Without_a_main_canvas_to_slide_from_show_and_hide_complete_inside_the_call(WindowAnimationType type)
    {
        using var host = new GameHost(_ => { }, null);
        var target = host.World.CreateObject("Panel");
        target.Transform.LocalPosition = new Vector3(0f, 40f, 0f);
        var animation = WindowAnimationFabric.GetAnimation(type);
        animation.Initialize(target, WindowResolutionAdaptationType.Disabled);
        var done = 0;

        animation.Show(() => done++);
        animation.Hide(() => done++);

        // No frame runs after the calls, so both callbacks must come synchronously.
        Assert.Equal(2, done);
        Assert.Equal(new Vector3(0f, 40f, 0f), target.Transform.LocalPosition);
    }
}
