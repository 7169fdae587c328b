using Hookfall.Engine.Core;
using Hookfall.Game.Core;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Services.Gdpr;

/// <summary>
/// Opens the consent window until the player has closed it once; closing it, however it closes, records the
/// consent and writes it to disk at once, so a crash right after still counts.
/// </summary>
public sealed class MGDPR : SaveController<GDPRState>, IGDPR
{
    public const string WindowName = "GDPRWindow";

    /// <summary>Made and initialised on first read.</summary>
    public static MGDPR Instance => WorldSingleton<MGDPR>.GetOrCreate(() => new MGDPR(), static m => m.Init());

    public bool IsApply => State.Applied;

    protected override string ComponentName => "gdpr";

    public void Init()
    {
        Initialize();
        GameCore.Instance?.Register(this);
    }

    public void Handle(Action? onComplete)
    {
        if (State.Applied)
        {
            onComplete?.Invoke();
            return;
        }

        var settings = GlobalSettings.Instance;
        var options = new WindowOptions
        {
            Data = new GDPRWindow.Data
            {
                TermsOfUseAction = () => GameCore.Instance?.OpenURL(settings?.TermsOfUseLink ?? ""),
                PrivacyPolicyAction = () => GameCore.Instance?.OpenURL(settings?.PrivacyPolicyLink ?? ""),
            },
            OnCloseCallback = () => Apply(onComplete),
        };
        if (CDialogManager.Instance is not { } dialogs)
        {
            // Without windows nobody can consent; start-up goes on and asks again next time.
            World.Current.Log.Warning("GDPR: no dialog manager to open the consent window.");
            onComplete?.Invoke();
            return;
        }

        dialogs.ShowDialogWindow(WindowName, options, TargetDialog.NEW);
    }

    protected override GDPRState CreateDefaultState() => new();

    protected override void ClearComponent() => WorldSingleton<MGDPR>.Release(this);

    private void Apply(Action? onComplete)
    {
        State.Applied = true;
        Save(true);
        onComplete?.Invoke();
    }
}
