/*
 * Covers the music and effects switches of the audio manager: what they do to the ten sources, how
 * they are saved as the "audio" record, and how the settings toggle them together. Each test boots
 * its own game on a small table with one 3 s track and one 0.5 s effect. The first test boots
 * twice on the same folder to show that the saved state is read back.
 */
using Hookfall.Game.Audio;

namespace Hookfall.Game.Tests.Audio;

public sealed class AudioSwitchTests
{
    private static AudioDB Table() => AudioFixture.Table([("a", AudioFixture.Clip("a", 3f))], [("fx", AudioFixture.Clip("fx", 0.5f))]);

    [Fact]
    public void Switching_off_silences_all_ten_sources_flushes_the_record_and_holds_over_a_restart_of_the_app()
    {
        using var folder = new TempFolder();
        // The inner scope disposes the first game before the second one opens the same folder.
        using (var audio = new AudioFixture(Table(), folder.Path))
        {
            audio.Manager.PlayMusic("a");
            audio.Manager.PlaySound("fx", false);
            audio.RunFrames(1);

            audio.Manager.SetStateEnabled(false);

            Assert.All(audio.Music.Concat(audio.Channels), s => Assert.False(s.Enabled));
            Assert.DoesNotContain(audio.Music.Concat(audio.Channels), s => s.IsPlaying);
            // Read from disk straight after the call, with no save asked for by the test, so the
            // switch itself must write the record out.
            Assert.Equal("{\"musicEnabled\":false,\"soundsEnabled\":false}", audio.Game.Disk().GetString("audio"));

            // Switched off, the effect calls do nothing at all, not even warn.
            audio.Manager.PlaySound("fx", false);
            // This key is not in the table and would normally cause a warning; with effects off
            // the call has to stop before the lookup is reported.
            audio.Manager.PlaySound("ghost", false);
            audio.Manager.PlayLoopedSound("fx");
            audio.Manager.StopLoopedSound("fx");
            audio.RunFor(2f);
            Assert.DoesNotContain(audio.Music.Concat(audio.Channels), s => s.IsPlaying);
            Assert.Empty(audio.Warnings());
        }

        using var next = new AudioFixture(Table(), folder.Path);
        Assert.Equal((false, false), (next.Manager.MusicEnabled, next.Manager.SoundsEnabled));
        // The saved state must reach the sources themselves, not just the two flags.
        Assert.All(next.Music.Concat(next.Channels), s => Assert.False(s.Enabled));
    }

    [Fact]
    public void The_settings_turn_both_switches_to_the_opposite_of_the_effects_switch()
    {
        using var audio = new AudioFixture(Table());
        // Puts the switches at odds, effects off and music on, so the outcome shows which one is
        // read: the opposite of effects turns both on, the opposite of music would turn both off.
        audio.Manager.SoundsEnabled = false;
        Assert.True(audio.Manager.MusicEnabled);

        Game.Settings!.SwitchSoundState();

        Assert.Equal((true, true), (audio.Manager.MusicEnabled, audio.Manager.SoundsEnabled));
        Assert.All(audio.Music.Concat(audio.Channels), s => Assert.True(s.Enabled));
        Assert.Equal("{\"musicEnabled\":true,\"soundsEnabled\":true}", audio.Game.Store.GetString("audio"));
    }

    [Fact]
    public void With_music_off_the_track_is_chosen_but_not_started()
    {
        using var audio = new AudioFixture(Table());
        audio.Manager.MusicEnabled = false;

        audio.Manager.PlayMusic("a");
        audio.RunFrames(2);

        // The clip is in place on the first source although nothing plays, so choosing a track and
        // starting it are separate steps.
        Assert.NotNull(audio.Music[0].Clip);
        Assert.DoesNotContain(audio.Music, m => m.IsPlaying);
        Assert.Empty(audio.Warnings());
    }
}
