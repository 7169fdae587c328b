namespace Hookfall.Game.Services.RateUs;

/// <summary>Offers the rate-us window until the player has once accepted it. Completions report whether the game was rated.</summary>
public interface IRateUs
{
    bool IsRate { get; }

    void Handle(Action<bool>? onComplete);

    void Handle(Func<bool> isShow, Action<bool>? onComplete);

    /// <summary>With <paramref name="isSkipFirstCall"/>, the first request of a run reports false without asking.</summary>
    void Handle(Func<bool> isShow, Action<bool>? onComplete, bool isSkipFirstCall);
}
