namespace Hookfall.Game.UI;

/// <summary>Interface sounds by their key in the sound table.</summary>
public static class UiSound
{
    public const string MainClick = "audio_main_click";

    public const string SettingsClick = "audio_click_settings";

    /// <summary>With <paramref name="single"/>, a sound already playing is not started again.</summary>
    public static void Play(string key, bool single = true)
    {
        // The audio manager is not on main yet: once it is, this becomes IAudioManager.PlaySound(key, single).
    }
}
