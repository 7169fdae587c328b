namespace Hookfall.Engine.Audio;

/// <summary>
/// A sound held in memory as float PCM in [-1, 1]: mono, or stereo interleaved left/right, at 44100 or 22050 Hz.
/// Clips are immutable once made, so any number of sources may play one at a time.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    private AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        }

        if (sampleRate is not (44100 or 22050))
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip is sampled at 44100 or 22050 Hz.");
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("A stereo clip needs a whole number of left/right pairs.", nameof(samples));
        }

        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = samples.Length / channels;
    }

    public string Name { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>The PCM data, interleaved when stereo.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    internal float[] Data => _samples;

    /// <summary>A clip holding a copy of <paramref name="samples"/>.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int channels = 1, int sampleRate = 44100) =>
        new(name, samples.ToArray(), channels, sampleRate);

    /// <summary>Takes the array as it is; the caller must not write to it afterwards.</summary>
    internal static AudioClip Adopt(string name, float[] samples, int channels, int sampleRate) =>
        new(name, samples, channels, sampleRate);

    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz, {(Channels == 1 ? "mono" : "stereo")})";
}
