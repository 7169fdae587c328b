namespace Hookfall.Engine.Shaping;

/// <summary>
/// Puts one line of logical text into visual left-to-right order, following the Unicode bidirectional algorithm
/// for a single paragraph with no explicit embeddings: weak and neutral types are resolved, runs are reversed by
/// level, brackets are mirrored in right-to-left runs and combining marks stay after their base.
/// </summary>
internal static class VisualOrder
{
    public static string Reorder(string line)
    {
        var n = line.Length;
        if (n == 0)
        {
            return line;
        }

        var original = Classify(line);
        var types = (BidiClass[])original.Clone();
        var paragraph = ParagraphDirection(types);
        ResolveWeak(types, paragraph);
        ResolveNeutral(types, paragraph);
        var levels = AssignLevels(types, original, paragraph);
        return Assemble(line, original, levels);
    }

    public static BidiClass ClassOf(char c)
    {
        if (ArabicLetterForms.IsTransparent(c))
        {
            return BidiClass.NSM;
        }

        switch (c)
        {
            case >= '0' and <= '9':
            case >= '\u06F0' and <= '\u06F9':
                return BidiClass.EN;
            case >= '\u0660' and <= '\u0669':
            case '\u066B' or '\u066C':
                return BidiClass.AN;
            case '+' or '-' or '\u2212':
                return BidiClass.ES;
            case '#' or '$' or '%' or '\u00B0' or '\u00B1' or '\u066A' or '\u2030' or (>= '\u00A2' and <= '\u00A5'):
            case >= '\u20A0' and <= '\u20CF':
                return BidiClass.ET;
            case ',' or '.' or '/' or ':' or '\u00A0' or '\u060C' or '\u202F':
                return BidiClass.CS;
            case >= '\u0590' and <= '\u05FF':
            case >= '\uFB1D' and <= '\uFB4F':
                return BidiClass.R;
            case >= '\u0600' and <= '\u08FF':
            case >= '\uFB50' and <= '\uFDFF':
            case >= '\uFE70' and <= '\uFEFE':
                return BidiClass.AL;
        }

        if (char.IsWhiteSpace(c))
        {
            return BidiClass.WS;
        }

        return char.IsLetterOrDigit(c) || char.IsSurrogate(c) ? BidiClass.L : BidiClass.ON;
    }

