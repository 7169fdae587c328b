namespace Hookfall.Engine.Audio.Synthesis;

public enum FilterType
{
    None,

    /// <summary>Gentle 6 dB per octave roll-off above the cutoff.</summary>
    OnePoleLowPass,

    /// <summary>Gentle 6 dB per octave roll-off below the cutoff.</summary>
    OnePoleHighPass,

    /// <summary>Steep 12 dB per octave, with a resonant peak at the cutoff when Q is above 0.7.</summary>
    LowPass,

    HighPass,
}
