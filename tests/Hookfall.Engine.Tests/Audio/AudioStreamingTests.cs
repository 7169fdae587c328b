/*
 * Compares what a pulling device hears with what the game has set, and tests the command queue
 * between them. The game side changes sources and runs frames; PullOutput renders only when a test
 * calls Pull, so a test decides how far device and game drift apart. Changes travel as commands
 * and are heard in a later pull, and positions on the device move with pulled samples, not with
 * game frames. The last test leaves the mixer out and drives AudioCommandQueue from two threads.
 */
using Hookfall.Engine.Audio;
using Hookfall.Engine.Audio.Streaming;

namespace Hookfall.Engine.Tests.Audio;

/// <summary>The mix a device pulls on its own thread, driven by what the game posts.</summary>
public class AudioStreamingTests
{
    [Fact]
    public void The_pulled_mix_matches_the_frame_fed_mix_sample_for_sample()
    {
        var fed = new CaptureOutput();
        var pulled = new PullOutput();
        // The order matters: the fed run comes first because its sample count tells how much to
        // pull in the second.
        foreach (var output in new IAudioOutput[] { fed, pulled })
        {
            using var host = AudioFixtures.Host(output);
            host.Mixer().MasterVolume = 0.8f;
            var music = host.Source("music");
            // A 22050 Hz clip at pitch 1.25 is read at fractional positions, so both paths must
            // also interpolate and wrap the loop alike.
            music.Clip = AudioFixtures.Sine(220f, 0.3f, 0.7f, rate: 22050);
            music.Loop = true;
            music.Pitch = 1.25f;
            music.Play();
            var effects = host.Source("effects");
            effects.Volume = 0.6f;
            effects.PlayOneShot(AudioFixtures.Sine(660f, 0.2f, 0.9f));
            effects.PlayOneShot(AudioFixtures.Constant(0.3f, 0.4f), 0.5f);
            // All 60 frames run before the first pull. By then both one-shots, 0.2 s and 0.4 s
            // long, are over for the game, yet the device must still play them in full.
            host.RunFrames(60);
            if (output == pulled)
            {
                // Samples are interleaved stereo, so half their count is the number of frames. The
                // pull happens inside the loop while the host still exists.
                pulled.Pull(fed.Samples.Count / 2);
            }
        }

        Assert.Equal(fed.Samples.Count, pulled.Samples.Count);
        for (var i = 0; i < fed.Samples.Count; i++)
        {
            Assert.True(Math.Abs(fed.Samples[i] - pulled.Samples[i]) < 1e-6f, $"sample {i}: {fed.Samples[i]} fed, {pulled.Samples[i]} pulled");
        }
    }

    [Fact]
    public void The_device_keeps_its_sound_through_a_stalled_game_and_follows_every_change_the_game_posts()
    {
        var output = new PullOutput();
        using var host = AudioFixtures.Host(output);
        var source = host.Source();
        source.Clip = AudioFixtures.Constant(0.25f, 0.1f);
        source.Loop = true;
        source.Play();

        // No game frame for half a second: the looped clip sounds throughout.
        Assert.All(output.Pull(0.5f), x => Assert.Equal(0.25f, x, 4));

        source.Volume = 0.5f;
        host.RunFrames(1);
        // The first block is left out, so the new level need only hold from the second block on:
        // 0.25 times volume 0.5 is 0.125.
        Assert.All(output.Pull(0.1f)[AudioMixer.BlockFrames..], x => Assert.Equal(0.125f, x, 4));

        source.Pause();
        // Here the whole pull is checked: a pause must give silence from the first sample, and no
        // game frame is needed to pass it on.
        Assert.All(output.Pull(0.1f), x => Assert.Equal(0f, x));
        source.UnPause();
        source.Pitch = 2f;
        source.Loop = false;
        // At pitch 2, 0.04 s of output uses 0.08 s of the 0.1 s clip, so it still sounds through
        // this pull with looping off.
        Assert.All(output.Pull(0.04f)[AudioMixer.BlockFrames..], x => Assert.Equal(0.125f, x, 4));
        // At double speed the rest of the 0.1 s clip lasts well under 0.05 s; then it has ended on the device too.
        Assert.All(output.Pull(0.1f)[^1000..], x => Assert.Equal(0f, x));

        source.Loop = true;
        source.Play();
        // Play and the switch-off both come before the next pull, so the device must end up silent
        // whatever was started in between.
        source.Enabled = false;
        Assert.All(output.Pull(0.1f), x => Assert.Equal(0f, x));
        source.Enabled = true;
        source.PlayOneShot(source.Clip);
        host.Mixer().MasterVolume = 0.5f;
        // Clip 0.25, source volume 0.5 (kept from above) and master volume 0.5 multiply to 0.0625.
        Assert.All(output.Pull(0.05f)[AudioMixer.BlockFrames..], x => Assert.Equal(0.0625f, x, 4));
        source.Stop();
        Assert.All(output.Pull(0.05f), x => Assert.Equal(0f, x));
    }

