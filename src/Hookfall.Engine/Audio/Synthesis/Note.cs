using System.Globalization;

namespace Hookfall.Engine.Audio.Synthesis;

/// <summary>Pitches by name in equal temperament, A4 = 440 Hz: "C4" is middle C, "F#3" and "Gb3" are the same key.</summary>
public static class Note
{
    /// <summary>The frequency of a note name; throws <see cref="FormatException"/> for anything else.</summary>
    public static float Frequency(string name) =>
        TryFrequency(name, out var hz) ? hz : throw new FormatException($"'{name}' is not a note name such as C4, F#3 or Bb2.");

    public static bool TryFrequency(ReadOnlySpan<char> name, out float frequency)
    {
        frequency = 0f;
        if (name.Length < 2)
        {
            return false;
        }

        int semitone;
        switch (char.ToUpperInvariant(name[0]))
        {
            case 'C': semitone = 0; break;
            case 'D': semitone = 2; break;
            case 'E': semitone = 4; break;
            case 'F': semitone = 5; break;
            case 'G': semitone = 7; break;
            case 'A': semitone = 9; break;
            case 'B': semitone = 11; break;
            default: return false;
        }

        var rest = name[1..];
        if (rest[0] == '#')
        {
            semitone++;
            rest = rest[1..];
        }
        else if (rest[0] == 'b')
        {
            semitone--;
            rest = rest[1..];
        }

        if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave) || octave < -1 || octave > 9)
        {
            return false;
        }

        var midi = (12 * (octave + 1)) + semitone;
        frequency = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        return true;
    }

    /// <summary>The frequency <paramref name="semitones"/> above (or below, when negative) <paramref name="frequency"/>.</summary>
    public static float Transpose(float frequency, float semitones) => frequency * MathF.Pow(2f, semitones / 12f);
}
