using Hookfall.Engine.Platform;

namespace Hookfall.Game.Ads;

/// <summary>Puts the ad network's ads on screen as the game's own house ad.</summary>
public static class HouseAdPresenter
{
    public static bool Present(AdNetworkShow show) => false;
}
