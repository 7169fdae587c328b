namespace Hookfall.Engine.Shaping;

/// <summary>The presentation forms of the basic Arabic letters and the lam-alef ligatures.</summary>
internal static class ArabicLetterForms
{
    public const char Lam = '\u0644';

    private const char First = '\u0621';
    private const char Last = '\u064A';

    // Isolated, final, initial, medial; 0 where the letter has no such form.
    private static readonly ushort[,] s_forms =
    {
        { 0xFE80, 0, 0, 0 },                // 0621 hamza
        { 0xFE81, 0xFE82, 0, 0 },           // 0622 alef with madda
        { 0xFE83, 0xFE84, 0, 0 },           // 0623 alef with hamza above
        { 0xFE85, 0xFE86, 0, 0 },           // 0624 waw with hamza
        { 0xFE87, 0xFE88, 0, 0 },           // 0625 alef with hamza below
        { 0xFE89, 0xFE8A, 0xFE8B, 0xFE8C }, // 0626 yeh with hamza
        { 0xFE8D, 0xFE8E, 0, 0 },           // 0627 alef
        { 0xFE8F, 0xFE90, 0xFE91, 0xFE92 }, // 0628 beh
        { 0xFE93, 0xFE94, 0, 0 },           // 0629 teh marbuta
        { 0xFE95, 0xFE96, 0xFE97, 0xFE98 }, // 062A teh
        { 0xFE99, 0xFE9A, 0xFE9B, 0xFE9C }, // 062B theh
        { 0xFE9D, 0xFE9E, 0xFE9F, 0xFEA0 }, // 062C jeem
        { 0xFEA1, 0xFEA2, 0xFEA3, 0xFEA4 }, // 062D hah
        { 0xFEA5, 0xFEA6, 0xFEA7, 0xFEA8 }, // 062E khah
        { 0xFEA9, 0xFEAA, 0, 0 },           // 062F dal
        { 0xFEAB, 0xFEAC, 0, 0 },           // 0630 thal
        { 0xFEAD, 0xFEAE, 0, 0 },           // 0631 reh
        { 0xFEAF, 0xFEB0, 0, 0 },           // 0632 zain
        { 0xFEB1, 0xFEB2, 0xFEB3, 0xFEB4 }, // 0633 seen
        { 0xFEB5, 0xFEB6, 0xFEB7, 0xFEB8 }, // 0634 sheen
        { 0xFEB9, 0xFEBA, 0xFEBB, 0xFEBC }, // 0635 sad
        { 0xFEBD, 0xFEBE, 0xFEBF, 0xFEC0 }, // 0636 dad
        { 0xFEC1, 0xFEC2, 0xFEC3, 0xFEC4 }, // 0637 tah
        { 0xFEC5, 0xFEC6, 0xFEC7, 0xFEC8 }, // 0638 zah
        { 0xFEC9, 0xFECA, 0xFECB, 0xFECC }, // 0639 ain
        { 0xFECD, 0xFECE, 0xFECF, 0xFED0 }, // 063A ghain
        { 0, 0, 0, 0 },                     // 063B–063F: no presentation forms
        { 0, 0, 0, 0 },
        { 0, 0, 0, 0 },
        { 0, 0, 0, 0 },
        { 0, 0, 0, 0 },
        { 0, 0, 0, 0 },                     // 0640 tatweel joins but keeps its own glyph
        { 0xFED1, 0xFED2, 0xFED3, 0xFED4 }, // 0641 feh
        { 0xFED5, 0xFED6, 0xFED7, 0xFED8 }, // 0642 qaf
        { 0xFED9, 0xFEDA, 0xFEDB, 0xFEDC }, // 0643 kaf
        { 0xFEDD, 0xFEDE, 0xFEDF, 0xFEE0 }, // 0644 lam
        { 0xFEE1, 0xFEE2, 0xFEE3, 0xFEE4 }, // 0645 meem
        { 0xFEE5, 0xFEE6, 0xFEE7, 0xFEE8 }, // 0646 noon
        { 0xFEE9, 0xFEEA, 0xFEEB, 0xFEEC }, // 0647 heh
        { 0xFEED, 0xFEEE, 0, 0 },           // 0648 waw
        { 0xFEEF, 0xFEF0, 0xFBE8, 0xFBE9 }, // 0649 alef maksura
        { 0xFEF1, 0xFEF2, 0xFEF3, 0xFEF4 }, // 064A yeh
    };

    public static JoiningType JoiningOf(char c)
    {
        if (IsTransparent(c))
        {
            return JoiningType.Transparent;
        }

        if (c is '\u0640' or '\u200D')
        {
            return JoiningType.Causing;
        }

        if (c is < First or > Last)
        {
            return JoiningType.NonJoining;
        }

        var row = c - First;
        if (s_forms[row, 0] == 0)
        {
            return JoiningType.NonJoining;
        }

        return s_forms[row, 2] != 0 ? JoiningType.Dual : s_forms[row, 1] != 0 ? JoiningType.Right : JoiningType.NonJoining;
    }

    /// <summary>The contextual form of a letter; the letter itself when it has no such form.</summary>
    public static char FormOf(char c, bool joinsBefore, bool joinsAfter)
    {
        if (c is < First or > Last || s_forms[c - First, 0] == 0)
        {
            return c;
        }

        var column = (joinsBefore, joinsAfter) switch
        {
            (true, true) => 3,
            (false, true) => 2,
            (true, false) => 1,
            _ => 0,
        };
        var form = s_forms[c - First, column];
        return form == 0 ? (char)s_forms[c - First, 0] : (char)form;
    }

    /// <summary>The lam-alef ligature for the given alef, or none when <paramref name="alef"/> is no alef.</summary>
    public static char? LamAlef(char alef, bool joinsBefore)
    {
        char isolated = alef switch
        {
            '\u0622' => '\uFEF5',
            '\u0623' => '\uFEF7',
            '\u0625' => '\uFEF9',
            '\u0627' => '\uFEFB',
            _ => '\0',
        };
        if (isolated == '\0')
        {
            return null;
        }

        return joinsBefore ? (char)(isolated + 1) : isolated;
    }

    /// <summary>Marks that sit on a letter without breaking its joining: harakat, Quranic marks, superscript alef.</summary>
    public static bool IsTransparent(char c) =>
        c is (>= '\u0610' and <= '\u061A')
            or (>= '\u064B' and <= '\u065F')
            or '\u0670'
            or (>= '\u06D6' and <= '\u06DC')
            or (>= '\u06DF' and <= '\u06E4')
            or '\u06E7' or '\u06E8'
            or (>= '\u06EA' and <= '\u06ED')
            or (>= '\u0300' and <= '\u036F');
}
