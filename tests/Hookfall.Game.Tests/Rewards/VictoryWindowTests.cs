/*
 * Checks the victory window after a won level, once left alone and once tapped during its count.
 * Untouched, it counts up the winnings, waits, sends the coins to the top counter and closes. A
 * tap jumps to the final state, and the delayed steps must not act afterwards. FlowFixture plays
 * the level and runs the frames.
 */
using Hookfall.Game.Level;
using Hookfall.Game.Rewards;
using Hookfall.Game.Tests.Flow;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Tests.Rewards;

public sealed class VictoryWindowTests
{
    [Fact]
    public void Untouched_it_counts_the_coins_waits_two_seconds_sends_them_to_the_top_counter_and_closes()
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (4, true));
        var before = f.Coins;
        f.PlayAndWin();
        f.RunUntilShowing(VictoryWindow.WindowName);
        var window = f.Window<VictoryWindow>(VictoryWindow.WindowName);
        var won = f.Controller.deltaMoney.ToString();

        f.Host.RunUntil(() => window.counter!.Value == won, 3f, "the end of the count");
        // The window has finished counting, but the top counter keeps the old total until the
        // coins are sent.
        Assert.Equal(before.ToString(), TopCounter(f));
        // Stops 0.1 s short of the wait's end, when the coin animation must not have begun.
        f.Host.RunFor(VictoryWindow.ShowCountSeconds - 0.1f);
        Assert.False(window.money!.GetComponent<Engine.Animation.Animator>()!.CurrentState.IsName(MoneyAnimEvent.CoinsGoBankState));

        f.Host.RunUntil(() => f.Windows.Record(VictoryWindow.WindowName) is null, 3f, "the window to close");
        Assert.Equal(f.Coins.ToString(), TopCounter(f));
    }

    [Fact]
    public void A_tap_during_the_count_shows_the_full_amount_pays_the_top_counter_and_closes_with_nothing_left_pending()
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (4, true));
        f.PlayAndWin();
        f.RunUntilShowing(VictoryWindow.WindowName);
        var window = f.Window<VictoryWindow>(VictoryWindow.WindowName);
        var won = f.Controller.deltaMoney;
        // Catches the count between its start and 20, so the tap arrives while it is running.
        f.Host.RunUntil(() => int.Parse(window.counter!.Value) is > 0 and < 20, 3f, "the count under way");

        f.Windows.Tap(FlowFixture.RectOf(window.SceneObject).ScreenRect.Center);

        Assert.Equal(won.ToString(), window.counter!.Value);
        Assert.Equal(f.Coins.ToString(), TopCounter(f));
        Assert.False(window.money!.ActiveSelf);
        // The limit is shorter than the two-second wait, so the window closes because of the tap
        // and not because the wait ran out.
        f.Host.RunUntil(() => f.Windows.Record(VictoryWindow.WindowName) is null, 1f, "the hide animation");
        f.RunUntilShowing(WinWindow.WindowName);

        // The count, the two-second wait and the coin flight would all have run by now.
        f.Host.RunFor(VictoryWindow.ShowCountSeconds + 1.5f);
        // A leftover count would change this text, and a leftover coin flight could show the money
        // again.
        Assert.Equal(won.ToString(), window.counter.Value);
        Assert.False(window.money.ActiveSelf);
    }

    private static string TopCounter(FlowFixture f) => f.World.Find(LevelController.TopPanelCoinsName)!.GetComponent<Counter>()!.textCountCoinsPanel!.Value;
}
