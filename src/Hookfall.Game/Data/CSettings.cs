using Hookfall.Engine.Core;
using Hookfall.Engine.Platform.Notifications;
using Hookfall.Game.Audio;
using Hookfall.Game.Core;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Data;

/// <summary>The sound, vibration and notification switches (key "settings", which holds vibration only).</summary>
public sealed class CSettings : SaveController<SettingsState>, ISettings
{
    public bool SoundEnabled
    {
        get => SoundSwitch.SoundsEnabled;
        set => SoundSwitch.SetStateEnabled(value);
    }

    public bool VibrationEnabled
    {
        get => State.VibrationEnabled;
        set => State.VibrationEnabled = value;
    }

    /// <summary>Whether the platform lets the game post reminders; without a notifications service it does not.</summary>
    public bool NotificationEnabled => World.Current.Services.Get<INotificationService>()?.Allowed ?? false;

    protected override string ComponentName => "settings";

    /// <summary>The audio manager, created on first use, unless a switch is registered in its place.</summary>
    private static ISoundSwitch SoundSwitch => World.Current.Services.Get<ISoundSwitch>() ?? AudioManager.Instance;

    public void Init() => Initialize();

    /// <summary>Nothing to start: the reminders' service is set up by the notifications manager with its channel.</summary>
    public void Start()
    {
    }

    public void SwitchSoundState() => SoundEnabled = !SoundEnabled;

    public void SwitchVibrationState() => VibrationEnabled = !VibrationEnabled;

    public void ShowWindow()
    {
        var data = new SettingsWindow.Data
        {
            SoundEnabled = () => SoundEnabled,
            VibrationEnabled = () => VibrationEnabled,
            onSwitchSoundState = SwitchSoundState,
            onSwitchVibrationState = SwitchVibrationState,
        };
        CDialogManager.Instance?.ShowDialogWindow(SettingsWindow.WindowName, new WindowOptions { Data = data }, TargetDialog.NEW);
    }

    protected override SettingsState CreateDefaultState() => new();
}
