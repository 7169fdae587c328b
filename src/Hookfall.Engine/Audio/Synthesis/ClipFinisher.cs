using System.Runtime.CompilerServices;

namespace Hookfall.Engine.Audio.Synthesis;

/// <summary>The passes over a whole rendered buffer: echo, DC removal, level, and the tail of a one-off sound.</summary>
internal static class ClipFinisher
{
    /// <summary>Last stretch of an effect faded to silence, so an echo or a long layer cut by the duration does not click.</summary>
    private const float TailFadeSeconds = 0.005f;

    public static void Finish(Span<float> buffer, Echo? echo, float peak, int sampleRate, bool loop)
    {
        if (echo is { Delay: > 0f } e)
        {
            ApplyEcho(buffer, e, sampleRate, loop);
        }

        if (loop)
        {
            // A loop is periodic, so taking out its mean is exact and leaves the seam untouched.
            RemoveMean(buffer);
        }
        else
        {
            BlockDc(buffer, sampleRate);
        }

        Level(buffer, peak);
        if (!loop)
        {
            FadeTail(buffer, (int)(TailFadeSeconds * sampleRate));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ApplyEcho(Span<float> buffer, Echo echo, int sampleRate, bool loop)
    {
        var delay = Math.Max(1, (int)(echo.Delay * sampleRate));
        var line = new float[delay];
        var feedback = Math.Clamp(echo.Feedback, 0f, 0.95f);
        var mix = Math.Clamp(echo.Mix, 0f, 1f);
        var j = 0;

        // A loop runs once to fill the delay line with its own end, then again for real, so the echoes of the last
        // bars are heard over the first.
        for (var pass = loop ? 0 : 1; pass < 2; pass++)
        {
            for (var i = 0; i < buffer.Length; i++)
            {
                var dry = buffer[i];
                var wet = line[j];
                line[j] = dry + (feedback * wet);
                if (++j == delay)
                {
                    j = 0;
                }

                if (pass == 1)
                {
                    buffer[i] = dry + (mix * wet);
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RemoveMean(Span<float> buffer)
    {
        if (buffer.IsEmpty)
        {
            return;
        }

        double sum = 0;
        foreach (var s in buffer)
        {
            sum += s;
        }

        var mean = (float)(sum / buffer.Length);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] -= mean;
        }
    }

    /// <summary>A 10 Hz one-pole high-pass: removes offset and sub-audible drift without touching a kick drum.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlockDc(Span<float> buffer, int sampleRate)
    {
        var r = 1f - (2f * MathF.PI * 10f / sampleRate);
        float x1 = 0f, y1 = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var x = buffer[i];
            var y = x - x1 + (r * y1);
            x1 = x;
            y1 = y;
            buffer[i] = y;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Level(Span<float> buffer, float peak)
    {
        var loudest = 0f;
        foreach (var s in buffer)
        {
            loudest = MathF.Max(loudest, MathF.Abs(s));
        }

        if (loudest <= 0f)
        {
            return;
        }

        if (peak > 0f)
        {
            var scale = MathF.Min(peak, 1f) / loudest;
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= scale;
            }
        }
        else if (loudest > SoftLimiter.Knee)
        {
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] = SoftLimiter.Shape(buffer[i]);
            }
        }
    }

    private static void FadeTail(Span<float> buffer, int samples)
    {
        samples = Math.Min(samples, buffer.Length);
        for (var k = 0; k < samples; k++)
        {
            buffer[buffer.Length - 1 - k] *= k / (float)samples;
        }
    }
}
