/*
 * Turns a clip's float samples into a 44-byte header followed by 16-bit little-endian data; the
 * path overload only opens the file and hands its stream to the other, which does the encoding.
 */
using System.Buffers.Binary;

namespace Hookfall.Engine.Audio;

/// <summary>Writes clips as 16-bit PCM WAV, for listening to synthesized sounds outside the game.</summary>
public static class WavFile
{
    public static void Write(string path, AudioClip clip)
    {
        using var stream = File.Create(path);
        Write(stream, clip);
    }

    /// <summary>
    /// Writes from the stream's current position without seeking and leaves it open, so the caller
    /// disposes it.
    /// </summary>
    public static void Write(Stream stream, AudioClip clip)
    {
        var samples = clip.Samples;
        // Two bytes per sample with no channel factor, so the samples must already hold all
        // channels interleaved.
        var dataBytes = samples.Length * 2;
        var header = new byte[44];
        var h = header.AsSpan();
        "RIFF"u8.CopyTo(h);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36.
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataBytes);
        stream.Write(header);

        var pcm = new byte[dataBytes];
        for (var i = 0; i < samples.Length; i++)
        {
            // Without the clamp, a sample beyond full scale would not fit the short; 0.5 becomes
            // 16384, -1 becomes -32767.
            var s = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(i * 2), (short)MathF.Round(s * 32767f));
        }

        stream.Write(pcm);
    }
}
