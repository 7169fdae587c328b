using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Engine.UI;

/// <summary>
/// Text broken into lines inside a box, with a rectangle for every character, in box space: origin at the
/// box's top left, y down, element units. Lines break at '\n' and, when wrapping, at the last space that fits
/// (a word wider than the box is split). A character that takes no room (a line break, the space a wrap
/// consumed) gets an empty rectangle at the end of its line. A paragraph holding right-to-left letters is never
/// wrapped: it arrives shaped in visual order, so only its own line breaks may split it.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Line height as a multiple of the font size, before <c>lineSpacing</c>.</summary>
    public const float LineHeightFactor = 1.15f;

    private readonly List<TextLine> _lines = new();
    private Rect[] _chars = Array.Empty<Rect>();

    public string Source { get; private set; } = "";

    /// <summary>The font size used, after best fit.</summary>
    public float FontSize { get; private set; }

    public float LineHeight { get; private set; }

    public Vector2 BoxSize { get; private set; }

    /// <summary>The widest line and the height of all lines.</summary>
    public Vector2 Size { get; private set; }

    public IReadOnlyList<TextLine> Lines => _lines;

    public int CharacterCount => Source.Length;

    public Rect GetCharacterRect(int index)
    {
        if ((uint)index >= (uint)Source.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        return _chars[index];
    }

    /// <summary>
    /// The caret before character <paramref name="index"/> (top of its line); <see cref="CharacterCount"/>
    /// gives the caret after the last character, so a range's end is always reachable.
    /// </summary>
    public Vector2 GetCaretPosition(int index)
    {
        if (index < Source.Length)
        {
            var r = GetCharacterRect(index);
            return new Vector2(r.X, r.Y);
        }

        if (index > Source.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        if (_lines.Count == 0)
        {
            return Vector2.Zero;
        }

        var last = _lines[^1];
        return new Vector2(last.X + last.Width, last.Y);
    }

    /// <summary>The character whose rectangle holds a box point, or −1.</summary>
    public int CharacterAt(Vector2 boxPoint)
    {
        for (var i = 0; i < Source.Length; i++)
        {
            var r = _chars[i];
            if (r.Width > 0f && r.Contains(boxPoint))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Lays out <paramref name="text"/>; with <paramref name="measureOnly"/> no line strings are made (best-fit trials).</summary>
    internal void Build(string text, float fontSize, float lineSpacing, bool wrap, TextAlignment alignment, Vector2 box, ITextMeasurer measurer, bool measureOnly = false)
    {
        Source = text;
        FontSize = fontSize;
        BoxSize = box;
        LineHeight = fontSize * LineHeightFactor * lineSpacing;
        _lines.Clear();
        if (_chars.Length < text.Length)
        {
            _chars = new Rect[Math.Max(text.Length, _chars.Length * 2)];
        }

        var maxWidth = wrap ? MathF.Max(box.X, 0f) : float.PositiveInfinity;
        var widest = 0f;
        var start = 0;
        while (start < text.Length || (start == text.Length && text.Length > 0 && text[^1] is '\n' or '\r'))
        {
            BreakLine(text, start, maxWidth, fontSize, measurer, out var end, out var next, out var width);
            var y = _lines.Count * LineHeight;
            var line = measureOnly ? "" : Slice(text, start, end);
            _lines.Add(new TextLine(line, start, end - start, 0f, y, width, LineHeight));
            widest = MathF.Max(widest, width);
            start = next;
            if (next == text.Length && end == text.Length)
            {
                break;
            }
        }

        Size = new Vector2(widest, _lines.Count * LineHeight);
        Place(text, alignment, measurer);
    }

    /// <summary>True when the last build fits its box (best fit).</summary>
    internal bool Fits() => Size.Y <= BoxSize.Y + 0.01f && Size.X <= BoxSize.X + 0.01f && !HasSplitWords();

    private void Place(string text, TextAlignment alignment, ITextMeasurer measurer)
    {
        var blockTop = alignment.Place(BoxSize, Size).Y;
        for (var li = 0; li < _lines.Count; li++)
        {
            var line = _lines[li];
            var x = alignment.Place(BoxSize, new Vector2(line.Width, 0f)).X;
            var y = blockTop + line.Y;
            _lines[li] = line with { X = x, Y = y };
            var cx = x;
            var end = line.Start + line.Length;
            for (var i = line.Start; i < end; i++)
            {
                var advance = measurer.CharAdvance(text[i], FontSize);
                _chars[i] = new Rect(cx, y, advance, LineHeight);
                cx += advance;
            }

            // Characters consumed by the break (newline, wrapped space) up to the next line's start.
            var nextStart = li + 1 < _lines.Count ? _lines[li + 1].Start : text.Length;
            for (var i = end; i < nextStart; i++)
            {
                _chars[i] = new Rect(cx, y, 0f, LineHeight);
            }
        }
    }

    private static void BreakLine(string text, int start, float maxWidth, float fontSize, ITextMeasurer measurer, out int end, out int next, out float width)
    {
        if (IsRightToLeftParagraph(text, start))
        {
            maxWidth = float.PositiveInfinity;
        }

        var x = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (c is '\n' or '\r')
            {
                end = i;
                next = c == '\r' && i + 1 < text.Length && text[i + 1] == '\n' ? i + 2 : i + 1;
                width = x;
                return;
            }

            var advance = measurer.CharAdvance(c, fontSize);
            if (x + advance > maxWidth + 0.01f && i > start)
            {
                if (c == ' ')
                {
                    end = i;
                    next = i + 1;
                    width = x;
                    return;
                }

                if (lastSpace > start)
                {
                    end = lastSpace;
                    next = lastSpace + 1;
                    width = widthAtSpace;
                    return;
                }

                end = i;
                next = i;
                width = x;
                return;
            }

            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = x;
            }

            x += advance;
        }

        end = text.Length;
        next = text.Length;
        width = x;
    }

    private static bool IsRightToLeftParagraph(string text, int start)
    {
        for (var i = start; i < text.Length && text[i] is not ('\n' or '\r'); i++)
        {
            var c = text[i];
            if (c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF'))
            {
                return true;
            }
        }

        return false;
    }

    // A line that ends inside a word (no space or newline consumed) means a word was wider than the box.
    private bool HasSplitWords()
    {
        for (var li = 0; li + 1 < _lines.Count; li++)
        {
            var line = _lines[li];
            if (line.Start + line.Length == _lines[li + 1].Start)
            {
                return true;
            }
        }

        return false;
    }

    private static string Slice(string text, int start, int end) =>
        start == 0 && end == text.Length ? text : text.Substring(start, end - start);
}
