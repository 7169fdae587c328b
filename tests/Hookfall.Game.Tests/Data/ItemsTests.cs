/*
 * Checks the item counts of a booted game, both through ChangeItemCount and by editing an entry
 * directly.
 */
using Hookfall.Game.Tests.Core;

namespace Hookfall.Game.Tests.Data;

public sealed class ItemsTests
{
    [Theory]
    [InlineData(3, "coin", -5, false, "coin 3, skin0 1, hook0 1")]
    [InlineData(3, "coin", -3, true, "coin 0, skin0 1, hook0 1")]
    [InlineData(3, "coin", 4, true, "coin 7, skin0 1, hook0 1")]
    [InlineData(0, "hook2", 0, true, "coin 0, skin0 1, hook0 1, hook2 0")]
    [InlineData(0, "x", -1, false, "coin 0, skin0 1, hook0 1, x 0")]
    [InlineData(0, "progress", 40, true, "coin 0, skin0 1, hook0 1, progress 40")]
    public void ChangeItemCount_refuses_negative_results_and_creates_missing_names(int coins, string name, int delta, bool accepted, string after)
    {
        using var game = new GameFixture().Boot();
        var items = Game.Items!;
        items.ChangeItemCount("coin", coins);

        // A change that would go below zero is refused whole: 3 - 5 leaves 3. A missing name is
        // added at the end with 0 before the test, so "x" with -1 is refused yet stays listed at
        // 0.
        Assert.Equal(accepted, items.ChangeItemCount(name, delta));

        Assert.Equal(after, string.Join(", ", items.GetAllItems().Select(i => $"{i.Name} {i.Count}")));
    }

    [Fact]
    public void GetItem_hands_out_the_live_entry_which_the_next_save_writes()
    {
        using var game = new GameFixture().Boot();

        Game.Items!.GetItem("skin0")!.Count = 0;
        // Names are matched by case, so this finds nothing.
        Assert.Null(Game.Items.GetItem("Skin0"));
        game.Core.Save(false);

        Assert.Equal(RecordDefaults.ItemsText.Replace("\"skin0\",\"Count\":1", "\"skin0\",\"Count\":0", StringComparison.Ordinal), game.Store.GetString("items"));
    }
}
