/*
 * Runs AdNetwork inside a headless host and checks the callbacks it raises for rewarded videos and
 * interstitials. The constructor registers the network as a world system and turns each event into
 * a line in _calls, so tests compare text sequences. Time passes through _host, which drives
 * loading, countdowns and the delivery of callbacks. The nested Screen takes the shows the network
 * presents, and the test then opens, clicks or closes them as a viewer would. xUnit creates a new
 * instance for each test, so the fields start fresh.
 */
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Platform;
using Hookfall.Engine.Tests.Core;

namespace Hookfall.Engine.Tests.Platform;

public sealed class AdNetworkTests : IDisposable
{
    private readonly GameHost _host = TestWorld.Create();
    private readonly Screen _screen = new();
    private readonly List<string> _calls = new();
    private readonly AdNetwork _network;
    /// <summary>
    /// Read through a lambda handed to the network, so changing it in the middle of a test acts as
    /// losing or regaining the connection.
    /// </summary>
    private bool _online = true;

    public AdNetworkTests()
    {
        // Loading takes 1 second and the countdowns 2 and 3. The tests run just short of these
        // times and then just past them, for example 0.9 and then another 0.2, which keeps them
        // clear of frame rounding.
        _network = new AdNetwork(
            new AdNetworkOptions { LoadSeconds = 1f, InterstitialSeconds = 2f, RewardedSeconds = 3f, RewardName = "coins", RewardAmount = 2 },
            _screen.Present,
            () => _online,
            new Logger());
        // Without this the host's frames would not advance the network, and no load would finish.
        _host.World.AddSystem(_network);
        _network.RewardedVideoAdOpened += () => _calls.Add("rv opened");
        _network.RewardedVideoAvailabilityChanged += a => _calls.Add($"rv available {a}");
        _network.RewardedVideoAdStarted += () => _calls.Add("rv started");
        _network.RewardedVideoAdEnded += () => _calls.Add("rv ended");
        _network.RewardedVideoAdRewarded += p => _calls.Add($"rv rewarded {p.PlacementName} {p.RewardAmount} {p.RewardName}");
        _network.RewardedVideoAdClicked += p => _calls.Add($"rv clicked {p.PlacementName}");
        _network.RewardedVideoAdClosed += () => _calls.Add("rv closed");
        _network.RewardedVideoAdShowFailed += e => _calls.Add($"rv failed {e.Code}");
        _network.InterstitialAdReady += () => _calls.Add("is ready");
        _network.InterstitialAdLoadFailed += e => _calls.Add($"is load failed {e.Code}");
        _network.InterstitialAdOpened += () => _calls.Add("is opened");
        _network.InterstitialAdShowSucceeded += () => _calls.Add("is show succeeded");
        _network.InterstitialAdClicked += () => _calls.Add("is clicked");
        _network.InterstitialAdClosed += () => _calls.Add("is closed");
        _network.InterstitialAdShowFailed += e => _calls.Add($"is failed {e.Code}");
    }

    [Fact]
    public void A_watched_rewarded_video_raises_the_callbacks_in_the_services_order_and_loads_again()
    {
        _network.Init("key");
        _host.RunFor(0.9f);
        Assert.False(_network.IsRewardedVideoAvailable());
        _host.RunFor(0.2f);
        Assert.True(_network.IsRewardedVideoAvailable());

        _network.ShowRewardedVideo("Double_Reward");
        var show = Assert.Single(_screen.Shown);
        // Availability drops as soon as the show is requested, before the viewer opens it. The
        // matching event comes later, after the opened callback.
        Assert.False(_network.IsRewardedVideoAvailable());
        show.Open();
        show.Click();
        _host.RunFor(2.9f);
        Assert.DoesNotContain("rv ended", _calls);
        // A rewarded video may be closed during its countdown, at the cost of the reward; an
        // interstitial may not.
        Assert.True(show.CanClose);
        _host.RunFor(0.2f);
        show.Close();
        _host.RunFrames(1);

        // The reward arrives after the end and before the close, and carries the placement passed
        // to the show call with the amount and name from the options.
        Assert.Equal(
            ["rv available True", "rv opened", "rv available False", "rv started", "rv clicked Double_Reward",
             "rv ended", "rv rewarded Double_Reward 2 coins", "rv closed"],
            _calls);
        // The next video loads by itself after the close, so a little over one load time makes it
        // available again.
        _host.RunFor(1.1f);
        Assert.Equal("rv available True", _calls[^1]);
    }

    [Fact]
    public void A_rewarded_video_closed_before_its_countdown_ends_pays_nothing()
    {
        var show = ShowRewarded();

        _host.RunFor(1f);
        show.Close();
        _host.RunFor(3f);

        // Neither an ended nor a rewarded line appears, as just 1 of the 3 seconds was watched.
        // The 3 seconds after the close are enough for the next load.
        Assert.Equal(["rv opened", "rv available False", "rv started", "rv closed", "rv available True"], _calls);
    }

