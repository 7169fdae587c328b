namespace Hookfall.Engine.Audio.Synthesis;

/// <summary>The raw shape of a tone. Noise ignores the frequency; shape it with a filter instead.</summary>
public enum Waveform
{
    Sine,

    /// <summary>Pulse whose high part lasts <see cref="Tone.PulseWidth"/> of each cycle (0.5 is a square).</summary>
    Square,

    Saw,
    Triangle,

    /// <summary>White noise: equal energy at every frequency, hiss.</summary>
    Noise,

    /// <summary>Pink noise: falling 3 dB per octave, a softer rumble than white noise.</summary>
    PinkNoise,
}
