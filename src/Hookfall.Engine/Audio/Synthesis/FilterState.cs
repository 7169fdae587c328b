/*
 * Filters a tone's samples in place, block by block, carrying coefficients and recent history over
 * so that no block starts cold. ToneRenderer makes one state per tone and calls SetCutoff and then
 * Process for each block. SetCutoff replaces the coefficients and leaves the history alone, so the
 * cutoff can sweep while the tone runs.
 */
using System.Runtime.CompilerServices;

namespace Hookfall.Engine.Audio.Synthesis;

/// <summary>Running state of a one-pole or biquad (RBJ cookbook) filter whose cutoff may change as it runs.</summary>
internal struct FilterState
{
    private readonly FilterType _type;
    private readonly float _q;
    private readonly float _sampleRate;
    /// <summary>
    /// The one-pole kinds use only _b0, as their smoothing factor; the biquad kinds use all five,
    /// already divided by a0.
    /// </summary>
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public FilterState(FilterType type, float q, int sampleRate)
    {
        _type = type;
        // The floor keeps the division by Q in SetCutoff finite: a Q of 0 becomes 0.1.
        _q = MathF.Max(0.1f, q);
        _sampleRate = sampleRate;
        _b0 = 1f;
        _b1 = _b2 = _a1 = _a2 = 0f;
        _x1 = _x2 = _y1 = _y2 = 0f;
    }

    public void SetCutoff(float hz)
    {
        // Holds w0 between 0 and pi; at 22050 Hz the cutoff stays within 10 to 9922.5 Hz.
        var fc = Math.Clamp(hz, 10f, _sampleRate * 0.45f);
        var w0 = 2f * MathF.PI * fc / _sampleRate;
        switch (_type)
        {
            case FilterType.OnePoleLowPass:
            case FilterType.OnePoleHighPass:
                // Share of the gap to the input closed on each sample: 1000 Hz at 22050 Hz gives
                // about 0.248.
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> samples)
    {
        switch (_type)
        {
            case FilterType.OnePoleLowPass:
            case FilterType.OnePoleHighPass:
                var highPass = _type == FilterType.OnePoleHighPass;
                var a = _b0;
                // Both one-pole kinds track the low-pass value in _y1; the high-pass output is the
                // input minus it.
                var low = _y1;
                for (var i = 0; i < samples.Length; i++)
                {
                    var x = samples[i];
                    low += a * (x - low);
                    samples[i] = highPass ? x - low : low;
                }

                _y1 = Quiet(low);
                break;
            case FilterType.LowPass:
            case FilterType.HighPass:
                float b0 = _b0, b1 = _b1, b2 = _b2, a1 = _a1, a2 = _a2;
                float x1 = _x1, x2 = _x2, y1 = _y1, y2 = _y2;
                for (var i = 0; i < samples.Length; i++)
                {
                    var x = samples[i];
                    var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
                    x2 = x1;
                    x1 = x;
                    y2 = y1;
                    y1 = y;
                    samples[i] = y;
                }

                _x1 = x1;
                _x2 = x2;
                // Outputs feed back into later samples, so these are the values that can shrink
                // towards denormals without ever reaching zero.
                _y1 = Quiet(y1);
                _y2 = Quiet(y2);
                break;
        }
    }

    /// <summary>A ringing tail that decays into denormals would slow every sample after it.</summary>
    private static float Quiet(float v) => MathF.Abs(v) < 1e-20f ? 0f : v;
}