    [Fact]
    public void An_interstitial_loads_on_request_and_can_close_only_after_its_countdown()
    {
        _network.Init("key");
        _host.RunFor(3f);
        // Init starts the rewarded load but not an interstitial one, so waiting alone doesn't make
        // it ready.
        Assert.False(_network.IsInterstitialReady());
        _network.LoadInterstitial();
        // A second request during a load must not start another: the list below has a single ready
        // line.
        _network.LoadInterstitial();
        _host.RunFor(1.1f);
        Assert.True(_network.IsInterstitialReady());

        _network.ShowInterstitial("Level_Win");
        var show = Assert.Single(_screen.Shown);
        show.Open();
        _host.RunFor(1.9f);
        Assert.False(show.CanClose);
        _host.RunFor(0.2f);
        Assert.True(show.CanClose);
        show.Close();
        _host.RunFrames(1);

        Assert.Equal(["rv available True", "is ready", "is opened", "is show succeeded", "is closed"], _calls);
        // A shown interstitial is used up, and the next one needs a new load request.
        Assert.False(_network.IsInterstitialReady());
    }

    [Fact]
    public void Callbacks_arrive_in_a_later_frame_never_inside_the_call()
    {
        _network.Init("key");
        _network.ShowInterstitial("Level_Win");

        // The failure is already certain here, yet the callback waits for the next frame, so a
        // caller is not re-entered from its own call.
        Assert.Empty(_calls);
        _host.RunFrames(1);
        Assert.Equal(["is failed 509"], _calls);
    }

    /// <summary>
    /// Each setup leaves the network unable to show an interstitial for one reason. A blank key
    /// gives 508, nothing loaded 509 and no connection 520. A screen that returns false and a show
    /// closed before it was opened both give 510.
    /// </summary>
    public static TheoryData<string, Action<AdNetworkTests>, string> Refusals => new()
    {
        { "no key", t => t._network.Init(" "), "is failed 508" },
        { "nothing loaded", t => t._network.Init("key"), "is failed 509" },
        { "offline", t => { t._network.Init("key"); t.LoadedInterstitial(); t._online = false; }, "is failed 520" },
        { "screen refuses", t => { t._network.Init("key"); t.LoadedInterstitial(); t._screen.Refuse = true; }, "is failed 510" },
        { "never opened", t => { t._network.Init("key"); t.LoadedInterstitial(); t._screen.CloseAtOnce = true; }, "is failed 510" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_show_that_cannot_happen_fails_with_a_code(string what, Action<AdNetworkTests> setUp, string failure)
    {
        setUp(this);
        // Drops the callbacks raised while loading, so that the failure must be the sole entry.
        _calls.Clear();

        _network.ShowInterstitial("Level_Lose");
        _host.RunFrames(1);

        Assert.True(_calls is [var only] && only == failure, $"{what}: {string.Join(", ", _calls)}");
        // A failed show must not stay current, or it would block later ones.
        Assert.Null(_network.Current);
    }

    [Fact]
    public void A_second_show_while_one_is_on_screen_fails_without_touching_the_first()
    {
        var first = ShowRewarded();
        _network.LoadInterstitial();
        // Lets the interstitial finish loading while the video is still running, so the refusal
        // comes from the busy screen (511) and not from a missing ad (509).
        _host.RunFor(1.1f);
        _calls.Clear();

        _network.ShowInterstitial("Level_Win");
        _host.RunFrames(1);

        Assert.Equal(["is failed 511"], _calls);
        Assert.Same(first, _network.Current);
    }

    [Fact]
    public void Offline_interstitial_loads_fail_and_tracked_rewarded_availability_follows_the_connection()
    {
        _network.Init("key");
        _network.ShouldTrackNetworkState(true);
        _host.RunFor(1.1f);
        _online = false;
        _network.LoadInterstitial();
        _host.RunFor(1.1f);
        _online = true;
        _host.RunFor(1.1f);

        // With tracking on, availability turns false when the connection goes and true when it
        // returns. The interstitial requested offline fails after the availability change and
        // isn't retried.
        Assert.Equal(["rv available True", "rv available False", "is load failed 520", "rv available True"], _calls);
    }

    [Fact]
    public void A_paused_app_stops_the_countdown()
    {
        var show = ShowRewarded();
        var left = show.Remaining;
        _network.OnApplicationPause(true);
        // Five seconds would outlast the whole 3 second countdown, so an unchanged remainder shows
        // that it stood still.
        _host.RunFor(5f);
        Assert.Equal(left, show.Remaining);

        _network.OnApplicationPause(false);
        _host.RunFor(3.1f);
        Assert.True(show.IsFinished);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Returns a rewarded show that is loaded, presented and opened, with one frame already run.
    /// The log is cleared before the show call, so a test sees the opening callbacks but not the
    /// first availability change.
    /// </summary>
    private AdNetworkShow ShowRewarded()
    {
        _network.Init("key");
        _host.RunFor(1.1f);
        _calls.Clear();
        _network.ShowRewardedVideo("Double_Reward");
        var show = _screen.Shown[^1];
        show.Open();
        _host.RunFrames(1);
        return show;
    }

    /// <summary>
    /// Needs Init to have been called with a usable key, and the network online, before it can
    /// load.
    /// </summary>
    private void LoadedInterstitial()
    {
        _network.LoadInterstitial();
        _host.RunFor(1.1f);
    }

    private sealed class Screen
    {
        public List<AdNetworkShow> Shown { get; } = new();

        public bool Refuse { get; set; }

        public bool CloseAtOnce { get; set; }

        /// <summary>
        /// The result tells the network whether the show was accepted. Opening is left to the test,
        /// which takes the show from Shown.
        /// </summary>
        public bool Present(AdNetworkShow show)
        {
            if (Refuse)
            {
                return false;
            }

            Shown.Add(show);
            if (CloseAtOnce)
            {
                // Closes the show before anyone has opened it and still reports success, so the
                // network has to notice by itself that nothing was seen.
                show.Close();
            }

            return true;
        }
    }
}
