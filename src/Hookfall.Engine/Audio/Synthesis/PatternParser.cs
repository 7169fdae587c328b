/*
 * Walks the pattern's tokens with a running step counter, adding a note for each pitch or "x" and
 * lengthening the last note for a hold. Notes therefore come out in ascending step order, which
 * Synthesizer relies on when it cuts a pass at the loop's end.
 */
using System.Globalization;

namespace Hookfall.Engine.Audio.Synthesis;

/// <summary>Turns a track's pattern text into notes (see <see cref="MusicTrack"/> for the syntax).</summary>
internal static class PatternParser
{
    /// <summary>The notes of one pass of the pattern and the number of steps it spans.</summary>
    public static (List<NoteEvent> Notes, int Steps) Parse(string pattern, float baseFrequency)
    {
        var notes = new List<NoteEvent>();
        var step = 0;
        // A null separator splits on any whitespace, so a pattern may span several lines.
        foreach (var raw in pattern.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (raw == "|")
            {
                continue;
            }

            var token = raw;
            var repeat = 1;
            var star = raw.IndexOf('*', StringComparison.Ordinal);
            if (star >= 0)
            {
                token = raw[..star];
                // Only plain digits pass, so "C4*", "C4*-2" and "C4*0" all throw.
                if (!int.TryParse(raw.AsSpan(star + 1), NumberStyles.None, CultureInfo.InvariantCulture, out repeat) || repeat < 1)
                {
                    throw new FormatException($"Bad repeat count in pattern step '{raw}'.");
                }
            }

            // Repeats act as if written out: "C4*3" is three separate notes, while "C4 -*3" is one
            // note of four steps.
            for (var r = 0; r < repeat; r++, step++)
            {
                switch (token)
                {
                    case ".":
                        break;
                    case "-":
                        // A hold counts only when the last note ends exactly here. In "C4 - . -"
                        // the note gets length 2 and the final "-" passes as a rest, as does a
                        // leading one.
                        if (notes.Count > 0 && notes[^1].Step + notes[^1].Length == step)
                        {
                            notes[^1] = notes[^1] with { Length = notes[^1].Length + 1 };
                        }

                        break;
                    case "x":
                        notes.Add(new NoteEvent(step, 1, baseFrequency));
                        break;
                    default:
                        if (!Note.TryFrequency(token, out var hz))
                        {
                            throw new FormatException($"Unknown pattern step '{raw}': use a note (C4, F#3), x, . or -.");
                        }

                        notes.Add(new NoteEvent(step, 1, hz));
                        break;
                }
            }
        }

        // A span of 0 would keep Synthesizer's repeat loop from ever advancing.
        if (step == 0)
        {
            throw new FormatException("A pattern needs at least one step.");
        }

        return (notes, step);
    }

    internal readonly record struct NoteEvent(int Step, int Length, float Frequency);
}
