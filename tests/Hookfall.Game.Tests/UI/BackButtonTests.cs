/*
 * Checks who receives the back key. EscapeActions works as a stack on which the newest entry alone
 * runs, and owners add and remove their own entries. The first test fills it by hand and changes
 * scene; the second lets a real window put itself there and take itself off.
 */
using Hookfall.Engine.Input;
using Hookfall.Game.Services.RateUs;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Tests.UI;

public sealed class BackButtonTests
{
    [Fact]
    public void The_back_key_runs_only_the_newest_entry_and_nothing_while_a_scene_changes()
    {
        using var w = new WindowFixture();
        var stack = w.Game.Core.BackButton!.EscapeActions;
        var log = new List<string>();
        Action older = () => log.Add("older");
        Action newer = () => log.Add("newer");
        stack.Add(older);
        stack.Add(newer);

        w.Host.Keys.Press(Key.Escape);
        w.Host.RunFrames(1);
        Assert.Equal(["newer"], log);

        // The owner removes its entry; the key never does.
        stack.Remove(newer);
        w.Loader.LoadLevel(null);
        w.Host.RunFrames(1);
        // Pressed during the scene change. The log is unchanged even after loading, so the press
        // is dropped and not kept for later.
        w.Host.Keys.Press(Key.Escape);
        w.Host.RunUntil(() => !w.Loader.IsAnySceneLoading, 10f, "the level scene");
        Assert.Equal(["newer"], log);

        w.Host.Keys.Press(Key.Escape);
        w.Host.RunFrames(1);
        // The older entry was still on the stack after the scene change.
        Assert.Equal(["newer", "older"], log);
    }

    [Fact]
    public void A_shown_window_takes_the_back_key_as_a_cancel_but_not_while_it_animates_in()
    {
        using var w = new WindowFixture().Load("Level");
        var log = new List<string>();
        w.Open(MRateUs.WindowName, new WindowOptions
        {
            OnCancelCallback = () => log.Add("cancel"),
            OnCloseCallback = () => log.Add("close"),
        });
        w.RunUntilState(MRateUs.WindowName, WindowState.SHOWING);

        // The window is still animating in, so neither callback may run.
        w.Host.Keys.Press(Key.Escape);
        w.Host.RunFrames(2);
        Assert.Empty(log);

        w.RunUntilState(MRateUs.WindowName, WindowState.SHOWED);
        w.Host.Keys.Press(Key.Escape);
        w.Host.RunFrames(1);
        Assert.Equal(["cancel"], log);
        // The close callback follows the cancel, possibly some frames later, hence the wait.
        w.Host.RunUntil(() => log.Count == 2, 1f, "the close");
        Assert.Equal(["cancel", "close"], log);
        Assert.Empty(w.Game.Core.BackButton!.EscapeActions);
    }
}
