/*
 * Drives the game's ad controller through GameCore.ADS while a simulated AdNetwork loads the ads
 * and the Present callback plays the screen. Most tests first run the host for 3.5 s so both kinds
 * of ad can load, then ask for an ad and open and close the AdNetworkShow that Present recorded.
 * The controller's answer lands in _completions and its muting in the sound probe. What follows an
 * open, a close or a refusal is checked after at least one more frame.
 */
using Hookfall.Engine.Platform;
using Hookfall.Game.Ads;
using Hookfall.Game.Core;
using Hookfall.Game.Data;

namespace Hookfall.Game.Tests.Ads;

/// <summary>The controller over the real ad client and the simulated network, with the screen played by the test.</summary>
public sealed class AdNetworkClientTests : IDisposable
{
    /// <summary>
    /// Shows that Present accepted, in order; an empty list means that nothing reached the screen.
    /// </summary>
    private readonly List<AdNetworkShow> _shown = new();
    private readonly List<bool> _completions = new();
    private readonly SoundSwitchProbe _sound = new(enabled: true);
    private readonly GameFixture _game;
    /// <summary>
    /// Assigned by the configure callback in the constructor, so it is null until that callback has
    /// run.
    /// </summary>
    private AdNetwork _network = null!;
    private bool _refuse;

    public AdNetworkClientTests()
    {
        _game = new GameFixture(configure: w =>
        {
            // Reachability is passed as a function that looks the service up on each call, which
            // lets a test go offline and back online after the network has been built.
            _network = new AdNetwork(AdsSettings.Instance!.NetworkOptions(), Present, () => w.Services.Get<IApplicationServices>()!.IsInternetReachable, w.Log);
            w.Services.Set(_network);
            w.AddSystem(_network);
        }).Boot();
        _game.World.Services.Set<ISoundSwitch>(_sound);
    }

    private static IAdvertise Ads => GameCore.ADS;

    [Fact]
    public void The_client_initialises_the_network_with_the_authored_key_and_asks_for_an_interstitial()
    {
        _game.Host.RunFrames(2);

        Assert.Equal(AdsSettings.Instance!.AndroidKey, _network.AppKey);
        Assert.True(_network.IsInterstitialLoading);
        Assert.False(Ads.IsInterstitialVideoAvailable());
        // Two frames in, the interstitial was still loading; 3.1 s later both kinds must be ready.
        _game.Host.RunFor(3.1f);
        Assert.True(Ads.IsInterstitialVideoAvailable());
        Assert.True(Ads.IsRewardedVideoAvailable());
    }

    [Fact]
    public void A_watched_rewarded_video_mutes_from_its_start_and_completes_true_after_its_close()
    {
        _game.Host.RunFor(3.5f);

        Ads.ShowRewardedVideo(AdsPlacement.Double_Reward, _completions.Add);
        var show = Assert.Single(_shown);
        Assert.Equal("Double_Reward", show.Placement.PlacementName);
        show.Open();
        _game.Host.RunFrames(1);
        Assert.False(_sound.SoundsEnabled);
        _game.Host.RunFor(show.Seconds);
        // Playing to the end is not enough: the caller hears nothing until the ad is closed.
        Assert.Empty(_completions);
        show.Close();
        _game.Host.RunFrames(1);

        Assert.Equal([true], _completions);
        // Muted once and restored once, with no repeated switching in between.
        Assert.Equal([false, true], _sound.Changes);
    }

    [Fact]
    public void A_rewarded_video_skipped_before_its_end_completes_false()
    {
        _game.Host.RunFor(3.5f);

        Ads.ShowRewardedVideo(AdsPlacement.Double_Reward, _completions.Add);
        _shown[0].Open();
        // One second is short of the ad's full length, so the close below counts as a skip.
        _game.Host.RunFor(1f);
        _shown[0].Close();
        _game.Host.RunFrames(1);

        Assert.Equal([false], _completions);
        Assert.True(_sound.SoundsEnabled);
    }

    [Fact]
    public void An_interstitial_that_fails_to_show_asks_for_a_new_one_before_completing_false()
    {
        _game.Host.RunFor(3.5f);
        _refuse = true;
        // Read inside the callback, because only there does it prove the order: the new request is
        // already under way when the caller learns of the failure.
        var loadingWhenCompleted = false;

        Ads.ShowInterstitialVideo(AdsPlacement.Level_Win, ok =>
        {
            _completions.Add(ok);
            loadingWhenCompleted = _network.IsInterstitialLoading;
        });
        _game.Host.RunFrames(1);

        Assert.Equal([false], _completions);
        Assert.True(loadingWhenCompleted);
        // A refused show never opened, so the sound must not have been touched.
        Assert.Empty(_sound.Changes);
        Assert.Contains(_game.Errors(), e => e == "Failed To Display Interstitial Ad :: Error = 510 :: Ad Unit ID = Level_Win");
    }

    [Fact]
    public void Nothing_to_show_completes_false_at_once()
    {
        // The test gives the ads no time to load, and both calls must answer before they return,
        // without a frame being run.
        Ads.ShowInterstitialVideo(AdsPlacement.Level_Lose, _completions.Add);
        Ads.ShowRewardedVideo(AdsPlacement.Double_Reward, _completions.Add);

        Assert.Equal([false, false], _completions);
        Assert.Empty(_shown);
    }

    [Fact]
    public void Coming_back_online_asks_for_the_ads_that_failed_to_load_offline()
    {
        _game.Host.Application.IsInternetReachable = false;
        _game.Host.RunFor(3.5f);
        Assert.False(Ads.IsInterstitialVideoAvailable());
        Assert.False(_network.IsInterstitialLoading);

        _game.Host.Application.IsInternetReachable = true;
        // Half a second is enough for a new request to start but not to finish; the 3.5 s after it
        // cover the loading itself.
        _game.Host.RunFor(0.5f);
        Assert.True(_network.IsInterstitialLoading);
        _game.Host.RunFor(3.5f);

        Assert.True(Ads.IsInterstitialVideoAvailable());
        Assert.True(Ads.IsRewardedVideoAvailable());
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The network's screen: true accepts the show and keeps it for the test to open and close,
    /// false makes the network report a display failure.
    /// </summary>
    private bool Present(AdNetworkShow show)
    {
        if (_refuse)
        {
            return false;
        }

        _shown.Add(show);
        return true;
    }
}
