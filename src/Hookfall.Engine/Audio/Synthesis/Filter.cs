namespace Hookfall.Engine.Audio.Synthesis;

/// <summary>
/// A filter on one tone. The cutoff (Hz) sweeps exponentially to <see cref="EndCutoff"/> over the tone when that is
/// above 0; <see cref="Q"/> is the resonance of the steep kinds (0.707 is flat).
/// </summary>
public readonly record struct Filter(FilterType Type, float Cutoff, float EndCutoff = 0f, float Q = 0.707f)
{
    public static Filter None => default;

    public static Filter LowPass(float cutoff, float endCutoff = 0f, float q = 0.707f) => new(FilterType.LowPass, cutoff, endCutoff, q);

    public static Filter HighPass(float cutoff, float endCutoff = 0f, float q = 0.707f) => new(FilterType.HighPass, cutoff, endCutoff, q);

    public static Filter OnePoleLowPass(float cutoff, float endCutoff = 0f) => new(FilterType.OnePoleLowPass, cutoff, endCutoff);

    public static Filter OnePoleHighPass(float cutoff, float endCutoff = 0f) => new(FilterType.OnePoleHighPass, cutoff, endCutoff);
}
