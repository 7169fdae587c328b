namespace Hookfall.Engine.Audio.Synthesis;

/// <summary>
/// One synthesized voice: a waveform with its pitch movement, envelope and filter. In a <see cref="SoundRecipe"/> it
/// is a layer placed at <see cref="Start"/> for <see cref="Length"/>; in a <see cref="MusicTrack"/> it is the
/// instrument, and each note supplies the pitch and length.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Starting pitch in Hz. For an instrument, the pitch of an "x" hit.</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>
    /// Pitch the tone slides to, exponentially (evenly in musical terms); 0 for none. Played by an instrument at another
    /// pitch, the slide keeps its ratio.
    /// </summary>
    public float SlideTo { get; init; }

    /// <summary>Seconds the slide takes; 0 for the whole tone.</summary>
    public float SlideTime { get; init; }

    /// <summary>Share of each cycle a square wave is high, 0.05 to 0.95.</summary>
    public float PulseWidth { get; init; } = 0.5f;

    public Vibrato Vibrato { get; init; }

    public Envelope Envelope { get; init; } = new(0.005f, 0.05f, 0.7f, 0.08f);

    public Filter Filter { get; init; }

    public float Gain { get; init; } = 1f;

    /// <summary>Seconds into the sound this layer begins.</summary>
    public float Start { get; init; }

    /// <summary>Seconds the layer lasts, release included; 0 to the end of the sound.</summary>
    public float Length { get; init; }

    /// <summary>Seed of the noise waveforms, so a sound renders the same every time.</summary>
    public int Seed { get; init; } = 1;
}
