using System.Runtime.CompilerServices;

namespace Hookfall.Engine.Audio.Synthesis;

/// <summary>
/// One waveform generator. Saw and square are band-limited with PolyBLEP corrections at their jumps, so high notes at
/// 22050 Hz do not fold back into harsh aliases; the square's own DC (from an uneven pulse) is taken out.
/// </summary>
internal struct Oscillator
{
    /// <summary>Highest increment (frequency over sample rate) played; above it a slide would alias.</summary>
    private const float MaxIncrement = 0.49f;

    private readonly Waveform _wave;
    private readonly float _pulseWidth;
    private NoiseGenerator _noise;
    private float _phase;

    public Oscillator(Waveform wave, float pulseWidth, int seed)
    {
        _wave = wave;
        _pulseWidth = Math.Clamp(pulseWidth, 0.05f, 0.95f);
        _noise = new NoiseGenerator(seed);
        _phase = 0f;
    }

    /// <summary>
    /// Writes the next samples into <paramref name="destination"/>. <paramref name="increment"/> is the frequency over the
    /// sample rate and is multiplied by <paramref name="glide"/> after every sample (1 for a steady pitch).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<float> destination, float increment, float glide)
    {
        var p = _phase;
        switch (_wave)
        {
            case Waveform.Sine:
                for (var i = 0; i < destination.Length; i++)
                {
                    destination[i] = MathF.Sin(p * (2f * MathF.PI));
                    Advance(ref p, ref increment, glide);
                }

                break;
            case Waveform.Square:
                var width = _pulseWidth;
                var offset = (2f * width) - 1f;
                for (var i = 0; i < destination.Length; i++)
                {
                    var dt = MathF.Min(increment, MaxIncrement);
                    var fall = p - width;
                    destination[i] = (p < width ? 1f : -1f) + PolyBlep(p, dt) - PolyBlep(fall < 0f ? fall + 1f : fall, dt) - offset;
                    Advance(ref p, ref increment, glide);
                }

                break;
            case Waveform.Saw:
                for (var i = 0; i < destination.Length; i++)
                {
                    destination[i] = (2f * p) - 1f - PolyBlep(p, MathF.Min(increment, MaxIncrement));
                    Advance(ref p, ref increment, glide);
                }

                break;
            case Waveform.Triangle:
                for (var i = 0; i < destination.Length; i++)
                {
                    destination[i] = (4f * MathF.Abs(p - 0.5f)) - 1f;
                    Advance(ref p, ref increment, glide);
                }

                break;
            case Waveform.Noise:
                for (var i = 0; i < destination.Length; i++)
                {
                    destination[i] = _noise.White();
                }

                break;
            default:
                for (var i = 0; i < destination.Length; i++)
                {
                    destination[i] = _noise.Pink();
                }

                break;
        }

        _phase = p;
    }

    private static void Advance(ref float phase, ref float increment, float glide)
    {
        phase += MathF.Min(increment, MaxIncrement);
        if (phase >= 1f)
        {
            phase -= 1f;
        }

        increment *= glide;
    }

    /// <summary>Residual of a unit step smoothed over one sample either side of the jump at phase 0.</summary>
    private static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return (t * t) + t + t + 1f;
        }

        return 0f;
    }
}
