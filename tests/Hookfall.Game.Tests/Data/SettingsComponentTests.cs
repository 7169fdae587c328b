/*
 * Checks where each player switch ends up: sound at the audio manager, vibration in the settings
 * record, notifications at the platform service. The second test swaps in services through
 * configure, before Boot, to watch the calls.
 */
using Hookfall.Game.Data;

namespace Hookfall.Game.Tests.Data;

public sealed class SettingsComponentTests
{
    [Fact]
    public void A_fresh_install_reads_everything_as_on_and_sound_switches_through_the_audio_manager()
    {
        using var game = new GameFixture().Boot();
        var settings = Game.Settings!;
        Assert.Equal((true, true, true), (settings.SoundEnabled, settings.VibrationEnabled, settings.NotificationEnabled));

        settings.SwitchSoundState();

        Assert.False(settings.SoundEnabled);
        // No save is called, so the audio record flushes by itself, and one switch has turned off
        // both music and sounds.
        Assert.Equal("{\"musicEnabled\":false,\"soundsEnabled\":false}", game.Disk().GetString("audio"));
    }

    [Fact]
    public void Switches_go_to_the_audio_manager_the_record_and_the_notifications_service()
    {
        var audio = new FakeSoundSwitch { SoundsEnabled = false };
        using var game = new GameFixture(configure: w =>
        {
            w.Services.Set<ISoundSwitch>(audio);
            w.Services.Set<Hookfall.Engine.Platform.Notifications.INotificationService>(new Hookfall.Engine.Platform.Notifications.RecordingNotificationService { Allowed = false });
        }).Boot();
        var settings = Game.Settings!;

        settings.SwitchSoundState();
        settings.SwitchVibrationState();
        game.Core.Save(false);

        // The fake starts with sounds off, so switching must ask for true, exactly once.
        Assert.Equal([true], audio.Set);
        Assert.Equal("{\"VibrationEnabled\":false}", game.Store.GetString("settings"));
        Assert.False(settings.NotificationEnabled);
    }

    private sealed class FakeSoundSwitch : ISoundSwitch
    {
        public List<bool> Set { get; } = new();

        public bool SoundsEnabled { get; set; }

        /// <summary>
        /// Only records the request; SoundsEnabled keeps its value.
        /// </summary>
        public void SetStateEnabled(bool state) => Set.Add(state);
    }
}
