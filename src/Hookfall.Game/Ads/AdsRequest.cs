namespace Hookfall.Game.Ads;

/// <summary>
/// Follows one kind of ad through its shows. While an ad it has shown is on screen the game's sound is off;
/// it comes back on after the close or failure only when this request was the one that turned it off.
/// </summary>
public sealed class AdsRequest
{
    private bool _isWasAdsShowed;
    private bool _isWasSoundEnabled;

    public event Action<string>? OnShowed;

    public event Action<string>? OnClicked;

    public event Action<string>? OnClosed;

    public event Action<string, int>? OnFailed;

    public event Action<string, AdsReward[]>? OnRewardReceived;

    /// <summary>The placement name of the current show.</summary>
    public string Placement { get; set; } = "";

    public void TryOnShowed()
    {
        OnShowed?.Invoke(Placement);
        _isWasAdsShowed = true;
        if (Game.Settings is { SoundEnabled: true } settings)
        {
            _isWasSoundEnabled = true;
            settings.SwitchSoundState();
        }
    }

    public void TryOnClicked() => OnClicked?.Invoke(Placement);

    public void TryOnRewardReceived(AdsReward[] rewards) => OnRewardReceived?.Invoke(Placement, rewards);

    /// <summary>The caller's completion runs inside <see cref="OnClosed"/>, while the sound is still off.</summary>
    public void TryOnClosed()
    {
        OnClosed?.Invoke(Placement);
        RestoreSound();
    }

    public void TryOnFailed(int error)
    {
        OnFailed?.Invoke(Placement, error);
        RestoreSound();
    }

    private void RestoreSound()
    {
        if (_isWasAdsShowed && _isWasSoundEnabled && Game.Settings is { SoundEnabled: false } settings)
        {
            settings.SwitchSoundState();
        }

        _isWasAdsShowed = false;
        _isWasSoundEnabled = false;
    }
}
