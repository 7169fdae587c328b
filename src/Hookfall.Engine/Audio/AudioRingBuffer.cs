namespace Hookfall.Engine.Audio;

/// <summary>
/// Interleaved stereo frames waiting for the output. When the output falls behind, the oldest frames are dropped
/// so the delay between the game and what is heard stays bounded.
/// </summary>
internal sealed class AudioRingBuffer
{
    private readonly float[] _data;
    private int _read;
    private int _count;

    public AudioRingBuffer(int capacityFrames) => _data = new float[Math.Max(1, capacityFrames) * 2];

    public int CapacityFrames => _data.Length / 2;

    public int Frames => _count / 2;

    public void Write(ReadOnlySpan<float> samples)
    {
        if (samples.Length > _data.Length)
        {
            samples = samples[^_data.Length..];
        }

        var overflow = _count + samples.Length - _data.Length;
        if (overflow > 0)
        {
            _read = (_read + overflow) % _data.Length;
            _count -= overflow;
        }

        var write = (_read + _count) % _data.Length;
        var first = Math.Min(samples.Length, _data.Length - write);
        samples[..first].CopyTo(_data.AsSpan(write));
        samples[first..].CopyTo(_data);
        _count += samples.Length;
    }

    public int Read(Span<float> destination)
    {
        var n = Math.Min(destination.Length & ~1, _count);
        var first = Math.Min(n, _data.Length - _read);
        _data.AsSpan(_read, first).CopyTo(destination);
        _data.AsSpan(0, n - first).CopyTo(destination[first..]);
        _read = (_read + n) % _data.Length;
        _count -= n;
        return n / 2;
    }

    public void Clear()
    {
        _read = 0;
        _count = 0;
    }
}
