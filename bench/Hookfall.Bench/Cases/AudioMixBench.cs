/*
 * Measures the audio mixer alone: Setup starts eight looping sources on generated tones, and
 * Iterate ticks the mixer directly instead of stepping the world. The mixer hands its output to
 * DrainOutput, which reads it into a reused buffer and discards it.
 */
using Hookfall.Engine.Audio;
using Hookfall.Engine.Core;
using Hookfall.Engine.Platform;

namespace Hookfall.Bench.Cases;

/// <summary>One steady 1/60 s frame of the mixer with eight sources playing, delivered to a device that drains it.</summary>
public sealed class AudioMixBench : BenchCase
{
    private World _world = null!;
    private AudioMixer _mixer = null!;

    public override string Name => "audio: mix one frame of 8 playing sources";

    public override string Target => "0 B";

    public override int Iterations => 5000;

    public override void Setup()
    {
        _world = new World(new ManualClock(new DateTime(2026, 1, 1)), 1);
        _mixer = new AudioMixer(new DrainOutput());
        _world.AddSystem(_mixer);
        var rates = new[] { 22050, 44100 };
        // Even sources get 22050 Hz clips and odd ones 44100 Hz, so half of them differ from the
        // device's rate.
        for (var i = 0; i < 8; i++)
        {
            var rate = rates[i % 2];
            var samples = new float[rate];
            for (var n = 0; n < samples.Length; n++)
            {
                // The array holds one second and the pitch is a whole number of hertz (110 to
                // 460), so the clip ends on a full cycle and loops without a jump.
                samples[n] = 0.5f * MathF.Sin(2f * MathF.PI * (110f + (50f * i)) * n / rate);
            }

            var source = _world.CreateObject("s" + i).AddComponent<AudioSource>();
            source.Clip = AudioClip.FromSamples("tone" + i, samples, 1, rate);
            source.Loop = true;
            source.Pitch = 0.9f + (0.05f * i);
            source.Volume = 0.6f;
            source.Play();
            if (i % 2 == 0)
            {
                source.PlayOneShot(source.Clip, 0.5f);
            }
        }
    }

    public override void Iterate() => _mixer.Tick(_world, 1f / 60f);

    private sealed class DrainOutput : IAudioOutput
    {
        /// <summary>
        /// 2048 floats hold 1024 stereo frames, the same amount the loop in Pump waits for; change
        /// both together.
        /// </summary>
        private readonly float[] _buffer = new float[2048];

        public int SampleRate => 44100;

        public bool IsAvailable => true;

        public void Pump(IAudioFeed feed)
        {
            while (feed.FramesAvailable >= 1024)
            {
                feed.Read(_buffer);
            }
        }
    }
}
