namespace Hookfall.Game.Ads;

/// <summary>The game's one entry point for full-screen ads; each show completes once with whether it paid off.</summary>
public interface IAdvertise
{
    event Action<string, int>? OnAdsRewardReceived;

    void ShowRewardedVideo(AdsPlacement placement, Action<bool>? onComplete);

    bool IsRewardedVideoAvailable();

    void ShowInterstitialVideo(AdsPlacement placement, Action<bool>? onComplete);

    bool IsInterstitialVideoAvailable();

    /// <summary>Once, after the data components have started.</summary>
    void Start();
}
