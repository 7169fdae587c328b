/*
 * Checks how a win turns level progress into hooks: the payment is added, reaching 100 unlocks the
 * next hook not yet owned, and the remainder is kept. Most tests seed the items and a level record
 * through FlowFixture, win at once with PlayAndWin and read the result straight away; those about
 * windows then wait for the screens that follow. The last one checks the payment table alone,
 * without starting the game.
 */
using Hookfall.Game.Level;
using Hookfall.Game.Rewards;

namespace Hookfall.Game.Tests.Flow;

public sealed class HookUnlockTests
{
    /// <summary>
    /// In the rows, unlocked is the index of the new hook, or -1 for none. Level 28 pays 3, so 98
    /// becomes 101: hook 1 is unlocked and 1 remains.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 5, -1)]
    [InlineData(21, 99, 0, 1)]
    [InlineData(28, 98, 1, 1)]
    [InlineData(5, 40, 45, -1)]
    public void A_win_adds_its_progress_and_unlocks_the_next_hook_on_reaching_100_carrying_the_rest_over(int level, int progress, int progressAfter, int unlocked)
    {
        // The build moves on by one when nextLvl is set, so the record starts one below the level
        // under test.
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (level - 1, true), items: i => i.ChangeItemCount(HookItems.Progress, progress));

        f.PlayAndWin();

        Assert.Equal(progressAfter, f.Progress);
        Assert.Equal(unlocked >= 0, f.Controller.thisLevelHookTaking);
        Assert.Equal(unlocked >= 0, f.Record.activeHookFirst);
        for (var i = 1; i < HookItems.Count; i++)
        {
            // Checks each hook from index 1 up, so an unlock of the wrong hook or of two at once
            // also fails.
            Assert.Equal(i == unlocked, HookItems.IsOwned(f.Items, i));
        }
    }

    [Fact]
    public void A_hook_counted_above_1_is_owned_so_the_unlock_passes_on_to_the_next_one()
    {
        using var f = new FlowFixture(
            record: r => (r.levelNum, r.nextLvl) = (20, true),
            items: i =>
            {
                i.ChangeItemCount(HookItems.Progress, 99);
                // A count of 2 tells a test for "at least one" from a test for "exactly one"; the
                // latter would unlock hook 1 again.
                i.ChangeItemCount(HookItems.Name(1), 2);
            });

        f.PlayAndWin();

        Assert.Equal(2, f.Items.GetItem(HookItems.Name(1))!.Count);
        Assert.True(HookItems.IsOwned(f.Items, 2));
        Assert.False(HookItems.IsOwned(f.Items, 3));
    }

    [Fact]
    public void Winning_level_21_at_99_unlocks_hook_1_and_opens_the_hook_progress_window_after_the_victory()
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (20, true), items: i => i.ChangeItemCount(HookItems.Progress, 99));

        f.PlayAndWin();
        f.RunUntilShowing(VictoryWindow.WindowName);
        f.RunUntilShowing(WinWindow.WindowName, 10f);

        Assert.False(f.IsShowing(VictoryWindow.WindowName));
        Assert.True(HookItems.IsOwned(f.Items, 1));
        Assert.Equal(0, f.Progress);
        // The flag is still true, so no rebuild has been requested while the hook window is open.
        Assert.True(f.Controller._generatingEnd, "no rebuild before the hook window is left");
    }

    [Fact]
    public void With_every_hook_owned_progress_still_wraps_and_no_hook_window_opens()
    {
        using var f = new FlowFixture(
            record: r => (r.levelNum, r.nextLvl) = (20, true),
            items: i =>
            {
                i.ChangeItemCount(HookItems.Progress, 99);
                for (var h = 1; h < HookItems.Count; h++)
                {
                    i.ChangeItemCount(HookItems.Name(h), 1);
                }
            });

        f.PlayAndWin();
        f.RunUntilShowing(VictoryWindow.WindowName);
        // Nothing is tapped: with no hook left to win, closing the victory leads straight to the
        // next level.
        f.RunUntilRebuilt(10f);

        Assert.False(f.Controller.thisLevelHookTaking);
        // Level 21 pays 1, so 99 reaches 100 and wraps to 0 even though there is nothing to
        // unlock.
        Assert.Equal(0, f.Progress);
        Assert.Null(f.Windows.Record(WinWindow.WindowName));
        Assert.Equal(22, f.Record.levelNum);
    }

    [Fact]
    public void Levels_1_to_21_pay_exactly_one_hook_and_each_later_block_of_21_half_of_one()
    {
        // A hook costs 100, so the sums stand for one whole hook and then two halves. Changing one
        // level's payment means balancing it within its block of 21.
        Assert.Equal(100, Enumerable.Range(1, 21).Sum(LevelRewards.ProgressOfLevel));
        Assert.Equal(50, Enumerable.Range(22, 21).Sum(LevelRewards.ProgressOfLevel));
        Assert.Equal(50, Enumerable.Range(43, 21).Sum(LevelRewards.ProgressOfLevel));
        Assert.Equal([5, 4, 1, 2, 3, 8], new[] { 19, 20, 21, 22, 28, 42 }.Select(LevelRewards.ProgressOfLevel));
    }
}
