using Hookfall.Engine.Audio;

namespace Hookfall.Engine.Tests.Audio;

/// <summary>A device that takes everything the mixer queues, so tests can look at the mixed stream.</summary>
internal sealed class CaptureOutput : IAudioOutput
{
    private readonly float[] _chunk = new float[2048];

    public CaptureOutput(int sampleRate = 44100) => SampleRate = sampleRate;

    public int SampleRate { get; }

    public bool IsAvailable => true;

    /// <summary>When false the device reads nothing, like one that has stalled.</summary>
    public bool Draining { get; set; } = true;

    public List<float> Samples { get; } = new();

    public void Pump(IAudioFeed feed)
    {
        while (Draining && feed.FramesAvailable > 0)
        {
            var n = feed.Read(_chunk);
            Samples.AddRange(_chunk.AsSpan(0, n * 2));
        }
    }

    /// <summary>The left channel of what was captured after <paramref name="fromFrame"/>.</summary>
    public float[] Left(int fromFrame = 0) => Samples.Where((_, i) => i % 2 == 0).Skip(fromFrame).ToArray();
}
