/*
 * Tests how the audio manager shares out its eight effect channels among one-shot, single, looped
 * and delayed effects. The tests count sounding channels right after a call or after running the
 * host for longer than a clip lasts. The clips are silent and only their lengths matter: 0.5 s for
 * fx1 to fx9 and 0.3 s for the loop.
 */
using Hookfall.Game.Audio;

namespace Hookfall.Game.Tests.Audio;

public sealed class EffectChannelTests
{
    /// <summary>
    /// Nine effects, one more than there are channels, so that the overflow case can use a
    /// different key for each call.
    /// </summary>
    private static AudioDB Effects() =>
        AudioFixture.Table([], Enumerable.Range(1, 9).Select(i => ($"fx{i}", AudioFixture.Clip($"fx{i}", 0.5f))).Append(("loop", AudioFixture.Clip("loop", 0.3f))));

    [Fact]
    public void Nine_one_shots_in_one_frame_sound_on_the_eight_channels_and_the_ninth_is_dropped_silently()
    {
        using var audio = new AudioFixture(Effects());

        for (var i = 1; i <= 9; i++)
        {
            audio.Manager.PlaySound($"fx{i}", false);
        }

        audio.RunFrames(1);

        Assert.Equal(AudioManager.SFX_CHANNELS_COUNT, audio.Sounding);
        // One shot on each channel shows that the first eight were spread out and that the ninth
        // was not stacked on a busy channel.
        Assert.All(audio.Channels, c => Assert.Equal(1, c.OneShotCount));
        Assert.Empty(audio.Warnings());

        // Once they have played out, the channels take new effects again.
        audio.RunFor(0.6f);
        audio.Manager.PlaySound("fx9", false);
        Assert.Equal(1, audio.Sounding);
        // With all channels free again, the first one is taken.
        Assert.True(audio.Channels[0].IsPlaying);
    }

    [Fact]
    public void A_single_effect_waits_for_its_own_key_to_end_while_a_plain_one_plays_a_second_copy()
    {
        using var audio = new AudioFixture(Effects());

        audio.Manager.PlaySound("fx1", true);
        audio.RunFrames(5);
        // Five frames later fx1 is still sounding, so this single play is ignored.
        audio.Manager.PlaySound("fx1", true);
        Assert.Equal(1, audio.Sounding);

        audio.Manager.PlaySound("fx2", true);
        audio.Manager.PlaySound("fx1", false);
        // The first fx1, fx2 and a second fx1 make three: a single play is held back only by its
        // own key, and a plain play by none.
        Assert.Equal(3, audio.Sounding);

        audio.RunFor(0.6f);
        audio.Manager.PlaySound("fx1", true);
        Assert.Equal(1, audio.Sounding);
    }

    [Fact]
    public void A_looped_effect_sounds_once_until_stopped_and_then_frees_its_channel()
    {
        using var audio = new AudioFixture(Effects());

        audio.Manager.PlayLoopedSound("loop");
        audio.Manager.PlayLoopedSound("loop");
        // One second is more than three rounds of the 0.3 s clip, so a channel still sounding must
        // be looping.
        audio.RunFor(1f);

        var channel = audio.Channels[0];
        Assert.Equal(1, audio.Sounding);
        Assert.True(channel.Loop);

        audio.Manager.StopLoopedSound("loop");
        // Stopping a key that no longer sounds does nothing and gives no error.
        audio.Manager.StopLoopedSound("loop");

        Assert.Equal(0, audio.Sounding);
        Assert.Null(channel.Clip);
        Assert.False(channel.Loop);

        // The freed channel holds no stale key: a single play of the same key goes ahead.
        audio.Manager.PlaySound("loop", true);
        Assert.Equal(1, audio.Sounding);
    }

    [Fact]
    public void An_unknown_key_warns_with_its_name_and_plays_nothing()
    {
        using var audio = new AudioFixture(Effects());

        audio.Manager.PlaySound("ghost", false);
        audio.Manager.PlayLoopedSound("ghost_loop");

        Assert.Equal(0, audio.Sounding);
        Assert.Equal(["SFX with key ghost was not found, ignoring.", "SFX with key ghost_loop was not found, ignoring."], audio.Warnings());
    }

    [Fact]
    public void Delayed_effects_play_at_once_within_a_frame_and_otherwise_after_that_much_game_time()
    {
        using var audio = new AudioFixture(Effects());
        audio.World.Time.TimeScale = 0.5f;

        // The delay is shorter than a frame, so the effect must sound before the call returns; no
        // frame is run before the check.
        audio.Manager.PlaySoundDelayed("fx1", 0.01f, false);
        Assert.Equal(1, audio.Sounding);

        // Half a second of game time at half speed is a second of real time; fx1 (half a second long) is over by then.
        audio.Manager.PlaySoundDelayed("fx2", 0.5f, false);
        // After 0.95 s only 0.475 s of game time has passed, so fx2 still waits; the next 0.1 s
        // brings it to 0.525 s, past the delay. That fx1 is already silent shows that playback
        // itself is not slowed by the time scale.
        audio.RunFor(0.95f);
        Assert.Equal(0, audio.Sounding);
        audio.RunFor(0.1f);
        Assert.Equal(1, audio.Sounding);

        audio.Manager.PlaySoundDelayed("fx3", -1f, false);
        Assert.Equal(["Trying wait for negative time"], audio.Warnings());
    }
}
