namespace Hookfall.Engine.Audio.Synthesis;

/// <summary>
/// One waveform generator. Saw and square are band-limited with PolyBLEP corrections at their jumps, so high notes at
/// 22050 Hz do not fold back into harsh aliases; the square's own DC (from an uneven pulse) is taken out.
/// </summary>
internal struct Oscillator
{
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

    /// <summary>The next sample; <paramref name="increment"/> is the frequency over the sample rate.</summary>
    public float Next(float increment)
    {
        var p = _phase;
        float y;
        switch (_wave)
        {
            case Waveform.Sine:
                y = MathF.Sin(p * (2f * MathF.PI));
                break;
            case Waveform.Square:
                y = p < _pulseWidth ? 1f : -1f;
                y += PolyBlep(p, increment);
                var fall = p - _pulseWidth;
                y -= PolyBlep(fall < 0f ? fall + 1f : fall, increment);
                y -= (2f * _pulseWidth) - 1f;
                break;
            case Waveform.Saw:
                y = (2f * p) - 1f - PolyBlep(p, increment);
                break;
            case Waveform.Triangle:
                y = (4f * MathF.Abs(p - 0.5f)) - 1f;
                break;
            case Waveform.Noise:
                y = _noise.White();
                break;
            default:
                y = _noise.Pink();
                break;
        }

        p += increment;
        if (p >= 1f)
        {
            p -= MathF.Floor(p);
        }

        _phase = p;
        return y;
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
