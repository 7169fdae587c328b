/*
 * Checks the playback state of an AudioSource (IsPlaying, Time and OneShotCount) by running
 * counted frames. Each test takes its own host from AudioFixtures, sets up a source on it, starts
 * a clip and then calls RunFrames or RunFor, since the position moves only as frames run. A frame
 * is 1/60 s, so 15 frames are 0.25 s and a 0.5 s clip takes 30 frames at pitch 1. Clip lengths and
 * frame counts belong together: change one and the other must follow.
 */
using Hookfall.Engine.Audio;

namespace Hookfall.Engine.Tests.Audio;

/// <summary>What a source reports while the mixer advances it by frame time (headless unless a device is given).</summary>
public class AudioSourceTests
{
    /// <summary>
    /// Differing clip and output rates make a source that counts output samples as clip samples
    /// fail: a 22050 Hz clip on a 44100 Hz output would end in half the time. The last row doubles
    /// the pitch instead, which must halve the playing time.
    /// </summary>
    public static TheoryData<int, int, bool, float> HalfSecondCases => new()
    {
        // clip rate, output rate, one-shot or main clip, pitch
        { 44100, 44100, true, 1f },
        { 22050, 44100, true, 1f },
        { 44100, 22050, false, 1f },
        { 22050, 22050, false, 1f },
        { 44100, 44100, false, 2f },
    };

