/*
 * Checks the mixed samples that reach an audio device. Each test builds a host whose mixer feeds a
 * CaptureOutput, starts sources, runs frames and then inspects what was captured. Constant clips
 * let a level be read straight off a sample, while sines show pitch, length and limiting. The
 * captured stream interleaves two channels at 44100 frames a second, with left on the even
 * indices.
 */
using Hookfall.Engine.Audio;

namespace Hookfall.Engine.Tests.Audio;

/// <summary>The mixed stream itself, as a device receives it.</summary>
public class AudioMixerTests
{
    /// <summary>
    /// Each volume scales the 0.25 clip before summing and the master scales the sum: 0.25 + 0.125
    /// = 0.375 for volumes 1 and 0.5, and (0.25 + 0.25) × 0.5 = 0.25 for two full sources at half
    /// master.
    /// </summary>
    public static TheoryData<float[], float, float> LevelCases => new()
    {
        // source volumes, master volume, expected level of constant 0.25 clips summed
        { new[] { 1f }, 1f, 0.25f },
        { new[] { 0.5f }, 1f, 0.125f },
        { new[] { 1f, 0.5f }, 1f, 0.375f },
        { new[] { 1f, 1f }, 0.5f, 0.25f },
        { new[] { 0f, 1f }, 1f, 0.25f },
    };

    [Theory]
    [MemberData(nameof(LevelCases))]
    public void Sources_sum_scaled_by_their_volume_and_the_master_volume(float[] volumes, float master, float expected)
    {
        var output = new CaptureOutput();
        using var host = AudioFixtures.Host(output);
        host.Mixer().MasterVolume = master;
        // The sources share one clip, so each must keep a play position of its own.
        var clip = AudioFixtures.Constant(0.25f, 1f);
        foreach (var v in volumes)
        {
            var s = host.Source();
            s.Volume = v;
            s.Clip = clip;
            s.Play();
        }

        host.RunFrames(10);
        var left = output.Left(AudioMixer.BlockFrames);
        Assert.All(left, x => Assert.Equal(expected, x, 4));
        // The odd samples are the right channel; after the same number of skipped frames they must
        // equal the left, as the clip is mono.
        Assert.Equal(output.Samples.Where((_, i) => i % 2 == 1).Skip(AudioMixer.BlockFrames), left);
    }

    [Fact]
    public void Muted_and_disabled_sources_add_nothing_and_a_one_shot_is_scaled_by_its_source()
    {
        var output = new CaptureOutput();
        using var host = AudioFixtures.Host(output);
        var clip = AudioFixtures.Constant(0.25f, 1f);
        var muted = host.Source("muted");
        muted.Mute = true;
        muted.PlayOneShot(clip);
        var disabled = host.Source("disabled");
        disabled.Enabled = false;
        disabled.PlayOneShot(clip);
        var half = host.Source("half");
        half.Volume = 0.5f;
        half.PlayOneShot(clip, 0.5f);

        host.RunFrames(10);
        // Muting silences a source without stopping it, so the one-shot still counts as playing.
        Assert.True(muted.IsPlaying);
        // The clip's 0.25 is scaled by the source's 0.5 and the shot's 0.5 to 0.0625; any sound
        // from the other two would raise it.
        Assert.All(output.Left(), x => Assert.Equal(0.0625f, x, 4));
    }

    [Fact]
    public void A_volume_change_is_ramped_rather_than_stepped()
    {
        var output = new CaptureOutput();
        using var host = AudioFixtures.Host(output);
        var source = host.Source();
        source.Clip = AudioFixtures.Constant(0.5f, 2f);
        source.Play();
        host.RunFrames(5);
        source.Volume = 0f;
        host.RunFrames(5);
        source.Volume = 1f;
        host.RunFrames(5);

        var left = output.Left();
        // An unramped change would show as a step of about 0.5 between neighbouring samples.
        var biggestJump = left.Zip(left.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        Assert.True(biggestJump < 0.01f, $"jump of {biggestJump}");
        // An exact 0 shows that the ramp gets all the way down to silence before the volume rises
        // again.
        Assert.Contains(left, x => x == 0f);
    }

    [Fact]
    public void The_limiter_keeps_eight_full_scale_sources_inside_the_range_without_flattening_them()
    {
        var output = new CaptureOutput();
        using var host = AudioFixtures.Host(output);
        for (var i = 0; i < 8; i++)
        {
            var s = host.Source();
            // Pitches run from 110 to 369 Hz at full scale, so the plain sum can go far beyond 1.
            s.Clip = AudioFixtures.Sine(110f + (37f * i), 1f);
            s.Loop = true;
            s.Play();
        }

        var broken = host.Source("broken");
        // A NaN stays NaN in every sum it enters, so a single bad sample let through would spoil
        // the mix for the other sources.
        broken.PlayOneShot(AudioClip.FromSamples("nan", new[] { float.NaN, float.PositiveInfinity, 1f }));

        host.RunFor(1f);
        var samples = output.Samples;
        Assert.All(samples, x => Assert.True(float.IsFinite(x) && MathF.Abs(x) < 1f, $"sample {x}"));

        // A hard clipper would leave runs of equal samples at the ceiling.
        var atCeiling = samples.Count(x => MathF.Abs(x) > 0.995f);
        Assert.True(atCeiling < samples.Count / 1000, $"{atCeiling} samples pressed against the ceiling");
        // The limiter must not pass merely by turning everything down; peaks have to stay above
        // 0.7.
        Assert.True(samples.Max(MathF.Abs) > 0.7f);
    }

    [Fact]
    public void A_clip_at_half_the_output_rate_is_stretched_to_its_true_length_and_pitch()
    {
        var output = new CaptureOutput();
        using var host = AudioFixtures.Host(output);
        host.Source().PlayOneShot(AudioFixtures.Sine(441f, 0.2f, 0.5f, rate: 22050));
        host.RunFor(0.5f);

        var left = output.Left();
        var lastSound = Array.FindLastIndex(left, x => MathF.Abs(x) > 1e-4f);
        // The clip has 0.2 × 22050 = 4410 samples, which become 8820 frames at 44100; the range
        // allows for the last few.
        Assert.InRange(lastSound, 8800, 8820);
        var crossings = 0;
        for (var i = 1; i <= lastSound; i++)
        {
            // Zero counts as not negative, so a sample of exactly 0 cannot make one crossing count
            // twice.
            if ((left[i - 1] < 0f) != (left[i] < 0f))
            {
                crossings++;
            }
        }

        // 441 Hz over 0.2 s is 88.2 cycles with two crossings each, about 176.
        Assert.InRange(crossings, 174, 178);
    }

    [Fact]
    public void A_stalled_device_does_not_let_the_queue_grow_and_the_newest_audio_survives()
    {
        var output = new CaptureOutput { Draining = false };
        using var host = AudioFixtures.Host(output);
        var source = host.Source();
        source.Clip = AudioFixtures.Constant(0.25f, 1f);
        source.Play();

        host.RunFor(2f);
        var mixer = host.Mixer();
        // Two seconds would queue 88200 frames; at most a quarter of a second, 11025, may wait.
        Assert.InRange(mixer.FramesAvailable, 1, 44100 / 4);

        output.Draining = true;
        host.RunFrames(1);
        Assert.True(output.Samples.Count > 0);
        // The 1 s clip ended long before the device resumed, so the newest audio is silence;
        // samples of 0.25 would mean that old blocks had been kept instead.
        Assert.All(output.Samples, x => Assert.Equal(0f, x));
        // The source played to its end although the device took nothing, so playing time does not
        // wait for the device.
        Assert.False(source.IsPlaying);
    }
}
