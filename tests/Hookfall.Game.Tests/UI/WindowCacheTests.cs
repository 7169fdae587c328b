/*
 * Checks that a scene's window object is created once and kept inactive between showings, and that
 * a request for a window the scene lacks ends in an error. ShowAndClose performs one full showing
 * and returns the object, so tests can compare identities.
 */
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Tests.UI;

public sealed class WindowCacheTests
{
    private const string Settings = SettingsWindow.WindowName;

    [Fact]
    public void A_window_template_is_instantiated_once_per_scene_and_reused_for_every_showing()
    {
        using var w = new WindowFixture().Load("Level");
        var first = ShowAndClose(w);
        var again = ShowAndClose(w);
        Assert.Same(first, again);
        Assert.Single(w.World.Objects, o => o.Name == Settings && o.IsAlive());

        // Leaving Level destroys its window object, so coming back must build a new one.
        w.Load("Shop").Load("Level");
        var nextScene = ShowAndClose(w);
        Assert.NotSame(first, nextScene);
        Assert.False(first.IsAlive());
        Assert.Single(w.World.Objects, o => o.Name == Settings && o.IsAlive());
        Assert.Empty(w.Errors());
    }

    [Fact]
    public void A_window_the_scene_does_not_offer_is_reported_and_closes_with_no_callbacks()
    {
        using var w = new WindowFixture().Load("Shop");
        var called = false;
        // Both callbacks set the same flag, so either of them running fails the test.
        w.Open(Settings, new WindowOptions { OnCloseCallback = () => called = true, OnCancelCallback = () => called = true });

        w.Host.RunFrames(3);

        Assert.Contains($"There is no window {Settings}", w.Errors());
        Assert.Null(w.Record(Settings));
        Assert.False(w.Manager.HasActiveDialogs);
        Assert.False(called);
    }

    private static Engine.Core.SceneObject ShowAndClose(WindowFixture w)
    {
        Game.Settings!.ShowWindow();
        w.RunUntilState(Settings, WindowState.SHOWED);
        var window = w.WindowObject(Settings);
        w.Tap(w.Button(Settings, "Panel/OkButton").RectTransform);
        w.Host.RunUntil(() => !w.Manager.HasActiveDialogs, 2f, "the settings window to close");
        // The object is inactive rather than destroyed, which is what lets the next showing reuse
        // it.
        Assert.False(window.ActiveSelf);
        return window;
    }
}
