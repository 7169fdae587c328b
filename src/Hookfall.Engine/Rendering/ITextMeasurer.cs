using System.Numerics;

namespace Hookfall.Engine.Rendering;

/// <summary>Measures text the way the drawing font will lay it out.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of one line of text at a font size.</summary>
    Vector2 MeasureText(string text, float fontSize);

    /// <summary>The advance of one character at a font size.</summary>
    float CharAdvance(char c, float fontSize);
}
