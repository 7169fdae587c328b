/*
 * Follows ads through the level flow: interstitials after a third straight win or a loss, and the
 * rewarded ad in the hook progress window. Each test waits for both ad kinds to load, brings a
 * level to its end through the controller, then finds the house ad with OnScreen and leaves it
 * with CloseAd. The win streak lives in the game's static level service, and Streak reads and sets
 * it so that a test can start close to the threshold. While an interstitial is up, the rebuild
 * waits, so CloseAd must come before RunUntilRebuilt.
 */
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Platform;
using Hookfall.Game.Ads;
using Hookfall.Game.Core;
using Hookfall.Game.Data;
using Hookfall.Game.Level;
using Hookfall.Game.Rewards;

namespace Hookfall.Game.Tests.Flow;

public sealed class AdvertisingFlowTests
{
    [Fact]
    public void With_every_hook_owned_the_third_win_in_a_row_from_level_4_goes_on_through_an_interstitial()
    {
        // A record of 3 with nextLvl set is built as level 4. Owning the hooks keeps the hook
        // progress window from opening between the victory and the next level.
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (3, true), items: OwnEveryHook);
        WaitForAds(f);
        WinAndGoOn(f);
        WinAndGoOn(f);
        Assert.Equal(2, Streak);
        Assert.Null(f.World.FindObjectOfType<HouseAdWindow>());

