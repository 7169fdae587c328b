/*
 * Plays a level to a win and checks the window that follows: its progress bar, the buttons it
 * offers and the hook it pictures. Each test seeds the level record and item counts through a
 * FlowFixture, then OpenAfterWin takes it past the victory window to a WinWindow whose bar has yet
 * to arrive. The tests run frames until IsCounterEnd before they read the final buttons, since
 * those depend on where the bar ends.
 */
using Hookfall.Engine.Animation;
using Hookfall.Game.Rewards;
using Hookfall.Game.Tests.Flow;

namespace Hookfall.Game.Tests.Rewards;

public sealed class WinWindowTests
{
    [Fact]
    public void The_bar_runs_from_before_the_win_to_after_it_and_continue_acts_only_once_it_has_arrived()
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (2, true), items: i => i.ChangeItemCount(HookItems.Progress, 40));
        var window = OpenAfterWin(f);
        Assert.Equal("40%", window._textProgress!.Value);
        Assert.Equal((true, false, false), (window._continueButton!.ActiveSelf, window._shopButtonHub!.ActiveSelf, window._adButtonHub!.ActiveSelf));

        // The win moves progress from 40 to 45, so waiting for a value above 42 puts the next
        // steps in the middle of the movement.
        f.Host.RunUntil(() => window._sliderProgress!.Value > 42f, 2f, "the bar moving");
        f.Windows.Tap(FlowFixture.RectOf(window.continueButton!.SceneObject));
        // The tap covers the click route and the direct call covers the method itself; neither may
        // close the window yet.
        window.ContinueButton();
        Assert.True(f.IsShowing(WinWindow.WindowName));
        Assert.True(f.Controller._generatingEnd, "no rebuild while the bar moves");

        f.Host.RunUntil(() => window.IsCounterEnd, 3f, "the bar's arrival");
        Assert.Equal((45f, "45%"), (window._sliderProgress!.Value, window._textProgress.Value));
        Assert.False(window._winButtonHub!.ActiveSelf);
        // The same tap that was ignored before the arrival now closes the window and starts the
        // rebuild.
        f.Windows.Tap(FlowFixture.RectOf(window.continueButton.SceneObject));
        f.RunUntilRebuilt();

        Assert.Null(f.Windows.Record(WinWindow.WindowName));
        Assert.Equal(4, f.Record.levelNum);
    }

    [Fact]
    public void The_first_unlock_fills_the_bar_plays_the_hook_win_and_leaves_only_the_shop()
    {
        // Progress starts one short of 100, so this win completes the bar and unlocks a hook.
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (20, true), items: i => i.ChangeItemCount(HookItems.Progress, 99));
        var window = OpenAfterWin(f);
        Assert.Equal("99%", window._textProgress!.Value);

        f.Host.RunUntil(() => window.IsCounterEnd, 3f, "the bar's arrival");

        Assert.Equal(100f, window._sliderProgress!.Value);
        Assert.True(window._slotAnimator!.CurrentState.IsName(WinWindow.HooksWinState));
        Assert.Equal((true, false, false, false), (window._shopButtonHub!.ActiveSelf, window._continueButton!.ActiveSelf, window._adButtonHub!.ActiveSelf, window._winButtonHub!.ActiveSelf));
        Assert.Equal(["Hook1"], Shown(window));
    }

    [Fact]
    public void A_later_unlock_offers_the_shop_and_a_plain_continue_under_it()
    {
        // Hook 1 is already owned, so filling the bar from 99 must grant hook 2 instead.
        using var f = new FlowFixture(
            record: r => (r.levelNum, r.nextLvl) = (20, true),
            items: i => Give(i, progress: 99, hook1: true));
        var window = OpenAfterWin(f);

        f.Host.RunUntil(() => window.IsCounterEnd, 3f, "the bar's arrival");

        Assert.True(HookItems.IsOwned(f.Items, 2));
        Assert.Equal((true, true), (window._shopButtonHub!.ActiveSelf, window._winButtonHub!.ActiveSelf));
        Assert.Equal(["Hook2"], Shown(window));
    }

    [Fact]
    public void Without_an_unlock_the_image_is_the_hook_being_earned_and_the_ad_below_level_4_pays_nothing()
    {
        using var f = new FlowFixture(
            record: r => (r.levelNum, r.nextLvl) = (2, true),
            items: i => Give(i, progress: 10, hook1: true));
        var window = OpenAfterWin(f);
        Assert.Equal(["Hook2"], Shown(window));
        f.Host.RunUntil(() => window.IsCounterEnd, 3f, "the bar's arrival");

        // The ad button is hidden here, so its handler is called directly; progress must stay at
        // 15, the 10 it began with plus 5 for the win.
        window.AdButton();

        Assert.Equal(15, f.Progress);
        Assert.Equal((true, false), (window._continueButton!.ActiveSelf, window._adButtonHub!.ActiveSelf));
    }

    /// <summary>
    /// The victory window has to be closed before the win window can show. This returns as soon as
    /// the win window is showing, which lets a caller still read the starting label, such as "40%".
    /// </summary>
    private static WinWindow OpenAfterWin(FlowFixture f)
    {
        f.PlayAndWin();
        f.RunUntilShowing(VictoryWindow.WindowName);
        f.Window<VictoryWindow>(VictoryWindow.WindowName).TryCloseWindow();
        f.RunUntilShowing(WinWindow.WindowName);
        return f.Window<WinWindow>(WinWindow.WindowName);
    }

    private static void Give(Hookfall.Game.Data.IItems items, int progress, bool hook1)
    {
        items.ChangeItemCount(HookItems.Progress, progress);
        items.ChangeItemCount(HookItems.Name(1), hook1 ? 1 : 0);
    }

    /// <summary>
    /// Returns the names of the active hook pictures in array order, so comparing with a
    /// one-element list also proves that no other picture is on.
    /// </summary>
    private static string[] Shown(WinWindow window) =>
        window.GetComponent<HideHooksInWinPanel>()!._hooks.Where(h => h!.ActiveSelf).Select(h => h!.Name).ToArray();
}
