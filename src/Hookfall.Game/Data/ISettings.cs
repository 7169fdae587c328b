namespace Hookfall.Game.Data;

/// <summary>The player's switches: sound, vibration and notifications.</summary>
public interface ISettings
{
    bool SoundEnabled { get; }

    bool VibrationEnabled { get; }

    bool NotificationEnabled { get; }

    /// <summary>Music and effects together to the opposite of the effects switch; the audio record is flushed.</summary>
    void SwitchSoundState();

    /// <summary>Written at the next save.</summary>
    void SwitchVibrationState();

    /// <summary>Opens the settings window.</summary>
    void ShowWindow();
}
