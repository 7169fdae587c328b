/*
 * Routes ad shows to one of two backends, chosen at construction, and turns the backend's events
 * into a single true or false for the caller. Start has to run first: it creates the backend, an
 * AdsRequest for each kind of ad and their handlers. A show then passes through Show and Begin to
 * the backend, which reports by raising the request's events, and a close or failure ends in
 * TryCallBack. Both kinds of ad share one completion slot and one reward flag, so the code follows
 * one ad at a time.
 */
using System.Globalization;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Ads;

/// <summary>
/// Forwards ad requests to the ad network (or, with debug ads, to the on-screen debug panel), follows each kind
/// of ad through its request object and completes the caller once: true for a closed interstitial or a rewarded
/// video whose reward came before its close, false otherwise, and false at once when nothing can be shown.
/// </summary>
public sealed class AdvertiseController : IAdvertise
{
    public const string DebugAdsPath = "DebugAdsPrefab";
    public const string ClientPath = "IronSourceObject";

    private readonly bool _isDebugADSEnabled;
    private AdsRequest? _rewardedAdsRequest;
    private AdsRequest? _interstitialAdsRequest;
    private bool _isInitialized;
    /// <summary>
    /// Becomes the argument of the completion. A rewarded video sets it when its reward arrives, an
    /// interstitial when it closes.
    /// </summary>
    private bool _isReceivedReward;
    private Action<bool>? _onComplete;
    private DebugAds? _debugAdsObject;
    private IAdvertiseClient? _client;

    private AdvertiseController()
    {
        // Read once here, so a later change of the setting does not switch backends. Missing
        // global settings count as debug ads off.
        _isDebugADSEnabled = GlobalSettings.Instance?.Config.DebugADSEnabled == true;
    }

    public event Action<string, int>? OnAdsRewardReceived;

    public static AdvertiseController Instance => WorldSingleton<AdvertiseController>.GetOrCreate(() => new AdvertiseController());

    private static World World => World.Current;

    public void Start()
    {
        // A second run of Init would create another backend and subscribe to the network's
        // OnOnline again, so repeated calls stop here.
        if (_isInitialized)
        {
            return;
        }

        Init();
    }

    /// <summary>
    /// Debug ads need no loading and count as available once Start has run; otherwise the client
    /// decides, and having no client means false.
    /// </summary>
    public bool IsRewardedVideoAvailable() => _isInitialized && (_isDebugADSEnabled || (_client?.IsRewardedVideoAvailable() ?? false));

    public bool IsInterstitialVideoAvailable() => _isInitialized && (_isDebugADSEnabled || (_client?.IsInterstitialVideoAvailable() ?? false));

    public void ShowRewardedVideo(AdsPlacement placement, Action<bool>? onComplete) =>
        Show(_rewardedAdsRequest, placement, onComplete, isRewardedVideo: true);

    public void ShowInterstitialVideo(AdsPlacement placement, Action<bool>? onComplete) =>
        Show(_interstitialAdsRequest, placement, onComplete, isRewardedVideo: false);

    private void Init()
    {
        _isInitialized = true;
        if (_isDebugADSEnabled)
        {
            _debugAdsObject = MyBehaviour.Instantiate<DebugAds>(World.Resources.Load<Template>(DebugAdsPath));
        }
        else if (World.Resources.Load<Template>(ClientPath) is { } clientTemplate)
        {
            _client = MyBehaviour.Instantiate<IronSourceBehaviour>(clientTemplate);
        }

        // These two requests are reused for all later shows, so their handlers are attached just
        // once and only Placement changes from show to show.
        _rewardedAdsRequest = new AdsRequest();
        _rewardedAdsRequest.OnShowed += OnRewardedVideoShowed;
        _rewardedAdsRequest.OnClicked += OnRewardedVideoClicked;
        _rewardedAdsRequest.OnClosed += OnRewardedVideoClosed;
        _rewardedAdsRequest.OnFailed += OnRewardedVideoFailed;
        _rewardedAdsRequest.OnRewardReceived += OnRewardedVideoReceivedReward;

        _interstitialAdsRequest = new AdsRequest();
        _interstitialAdsRequest.OnShowed += OnInterstitialVideoShowed;
        _interstitialAdsRequest.OnClicked += OnInterstitialVideoClicked;
        _interstitialAdsRequest.OnClosed += OnInterstitialVideoClosed;
        _interstitialAdsRequest.OnFailed += OnInterstitialVideoFailed;

        if (GameCore.Instance?.Network is { } network)
        {
            network.OnOnline += OnOnline;
        }
    }

