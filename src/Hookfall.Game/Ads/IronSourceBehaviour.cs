/*
 * Carries ad requests from the game to the shared AdNetwork and brings the network's events back.
 * A show call stores its request in one field, used by rewarded and interstitial ads alike, and
 * the event handlers report to whatever request that field holds. Start initialises the network
 * and asks for the first interstitial; after that, the handlers for a closed or failed
 * interstitial ask for the next one. The network itself is found or created through a lazily read
 * property, so whichever member reads it first decides when it comes into being.
 */
using Hookfall.Engine.Platform;
using Hookfall.Game.Core;

namespace Hookfall.Game.Ads;

/// <summary>
/// The adapter between the advertise controller and the ad network: initialises the network with the game's
/// application key, shows ads at a placement and turns the network's callbacks into calls on the request of
/// the ad shown last. Lives on the "IronSourceObject" template and survives scene loads.
/// </summary>
public sealed class IronSourceBehaviour : MyBehaviour, IAdvertiseClient
{
    public string androidKey = "";
    public string iosKey = "";
    public bool enableIntergrationHelper;
    public bool enableAdapterDebug;

    /// <summary>
    /// Null until the first show call, hence the null checks in the handlers. It is replaced by the
    /// next show call and not cleared when an ad ends, so an event arriving late still goes to this
    /// request.
    /// </summary>
    private AdsRequest? _adsRequest;
    private AdNetwork? _network;

    /// <summary>The world's ad network, made the first time a client needs it.</summary>
    public AdNetwork Network => _network ??= World.Services.Get<AdNetwork>() ?? CreateNetwork();

    public void ShowRewardedVideo(AdsRequest adsRequest)
    {
        // Stored before the network is called, so an event raised during the show call already
        // finds this request.
        _adsRequest = adsRequest;
        Network.ShowRewardedVideo(adsRequest.Placement);
    }

    /// <summary>Rewarded videos load by themselves.</summary>
    public void LoadRewardedVideo()
    {
    }

    public bool IsRewardedVideoAvailable() => Network.IsRewardedVideoAvailable();

    public void ShowInterstitialVideo(AdsRequest adsRequest)
    {
        // Takes the place of the previous request even if that one was for a rewarded video; both
        // kinds share the field.
        _adsRequest = adsRequest;
        Network.ShowInterstitial(adsRequest.Placement);
    }

    public void LoadInterstitialVideo() => Network.LoadInterstitial();

    public bool IsInterstitialVideoAvailable() => Network.IsInterstitialReady();

    /// <summary>
    /// Keeps the whole scene object, and with it the stored request, across scene changes.
    /// </summary>
    protected override void Awake() => World.DontDestroyOnLoad(SceneObject);

    protected override void Start()
    {
        Log.Info($"Ad client: engine version {typeof(AdNetwork).Assembly.GetName().Version}; initialising the ad network");
        // Initialisation comes first; the optional checks and the first load below work on a
        // network that already has its key.
        Network.Init(androidKey);
        if (enableIntergrationHelper)
        {
            Log.Info("Ad client: validating the integration");
            Network.ValidateIntegration();
        }

        if (enableAdapterDebug)
        {
            Network.SetAdaptersDebug(true);
        }

        // Starts the interstitial cycle: one is requested here, and each close or failed show
        // requests the following one.
        Network.LoadInterstitial();
        Network.ShouldTrackNetworkState(true);
    }

    /// <summary>
    /// Each handler added here has its counterpart in UnsubscribeFromEvents. Change the two lists
    /// together: the network is a world service, and a handler left on it would keep this component
    /// referenced and called.
    /// </summary>
    protected override void SubscribeToEvents()
    {
        base.SubscribeToEvents();
        // Reading the property creates the network if nobody has asked for it yet; the local keeps
        // all the subscriptions on that one instance.
        var network = Network;
        network.RewardedVideoAdOpened += RewardedVideoAdOpenedEvent;
        network.RewardedVideoAdClosed += RewardedVideoAdClosedEvent;
        network.RewardedVideoAvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
        network.RewardedVideoAdStarted += RewardedVideoAdStartedEvent;
        network.RewardedVideoAdEnded += RewardedVideoAdEndedEvent;
        network.RewardedVideoAdRewarded += RewardedVideoAdRewardedEvent;
        network.RewardedVideoAdShowFailed += RewardedVideoAdShowFailedEvent;
        network.RewardedVideoAdClicked += RewardedVideoAdClickedEvent;
        network.InterstitialAdReady += InterstitialAdReadyEvent;
        network.InterstitialAdLoadFailed += InterstitialAdLoadFailedEvent;
        network.InterstitialAdShowSucceeded += InterstitialAdShowSucceededEvent;
        network.InterstitialAdShowFailed += InterstitialAdShowFailedEvent;
        network.InterstitialAdClicked += InterstitialAdClickedEvent;
        network.InterstitialAdOpened += InterstitialAdOpenedEvent;
        network.InterstitialAdClosed += InterstitialAdClosedEvent;
    }

