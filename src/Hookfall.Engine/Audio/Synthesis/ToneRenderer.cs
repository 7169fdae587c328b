using System.Runtime.CompilerServices;

namespace Hookfall.Engine.Audio.Synthesis;

/// <summary>Adds one tone (a layer of a sound or one note of a track) into a mono buffer, a short block at a time.</summary>
internal static class ToneRenderer
{
    /// <summary>Samples per block; vibrato and a sweeping filter's coefficients move once a block, inaudibly at this size.</summary>
    private const int Block = 32;

    /// <param name="frequency">Pitch of this rendition; the tone's slide keeps its ratio.</param>
    /// <param name="start">First sample in <paramref name="buffer"/>.</param>
    /// <param name="held">Samples before the release begins.</param>
    /// <param name="wrap">Whether samples past the buffer's end continue at its beginning (seamless loops).</param>
    // Every clip is rendered once, at start-up: the synthesis loops are compiled optimised straight away, since
    // quick unoptimised code would make that single pass about twice as slow.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(Tone tone, float frequency, float gain, Span<float> buffer, int start, int held, int sampleRate, bool wrap)
    {
        var env = tone.Envelope;
        var release = Math.Max(0, (int)(env.Release * sampleRate));
        var total = held + release;
        if (!wrap)
        {
            total = Math.Min(total, buffer.Length - start);
        }

        var pitched = tone.Wave is not (Waveform.Noise or Waveform.PinkNoise);
        if (total <= 0 || buffer.IsEmpty || start >= buffer.Length || (pitched && frequency <= 0f))
        {
            return;
        }

        var rate = (float)sampleRate;
        var osc = new Oscillator(tone.Wave, tone.PulseWidth, tone.Seed);
        var increment = frequency / rate;
        var glide = 1f;
        var slideSamples = 0;
        if (tone.SlideTo > 0f && tone.Frequency > 0f)
        {
            slideSamples = tone.SlideTime > 0f ? (int)(tone.SlideTime * rate) : total;
            glide = MathF.Pow(tone.SlideTo / tone.Frequency, 1f / Math.Max(1, slideSamples));
        }

        var vibrato = tone.Vibrato;
        var vibratoStep = vibrato.Rate * Block / rate;
        var vibratoDepth = vibrato.Depth * MathF.Log(2f) / 12f;
        var vibratoPhase = 0f;

        var filter = tone.Filter;
        var filterOn = filter.Type != FilterType.None && filter.Cutoff > 0f;
        var state = new FilterState(filter.Type, filter.Q, sampleRate);
        var cutoff = filter.Cutoff;
        var sweep = filter.EndCutoff > 0f && filterOn ? MathF.Pow(filter.EndCutoff / filter.Cutoff, Block / (float)total) : 1f;

        var shape = new EnvelopeShape(env, held, release, rate);
        Span<float> block = stackalloc float[Block];
        var index = start;
        for (var n0 = 0; n0 < total; n0 += Block)
        {
            var count = Math.Min(Block, total - n0);
            var samples = block[..count];
            var pitch = increment;
            if (vibrato.IsActive)
            {
                pitch *= MathF.Exp(vibratoDepth * MathF.Sin(vibratoPhase * (2f * MathF.PI)));
                vibratoPhase += vibratoStep;
                vibratoPhase -= MathF.Floor(vibratoPhase);
            }

            var sliding = n0 < slideSamples;
            osc.Fill(samples, pitch, sliding ? glide : 1f);
            if (sliding)
            {
                increment *= MathF.Pow(glide, count);
            }

            if (filterOn)
            {
                state.SetCutoff(cutoff);
                state.Process(samples);
                cutoff *= sweep;
            }

            shape.Apply(samples, n0, gain);
            index = AddWrapped(buffer, index, samples, wrap);
            if (index < 0)
            {
                return;
            }
        }
    }

    /// <summary>Adds a block at <paramref name="index"/>; returns where the next block goes, or -1 past the end of a one-off sound.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int AddWrapped(Span<float> buffer, int index, ReadOnlySpan<float> samples, bool wrap)
    {
        while (!samples.IsEmpty)
        {
            var room = Math.Min(samples.Length, buffer.Length - index);
            var target = buffer.Slice(index, room);
            for (var i = 0; i < target.Length; i++)
            {
                target[i] += samples[i];
            }

            samples = samples[room..];
            index += room;
            if (index == buffer.Length)
            {
                if (!wrap)
                {
                    return -1;
                }

                index = 0;
            }
        }

        return index;
    }
}
