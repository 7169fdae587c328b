using System.Globalization;
using System.Text;
using Hookfall.Engine.Audio.Synthesis;

namespace Hookfall.Game.Content.Sounds;

/// <summary>
/// Writes the step patterns of the music loops from a chord per bar and a rhythm per bar, so a loop reads as its
/// harmony and groove instead of hundreds of note names.
/// </summary>
internal static class Score
{
    private static readonly string[] s_names = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    /// <summary>"C4" for 60.</summary>
    public static string Name(int midi) => s_names[midi % 12] + ((midi / 12) - 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// One bar of <paramref name="rhythm"/> per chord. Rhythm steps are ".", "-", "x" as in a pattern, or a digit: the
    /// chord's tones stacked upward from its root in <paramref name="octave"/> (0 root, 1 third, 2 fifth, then an octave
    /// up for triads), so "0 . 2 3" plays root, fifth and the octave.
    /// </summary>
    public static string Over(IReadOnlyList<string> chords, int octave, string rhythm)
    {
        var steps = rhythm.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var text = new StringBuilder();
        foreach (var name in chords)
        {
            var tones = Tones(name, octave);
            foreach (var step in steps)
            {
                text.Append(step.Length == 1 && char.IsAsciiDigit(step[0]) ? Name(Stack(tones, step[0] - '0')) : step).Append(' ');
            }

            text.Append("| ");
        }

        return text.ToString();
    }

    /// <summary>
    /// A line written in eighth notes on a grid of sixteenths: each step becomes two ("E5" → "E5 -", "." → ". .").
    /// </summary>
    public static string Eighths(string line)
    {
        var text = new StringBuilder();
        foreach (var step in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            text.Append(step switch
            {
                "|" => "| ",
                "." => ". . ",
                "-" => "- - ",
                _ => step + " - ",
            });
        }

        return text.ToString();
    }

    /// <summary>The pattern with every note moved by <paramref name="semitones"/>.</summary>
    public static string Transpose(string pattern, int semitones)
    {
        var text = new StringBuilder();
        foreach (var step in pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            text.Append(Note.TryFrequency(step, out var hz) ? Name(Midi(hz) + semitones) : step).Append(' ');
        }

        return text.ToString();
    }

    /// <summary><paramref name="bar"/> repeated <paramref name="bars"/> times, with other bars at the given positions (fills).</summary>
    public static string Bars(string bar, int bars, params (int Index, string Bar)[] replacements)
    {
        var text = new StringBuilder();
        for (var i = 0; i < bars; i++)
        {
            var chosen = bar;
            foreach (var (index, other) in replacements)
            {
                if (index == i)
                {
                    chosen = other;
                }
            }

            text.Append(chosen).Append(" | ");
        }

        return text.ToString();
    }

    /// <summary>Chord names: root (C, F#, Bb) and kind: none major, "m" minor, "7", "m7", "maj7", "dim", "sus4", "5" power.</summary>
    internal static int[] Tones(string chord, int octave)
    {
        var rootLength = chord.Length > 1 && chord[1] is '#' or 'b' ? 2 : 1;
        if (!Note.TryFrequency(chord[..rootLength] + octave.ToString(CultureInfo.InvariantCulture), out var hz))
        {
            throw new FormatException($"'{chord}' is not a chord name.");
        }

        int[] intervals = chord[rootLength..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "dim" => [0, 3, 6],
            "sus4" => [0, 5, 7],
            "5" => [0, 7],
            var kind => throw new FormatException($"Unknown chord kind '{kind}' in '{chord}'."),
        };
        var root = Midi(hz);
        return intervals.Select(i => root + i).ToArray();
    }

    private static int Stack(int[] tones, int index) => tones[index % tones.Length] + (12 * (index / tones.Length));

    private static int Midi(float hz) => (int)MathF.Round(69f + (12f * MathF.Log2(hz / 440f)));
}
