/*
 * Follows the audio manager's music across its two sources: starting, cross-fading, looping,
 * playlists and stopping. A new track goes to the other source while the old one fades out over
 * one second, so tests tell the two apart by index, clip and volume. The run times are worked out
 * from the clip lengths and that fade, and changing either means reworking them.
 */
using Hookfall.Game.Audio;

namespace Hookfall.Game.Tests.Audio;

public sealed class MusicTests
{
    /// <summary>
    /// Shared by all the tests and compared by reference. Each is longer than the one-second fade,
    /// so a fade can finish before the track ends.
    /// </summary>
    private static readonly Engine.Audio.AudioClip s_a = AudioFixture.Clip("a", 3f);
    private static readonly Engine.Audio.AudioClip s_b = AudioFixture.Clip("b", 4f);
    private static readonly Engine.Audio.AudioClip s_short = AudioFixture.Clip("short", 2f);

    /// <summary>
    /// A fresh game for each test; the caller disposes it.
    /// </summary>
    private static AudioFixture Start() => new(AudioFixture.Table([("a", s_a), ("b", s_b), ("short", s_short)], []));

    [Fact]
    public void Asking_for_the_playing_track_again_does_not_restart_it()
    {
        using var audio = Start();
        audio.Manager.PlayMusic("a");
        audio.RunFrames(1);
        Assert.Same(s_a, audio.Music[0].Clip);
        Assert.True(audio.Music[0].IsPlaying);

        audio.RunFor(1f);
        var position = audio.Music[0].Time;
        audio.Manager.PlayMusic("a");
        audio.RunFrames(2);

        // The 3 s track cannot have wrapped after little more than a second, so a later position
        // means it was neither restarted nor looped.
        Assert.True(audio.Music[0].Time > position);
        Assert.False(audio.Music[1].IsPlaying);
    }

    [Fact]
    public void A_new_track_starts_within_a_frame_and_cross_fades_over_one_second()
    {
        using var audio = Start();
        audio.Manager.PlayMusic("a");
        // Gives the first track time to reach full volume, so that the fade measured below starts
        // from 1.
        audio.RunFor(1.5f);

        audio.Manager.PlayMusic("b");
        audio.RunFrames(1);

        var (from, to) = (audio.Music[0], audio.Music[1]);
        Assert.Same(s_b, to.Clip);
        Assert.True(to.IsPlaying);
        // One frame into the fade both volumes have only just left their ends, 0 for the new track
        // and 1 for the old.
        Assert.InRange(to.Volume, 0.001f, 0.2f);
        Assert.InRange(from.Volume, 0.8f, 0.999f);

        audio.RunFor(0.5f);
        Assert.InRange(to.Volume, 0.5f, 0.95f);

        // Together with the frame and the 0.5 s before, this takes the fade past its full second.
        audio.RunFor(0.55f);
        Assert.Equal((0f, 1f), (from.Volume, to.Volume));
        // The fade moves the volumes of the sources, not the manager's own music volume.
        Assert.Equal(1f, audio.Manager.MusicVolume);
    }

    [Fact]
    public void One_looping_track_loops_on_its_source_without_a_restart_and_a_track_played_once_ends()
    {
        using var audio = Start();
        audio.Manager.PlayMusic("short");
        audio.RunFrames(1);
        Assert.True(audio.Music[0].IsPlaying);

        audio.RunFor(2.05f);
        Assert.Equal((true, false), (audio.Music[0].IsPlaying, audio.Music[1].IsPlaying));
        // At 2.05 s the 2 s clip has wrapped round, so its position is small again; the idle
        // second source shows that it did not cross-fade into itself.
        Assert.InRange(audio.Music[0].Time, 0.01f, 0.2f);
        audio.RunFor(2f);
        Assert.Equal((true, false), (audio.Music[0].IsPlaying, audio.Music[1].IsPlaying));
        Assert.Equal(1f, audio.Music[0].Volume);

        audio.Manager.PlayMusicOnce("a");
        // The 1.1 s cover the whole cross-fade, after which the old source has to be stopped and
        // not merely silent.
        audio.RunFor(1.1f);
        Assert.False(audio.Music[0].IsPlaying);
        Assert.False(audio.Music[1].Loop);
        // Well past the end of the 3 s track, so nothing may have started it again.
        audio.RunFor(5f);
        Assert.DoesNotContain(audio.Music, m => m.IsPlaying);
    }

    [Fact]
    public void In_a_playlist_the_next_track_fades_in_during_the_last_second_of_the_one_before()
    {
        using var audio = Start();
        // "missing" has no clip in the table and must be passed over, with b following a directly.
        audio.Manager.PlayMusicList(["a", "missing", "b"], MusicPlayback.Loop);
        audio.Game.Host.RunUntil(() => audio.Music[0].IsPlaying, 2f, "the first track");
        Assert.Same(s_a, audio.Music[0].Clip);

        // a lasts 3 s: b joins after 2 s, while a still sounds.
        audio.RunFor(2.05f);
        Assert.Same(s_b, audio.Music[1].Clip);
        Assert.Equal((true, true), (audio.Music[0].IsPlaying, audio.Music[1].IsPlaying));

        // b lasts 4 s: after 3 s the playlist wraps back to a.
        audio.RunFor(3f);
        Assert.Same(s_a, audio.Music[0].Clip);
        Assert.Equal((true, true), (audio.Music[0].IsPlaying, audio.Music[1].IsPlaying));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Stopped_music_stays_stopped_until_a_track_is_played_again(bool looping, bool withFade)
    {
        using var audio = Start();
        if (looping)
        {
            audio.Manager.PlayMusic("b");
        }
        else
        {
            audio.Manager.PlayMusicOnce("b");
        }

        // Lets the fade-in finish, so that half a second into the fade-out the volume lies near
        // the middle.
        audio.RunFor(1.2f);

        audio.Manager.StopMusic(withFade);
        if (withFade)
        {
            audio.RunFor(0.5f);
            Assert.InRange(audio.Music[0].Volume, 0.2f, 0.8f);
        }

        // Past the fade and past the end of the track: the playlist routine brings nothing back.
        audio.RunFor(5f);
        Assert.DoesNotContain(audio.Music, m => m.IsPlaying);

        audio.Manager.PlayMusic("b");
        audio.RunFrames(2);
        // Either source will do here, since the test is only about the track coming back.
        Assert.Contains(audio.Music, m => m.IsPlaying && ReferenceEquals(m.Clip, s_b));
    }
}
