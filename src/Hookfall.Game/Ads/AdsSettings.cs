/*
 * Keeps the ad client's authored values in private serialized fields and exposes them read-only.
 * Code reaches the asset through Instance, which can be null, then reads a key or a switch
 * directly or asks NetworkOptions for the timing and reward values as one object. Validate states
 * the limits those values must meet and hands the results to the SettingsErrors it receives; the
 * getters check nothing themselves.
 */
using Hookfall.Engine.Platform;
using Hookfall.Engine.Storage;
using Hookfall.Game.Core;

namespace Hookfall.Game.Ads;

/// <summary>
/// The ad client's authored values (resource path "AdsSettings"): the application key it initialises the network
/// with, its switches, the pace of the simulated network and the rewards of the debug panel.
/// </summary>
public sealed class AdsSettings : MySettingsAsset
{
    public const string ResourcePath = "AdsSettings";

    [Serialized] private string androidKey = "";
    [Serialized] private string iosKey = "";
    [Serialized] private bool enableIntergrationHelper = false;
    [Serialized] private bool enableAdapterDebug = false;
    [Serialized] private float loadSeconds = 3f;
    [Serialized] private float interstitialSeconds = 5f;
    [Serialized] private float rewardedSeconds = 10f;
    [Serialized] private string rewardName = "";
    /// <summary>The most one rewarded video may pay.</summary>
    public const int MaxRewardAmount = 1000;

    [Serialized] private int rewardAmount = 1;
    [Serialized] private AdsReward[] debugRewards = [];

    public static AdsSettings? Instance => SettingsCache<AdsSettings>.Get(ResourcePath, "Ads Settings is not loaded");

    public string AndroidKey => androidKey;

    public string IosKey => iosKey;

    public bool EnableIntergrationHelper => enableIntergrationHelper;

    public bool EnableAdapterDebug => enableAdapterDebug;

    /// <summary>What the debug panel's reward button pays.</summary>
    public IReadOnlyList<AdsReward> DebugRewards => debugRewards;

    /// <summary>
    /// Builds a new object on each call, so changing the returned options leaves the settings as
    /// they were.
    /// </summary>
    public AdNetworkOptions NetworkOptions() => new()
    {
        LoadSeconds = loadSeconds,
        InterstitialSeconds = interstitialSeconds,
        RewardedSeconds = rewardedSeconds,
        RewardName = rewardName,
        RewardAmount = rewardAmount,
    };

    protected internal override void Validate(SettingsErrors errors)
    {
        errors.Require(!string.IsNullOrWhiteSpace(androidKey), nameof(androidKey), "must be the network's application key");
        // Zero seconds is accepted for loading and for an interstitial, but a rewarded video must
        // last at least half a second.
        Seconds(errors, loadSeconds, nameof(loadSeconds), 0f);
        Seconds(errors, interstitialSeconds, nameof(interstitialSeconds), 0f);
        Seconds(errors, rewardedSeconds, nameof(rewardedSeconds), 0.5f);
        errors.Require(!string.IsNullOrWhiteSpace(rewardName), nameof(rewardName), "must name the reward");
        errors.Require(rewardAmount is >= 1 and <= MaxRewardAmount, nameof(rewardAmount), $"must be from 1 to {MaxRewardAmount} (found {rewardAmount})");
        // An empty array passes. The scope from At carries the index, so a problem in the third
        // item is reported under debugRewards[2].
        for (var i = 0; i < debugRewards.Length; i++)
        {
            var reward = errors.At($"{nameof(debugRewards)}[{i}]");
            reward.Require(!string.IsNullOrWhiteSpace(debugRewards[i].Name), nameof(AdsReward.Name), "must name the reward");
            reward.Require(debugRewards[i].Count >= 1, nameof(AdsReward.Count), $"must be 1 or more (found {debugRewards[i].Count})");
        }
    }

    /// <summary>
    /// Both bounds are inclusive, and NaN is rejected too because it fails both comparisons.
    /// </summary>
    private static void Seconds(SettingsErrors errors, float value, string field, float least) =>
        errors.Require(value >= least && value <= 60f, field, $"must be from {least} to 60 seconds (found {value})");
}
