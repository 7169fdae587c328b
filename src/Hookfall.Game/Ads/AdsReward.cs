namespace Hookfall.Game.Ads;

/// <summary>One reward item a rewarded ad pays.</summary>
public sealed class AdsReward
{
    public string Name = "";

    public int Count;
}
