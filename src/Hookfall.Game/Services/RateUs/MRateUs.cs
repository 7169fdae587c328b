using Hookfall.Game.Core;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Services.RateUs;

/// <summary>
/// Asks the player to rate the game. Accepting opens the store page and records "Rated" at once (with a flush), so
/// the window never opens again; declining stores nothing and the offer comes back at the next chosen level.
/// </summary>
public sealed class MRateUs : SaveController<RateUsState>, IRateUs
{
    public const string WindowName = "RateUsWindow";

    private bool _wasFirstCall;

    /// <summary>Made and initialised on first read.</summary>
    public static MRateUs Instance => WorldSingleton<MRateUs>.GetOrCreate(() => new MRateUs(), static m => m.Init());

    public bool IsRate => State.Rated;

    protected override string ComponentName => "rateus";

    public void Init()
    {
        Initialize();
        GameCore.Instance?.Register(this);
    }

    public void Handle(Action<bool>? onComplete)
    {
        _wasFirstCall = true;
        ShowRateUsWindow(onComplete);
    }

    public void Handle(Func<bool> isShow, Action<bool>? onComplete)
    {
        if (isShow())
        {
            _wasFirstCall = true;
            ShowRateUsWindow(onComplete);
            return;
        }

        onComplete?.Invoke(false);
    }

    public void Handle(Func<bool> isShow, Action<bool>? onComplete, bool isSkipFirstCall)
    {
        if (isSkipFirstCall && !_wasFirstCall)
        {
            _wasFirstCall = true;
            onComplete?.Invoke(false);
            return;
        }

        Handle(isShow, onComplete);
    }

    protected override RateUsState CreateDefaultState() => new();

    protected override void ClearComponent() => WorldSingleton<MRateUs>.Release(this);

    // An accepted window reports true as it starts closing and false once it has closed; a declined one false once.
    private void ShowRateUsWindow(Action<bool>? onComplete)
    {
        if (State.Rated)
        {
            onComplete?.Invoke(false);
            return;
        }

        var options = new WindowOptions
        {
            OnSubmitCallback = () =>
            {
                GameCore.Instance?.OpenURL(GlobalSettings.Instance?.GetStoreURL() ?? "");
                State.Rated = true;
                Save(true);
                onComplete?.Invoke(true);
            },
            OnCloseCallback = () => onComplete?.Invoke(false),
        };
        CDialogManager.Instance?.ShowDialogWindow(WindowName, options, TargetDialog.NEW);
    }
}
