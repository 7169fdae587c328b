namespace Hookfall.Game.Ads;

/// <summary>The ad network as the advertise controller drives it; its events reach the request of the ad shown last.</summary>
public interface IAdvertiseClient
{
    void ShowRewardedVideo(AdsRequest adsRequest);

    void LoadRewardedVideo();

    bool IsRewardedVideoAvailable();

    void ShowInterstitialVideo(AdsRequest adsRequest);

    void LoadInterstitialVideo();

    bool IsInterstitialVideoAvailable();
}