    [Theory]
    [MemberData(nameof(HalfSecondCases))]
    public void A_half_second_clip_plays_for_half_a_second_of_mixing_then_stops(int clipRate, int outputRate, bool oneShot, float pitch)
    {
        // The output is given explicitly only to set the mixing rate.
        using var host = AudioFixtures.Host(new NullAudioOutput(outputRate));
        var source = host.Source();
        source.Pitch = pitch;
        var clip = AudioFixtures.Constant(0.1f, 0.5f, clipRate);
        if (oneShot)
        {
            source.PlayOneShot(clip);
        }
        else
        {
            source.Clip = clip;
            source.Play();
        }

        // Half a second is 30 frames at pitch 1 and 15 at pitch 2. The source must still play one
        // frame before that and have stopped on it, so the end is pinned to a single frame.
        var frames = (int)(30 / pitch);
        host.RunFrames(frames - 1);
        Assert.True(source.IsPlaying);
        host.RunFrames(1);
        Assert.False(source.IsPlaying);
        // A clip that ran out leaves Time at zero, not at the clip's length.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looped_clip_keeps_playing_and_stops_at_its_end_once_looping_is_switched_off()
    {
        using var host = AudioFixtures.Host();
        var source = host.Source();
        source.Clip = AudioFixtures.Constant(0.1f, 0.25f);
        source.Loop = true;
        source.Play();

        // 1.1 s is four rounds of the 0.25 s clip plus 0.1 s, so Time must have wrapped to about
        // 0.1 and not count on to 1.1.
        host.RunFor(1.1f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.09f, 0.11f);

        // Switching Loop off lets the current round finish. From 0.1 s there are 0.15 s left,
        // which is nine frames: still playing after eight, ended after the ninth.
        source.Loop = false;
        host.RunFrames(8);
        Assert.True(source.IsPlaying);
        host.RunFrames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Overlapping_one_shots_keep_the_source_playing_until_the_longest_ends_and_stop_ends_them_all()
    {
        using var host = AudioFixtures.Host();
        var source = host.Source();
        source.PlayOneShot(AudioFixtures.Constant(0.1f, 0.1f));
        source.PlayOneShot(AudioFixtures.Constant(0.1f, 0.5f));
        source.PlayOneShot(AudioFixtures.Constant(0.1f, 0.2f));
        // A pool of channels picks a free one by this flag within the same frame, before any mixing.
        Assert.True(source.IsPlaying);
        Assert.Equal(3, source.OneShotCount);

        // The one-shots last 6, 30 and 12 frames. After 13 frames just the 0.5 s one is left,
        // though it was neither the first nor the last to start.
        host.RunFrames(13);
        Assert.Equal(1, source.OneShotCount);
        Assert.True(source.IsPlaying);

        // The new one-shot brings the count to two, so Stop has more than one voice to end, and it
        // must do so without a frame being run.
        source.PlayOneShot(AudioFixtures.Constant(0.1f, 1f));
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
    }

    [Fact]
    public void More_one_shots_than_a_source_holds_replace_the_one_nearest_its_end()
    {
        using var host = AudioFixtures.Host();
        var source = host.Source();
        source.PlayOneShot(AudioFixtures.Constant(0.1f, 0.2f));
        // The loop starts at 1 because the short clip already holds one place; the source is
        // exactly full when it ends.
        for (var i = 1; i < AudioSource.MaxOneShots; i++)
        {
            source.PlayOneShot(AudioFixtures.Constant(0.1f, 2f));
        }

        // One more than fits: the count must stay at the limit, and the 0.2 s clip has to give way
        // since it has the least left to play.
        source.PlayOneShot(AudioFixtures.Constant(0.1f, 2f));
        Assert.Equal(AudioSource.MaxOneShots, source.OneShotCount);

        // Had the short one survived, one voice would have ended by now.
        host.RunFor(0.5f);
        Assert.Equal(AudioSource.MaxOneShots, source.OneShotCount);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_goes_on_from_it()
    {
        using var host = AudioFixtures.Host();
        var source = host.Source();
        source.Clip = AudioFixtures.Constant(0.1f, 1f);
        source.Play();
        host.RunFrames(15);
        source.Pause();
        // A second passes while paused, as long as the whole clip, so a position that kept moving
        // would show clearly against the expected 0.25.
        host.RunFrames(60);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);

        source.UnPause();
        // 15 more frames take the position from 0.25 to 0.5; starting over would give 0.25 again.
        host.RunFrames(15);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
    }

    public static TheoryData<string> SilencingCases => new() { "disable", "deactivate", "destroy" };

    [Theory]
    [MemberData(nameof(SilencingCases))]
    public void Disabling_deactivating_or_destroying_a_source_stops_it_and_it_refuses_to_play_while_disabled(string how)
    {
        using var host = AudioFixtures.Host();
        var source = host.Source();
        source.Clip = AudioFixtures.Constant(0.1f, 1f);
        source.Play();
        // A one-shot runs beside the main clip, so each way of silencing has to end both kinds of
        // voice.
        source.PlayOneShot(source.Clip);
        host.RunFrames(1);

        switch (how)
        {
            case "disable":
                source.Enabled = false;
                break;
            case "deactivate":
                source.SceneObject.SetActive(false);
                break;
            default:
                host.World.Destroy(source.SceneObject);
                break;
        }

        // Destruction takes effect at the end of a frame, so one frame runs before the mixer's
        // list of sources is checked.
        host.RunFrames(1);
        Assert.False(source.IsPlaying);
        Assert.Empty(host.Mixer().Sources);

        // The destroyed source is left out here; the other two still exist and can be asked to
        // play, which must do nothing but log. Deactivating the object counts as disabled too,
        // with the same message.
        if (how != "destroy")
        {
            source.Play();
            source.PlayOneShot(source.Clip);
            Assert.False(source.IsPlaying);
            Assert.True(host.Log.HasLine("the audio source is disabled"));
        }
    }

    [Fact]
    public void A_muted_source_goes_on_playing_and_advancing()
    {
        using var host = AudioFixtures.Host();
        var source = host.Source();
        source.Clip = AudioFixtures.Constant(0.1f, 0.5f);
        // Muting must change neither the position nor the end: 0.25 s after 15 frames and stopped
        // after 30, as for a source that is heard.
        source.Mute = true;
        source.Play();
        host.RunFrames(15);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);
        host.RunFrames(15);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_whenever_the_source_is_enabled_again()
    {
        using var host = AudioFixtures.Host();
        var source = host.Source();
        source.Clip = AudioFixtures.Constant(0.1f, 1f);
        source.PlayOnAwake = true;
        // PlayOnAwake is set on a source that already exists, so the source is switched off and on
        // to pass through enabling again with the flag set.
        source.Enabled = false;
        source.Enabled = true;
        Assert.True(source.IsPlaying);

        // The counterpart without PlayOnAwake: the same clip and the same switching must leave it
        // silent, which shows that the flag and not the enabling starts the clip.
        var quiet = host.Source("quiet");
        quiet.Clip = source.Clip;
        quiet.Enabled = false;
        quiet.Enabled = true;
        Assert.False(quiet.IsPlaying);
    }

    [Fact]
    public void Sources_advance_by_unscaled_time_and_log_once_that_there_is_no_device()
    {
        using var host = AudioFixtures.Host();
        // With a time scale of zero, scaled time stands still. The one-shot can end after 30
        // frames only if the mixer counts real frame time.
        host.World.Time.TimeScale = 0f;
        var source = host.Source();
        source.PlayOneShot(AudioFixtures.Constant(0.1f, 0.5f));
        host.RunFrames(30);
        Assert.False(source.IsPlaying);
        // The missing device is reported once in 30 frames, not once a frame.
        Assert.Single(host.Log.Captured, e => e.Message.Contains("No sound device", StringComparison.Ordinal));
    }
}
