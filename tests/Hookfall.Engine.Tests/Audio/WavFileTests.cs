/*
 * Writes a small clip with WavFile into memory and reads the bytes back at the fixed offsets of a
 * plain 44-byte WAV header. The header's sizes and rates are checked against the clip, then the
 * samples that follow.
 */
using System.Buffers.Binary;
using Hookfall.Engine.Audio;

namespace Hookfall.Engine.Tests.Audio;

public class WavFileTests
{
    [Theory]
    [InlineData(1, 22050)]
    [InlineData(2, 44100)]
    public void A_clip_is_written_as_16_bit_pcm_with_a_header_that_matches_it(int channels, int rate)
    {
        // Six values make six mono frames or three stereo ones, so they divide evenly in both
        // cases. The last lies outside the range on purpose.
        var samples = new[] { 0f, 0.5f, -0.5f, 1f, -1f, 2f };
        var clip = AudioClip.FromSamples("t", samples, channels, rate);
        using var stream = new MemoryStream();
        WavFile.Write(stream, clip);
        var b = stream.ToArray();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        // The RIFF size leaves out its own 8 bytes: 44 of header and 12 of samples make 56, so 48
        // is stored.
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(b, 8, 8));
        Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)));
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)));
        Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28)));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));
        var pcm = Enumerable.Range(0, samples.Length).Select(i => BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + (2 * i)))).ToArray();
        // Full scale is 32767 both ways, so -1 gives -32767. Half of it, 16383.5, is rounded to
        // 16384 and not cut off, and 2 is held at the maximum instead of wrapping to a negative
        // number.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 32767 }, pcm);
    }
}
