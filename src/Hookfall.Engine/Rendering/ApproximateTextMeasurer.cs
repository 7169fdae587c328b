/*
 * Estimates text size without a font: MeasureText sums CharAdvance over the string, which scales a
 * per-character factor by the font size.
 */
using System.Numerics;
using Hookfall.Engine.Shaping;

namespace Hookfall.Engine.Rendering;

/// <summary>Headless text metrics close to DejaVu Sans, so layouts computed without a window look like the real ones.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public Vector2 MeasureText(string text, float fontSize)
    {
        var width = 0f;
        foreach (var c in text)
        {
            width += CharAdvance(c, fontSize);
        }

        // Empty text has zero width but still the font size as height.
        return new Vector2(width, fontSize);
    }

    public float CharAdvance(char c, float fontSize)
    {
        if (CombiningMarks.IsMark(c))
        {
            return 0f;
        }

        // Arms match in order, so 'M' gets 0.9 before the capital range's 0.7: 18 pixels at size
        // 20.
        var k = c switch
        {
            ' ' => 0.32f,
            'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '!' or '|' or '\'' => 0.3f,
            'm' or 'w' or 'M' or 'W' => 0.9f,
            >= 'A' and <= 'Z' => 0.7f,
            >= '0' and <= '9' => 0.64f,
            _ => 0.6f,
        };
        return k * fontSize;
    }
}
