/*
 * Drives the shop as a player would and checks what is owned, worn, shown and saved. Most tests
 * use ShopFixture, which seeds items and the level record before it loads the shop scene, then tap
 * controls by object name and read the item counts and visible parts. Some call BuyThisSkin
 * directly, to reach a purchase that the buttons do not offer at that moment. The last test starts
 * from a FlowFixture because it goes on from the shop into a level.
 */
using Hookfall.Engine.UI;
using Hookfall.Game.Level;
using Hookfall.Game.Shop;
using Hookfall.Game.Startup;
using Hookfall.Game.Tests.Flow;

namespace Hookfall.Game.Tests.Shop;

public sealed class ShopSceneTests
{
    /// <summary>
    /// Progress of 250 is above the full bar, so both the bar and its label must stop at 100.
    /// </summary>
    [Theory]
    [InlineData(40, 40f, "40%")]
    [InlineData(250, 100f, "100%")]
    public void A_fresh_player_owns_and_wears_the_pirate_and_the_sucker_and_sees_the_progress_toward_the_next_hook(int progress, float bar, string label)
    {
        using var f = new ShopFixture(items: i => i.ChangeItemCount("progress", progress));

        Assert.Equal("0", f.Text("Coins"));
        Assert.Equal("Pirate", f.ShownModel());
        Assert.True(f.Part("Skin0", "Chosen").ActiveSelf);
        Assert.False(f.Part("Skin0", "Price").ActiveSelf);
        for (var i = 1; i < 4; i++)
        {
            Assert.False(f.Part("Skin" + i, "Chosen").ActiveSelf);
            Assert.True(f.Part("Skin" + i, "Price").ActiveSelf);
        }

        Assert.Equal("300", f.Part("Skin1", "Price/Amount").GetComponent<Text>()!.Value);
        Assert.True(f.Shows("ChooseButton"));
        Assert.False(f.Shows("BuyButton"));

        // Hooks: the sucker is chosen and never locked; the chameleon's bar shows the progress, clamped, with no
        // lock; the two after it are locked with no bar.
        Assert.True(f.Part("HookSlot0", "Chosen").ActiveSelf);
        Assert.Equal(0, f.Preview.ShownSlot);
        (bool Lock, bool Bar, bool Picture)[] expected = [(false, false, true), (false, true, false), (true, false, false), (true, false, false)];
        // Each slot shows just one of the lock, the bar and the picture; the tuples give them in
        // that order for slots 0 to 3.
        for (var i = 0; i < 4; i++)
        {
            var slot = "HookSlot" + i;
            Assert.Equal(expected[i], (f.Part(slot, "Lock").ActiveSelf, f.Part(slot, "Progress").ActiveSelf, f.Part(slot, "Picture/Hook" + i).ActiveSelf));
        }

        Assert.Equal(bar, f.Part("HookSlot1", "Progress").GetComponent<Slider>()!.Value);
        Assert.Equal(label, f.Part("HookSlot1", "Progress/Percent").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Buying_at_exactly_the_price_leaves_no_coins_owns_the_skin_once_and_does_not_choose_it()
    {
        // The price of Skin1 is 300, so this is the lowest number of coins that can buy it.
        using var f = new ShopFixture(items: i => i.ChangeItemCount("coin", 300));

        f.Tap("Skin1");
        // A tap on a card only previews the skin; the suffix marks the model used while it is not
        // bought.
        Assert.Equal("SherifNotBought", f.ShownModel());
        Assert.True(f.Shows("BuyButton"));
        Assert.False(f.Shows("ChooseButton"));

        f.Tap("BuyButton");
        Assert.Equal(0, f.Count("coin"));
        Assert.Equal(1, f.Count("skin1"));
        // Buying leaves thisSkin at 0, the pirate; only the choose button further down changes
        // what is worn.
        Assert.Equal(0, f.Count("thisSkin"));
        Assert.Equal("0", f.Text("Coins"));
        Assert.Equal("Sherif", f.ShownModel());
        Assert.False(f.Part("Skin1", "Price").ActiveSelf);
        Assert.True(f.Shows("ChooseButton"));
        Assert.False(f.Shows("BuyButton"));
        Assert.True(f.Part("Skin0", "Chosen").ActiveSelf);

        f.Tap("ChooseButton");
        Assert.Equal(1, f.Count("thisSkin"));
        Assert.True(f.Part("Skin1", "Chosen").ActiveSelf);
        Assert.False(f.Part("Skin0", "Chosen").ActiveSelf);
    }

    [Fact]
    public void A_second_purchase_of_the_same_skin_costs_nothing_and_keeps_it_owned_once()
    {
        using var f = new ShopFixture(items: i => i.ChangeItemCount("coin", 1000));

        f.Tap("Skin1");
        f.Shop.BuyThisSkin();
        // The buy button disappears after the first purchase, so the second goes through the
        // method. Only 300 of the 1000 coins may be gone, which leaves 700.
        f.Shop.BuyThisSkin();

        Assert.Equal(700, f.Count("coin"));
        Assert.Equal(1, f.Count("skin1"));
    }

    [Fact]
    public void With_too_few_coins_the_marker_replaces_the_buy_button_and_buying_changes_nothing()
    {
        using var f = new ShopFixture(items: i => i.ChangeItemCount("coin", 299));

        f.Tap("Skin1");
        Assert.False(f.Shows("BuyButton"));
        Assert.True(f.Shows("NotEnoughCoins"));

        // The button is hidden at 299 coins, one short of the price, so the direct call shows that
        // the method checks the coins itself.
        f.Shop.BuyThisSkin();
        Assert.Equal(299, f.Count("coin"));
        Assert.Equal(0, f.Count("skin1"));
        Assert.Equal("SherifNotBought", f.ShownModel());
    }

    [Fact]
    public void A_new_hook_opens_the_hooks_panel_once_and_the_cleared_flag_survives_a_restart()
    {
        using var folder = new TempFolder();
        // The first game has to be disposed before the second opens the same folder, hence the
        // inner using block.
        using (var f = new ShopFixture(
            items: i => i.ChangeItemCount("hook1", 1),
            record: r => r.activeHookFirst = true,
            dataDirectory: folder.Path))
        {
            Assert.True(f.Shop.ThisIsHook);
            Assert.True(f.Shows("HooksContent"));
            Assert.False(f.Shows("SkinsContent"));
            Assert.False(Game.Level!.GetLevelData().activeHookFirst);
            // The flag is checked on disk as well as in memory, because the restart below can read
            // only the disk.
            Assert.Contains("\"activeHookFirst\":false", f.Windows.Game.Disk().GetString("level"));
        }

        // No items or record are seeded this time, so the panel shown comes from the saved state
        // alone.
        using var again = new ShopFixture(dataDirectory: folder.Path);
        Assert.False(again.Shop.ThisIsHook);
        Assert.True(again.Shows("SkinsContent"));
    }

    /// <summary>
    /// Skin 7 has no slot and skin 2 is at first not owned; the last row owns skin 2 and shows that
    /// a valid choice is kept without a warning.
    /// </summary>
    public static TheoryData<int, bool> StrayChoices => new()
    {
        { 7, false },
        { 2, false },
        { 2, true },
    };

    [Theory]
    [MemberData(nameof(StrayChoices))]
    public void A_stored_skin_that_is_no_slot_or_not_owned_shows_the_pirate_with_a_warning(int stored, bool owned)
    {
        using var f = new ShopFixture(items: i =>
        {
            i.ChangeItemCount("thisSkin", stored);
            i.ChangeItemCount("skin2", owned ? 1 : 0);
        });

        var shown = owned ? "Santa" : "Pirate";
        Assert.Equal(shown, f.ShownModel());
        Assert.True(f.Part(owned ? "Skin2" : "Skin0", "Chosen").ActiveSelf);
        Assert.Equal(!owned, f.Windows.Game.Warnings().Any(w => w.Contains("is not an owned slot", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_hook_chosen_in_the_shop_is_the_one_the_next_level_throws_from_its_own_rod()
    {
        // Hook 1 is owned from the start, while hook 2 stays locked for the taps below.
        using var f = new FlowFixture(items: i => i.ChangeItemCount("hook1", 1));
        f.Windows.Load(SceneLoader.ShopSceneName);
        f.Host.RunFrames(2);
        var shop = new ShopTaps(f);

        shop.Tap("HooksTab");
        shop.Tap("HookSlot2");
        // A locked hook can be looked at but not chosen: the hint takes the place of the button.
        Assert.False(shop.Shows("ChooseButton"));
        Assert.True(shop.Shows("LockedHookHint"));

        shop.Tap("HookSlot1");
        Assert.Equal(1, f.World.FindObjectOfType<HideHooks>()!.ShownSlot);
        shop.Tap("ChooseButton");
        Assert.Equal(1, f.Items.GetItem("thisHook")!.Count);

        shop.Tap("HomeButton");
        // The level becomes the active scene before its load has ended, so the wait needs both
        // conditions.
        f.Host.RunUntil(() => f.World.Scenes.ActiveSceneName == FlowFixture.LevelScene && !f.Windows.Loader.IsAnySceneLoading, 5f, "the level");
        f.Host.RunFrames(3);
        f.Play();

        var cone = f.World.Find("PlayersCone")!;
        // The stored choice must reach the shooting component and the rod model alike, so both are
        // checked.
        Assert.Equal(HookName.Hameleon, cone.GetComponent<Hookfall.Game.Player.Shooting>()!.thisHookName);
        Assert.True(f.World.Find("HookHub")!.Transform.Find("HameleonPen")!.SceneObject.ActiveSelf);
    }

    /// <summary>Taps on the shop's controls from a level fixture that went to the shop.</summary>
    private sealed class ShopTaps(FlowFixture f)
    {
        /// <summary>
        /// Single throws unless exactly one live object has the name, so a missing or doubled
        /// control fails the test right here.
        /// </summary>
        private Engine.Core.SceneObject Find(string name) => f.World.Objects.Single(o => o.Name == name && o.IsAlive());

        public bool Shows(string name) => Find(name).ActiveInHierarchy;

        public void Tap(string name) => f.Windows.Tap(Find(name).GetComponent<RectTransform>()!);
    }
}