    /// <summary>
    /// Removal works without stored delegates, because two delegates made from the same method on
    /// the same object compare equal.
    /// </summary>
    protected override void UnsubscribeFromEvents()
    {
        base.UnsubscribeFromEvents();
        var network = Network;
        network.RewardedVideoAdOpened -= RewardedVideoAdOpenedEvent;
        network.RewardedVideoAdClosed -= RewardedVideoAdClosedEvent;
        network.RewardedVideoAvailabilityChanged -= RewardedVideoAvailabilityChangedEvent;
        network.RewardedVideoAdStarted -= RewardedVideoAdStartedEvent;
        network.RewardedVideoAdEnded -= RewardedVideoAdEndedEvent;
        network.RewardedVideoAdRewarded -= RewardedVideoAdRewardedEvent;
        network.RewardedVideoAdShowFailed -= RewardedVideoAdShowFailedEvent;
        network.RewardedVideoAdClicked -= RewardedVideoAdClickedEvent;
        network.InterstitialAdReady -= InterstitialAdReadyEvent;
        network.InterstitialAdLoadFailed -= InterstitialAdLoadFailedEvent;
        network.InterstitialAdShowSucceeded -= InterstitialAdShowSucceededEvent;
        network.InterstitialAdShowFailed -= InterstitialAdShowFailedEvent;
        network.InterstitialAdClicked -= InterstitialAdClickedEvent;
        network.InterstitialAdOpened -= InterstitialAdOpenedEvent;
        network.InterstitialAdClosed -= InterstitialAdClosedEvent;
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        Log.Info("Ad client: OnApplicationPause = " + pauseStatus);
        Network.OnApplicationPause(pauseStatus);
    }

    /// <summary>
    /// Reached only when neither the cached field nor the world's services hold a network.
    /// </summary>
    private AdNetwork CreateNetwork()
    {
        var settings = AdsSettings.Instance;
        // Looked up once, but the lambda below reads reachability afresh on each call. Without
        // this service it answers false, so the network is told there is no internet.
        var app = World.Services.Get<IApplicationServices>();
        var network = new AdNetwork(settings?.NetworkOptions() ?? new AdNetworkOptions(), HouseAdPresenter.Present, () => app?.IsInternetReachable ?? false, Log);
        // Registering the network lets the next lookup in the services find this instance instead
        // of building a second one.
        World.Services.Set(network);
        World.AddSystem(network);
        return network;
    }

    private void RewardedVideoAdOpenedEvent() => Log.Info("Ad client: I got RewardedVideoAdOpenedEvent");

    /// <summary>
    /// Unlike the interstitial handler, this one requests no new ad, in line with the empty
    /// LoadRewardedVideo.
    /// </summary>
    private void RewardedVideoAdClosedEvent()
    {
        Log.Info("Ad client: I got RewardedVideoAdClosedEvent");
        _adsRequest?.TryOnClosed();
    }

    private void RewardedVideoAvailabilityChangedEvent(bool canShowAd) =>
        Log.Info("Ad client: I got RewardedVideoAvailabilityChangedEvent, value = " + canShowAd);

    /// <summary>
    /// For rewarded videos the started event, not the opened one, marks the request as shown; the
    /// opened event is only logged.
    /// </summary>
    private void RewardedVideoAdStartedEvent()
    {
        Log.Info("Ad client: I got RewardedVideoAdStartedEvent");
        _adsRequest?.TryOnShowed();
    }

    private void RewardedVideoAdEndedEvent() => Log.Info("Ad client: I got RewardedVideoAdEndedEvent");

    private void RewardedVideoAdRewardedEvent(AdNetworkPlacement placement)
    {
        Log.Info("Ad client: I got RewardedVideoAdRewardedEvent, amount = " + placement.RewardAmount + " name = " + placement.RewardName);
        // The network grants one reward per event, while the request takes a collection, so it is
        // wrapped: an amount of 50 named "coins" becomes a single AdsReward with Count 50.
        _adsRequest?.TryOnRewardReceived([new AdsReward { Name = placement.RewardName, Count = placement.RewardAmount }]);
    }

    private void RewardedVideoAdShowFailedEvent(AdNetworkError error)
    {
        Log.Info("Ad client: I got RewardedVideoAdShowFailedEvent, code :  " + error.Code + ", description : " + error.Description);
        // Only the code reaches the request; the description goes no further than the log.
        _adsRequest?.TryOnFailed(error.Code);
    }

    private void RewardedVideoAdClickedEvent(AdNetworkPlacement placement)
    {
        Log.Info("Ad client: I got RewardedVideoAdClickedEvent, name = " + placement.RewardName);
        _adsRequest?.TryOnClicked();
    }

    private void InterstitialAdReadyEvent() => Log.Info("Ad client: I got InterstitialAdReadyEvent");

    private void InterstitialAdLoadFailedEvent(AdNetworkError error) =>
        Log.Info("Ad client: I got InterstitialAdLoadFailedEvent, code: " + error.Code + ", description : " + error.Description);

    private void InterstitialAdShowSucceededEvent() => Log.Info("Ad client: I got InterstitialAdShowSucceededEvent");

    private void InterstitialAdShowFailedEvent(AdNetworkError error)
    {
        Log.Info("Ad client: I got InterstitialAdShowFailedEvent, code :  " + error.Code + ", description : " + error.Description);
        // The next load is requested before the request hears of the failure, so it does not
        // depend on what the request's reaction does.
        Network.LoadInterstitial();
        _adsRequest?.TryOnFailed(error.Code);
    }

    private void InterstitialAdClickedEvent()
    {
        Log.Info("Ad client: I got InterstitialAdClickedEvent");
        _adsRequest?.TryOnClicked();
    }

    /// <summary>
    /// Interstitials count as shown on this event; InterstitialAdShowSucceededEvent is only logged,
    /// so the request is not told twice.
    /// </summary>
    private void InterstitialAdOpenedEvent()
    {
        Log.Info("Ad client: I got InterstitialAdOpenedEvent");
        _adsRequest?.TryOnShowed();
    }

    private void InterstitialAdClosedEvent()
    {
        Log.Info("Ad client: I got InterstitialAdClosedEvent");
        // The closed ad is used up, so its successor is requested at once, again ahead of
        // notifying the request.
        Network.LoadInterstitial();
        _adsRequest?.TryOnClosed();
    }
}
