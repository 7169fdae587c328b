/*
 * Plays levels to a win and follows the windows to the next lobby, checking that an ad or an
 * overlay never leaves the player stuck. WinAndShowHookWindow brings each test to the
 * hook-progress window; the test then taps a way on, closes the house ad if one is due, and waits
 * for the level to be rebuilt. The record's levelNum, one higher after each win, proves that the
 * road was completed. Waits are bounded, so a stalled step fails with the name of what was
 * awaited.
 */
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Ads;
using Hookfall.Game.Core;
using Hookfall.Game.Rewards;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Tests.Flow;

/// <summary>Wins from a fresh record left through the hook-progress window by taps, as a player leaves them.</summary>
public sealed class WinWindowRoadTests
{
    [Fact]
    public void Wins_of_levels_3_to_6_lead_through_the_hook_window_and_the_third_streak_interstitial_to_the_next_lobby()
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (2, true));
        // Both kinds of ad must be loaded before the first win, or the reward offer and the streak
        // interstitial could be missing just because loading was slow.
        f.Host.RunUntil(() => GameCore.ADS.IsInterstitialVideoAvailable() && GameCore.ADS.IsRewardedVideoAvailable(), 8f, "the ads to load");
        for (var level = 3; level <= 6; level++)
        {
            var window = WinAndShowHookWindow(f);

            // Level 3 offers continue; from level 4 the double-reward offer takes its place with "No, thanks" under it.
            var onward = level < WinWindow.FirstRewardedLevel ? window.continueButton! : window.continueTextButton!;
            Assert.True(onward.SceneObject.ActiveInHierarchy && onward.IsInteractable(), $"level {level}: the way on is offered");
            // Being active and interactable is not enough: something drawn over the button would
            // take the tap. The raycast at its centre must reach this same button.
            Assert.Same(onward.SceneObject, TopAt(f, onward));
            f.Windows.Tap(FlowFixture.RectOf(onward.SceneObject));

            if (level == 6)
            {
                // Wins 4, 5 and 6 make the streak: the interstitial shows over the window, which closes after it.
                f.Host.RunUntil(() => f.World.FindObjectOfType<HouseAdWindow>() is { IsActive: true, IsBusy: false, Ad.IsOpen: true }, 3f, "the house ad");
                var house = f.World.FindObjectOfType<HouseAdWindow>()!;
                // The wait is bounded by the ad's own length plus one second, as the close button
                // may stay hidden until the ad has run.
                f.Host.RunUntil(() => house.closeButton!.SceneObject.ActiveInHierarchy, house.Ad!.Seconds + 1f, "the ad's close button");
                f.Windows.Tap(FlowFixture.RectOf(house.closeButton!.SceneObject));
            }

            f.RunUntilRebuilt(10f);
            // The rebuild moves the record on, so winning level 3 leaves levelNum at 4.
            Assert.Equal(level + 1, f.Record.levelNum);
            // The rate-us window would cover the lobby and block the next round's play, so it is
            // cleared before the loop goes on.
            DismissRateUs(f);
        }
    }

    [Fact]
    public void Leaving_the_double_reward_ad_early_and_then_pressing_on_with_the_streak_due_still_reaches_the_next_lobby()
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (5, true));
        f.Host.RunUntil(() => GameCore.ADS.IsInterstitialVideoAvailable() && GameCore.ADS.IsRewardedVideoAvailable(), 8f, "the ads to load");
        // Two earlier wins are set by hand, so the coming win of level 6 is the third and makes
        // the interstitial due.
        Hookfall.Game.Game.Level!.SuccessionCountWinLevel = 2;
        var window = WinAndShowHookWindow(f);

        f.Windows.Tap(FlowFixture.RectOf(window.adButton!.SceneObject));
        f.Host.RunUntil(() => f.World.FindObjectOfType<HouseAdWindow>() is { IsActive: true, IsBusy: false, Ad.IsOpen: true }, 3f, "the rewarded ad");
        var house = f.World.FindObjectOfType<HouseAdWindow>()!;
        // Here the wait is for the button to become interactable, within three seconds, rather
        // than for the length of the ad, because this test leaves before the reward is earned.
        f.Host.RunUntil(() => house.closeButton!.IsInteractable(), 3f, "the rewarded ad's close button");
        f.Windows.Tap(FlowFixture.RectOf(house.closeButton!.SceneObject));
        // Once the ad is given up, the plain continue button appears, although level 6 first
        // offers the text button. That is why the next tap uses continueButton.
        f.Host.RunUntil(() => !house.IsActive && window._continueButton!.ActiveSelf, 3f, "the window back without the reward");
        f.Host.RunFor(0.5f);

        var onward = window.continueButton!;
        Assert.Same(onward.SceneObject, TopAt(f, onward));
        f.Windows.Tap(FlowFixture.RectOf(onward.SceneObject));
        // The streak is due: the interstitial shows over the window, or, should it be refused, the flow goes on without it.
        CloseAdIfShown(f);
        f.RunUntilRebuilt(10f);
        // Record 5 was played as level 6, and its win leads to 7.
        Assert.Equal(7, f.Record.levelNum);
    }

    /// <summary>
    /// Returns null when no ad is open. A window that is busy or whose ad has not opened does not
    /// count, as it can't yet be closed by a tap.
    /// </summary>
    private static HouseAdWindow? OpenAd(FlowFixture f) =>
        f.World.FindObjectsOfType<HouseAdWindow>().FirstOrDefault(h => h is { IsActive: true, IsBusy: false, Ad.IsOpen: true });

    private static void CloseAdIfShown(FlowFixture f)
    {
        // Half a second gives an interstitial time to open. If none does, the method returns
        // without failing, since both outcomes are allowed here.
        f.Host.RunFor(0.5f);
        if (OpenAd(f) is { } ad)
        {
            f.Host.RunUntil(() => ad.closeButton!.SceneObject.ActiveInHierarchy, ad.Ad!.Seconds + 1f, "the ad's close button");
            f.Windows.Tap(FlowFixture.RectOf(ad.closeButton!.SceneObject));
        }
    }

    /// <summary>
    /// Plays and wins the current level, closes the victory window by a direct call, and waits for
    /// the hook window. The window is returned only when its counter has ended, so callers can
    /// judge the buttons in their final state.
    /// </summary>
    private static WinWindow WinAndShowHookWindow(FlowFixture f)
    {
        f.PlayAndWin();
        f.RunUntilShowing(VictoryWindow.WindowName);
        f.Window<VictoryWindow>(VictoryWindow.WindowName).TryCloseWindow();
        f.RunUntilShown(WinWindow.WindowName, 10f);
        var window = f.Window<WinWindow>(WinWindow.WindowName);
        f.Host.RunUntil(() => window.IsCounterEnd, 5f, "the bar");
        return window;
    }

    /// <summary>The object whose handlers a tap at the centre of <paramref name="button"/> reaches.</summary>
    private static SceneObject? TopAt(FlowFixture f, Button button) =>
        UiRaycaster.Raycast(f.World, FlowFixture.RectOf(button.SceneObject).ScreenRect.Center)?.SceneObject.GetComponentInParent<Button>()?.SceneObject;

    /// <summary>The rate-us offer opens over the lobby of level 4 and every fifth level after it.</summary>
    private static void DismissRateUs(FlowFixture f)
    {
        // One second gives the offer time to open; without it the method does nothing more. Of the
        // records 4 to 7 reached in the loop, just 4 brings the offer.
        f.Host.RunFor(1f);
        if (f.World.FindObjectsOfType<WindowBehaviour>().FirstOrDefault(w => w.IsActive && w.SceneObject.Name == "RateUsWindow") is { } rate)
        {
            f.Windows.Tap(FlowFixture.RectOf(rate.SceneObject.GetComponentsInChildren<Button>().First(b => b.SceneObject.Name == "LaterButton").SceneObject));
            f.Host.RunUntil(() => !rate.IsActive, 3f, "the rate-us window to close");
            f.Host.RunFor(0.5f);
        }
    }
}