    /// <summary>A new show replaces a completion still pending, which then never runs.</summary>
    private void Show(AdsRequest? request, AdsPlacement placement, Action<bool>? onComplete, bool isRewardedVideo)
    {
        if (_isInitialized && request is not null)
        {
            if (_isDebugADSEnabled && _debugAdsObject is not null)
            {
                // Begin has to come before the backend's Show: the debug panel raises OnShowed
                // inside its Show call, and that event already carries the new Placement.
                Begin(request, placement, onComplete);
                _debugAdsObject.Show(request, isRewardedVideo);
                return;
            }

            if (_client is not null && (isRewardedVideo ? _client.IsRewardedVideoAvailable() : _client.IsInterstitialVideoAvailable()))
            {
                Begin(request, placement, onComplete);
                if (isRewardedVideo)
                {
                    _client.ShowRewardedVideo(request);
                }
                else
                {
                    _client.ShowInterstitialVideo(request);
                }

                return;
            }
        }

        // Reached before Start, without a backend or with no ad loaded. Begin has not run, so a
        // completion pending from an earlier show stays in place.
        onComplete?.Invoke(false);
    }

    private void Begin(AdsRequest request, AdsPlacement placement, Action<bool>? onComplete)
    {
        _onComplete = onComplete;
        // The enum member's name, such as "Level_Win", is what the event handlers below receive as
        // adUnitId and write to the log.
        request.Placement = placement.ToString();
    }

    /// <summary>
    /// Copies and clears both fields before invoking. The completion may start another ad, and
    /// clearing afterwards would wipe the completion that this new show had just stored.
    /// </summary>
    private void TryCallBack()
    {
        var onComplete = _onComplete;
        var isReceivedReward = _isReceivedReward;
        _onComplete = null;
        _isReceivedReward = false;
        onComplete?.Invoke(isReceivedReward);
    }

    private void OnOnline()
    {
        // With debug ads on there is no client, so going online loads nothing.
        if (_isInitialized && _client is not null)
        {
            _client.LoadRewardedVideo();
            _client.LoadInterstitialVideo();
        }
    }

    private void OnRewardedVideoShowed(string adUnitId) => World.Log.Info("Showed Rewarded Ad :: Ad Unit ID = " + adUnitId);

    private void OnRewardedVideoClicked(string adUnitId) => World.Log.Info("Clicked Rewarded Ad :: Ad Unit ID = " + adUnitId);

    private void OnRewardedVideoClosed(string adUnitId)
    {
        World.Log.Info("Closed Rewarded Ad :: Ad Unit ID = " + adUnitId);
        TryCallBack();
    }

    private void OnRewardedVideoFailed(string adUnitId, int error)
    {
        World.Log.Error("Failed To Display Rewarded Ad :: Error = " + error + " :: Ad Unit ID = " + adUnitId);
        TryCallBack();
    }

    /// <summary>The flag is cleared only by the completion, so a reward after the close carries over to the next ad.</summary>
    private void OnRewardedVideoReceivedReward(string adUnitId, AdsReward[] rewards)
    {
        World.Log.Info("Received Reward :: Ad Unit ID = " + adUnitId);
        foreach (var reward in rewards)
        {
            World.Log.Info(string.Format(CultureInfo.InvariantCulture, "Received Reward :: Reward = {0} {1} :: Ad Unit ID = {2}", reward.Name, reward.Count, adUnitId));
            // Raised once per reward item while the ad is still being followed, so listeners hear
            // of the items before the caller's completion runs at the close.
            OnAdsRewardReceived?.Invoke(reward.Name, reward.Count);
        }

        // Set after the loop whatever its length, so a reward event with no items still makes the
        // completion true.
        _isReceivedReward = true;
    }

    private void OnInterstitialVideoShowed(string adUnitId) => World.Log.Info("Showed Interstitial Ad :: Ad Unit ID = " + adUnitId);

    private void OnInterstitialVideoClicked(string adUnitId) => World.Log.Info("Clicked Interstitial Ad :: Ad Unit ID = " + adUnitId);

    private void OnInterstitialVideoClosed(string adUnitId)
    {
        World.Log.Info("Closed Interstitial Ad :: Ad Unit ID = " + adUnitId);
        // An interstitial pays no reward; reaching its close is what counts as success, so the
        // flag is set just before the completion reads it.
        _isReceivedReward = true;
        TryCallBack();
    }

    private void OnInterstitialVideoFailed(string adUnitId, int error)
    {
        World.Log.Error("Failed To Display Interstitial Ad :: Error = " + error + " :: Ad Unit ID = " + adUnitId);
        TryCallBack();
    }
}
