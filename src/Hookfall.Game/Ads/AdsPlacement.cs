namespace Hookfall.Game.Ads;

/// <summary>Where in the game an ad is shown; the network receives the member's name.</summary>
public enum AdsPlacement
{
    Level_Win = 0,
    Level_Lose = 1,
    Double_Reward = 2,
}
