using System.Globalization;

namespace Hookfall.Engine.Shaping;

/// <summary>
/// Marks drawn on the letter before them rather than beside it: the Arabic harakat and every other non-spacing
/// mark. They take no room on the line, so every measurer gives them no advance and the font draws them over or
/// under their letter.
/// </summary>
public static class CombiningMarks
{
    public static bool IsMark(char c) => c >= 0x300 && CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark;
}