    /// <summary>Whether the text holds any right-to-left letter, so that reordering could change it.</summary>
    public static bool HasRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (ClassOf(c) is BidiClass.R or BidiClass.AL)
            {
                return true;
            }
        }

        return false;
    }

    private static BidiClass[] Classify(string line)
    {
        var types = new BidiClass[line.Length];
        for (var i = 0; i < line.Length; i++)
        {
            types[i] = ClassOf(line[i]);
        }

        // A format placeholder such as {0} is filled with a number later, so it is laid out as one.
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] != '{')
            {
                continue;
            }

            var end = i + 1;
            while (end < line.Length && char.IsAsciiDigit(line[end]))
            {
                end++;
            }

            if (end > i + 1 && end < line.Length && line[end] == '}')
            {
                types.AsSpan(i, end - i + 1).Fill(BidiClass.EN);
                i = end;
            }
        }

        return types;
    }

    private static BidiClass ParagraphDirection(BidiClass[] types)
    {
        foreach (var t in types)
        {
            if (t == BidiClass.L)
            {
                return BidiClass.L;
            }

            if (t is BidiClass.R or BidiClass.AL)
            {
                return BidiClass.R;
            }
        }

        return BidiClass.L;
    }

    private static void ResolveWeak(BidiClass[] t, BidiClass sos)
    {
        var n = t.Length;

        // W1: marks take the type of what they sit on.
        for (var i = 0; i < n; i++)
        {
            if (t[i] == BidiClass.NSM)
            {
                t[i] = i == 0 ? sos : t[i - 1];
            }
        }

        // W2, W3: digits after an Arabic letter are Arabic numbers; Arabic letters are then plain right-to-left.
        var strong = sos;
        for (var i = 0; i < n; i++)
        {
            if (t[i] is BidiClass.L or BidiClass.R or BidiClass.AL)
            {
                strong = t[i];
            }
            else if (t[i] == BidiClass.EN && strong == BidiClass.AL)
            {
                t[i] = BidiClass.AN;
            }
        }

        for (var i = 0; i < n; i++)
        {
            if (t[i] == BidiClass.AL)
            {
                t[i] = BidiClass.R;
            }
        }

        // W4: one separator between two numbers of the same kind belongs to them.
        for (var i = 1; i < n - 1; i++)
        {
            var before = t[i - 1];
            if (before != t[i + 1])
            {
                continue;
            }

            if ((t[i] == BidiClass.ES && before == BidiClass.EN)
                || (t[i] == BidiClass.CS && before is BidiClass.EN or BidiClass.AN))
            {
                t[i] = before;
            }
        }

        // W5: percent and currency signs next to a European number join it.
        for (var i = 0; i < n; i++)
        {
            if (t[i] != BidiClass.ET)
            {
                continue;
            }

            var end = i;
            while (end < n && t[end] == BidiClass.ET)
            {
                end++;
            }

            if ((i > 0 && t[i - 1] == BidiClass.EN) || (end < n && t[end] == BidiClass.EN))
            {
                t.AsSpan(i, end - i).Fill(BidiClass.EN);
            }

            i = end - 1;
        }

        // W6, W7: leftover separators are neutral; European numbers in left-to-right context are plain letters.
        strong = sos;
        for (var i = 0; i < n; i++)
        {
            switch (t[i])
            {
                case BidiClass.ES or BidiClass.ET or BidiClass.CS:
                    t[i] = BidiClass.ON;
                    break;
                case BidiClass.L or BidiClass.R:
                    strong = t[i];
                    break;
                case BidiClass.EN when strong == BidiClass.L:
                    t[i] = BidiClass.L;
                    break;
            }
        }
    }

    // N1, N2: a stretch of neutrals between two sides of one direction takes it, otherwise the paragraph's.
    private static void ResolveNeutral(BidiClass[] t, BidiClass paragraph)
    {
        var n = t.Length;
        for (var i = 0; i < n; i++)
        {
            if (t[i] is not (BidiClass.WS or BidiClass.ON))
            {
                continue;
            }

            var end = i;
            while (end < n && t[end] is BidiClass.WS or BidiClass.ON)
            {
                end++;
            }

            var before = i == 0 ? paragraph : Direction(t[i - 1]);
            var after = end == n ? paragraph : Direction(t[end]);
            t.AsSpan(i, end - i).Fill(before == after ? before : paragraph);
            i = end - 1;
        }
    }

    private static BidiClass Direction(BidiClass t) => t == BidiClass.L ? BidiClass.L : BidiClass.R;

    private static byte[] AssignLevels(BidiClass[] t, BidiClass[] original, BidiClass paragraph)
    {
        var n = t.Length;
        var baseLevel = paragraph == BidiClass.R ? (byte)1 : (byte)0;
        var levels = new byte[n];
        for (var i = 0; i < n; i++)
        {
            levels[i] = (baseLevel, t[i]) switch
            {
                (0, BidiClass.R) => 1,
                (0, BidiClass.EN or BidiClass.AN) => 2,
                (1, BidiClass.L or BidiClass.EN or BidiClass.AN) => 2,
                _ => baseLevel,
            };
        }

        // L1: trailing whitespace stays at the paragraph's end.
        for (var i = n - 1; i >= 0 && original[i] == BidiClass.WS; i--)
        {
            levels[i] = baseLevel;
        }

        return levels;
    }

    private static string Assemble(string line, BidiClass[] original, byte[] levels)
    {
        // A base character and the marks after it move as one cluster, so marks keep following their letter.
        var starts = new List<int>(line.Length);
        for (var i = 0; i < line.Length; i++)
        {
            if (i == 0 || original[i] != BidiClass.NSM)
            {
                starts.Add(i);
            }
        }

        var count = starts.Count;
        var order = new int[count];
        byte highest = 0;
        byte lowestOdd = byte.MaxValue;
        for (var k = 0; k < count; k++)
        {
            order[k] = k;
            var level = levels[starts[k]];
            highest = Math.Max(highest, level);
            if ((level & 1) == 1)
            {
                lowestOdd = Math.Min(lowestOdd, level);
            }
        }

        // L2: from the highest level down to the lowest odd one, reverse every run at that level or above.
        for (var level = highest; level >= lowestOdd && level > 0; level--)
        {
            for (var k = 0; k < count; k++)
            {
                if (levels[starts[order[k]]] < level)
                {
                    continue;
                }

                var end = k;
                while (end < count && levels[starts[order[end]]] >= level)
                {
                    end++;
                }

                Array.Reverse(order, k, end - k);
                k = end;
            }
        }

        var result = new char[line.Length];
        var at = 0;
        foreach (var k in order)
        {
            var start = starts[k];
            var end = k + 1 < count ? starts[k + 1] : line.Length;
            var rightToLeft = (levels[start] & 1) == 1;
            result[at++] = rightToLeft ? Mirror(line[start]) : line[start];
            for (var i = start + 1; i < end; i++)
            {
                result[at++] = line[i];
            }
        }

        return new string(result);
    }

    // L4: paired punctuation shown in a right-to-left run faces the other way.
    private static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '\u00AB' => '\u00BB',
        '\u00BB' => '\u00AB',
        '\u2039' => '\u203A',
        '\u203A' => '\u2039',
        _ => c,
    };
}
