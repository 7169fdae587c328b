namespace Hookfall.Game.Data;

/// <summary>The settings record (key "settings"). Sound lives in the audio record.</summary>
public sealed class SettingsState
{
    public bool VibrationEnabled = true;
}
