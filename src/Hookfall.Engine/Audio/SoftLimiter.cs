namespace Hookfall.Engine.Audio;

/// <summary>
/// Keeps the summed mix inside (-1, 1) without wrap-around or hard edges: a stereo-linked peak follower
/// (1 ms attack, 150 ms release) turns the level down toward the knee, and a smooth curve above the knee
/// catches what the follower is too slow for.
/// </summary>
internal sealed class SoftLimiter
{
    public const float Knee = 0.8f;

    private readonly float _attack;
    private readonly float _release;
    private float _envelope;

    public SoftLimiter(int sampleRate)
    {
        _attack = 1f - MathF.Exp(-1f / (0.001f * sampleRate));
        _release = 1f - MathF.Exp(-1f / (0.15f * sampleRate));
    }

    public void Process(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var left = stereo[i];
            var right = stereo[i + 1];
            var peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            if (!(peak < float.PositiveInfinity))
            {
                // A NaN or infinity from a broken clip would otherwise poison the follower for good.
                left = right = peak = 0f;
            }

            _envelope += (peak - _envelope) * (peak > _envelope ? _attack : _release);
            var gain = _envelope > Knee ? Knee / _envelope : 1f;
            stereo[i] = Shape(left * gain);
            stereo[i + 1] = Shape(right * gain);
        }
    }

    /// <summary>Straight below the knee, then bending smoothly (matching slope) toward 1, never reaching it.</summary>
    internal static float Shape(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee)
        {
            return x;
        }

        var u = (a - Knee) / (1f - Knee);
        var y = Knee + ((1f - Knee) * u / (1f + u));
        return x < 0f ? -y : y;
    }
}
