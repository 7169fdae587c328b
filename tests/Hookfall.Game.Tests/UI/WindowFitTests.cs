/*
 * Plays the game flow at several screen sizes and measures the screen rectangles of windows,
 * buttons and health bars. The size is fixed when the FlowFixture is built; each test then starts
 * play, waits for the wanted objects to show, and measures last. AssertWhole goes through a
 * window's graphics and passes them to AssertInside, which holds the bounds rule.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Content.Templates.Windows;
using Hookfall.Game.Rewards;
using Hookfall.Game.Tests.Flow;

namespace Hookfall.Game.Tests.UI;

public sealed class WindowFitTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 600)]
    [InlineData(400, 1000)]
    [InlineData(1920, 1080)]
    public void The_victory_and_new_hook_windows_stay_whole_at_any_window_size(int width, int height)
    {
        var screen = new Vector2(width, height);
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (0, true), window: screen);
        f.Play();
        f.Controller.WinPanelOn();
        f.RunUntilShown(VictoryWindow.WindowName);
        // Rectangles are measured as they stand, so time passes first for movement to come to
        // rest.
        f.Host.RunFor(1f);
        AssertWhole(f, VictoryWindow.WindowName, screen);

        // Nothing is tapped in between: the new hook window follows the victory window by itself,
        // within 8 seconds.
        f.RunUntilShown(WinWindow.WindowName, 8f);
        f.Host.RunFor(0.5f);
        AssertWhole(f, WinWindow.WindowName, screen);

        // The lobby's corner buttons and the play button are on screen too.
        foreach (var name in new[] { "SettingsButton", "ShopButton" })
        {
            AssertInside(FlowFixture.RectOf(f.World.Find(name)!).ScreenRect, screen, name);
        }

        AssertInside(FlowFixture.RectOf(f.Controller._playButton!).ScreenRect, screen, "PLAY");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 600)]
    [InlineData(400, 1000)]
    public void On_the_lava_boss_level_the_boss_bar_sits_under_the_players_bar_aligned_and_apart(int width, int height)
    {
        var screen = new Vector2(width, height);
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (20, true), window: screen);
        f.Play();
        var (player, lava) = (f.Controller.hpBar!, f.Controller.lavaBossHPBar!);
        f.Host.RunUntil(() => player.ActiveInHierarchy && lava.ActiveInHierarchy, 10f, "both health bars");

        var (p, l) = (FlowFixture.RectOf(player).ScreenRect, FlowFixture.RectOf(lava).ScreenRect);
        Assert.Equal(p.X, l.X, 1);
        Assert.Equal(p.Width, l.Width, 1);
        // This is the gap from the bottom of the player's bar to the top of the boss's: at least 2
        // pixels, so they stay apart, and at most one bar height.
        Assert.InRange(l.Y - (p.Y + p.Height), 2f, p.Height);
        AssertInside(l, screen, "the lava boss's bar");
    }

    /// <summary>
    /// Every graphic of the window lies inside the screen (the victory's turning rays may run off it), and its card
    /// or panel is not a speck.
    /// </summary>
    private static void AssertWhole(FlowFixture f, string window, Vector2 screen)
    {
        var root = f.Windows.WindowObject(window).Transform;
        // A window without a Panel must have the victory card under Content; with neither, the
        // lookup fails here.
        var card = (root.Find("Panel") ?? root.Find("Content/" + VictoryWindowAnimations.Card))!.SceneObject;
        var rect = FlowFixture.RectOf(card).ScreenRect;
        // The shorter side sets the minimum: on 900 by 600 the card needs 0.45 * 600 = 270 pixels.
        Assert.True(rect.Width >= 0.45f * MathF.Min(screen.X, screen.Y), $"{window}'s card is {rect.Width} px wide on {screen}");
        var rays = root.Find("Content/" + VictoryWindowAnimations.Rays);
        foreach (var graphic in root.SceneObject.GetComponentsInChildren<Graphic>(false))
        {
            // A window without rays exempts no graphic.
            if (rays is null || !graphic.Transform.IsChildOf(rays))
            {
                AssertInside(graphic.RectTransform.ScreenRect, screen, $"{window}/{graphic.SceneObject.Name}");
            }
        }
    }

    /// <summary>
    /// Half a pixel of slack on each edge absorbs rounding: on a 540 pixel wide screen a right edge
    /// at 540.4 passes and one at 540.6 fails.
    /// </summary>
    private static void AssertInside(Rect r, Vector2 screen, string what) =>
        Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= screen.X + 0.5f && r.Y + r.Height <= screen.Y + 0.5f, $"{what} at {r} leaves the {screen} screen");
}
