namespace Hookfall.Engine.Platform;

/// <summary>
/// Puts the ad network's full-screen ads in front of the player. The screen calls <see cref="AdNetworkShow.Open"/>
/// once the ad is visible, and <see cref="AdNetworkShow.Close"/> when the player dismisses it however they do.
/// </summary>
public interface IAdNetworkScreen
{
    /// <summary>False when the ad cannot be put on screen at all; the show then fails.</summary>
    bool Present(AdNetworkShow show);
}
