namespace Hookfall.Engine.Platform;

/// <summary>One ad on screen: its countdown, and the player's close and click, which the screen reports.</summary>
public sealed class AdNetworkShow
{
    private readonly AdNetwork _network;

    internal AdNetworkShow(AdNetwork network, AdNetworkFormat format, AdNetworkPlacement placement, float seconds)
    {
        _network = network;
        Format = format;
        Placement = placement;
        Seconds = seconds;
        Remaining = seconds;
    }

    public AdNetworkFormat Format { get; }

    public AdNetworkPlacement Placement { get; }

    public bool IsRewarded => Format == AdNetworkFormat.RewardedVideo;

    /// <summary>Length of the countdown.</summary>
    public float Seconds { get; }

    /// <summary>Seconds left of the countdown; it runs only while the ad is open and the app is not paused.</summary>
    public float Remaining { get; internal set; }

    public bool IsOpen { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>The countdown has run down: an interstitial may close, a rewarded video has paid.</summary>
    public bool IsFinished => Remaining <= 0f;

    /// <summary>A rewarded video may be skipped at any time (without its reward); an interstitial only at the end.</summary>
    public bool CanClose => IsOpen && !IsClosed && (IsRewarded || IsFinished);

    /// <summary>Called by the screen once the ad is visible; the countdown starts.</summary>
    public void Open()
    {
        if (IsOpen || IsClosed)
        {
            return;
        }

        IsOpen = true;
        _network.Opened(this);
    }

    /// <summary>Called by the screen when the player dismisses the ad. An ad that never opened counts as a failed show.</summary>
    public void Close()
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        _network.Closed(this);
    }

    public void Click()
    {
        if (IsOpen && !IsClosed)
        {
            _network.Clicked(this);
        }
    }
}
