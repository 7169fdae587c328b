namespace Hookfall.Engine.Audio.Synthesis;

/// <summary>Running state of a one-pole or biquad (RBJ cookbook) filter whose cutoff may change as it runs.</summary>
internal struct FilterState
{
    private readonly FilterType _type;
    private readonly float _q;
    private readonly float _sampleRate;
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public FilterState(FilterType type, float q, int sampleRate)
    {
        _type = type;
        _q = MathF.Max(0.1f, q);
        _sampleRate = sampleRate;
        _b0 = 1f;
        _b1 = _b2 = _a1 = _a2 = 0f;
        _x1 = _x2 = _y1 = _y2 = 0f;
    }

    public void SetCutoff(float hz)
    {
        var fc = Math.Clamp(hz, 10f, _sampleRate * 0.45f);
        var w0 = 2f * MathF.PI * fc / _sampleRate;
        switch (_type)
        {
            case FilterType.OnePoleLowPass:
            case FilterType.OnePoleHighPass:
                _b0 = 1f - MathF.Exp(-w0);
                break;
            case FilterType.LowPass:
            case FilterType.HighPass:
                var (sin, cos) = MathF.SinCos(w0);
                var alpha = sin / (2f * _q);
                var a0 = 1f + alpha;
                var edge = _type == FilterType.LowPass ? (1f - cos) / 2f : (1f + cos) / 2f;
                _b0 = edge / a0;
                _b1 = (_type == FilterType.LowPass ? 2f : -2f) * edge / a0;
                _b2 = edge / a0;
                _a1 = -2f * cos / a0;
                _a2 = (1f - alpha) / a0;
                break;
        }
    }

    public float Process(float x)
    {
        switch (_type)
        {
            case FilterType.OnePoleLowPass:
                _y1 += _b0 * (x - _y1);
                return _y1;
            case FilterType.OnePoleHighPass:
                _y1 += _b0 * (x - _y1);
                return x - _y1;
            case FilterType.LowPass:
            case FilterType.HighPass:
                var y = (_b0 * x) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
                if (MathF.Abs(y) < 1e-20f)
                {
                    // A ringing tail that decays into denormals would slow every sample after it.
                    y = 0f;
                }

                _x2 = _x1;
                _x1 = x;
                _y2 = _y1;
                _y1 = y;
                return y;
            default:
                return x;
        }
    }
}
