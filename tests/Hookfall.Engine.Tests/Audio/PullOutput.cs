using Hookfall.Engine.Audio;
using Hookfall.Engine.Audio.Streaming;

namespace Hookfall.Engine.Tests.Audio;

/// <summary>A device that pulls the mix when the test says so, as a device thread would, and keeps what it got.</summary>
internal sealed class PullOutput : IStreamingAudioOutput
{
    public PullOutput(int sampleRate = 44100) => SampleRate = sampleRate;

    public int SampleRate { get; }

    public bool IsAvailable => true;

    public AudioStreamMixer? Mixer { get; private set; }

    public List<float> Samples { get; } = new();

    public void Connect(AudioStreamMixer? mixer) => Mixer = mixer;

    public void Pump(IAudioFeed feed) => throw new InvalidOperationException("A pulling device is never pumped.");

    /// <summary>Pulls <paramref name="seconds"/> of sound; returns its left channel.</summary>
    public float[] Pull(float seconds) => Pull((int)Math.Round(seconds * SampleRate));

    public float[] Pull(int frames)
    {
        var buffer = new float[frames * 2];
        Mixer!.Render(buffer);
        Samples.AddRange(buffer);
        return buffer.Where((_, i) => i % 2 == 0).ToArray();
    }
}
