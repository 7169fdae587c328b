namespace Hookfall.Engine.Platform;

/// <summary>The two full-screen formats the ad network serves.</summary>
public enum AdNetworkFormat
{
    Interstitial = 0,
    RewardedVideo = 1,
}