    [Fact]
    public void What_the_game_reads_runs_with_the_frames_the_same_with_or_without_a_device()
    {
        var clip = AudioFixtures.Constant(0.1f, 0.5f);
        var timelines = new List<string>();
        // The PullOutput is never pulled here, so its device side stands still. The game's
        // timeline must come out the same, as it may depend on frames alone.
        foreach (var output in new IAudioOutput[] { new NullAudioOutput(), new PullOutput() })
        {
            using var host = AudioFixtures.Host(output);
            var source = host.Source();
            source.Clip = clip;
            source.Play();
            source.PlayOneShot(clip, 0.5f);
            var seen = new List<string>();
            // The clip ends after 30 frames; the other 15 record what is reported after the end.
            for (var frame = 0; frame < 45; frame++)
            {
                host.RunFrames(1);
                seen.Add($"{source.IsPlaying}:{source.OneShotCount}:{source.Time:0.0000}");
            }

            timelines.Add(string.Join(' ', seen));
        }

        Assert.Equal(timelines[0], timelines[1]);
        // Equal timelines alone could both be wrong, so the last entry is checked too: stopped, no
        // one-shots, time zero.
        Assert.EndsWith("False:0:0.0000", timelines[1]);
    }

    [Fact]
    public void Commands_lost_to_a_device_that_stopped_pulling_are_made_good_by_sending_the_whole_state_again()
    {
        var output = new PullOutput();
        using var host = AudioFixtures.Host(output);
        var ended = host.Source("ended");
        ended.Clip = AudioFixtures.Constant(0.5f, 1f);
        ended.Loop = true;
        ended.Play();
        var music = host.Source("music");
        music.Clip = AudioFixtures.Constant(0.25f, 1f);
        music.Loop = true;
        music.Play();

        // Far more changes than the queue holds, with nobody pulling: the last ones are refused.
        for (var i = 0; i <= AudioMixer.CommandCapacity; i++)
        {
            music.Volume = i % 2 == 0 ? 0.2f : 0.4f;
        }

        // This command finds the queue full as well. If it stayed lost, the 0.5 loop would go on
        // sounding under the music.
        ended.Stop();
        output.Pull(0.01f); // the device comes back and drains the queue
        host.RunFrames(1);  // the game sees the room and sends everything as it is now

        // Only the music may be left, at the last volume set: 0.25 times 0.2 is 0.05.
        Assert.All(output.Pull(0.1f)[AudioMixer.BlockFrames..], x => Assert.Equal(0.25f * 0.2f, x, 4));
    }

    [Fact]
    public void The_command_queue_hands_every_command_over_in_order_between_two_threads_and_refuses_when_full()
    {
        // The capacity is rounded up to a power of two: 3 asked for gives 4.
        var small = new AudioCommandQueue(3);
        Assert.Equal(4, small.Capacity);
        for (var i = 0; i < 4; i++)
        {
            Assert.True(small.TryEnqueue(new AudioCommand { Value = i }));
        }

        // A full queue turns the new command away and overwrites nothing: the next one taken out
        // is still 0, and that frees one place for 4.
        Assert.False(small.TryEnqueue(new AudioCommand { Value = 99 }));
        Assert.True(small.TryDequeue(out var first));
        Assert.Equal(0f, first.Value);
        Assert.True(small.TryEnqueue(new AudioCommand { Value = 4 }));

        const int count = 200_000;
        // 200,000 commands through 64 places make the queue wrap around thousands of times, and it
        // is likely to run both full and empty on the way.
        var queue = new AudioCommandQueue(64);
        var clip = AudioFixtures.Constant(0f, 0.01f);
        var received = 0;
        var outOfOrder = 0;
        var reader = new Thread(() =>
        {
            while (received < count)
            {
                if (queue.TryDequeue(out var c))
                {
                    // Position carries the running number, so a lost, repeated or swapped command
                    // shows as a mismatch. The clip is compared to catch a command read before all
                    // its fields were written.
                    if (c.Position != received || c.Clip != clip)
                    {
                        outOfOrder++;
                    }

                    received++;
                }
            }
        });
        reader.Start();
        for (var i = 0; i < count; i++)
        {
            var command = new AudioCommand { Position = i, Clip = clip };
            while (!queue.TryEnqueue(command))
            {
                Thread.SpinWait(1);
            }
        }

        // The two counters are written by the reader thread alone; joining it first makes its last
        // writes visible here.
        Assert.True(reader.Join(TimeSpan.FromSeconds(30)));
        Assert.Equal(0, outOfOrder);
    }
}
