using System.Text;

namespace Hookfall.Engine.Shaping;

/// <summary>
/// Turns logical Arabic text into what a renderer without shaping can draw: every letter in its contextual
/// presentation form (lam-alef as one ligature), each line in visual left-to-right order. Harakat stay after
/// their letters; Western digits and Latin runs keep their own order; line breaks stay where they are.
/// </summary>
public static class ArabicShaper
{
    public static string Shape(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!VisualOrder.HasRightToLeft(text))
        {
            return text;
        }

        var result = new StringBuilder(text.Length);
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.AsSpan(start).IndexOfAny('\r', '\n');
            end = end < 0 ? text.Length : start + end;
            result.Append(VisualOrder.Reorder(Join(text[start..end])));
            if (end == text.Length)
            {
                break;
            }

            result.Append(text[end]);
            start = end + 1;
        }

        return result.ToString();
    }

    /// <summary>Replaces letters by their contextual forms, still in logical order.</summary>
    internal static string Join(string line)
    {
        var result = new StringBuilder(line.Length);
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            var type = ArabicLetterForms.JoiningOf(c);
            if (type is JoiningType.NonJoining or JoiningType.Transparent)
            {
                result.Append(ArabicLetterForms.FormOf(c, joinsBefore: false, joinsAfter: false));
                continue;
            }

            var before = Neighbour(line, i, -1);
            var joinsBefore = before >= 0 && ArabicLetterForms.JoiningOf(line[before]) is JoiningType.Dual or JoiningType.Causing;
            var after = Neighbour(line, i, +1);
            if (c == ArabicLetterForms.Lam && after >= 0 && ArabicLetterForms.LamAlef(line[after], joinsBefore) is { } ligature)
            {
                // The marks of lam and of alef both follow the ligature.
                result.Append(ligature).Append(line, i + 1, after - i - 1);
                i = after;
                continue;
            }

            var joinsAfter = type is JoiningType.Dual or JoiningType.Causing
                && after >= 0
                && ArabicLetterForms.JoiningOf(line[after]) is JoiningType.Dual or JoiningType.Right or JoiningType.Causing;
            result.Append(ArabicLetterForms.FormOf(c, joinsBefore, joinsAfter));
        }

        return result.ToString();
    }

    // The nearest character in that direction that is not a transparent mark, or -1.
    private static int Neighbour(string line, int index, int step)
    {
        for (var i = index + step; i >= 0 && i < line.Length; i += step)
        {
            if (ArabicLetterForms.JoiningOf(line[i]) != JoiningType.Transparent)
            {
                return i;
            }
        }

        return -1;
    }
}
