using Hookfall.Engine.Core;
using Hookfall.Engine.Diagnostics;

namespace Hookfall.Engine.Platform;

/// <summary>
/// A local stand-in for an ad-mediation service. Ads "load" for a few seconds, are put on screen by the game's
/// presenter and count down on unscaled time. Every callback is queued and raised at the
/// start of the next frame on the main thread, in the order a mediation service sends them: a rewarded video
/// opens, becomes unavailable, starts, ends and pays when its countdown runs down, closes when dismissed and
/// loads again; an interstitial opens, reports its show and closes, and is loaded only on request.
/// </summary>
public sealed class AdNetwork : IWorldSystem
{
    private readonly AdNetworkOptions _options;
    private readonly Func<AdNetworkShow, bool> _present;
    private readonly Func<bool> _isOnline;
    private readonly Logger _log;
    private readonly Queue<Action> _callbacks = new();
    private float _rewardedLoad = -1f;
    private float _interstitialLoad = -1f;
    private bool _rewardedAvailable;
    private bool _interstitialReady;
    private bool _trackNetwork;
    private bool _wasOnline;
    private bool _paused;

    /// <param name="present">
    /// Puts an ad in front of the player, or answers false when it cannot (the show then fails). The presenter calls
    /// <see cref="AdNetworkShow.Open"/> once the ad is visible and <see cref="AdNetworkShow.Close"/> however it is dismissed.
    /// </param>
    /// <param name="isOnline">Whether the internet is reachable; ads neither load nor show without it.</param>
    public AdNetwork(AdNetworkOptions options, Func<AdNetworkShow, bool> present, Func<bool> isOnline, Logger log)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(present);
        ArgumentNullException.ThrowIfNull(isOnline);
        ArgumentNullException.ThrowIfNull(log);
        _options = options;
        _present = present;
        _isOnline = isOnline;
        _log = log;
    }

    public event Action? RewardedVideoAdOpened;

    public event Action? RewardedVideoAdClosed;

    public event Action<bool>? RewardedVideoAvailabilityChanged;

    public event Action? RewardedVideoAdStarted;

    public event Action? RewardedVideoAdEnded;

    public event Action<AdNetworkPlacement>? RewardedVideoAdRewarded;

    public event Action<AdNetworkError>? RewardedVideoAdShowFailed;

    public event Action<AdNetworkPlacement>? RewardedVideoAdClicked;

    public event Action? InterstitialAdReady;

    public event Action<AdNetworkError>? InterstitialAdLoadFailed;

    public event Action? InterstitialAdShowSucceeded;

    public event Action<AdNetworkError>? InterstitialAdShowFailed;

    public event Action? InterstitialAdClicked;

    public event Action? InterstitialAdOpened;

    public event Action? InterstitialAdClosed;

    public FramePhase Phase => FramePhase.EarlyFrame;

    public bool IsInitialized { get; private set; }

    public string AppKey { get; private set; } = "";

    public bool AdaptersDebug { get; private set; }

    /// <summary>The ad on screen, or none.</summary>
    public AdNetworkShow? Current { get; private set; }

    /// <summary>An empty key fails: nothing loads until a later call with a key.</summary>
    public void Init(string appKey)
    {
        if (string.IsNullOrWhiteSpace(appKey))
        {
            _log.Error("Ad network: no application key; ads stay off.");
            return;
        }

        AppKey = appKey;
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        _wasOnline = _isOnline();
        _log.Info("Ad network: initialised (simulated house ads).");

        // Rewarded videos load by themselves from here on.
        _rewardedLoad = _options.LoadSeconds;
    }

    public void ValidateIntegration() =>
        _log.Info($"Ad network integration: {(IsInitialized ? "initialised" : "not initialised")}, simulated network, house ads only.");

    public void SetAdaptersDebug(bool enabled) => AdaptersDebug = enabled;

    /// <summary>With tracking on, lost rewarded availability comes back by itself when the internet returns.</summary>
    public void ShouldTrackNetworkState(bool track) => _trackNetwork = track;

    /// <summary>While paused, loads and the countdown on screen stand still.</summary>
    public void OnApplicationPause(bool paused) => _paused = paused;

    public void LoadInterstitial()
    {
        if (!IsInitialized)
        {
            Raise(() => InterstitialAdLoadFailed?.Invoke(new AdNetworkError(AdNetworkError.InitFailed, "Load Fail - not initialised")));
            return;
        }

        if (_interstitialReady || _interstitialLoad >= 0f)
        {
            return;
        }

        _interstitialLoad = _options.LoadSeconds;
    }

    public bool IsRewardedVideoAvailable() => _rewardedAvailable;

    public bool IsInterstitialReady() => _interstitialReady;

    /// <summary>An interstitial load has been asked for and has not finished.</summary>
    public bool IsInterstitialLoading => _interstitialLoad >= 0f;

    public void ShowRewardedVideo(string placementName)
    {
        if (RefusalToShow(_rewardedAvailable) is { } refusal)
        {
            Raise(() => RewardedVideoAdShowFailed?.Invoke(refusal));
            return;
        }

        _rewardedAvailable = false;
        Show(AdNetworkFormat.RewardedVideo, placementName, _options.RewardedSeconds);
    }

    public void ShowInterstitial(string placementName)
    {
        if (RefusalToShow(_interstitialReady) is { } refusal)
        {
            Raise(() => InterstitialAdShowFailed?.Invoke(refusal));
            return;
        }

        _interstitialReady = false;
        Show(AdNetworkFormat.Interstitial, placementName, _options.InterstitialSeconds);
    }

    public void Tick(World world, float deltaTime)
    {
        // Queued callbacks first: handlers that start new work see it raised no earlier than the next frame.
        for (var count = _callbacks.Count; count > 0 && _callbacks.TryDequeue(out var callback); count--)
        {
            callback();
        }

        if (_paused)
        {
            return;
        }

        var dt = world.Time.UnscaledDeltaTime;
        TrackNetwork();
        RunCountdown(dt);
        if (RunDown(ref _rewardedLoad, dt))
        {
            FinishRewardedLoad();
        }

        if (RunDown(ref _interstitialLoad, dt))
        {
            FinishInterstitialLoad();
        }
    }

    internal void Opened(AdNetworkShow show)
    {
        if (show.IsRewarded)
        {
            Raise(() => RewardedVideoAdOpened?.Invoke());
            Raise(() => RewardedVideoAvailabilityChanged?.Invoke(false));
            Raise(() => RewardedVideoAdStarted?.Invoke());
        }
        else
        {
            Raise(() => InterstitialAdOpened?.Invoke());
            Raise(() => InterstitialAdShowSucceeded?.Invoke());
        }
    }

    internal void Closed(AdNetworkShow show)
    {
        if (ReferenceEquals(Current, show))
        {
            Current = null;
        }

        if (!show.IsOpen)
        {
            var error = new AdNetworkError(AdNetworkError.NotDisplayed, "Show Fail - the ad was not displayed");
            Raise(show.IsRewarded ? () => RewardedVideoAdShowFailed?.Invoke(error) : () => InterstitialAdShowFailed?.Invoke(error));
        }
        else
        {
            Raise(show.IsRewarded ? () => RewardedVideoAdClosed?.Invoke() : () => InterstitialAdClosed?.Invoke());
        }

        if (show.IsRewarded)
        {
            _rewardedLoad = _options.LoadSeconds;
        }
    }

    internal void Clicked(AdNetworkShow show)
    {
        if (show.IsRewarded)
        {
            Raise(() => RewardedVideoAdClicked?.Invoke(show.Placement));
        }
        else
        {
            Raise(() => InterstitialAdClicked?.Invoke());
        }
    }

    private AdNetworkError? RefusalToShow(bool loaded)
    {
        if (!IsInitialized)
        {
            return new AdNetworkError(AdNetworkError.InitFailed, "Show Fail - not initialised");
        }

        if (Current is not null)
        {
            return new AdNetworkError(AdNetworkError.AlreadyShowing, "Show Fail - an ad is already showing");
        }

        if (!_isOnline())
        {
            return new AdNetworkError(AdNetworkError.NoInternet, "Show Fail - no internet connection");
        }

        return loaded ? null : new AdNetworkError(AdNetworkError.NoFill, "Show Fail - no ads to show");
    }

    private void Show(AdNetworkFormat format, string placementName, float seconds)
    {
        var placement = new AdNetworkPlacement(placementName, _options.RewardName, _options.RewardAmount);
        var show = new AdNetworkShow(this, format, placement, seconds);
        Current = show;
        if (!_present(show))
        {
            show.Close();
        }
    }

    private void RunCountdown(float dt)
    {
        if (Current is not { IsOpen: true, IsFinished: false } show)
        {
            return;
        }

        show.Remaining = MathF.Max(0f, show.Remaining - dt);
        if (show.IsFinished && show.IsRewarded)
        {
            var placement = show.Placement;
            Raise(() => RewardedVideoAdEnded?.Invoke());
            Raise(() => RewardedVideoAdRewarded?.Invoke(placement));
        }
    }

    private void FinishRewardedLoad()
    {
        if (!_isOnline())
        {
            // Without tracking, the service simply tries again later; with it, it waits for the connection.
            _rewardedLoad = _trackNetwork ? -1f : _options.LoadSeconds;
            return;
        }

        _rewardedAvailable = true;
        Raise(() => RewardedVideoAvailabilityChanged?.Invoke(true));
    }

    private void FinishInterstitialLoad()
    {
        if (!_isOnline())
        {
            Raise(() => InterstitialAdLoadFailed?.Invoke(new AdNetworkError(AdNetworkError.NoInternet, "Load Fail - no internet connection")));
            return;
        }

        _interstitialReady = true;
        Raise(() => InterstitialAdReady?.Invoke());
    }

    private void TrackNetwork()
    {
        if (!IsInitialized || !_trackNetwork)
        {
            return;
        }

        var online = _isOnline();
        if (online == _wasOnline)
        {
            return;
        }

        _wasOnline = online;
        if (!online && _rewardedAvailable)
        {
            _rewardedAvailable = false;
            Raise(() => RewardedVideoAvailabilityChanged?.Invoke(false));
        }
        else if (online && !_rewardedAvailable && _rewardedLoad < 0f && Current is null)
        {
            _rewardedLoad = _options.LoadSeconds;
        }
    }

    private void Raise(Action callback) => _callbacks.Enqueue(callback);

    /// <summary>True once, in the frame the timer runs out; a negative timer is idle.</summary>
    private static bool RunDown(ref float timer, float dt)
    {
        if (timer < 0f)
        {
            return false;
        }

        timer -= dt;
        if (timer > 0f)
        {
            return false;
        }

        timer = -1f;
        return true;
    }
}
