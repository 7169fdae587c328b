using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;
using Hookfall.Game.Startup;
using Hookfall.Game.UI.Helpers;

namespace Hookfall.Game.Level;

/// <summary>The lobby's buttons: the settings panel with its sound and vibration switches, and the shop.</summary>
public sealed class ButtonMethods : MyBehaviour
{
    public const string ShowState = "BackPanelSettingsShow";
    public const string HideState = "BackPanelSettingsHiding";

    public bool settingsActive;

    public Color buttonSettingsOffColor = Color.Hex("#8A93A6");

    internal bool _isProcessPanelSettings;
    internal AnimStopAction? _panelSettingsAnimStopAction;
    internal Animator? _animatorSettings;
    internal Image? _buttonVibr;
    internal Image? _buttonSound;

    /// <summary>Opens or closes the settings panel; ignored while it is still moving.</summary>
    public void SettingsButton()
    {
        if (_isProcessPanelSettings)
        {
            return;
        }

        _isProcessPanelSettings = true;
        settingsActive = !settingsActive;
        FollowOnBackKey();
        if (_panelSettingsAnimStopAction is { } notifier)
        {
            notifier.OnAnimComplete += PanelAnimationEnded;
        }
        else
        {
            _isProcessPanelSettings = false;
        }

        _animatorSettings?.Play(settingsActive ? ShowState : HideState);
    }

    public void CloseSettings()
    {
        _animatorSettings?.Play(HideState);
        settingsActive = false;
        FollowOnBackKey();
    }

    /// <summary>A white switch turns to the off colour, any other colour back to white.</summary>
    public void ChangeButtonColor(Image image) => image.Color = image.Color == Color.White ? buttonSettingsOffColor : Color.White;

    public void VibrationStateChange() => Game.Settings?.SwitchVibrationState();

    public void SoundStateChange() => Game.Settings?.SwitchSoundState();

    public void ShopButton()
    {
        GameCore.Log("ShopButton()");
        SceneLoader.Instance?.LoadShop(null);
    }

    protected override void Start()
    {
        _isProcessPanelSettings = false;
        var settings = Game.Settings;
        SetSwitchColor(_buttonVibr, settings?.VibrationEnabled ?? true);
        SetSwitchColor(_buttonSound, settings?.SoundEnabled ?? true);
    }

    protected override void OnDestroy()
    {
        BackKey?.Remove(CloseSettings);
        base.OnDestroy();
    }

    private static List<Action>? BackKey => GameCore.Instance?.BackButton?.EscapeActions;

    // While the drop-down is open it is the topmost thing on screen: the back key closes it before anything else.
    private void FollowOnBackKey()
    {
        BackKey?.Remove(CloseSettings);
        if (settingsActive)
        {
            BackKey?.Add(CloseSettings);
        }
    }

    private void SetSwitchColor(Image? image, bool enabled)
    {
        if (image is not null)
        {
            image.Color = enabled ? Color.White : buttonSettingsOffColor;
        }
    }

    private void PanelAnimationEnded()
    {
        _panelSettingsAnimStopAction?.RemoveOnAnimComplete(PanelAnimationEnded);

        _isProcessPanelSettings = false;
    }
}
