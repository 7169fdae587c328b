namespace Hookfall.Engine.Audio.Synthesis;

/// <summary>Adds one tone (a layer of a sound or one note of a track) into a mono buffer.</summary>
internal static class ToneRenderer
{
    /// <summary>Samples between recomputations of a sweeping filter's coefficients; inaudible at this size.</summary>
    private const int FilterBlock = 16;

    /// <param name="frequency">Pitch of this rendition; the tone's slide and filter sweep keep their ratios.</param>
    /// <param name="start">First sample in <paramref name="buffer"/>.</param>
    /// <param name="held">Samples before the release begins.</param>
    /// <param name="wrap">Whether samples past the buffer's end continue at its beginning (seamless loops).</param>
    public static void Render(Tone tone, float frequency, float gain, Span<float> buffer, int start, int held, int sampleRate, bool wrap)
    {
        var env = tone.Envelope;
        var release = Math.Max(0, (int)(env.Release * sampleRate));
        var total = held + release;
        if (total <= 0 || buffer.IsEmpty || start >= buffer.Length || frequency <= 0f)
        {
            return;
        }

        var rate = (float)sampleRate;
        var releaseFrom = env.HeldLevel(held / rate);

        var osc = new Oscillator(tone.Wave, tone.PulseWidth, tone.Seed);
        var freq = frequency;
        var slide = 1f;
        var slideSamples = 0;
        if (tone.SlideTo > 0f && tone.Frequency > 0f)
        {
            slideSamples = tone.SlideTime > 0f ? (int)(tone.SlideTime * rate) : total;
            slide = MathF.Pow(tone.SlideTo / tone.Frequency, 1f / Math.Max(1, slideSamples));
        }

        var vibrato = tone.Vibrato;
        var vibratoOn = vibrato.IsActive;
        var vibratoStep = vibrato.Rate / rate;
        var vibratoDepth = vibrato.Depth * MathF.Log(2f) / 12f;
        var vibratoPhase = 0f;

        var filter = tone.Filter;
        var filterOn = filter.Type != FilterType.None && filter.Cutoff > 0f;
        var state = new FilterState(filter.Type, filter.Q, sampleRate);
        var cutoff = filter.Cutoff;
        var sweep = 1f;
        if (filterOn)
        {
            state.SetCutoff(cutoff);
            if (filter.EndCutoff > 0f)
            {
                sweep = MathF.Pow(filter.EndCutoff / filter.Cutoff, FilterBlock / (float)total);
            }
        }

        var invRate = 1f / rate;
        var attack = env.Attack * rate;
        var decayEnd = attack + (env.Decay * rate);
        var sustain = env.Sustain;
        var index = start;
        for (var n = 0; n < total; n++)
        {
            float level;
            if (n >= held)
            {
                level = releaseFrom * (1f - ((n - held) / (float)release));
            }
            else if (n < attack)
            {
                level = n / attack;
            }
            else if (n < decayEnd)
            {
                level = 1f - ((1f - sustain) * ((n - attack) / (decayEnd - attack)));
            }
            else
            {
                level = sustain;
            }

            var f = freq;
            if (vibratoOn)
            {
                f *= MathF.Exp(vibratoDepth * MathF.Sin(vibratoPhase * (2f * MathF.PI)));
                vibratoPhase += vibratoStep;
                if (vibratoPhase >= 1f)
                {
                    vibratoPhase -= 1f;
                }
            }

            var s = osc.Next(MathF.Min(f * invRate, 0.49f));
            if (filterOn)
            {
                if (sweep != 1f && n % FilterBlock == 0 && n > 0)
                {
                    cutoff *= sweep;
                    state.SetCutoff(cutoff);
                }

                s = state.Process(s);
            }

            buffer[index] += s * level * gain;
            if (++index == buffer.Length)
            {
                if (!wrap)
                {
                    return;
                }

                index = 0;
            }

            if (n < slideSamples)
            {
                freq *= slide;
            }
        }
    }
}
