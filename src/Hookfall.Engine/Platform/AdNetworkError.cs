namespace Hookfall.Engine.Platform;

/// <summary>A load or show failure as the ad network reports it.</summary>
public sealed record AdNetworkError(int Code, string Description)
{
    public const int InitFailed = 508;
    public const int NoFill = 509;
    public const int NotDisplayed = 510;
    public const int AlreadyShowing = 511;
    public const int NoInternet = 520;

    public override string ToString() => $"{Code} {Description}";
}
