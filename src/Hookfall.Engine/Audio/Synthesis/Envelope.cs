namespace Hookfall.Engine.Audio.Synthesis;

/// <summary>
/// Attack, decay and release in seconds and the sustain level (0 to 1). The level rises to 1 over the attack,
/// falls to the sustain level over the decay, holds there while the note is held, and falls to 0 over the release.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Struck or plucked: an instant rise, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.01f);

    /// <summary>Held tone with short, click-free edges.</summary>
    public static Envelope Organ => new(0.01f, 0f, 1f, 0.03f);

    /// <summary>Level before the release, <paramref name="t"/> seconds after the note began.</summary>
    internal float HeldLevel(float t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        t -= Attack;
        return t < Decay ? 1f - ((1f - Sustain) * (t / Decay)) : Sustain;
    }
}
