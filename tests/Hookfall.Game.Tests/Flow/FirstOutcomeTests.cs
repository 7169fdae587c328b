/*
 * Reports a win and a loss for the same level in both orders and checks that only the first one
 * reaches the windows, the record, the rewards and the analytics.
 */
using Hookfall.Game.Level;
using Hookfall.Game.Rewards;

namespace Hookfall.Game.Tests.Flow;

public sealed class FirstOutcomeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_outcome_of_a_level_stands_and_the_other_is_ignored(bool lostFirst)
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (75, true));
        f.Play();
        // Taken after play has started and before either outcome, so any difference later comes
        // from the outcomes.
        var coins = f.Coins;
        var progress = f.Progress;

        if (lostFirst)
        {
            f.Controller.LoseLevel();
            f.Controller.WinPanelOn();
        }
        else
        {
            f.Controller.WinPanelOn();
            f.Controller.LoseLevel();
        }

        var won = !lostFirst;
        f.RunUntilShowing(won ? VictoryWindow.WindowName : LevelController.LoseWindowName);
        // Gives a window wrongly opened by the second outcome time to appear.
        f.Host.RunFor(2f);
        Assert.Equal(!won, f.Windows.Record(VictoryWindow.WindowName) is null);
        Assert.Equal(won, f.Windows.Record(LevelController.LoseWindowName) is null);
        Assert.Equal(won, f.Controller.iWin);
        Assert.Equal(won, f.Record.nextLvl);
        // The number stays at 76 even after a win; only nextLvl marks the advance until the next
        // build.
        Assert.Equal(76, f.Record.levelNum);
        Assert.Equal(won, f.Coins > coins);
        // Tests for a change and not a rise, because progress wraps at 100.
        Assert.Equal(won, f.Progress != progress);
        // Start events are dropped and progression events reduced to their status, so exactly one
        // progression event and one app event may remain.
        Assert.Equal(
            won ? ["Complete", "LevelComplete"] : ["Fail", "LevelFailed"],
            f.Analytics.Sent.Where(e => e.Event != "LevelStarted" && !Equals(e.Fields.GetValueOrDefault("status"), "Start"))
                .Select(e => e.Event == LevelFlowAnalytics.ProgressionEvent ? (string)e.Fields["status"]! : e.Event));
    }
}
