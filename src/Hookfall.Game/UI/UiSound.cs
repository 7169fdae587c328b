using Hookfall.Game.Audio;

namespace Hookfall.Game.UI;

/// <summary>Interface sounds by their key in the sound table.</summary>
public static class UiSound
{
    public const string MainClick = "audio_main_click";

    public const string SettingsClick = "audio_click_settings";

    /// <summary>With <paramref name="single"/>, a sound still playing is not started again.</summary>
    public static void Play(string key, bool single = true) => AudioManager.Instance.PlaySound(key, single);
}
