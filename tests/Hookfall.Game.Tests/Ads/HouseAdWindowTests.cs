/*
 * Plays the simulated network's ads through the real HouseAdWindow after a full start-up, using
 * its close button as a player would. The constructor waits until both kinds of ad are loaded, so
 * each test can show one straight away. OnScreen then waits for the window to settle, and the
 * completion is awaited after the click rather than expected at once.
 */
using Hookfall.Game.Ads;
using Hookfall.Game.Core;
using Hookfall.Game.Tests.Startup;

namespace Hookfall.Game.Tests.Ads;

/// <summary>The simulated network's ads as the player sees them: the house-ad window in the play scene.</summary>
public sealed class HouseAdWindowTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly List<bool> _completions = new();

    public HouseAdWindowTests()
    {
        LoaderTests.RunStartUp(_game);
        // Without this wait a show request could find nothing loaded and complete false at once.
        _game.Host.RunUntil(() => GameCore.ADS.IsInterstitialVideoAvailable() && GameCore.ADS.IsRewardedVideoAvailable(), 5f, "the ads to load");
    }

    [Fact]
    public void A_rewarded_ad_counts_down_only_once_on_screen_and_pays_when_closed_after_its_end()
    {
        GameCore.ADS.ShowRewardedVideo(AdsPlacement.Double_Reward, _completions.Add);
        var window = OnScreen();
        var ad = window.Ad!;
        Assert.True(ad.IsOpen);
        // A rewarded ad can be closed from the start, at the cost of the reward; an interstitial
        // holds its button back until the countdown ends.
        Assert.True(window.closeButton!.SceneObject.ActiveInHierarchy);

        // The extra 0.1 s carries the countdown safely past its end, whatever length the ad has.
        _game.Host.RunFor(ad.Seconds + 0.1f);
        Assert.True(ad.IsFinished);
        // The end of the countdown alone does not pay; the window has to be closed as well.
        Assert.Empty(_completions);
        window.closeButton.Click();
        _game.Host.RunUntil(() => _completions.Count > 0, 3f, "the completion");

        Assert.Equal([true], _completions);
        Assert.False(window.IsActive);
    }

    [Fact]
    public void An_interstitial_offers_its_close_button_only_when_its_countdown_has_run_down()
    {
        GameCore.ADS.ShowInterstitialVideo(AdsPlacement.Level_Lose, _completions.Add);
        var window = OnScreen();
        Assert.False(window.closeButton!.SceneObject.ActiveInHierarchy);

        _game.Host.RunFor(window.Ad!.Seconds + 0.1f);
        Assert.True(window.closeButton.SceneObject.ActiveInHierarchy);
        window.closeButton.Click();
        _game.Host.RunUntil(() => _completions.Count > 0, 3f, "the completion");

        Assert.Equal([true], _completions);
        Assert.Empty(_game.Errors());
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Returns the window once it is active, no longer busy and its ad is open, so that the
    /// countdown has begun and the close button can be judged.
    /// </summary>
    private HouseAdWindow OnScreen()
    {
        _game.Host.RunUntil(() => _game.World.FindObjectOfType<HouseAdWindow>() is { IsActive: true, IsBusy: false, Ad.IsOpen: true }, 3f, "the house ad");
        return _game.World.FindObjectOfType<HouseAdWindow>()!;
    }
}