        // WinAndGoOn would not do here, since it waits for a rebuild that the ad is holding back.
        WinAndCloseVictory(f);
        var ad = OnScreen(f);
        Assert.Equal(0, Streak);
        Assert.True(f.Controller._generatingEnd, "the next level waits for the ad");
        CloseAd(f, ad);
        f.RunUntilRebuilt();
        // Levels 4, 5 and 6 were won, so the rebuild lands on 7.
        Assert.Equal(7, f.Record.levelNum);
    }

    [Fact]
    public void Without_an_interstitial_the_streak_keeps_rising_and_the_next_win_with_one_shows_it()
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (3, true), items: OwnEveryHook);
        var network = (HeadlessApplicationServices)f.World.Services.Get<IApplicationServices>()!;
        WaitForAds(f);

        // Spend the loaded interstitial and go offline before the next one has loaded.
        GameCore.ADS.ShowInterstitialVideo(AdsPlacement.Level_Win, null);
        CloseAd(f, OnScreen(f));
        network.IsInternetReachable = false;
        f.Host.RunFor(5f);
        Assert.False(GameCore.ADS.IsInterstitialVideoAvailable());
        // Set by hand so that the next win is the third, the one that would show an ad if one were
        // loaded.
        Streak = 2;

        WinAndGoOn(f);
        // With no ad to show, the streak goes to 3 instead of back to 0, so the following win is
        // still due one.
        Assert.Equal(3, Streak);

        network.IsInternetReachable = true;
        WaitForAds(f);
        WinAndCloseVictory(f);
        CloseAd(f, OnScreen(f));
        f.RunUntilRebuilt();
        Assert.Equal(0, Streak);
    }

    [Fact]
    public void Losing_level_4_shows_an_interstitial_before_the_replay()
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (3, true));
        WaitForAds(f);
        f.Play();

        f.Controller.LoseLevel();
        f.RunUntilShown(LevelController.LoseWindowName);
        f.Windows.Tap(FlowFixture.RectOf(f.Windows.WindowObject(LevelController.LoseWindowName).Transform.Find("Panel/RetryButton")!.SceneObject));
        var ad = OnScreen(f);
        Assert.True(f.Controller._generatingEnd, "the replay waits for the ad");
        CloseAd(f, ad);
        f.RunUntilRebuilt();

        Assert.Equal(4, f.Record.levelNum);
    }

    [Fact]
    public void A_rewarded_ad_watched_at_97_pays_the_win_again_unlocks_the_next_hook_and_fills_the_bar()
    {
        // Level 5 pays 5 progress, so 92 becomes 97 after the win, still short of a hook.
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (4, true), items: i => i.ChangeItemCount(HookItems.Progress, 92));
        WaitForAds(f);
        WinAndCloseVictory(f);
        f.RunUntilShowing(WinWindow.WindowName);
        var window = f.Window<WinWindow>(WinWindow.WindowName);
        Assert.True(window._adButtonHub!.ActiveSelf);
        f.Host.RunUntil(() => window.IsCounterEnd, 3f, "the bar");
        Assert.Equal(97f, window._sliderProgress!.Value);
        // A non-zero streak makes the reset by the rewarded ad visible.
        Streak = 2;

        f.Windows.Tap(FlowFixture.RectOf(window.adButton!.SceneObject));
        var ad = OnScreen(f);
        // Lets the ad play its full length before closing, so that it counts as watched.
        f.Host.RunFor(ad.Ad!.Seconds + 0.1f);
        CloseAd(f, ad);
        // The counter had already ended once, so the slider value is what keeps this wait from
        // finishing too early.
        f.Host.RunUntil(() => window.IsCounterEnd && window._sliderProgress.Value == 100f, 4f, "the second payment");

        Assert.True(HookItems.IsOwned(f.Items, 1));
        // The second payment makes 97 + 5 = 102: hook 1 is unlocked and 2 is carried over, though
        // the bar is shown full at 100.
        Assert.Equal(2, f.Progress);
        Assert.Equal(0, Streak);
        Assert.True(window._slotAnimator!.CurrentState.IsName(WinWindow.HooksWinState));
        Assert.Equal((true, true, false), (window._shopButtonHub!.ActiveSelf, window._continueButton!.ActiveSelf, window._adButtonHub.ActiveSelf));
    }

    private static int Streak
    {
        get => Hookfall.Game.Game.Level!.SuccessionCountWinLevel;
        set => Hookfall.Game.Game.Level!.SuccessionCountWinLevel = value;
    }

    private static void OwnEveryHook(IItems items)
    {
        // Starts at 1, leaving the hook at index 0 untouched.
        for (var h = 1; h < HookItems.Count; h++)
        {
            items.ChangeItemCount(HookItems.Name(h), 1);
        }
    }

    private static void WaitForAds(FlowFixture f) =>
        f.Host.RunUntil(() => GameCore.ADS.IsInterstitialVideoAvailable() && GameCore.ADS.IsRewardedVideoAvailable(), 8f, "the ads to load");

    /// <summary>
    /// Stops once the victory window is told to close, leaving the caller to handle what follows:
    /// an ad, the hook window or a rebuild.
    /// </summary>
    private static void WinAndCloseVictory(FlowFixture f)
    {
        f.PlayAndWin();
        f.RunUntilShowing(VictoryWindow.WindowName);
        f.Window<VictoryWindow>(VictoryWindow.WindowName).TryCloseWindow();
    }

    private static void WinAndGoOn(FlowFixture f)
    {
        WinAndCloseVictory(f);
        f.RunUntilRebuilt();
    }

    private static HouseAdWindow OnScreen(FlowFixture f)
    {
        // The pattern is false for a missing window too, so this covers waiting for the window to
        // exist, finish its transition and have its ad open.
        f.Host.RunUntil(() => f.World.FindObjectOfType<HouseAdWindow>() is { IsActive: true, IsBusy: false, Ad.IsOpen: true }, 3f, "the house ad");
        return f.World.FindObjectOfType<HouseAdWindow>()!;
    }

    private static void CloseAd(FlowFixture f, HouseAdWindow ad)
    {
        // The timeout follows the ad's own length, as the button may appear only near its end.
        f.Host.RunUntil(() => ad.closeButton!.SceneObject.ActiveInHierarchy, ad.Ad!.Seconds + 1f, "the ad's close button");
        ad.closeButton!.Click();
    }
}
