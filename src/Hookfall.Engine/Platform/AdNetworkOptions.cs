namespace Hookfall.Engine.Platform;

/// <summary>How the simulated ad network paces itself.</summary>
public sealed class AdNetworkOptions
{
    /// <summary>From a load request (or a finished show) to the next ad being available.</summary>
    public float LoadSeconds { get; init; } = 3f;

    /// <summary>An interstitial can be closed once this has run down.</summary>
    public float InterstitialSeconds { get; init; } = 5f;

    /// <summary>A rewarded video pays its reward when this has run down; closing it earlier forfeits the reward.</summary>
    public float RewardedSeconds { get; init; } = 10f;

    /// <summary>The reward every placement pays.</summary>
    public string RewardName { get; init; } = "Reward";

    public int RewardAmount { get; init; } = 1;
}
