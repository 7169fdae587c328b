namespace Hookfall.Engine.Platform;

/// <summary>The placement an ad was shown at, with the reward a rewarded video at it pays.</summary>
public sealed record AdNetworkPlacement(string PlacementName, string RewardName, int RewardAmount);
