namespace Hookfall.Engine.Audio.Synthesis;

/// <summary>
/// One line of a music loop: an instrument and a pattern of steps separated by spaces. A step is a note ("C4", "F#3",
/// "Bb2"), "x" for the instrument's own pitch (drums), "." for a rest or "-" to hold the note before; "|" may mark bars
/// and "name*4" repeats a step. A pattern shorter than the loop repeats.
/// </summary>
public sealed record MusicTrack(Tone Instrument, string Pattern)
{
    public float Gain { get; init; } = 1f;

    /// <summary>Share of a note's steps before its release begins (1 is legato, 0.5 staccato).</summary>
    public float Gate { get; init; } = 0.85f;
}
