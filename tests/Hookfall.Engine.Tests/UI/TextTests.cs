using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;

namespace Hookfall.Engine.Tests.UI;

// Inside Hookfall.Engine.Tests the name Text is also a namespace (the shaper tests).

public class TextTests
{
    // With the approximate metrics at size 40: lower-case letters 24, 'm' 36, space 12.8, line height 46.
    private static Text AddText(UiFixture ui, string value, Vector2 box, TextAlignment alignment = TextAlignment.UpperLeft)
    {
        var text = UiFixture.AddRect(ui.Root, "text", Vector2.Zero, box).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 40;
        text.Alignment = alignment;
        return text;
    }

    [Fact]
    public void Lines_wrap_at_spaces_and_newlines_and_every_character_can_be_tapped()
    {
        using var ui = new UiFixture(1080, 1920);
        var text = AddText(ui, "tap the terms here\nnow", new Vector2(320, 400));
        var layout = text.Layout;
        Assert.Equal(new[] { "tap the terms", "here", "now" }, layout.Lines.Select(l => l.Text));
        Assert.Equal(new[] { 0f, 46f, 92f }, layout.Lines.Select(l => l.Y));

        // The space consumed by the wrap takes no room at the end of the first line.
        var wrapped = layout.GetCharacterRect(13);
        Assert.Equal((0f, 301.6f), (wrapped.Width, MathF.Round(wrapped.X, 1)));

        // A tap on a letter of "terms" finds that letter; one between words finds the space; outside, nothing.
        var terms = "tap the ".Length;
        var r = text.GetCharacterScreenRect(terms + 2);
        Assert.Equal(terms + 2, text.CharacterAtScreenPoint(r.Center));
        Assert.Equal(terms - 1, text.CharacterAtScreenPoint(text.GetCharacterScreenRect(terms - 1).Center));
        Assert.Equal(-1, text.CharacterAtScreenPoint(r.Center + new Vector2(0, 300)));

        // Carets bound a word: after "terms" is where the consumed space starts; after the text, the end of "now".
        Assert.Equal(new Vector2(301.6f, 0), Round(layout.GetCaretPosition(terms + 5)));
        Assert.Equal(new Vector2(84, 92), layout.GetCaretPosition(text.Value.Length)); // n, o (24 each) and w (36)

        // The box's top left is at (540 − 160, 960 − 200); "r" follows "tap the " (169.6) and "te" (48).
        Assert.Equal(new Vector2(380 + 169.6f + 48, 760), r.Position with { X = MathF.Round(r.X, 1) });
    }

    [Theory]
    [InlineData("one two\r\nthree", 1000f, "one two|three")]
    [InlineData("one\n", 1000f, "one|")]
    [InlineData("aaaaaaaaaa", 100f, "aaaa|aaaa|aa")] // a word wider than the box is split
    [InlineData("\uFEE3\uFEAE\uFEA3\uFE92\uFE8E \uFE91\uFEDA", 100f, "\uFEE3\uFEAE\uFEA3\uFE92\uFE8E \uFE91\uFEDA")] // shaped Arabic keeps its line
    [InlineData("\uFEE3\uFEAE\uFEA3\uFE92\uFE8E \uFE91\uFEDA\nok ok ok ok", 120f, "\uFEE3\uFEAE\uFEA3\uFE92\uFE8E \uFE91\uFEDA|ok ok|ok ok")] // only the Latin paragraph wraps
    public void Line_breaks(string value, float width, string expected)
    {
        using var ui = new UiFixture(1080, 1920);
        var text = AddText(ui, value, new Vector2(width, 400));
        Assert.Equal(expected, string.Join('|', text.Layout.Lines.Select(l => l.Text)));
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 1), MathF.Round(v.Y, 1));

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 0f)]
    [InlineData(TextAlignment.MiddleCenter, 114f, 77f)]
    [InlineData(TextAlignment.LowerRight, 228f, 154f)]
    public void Alignment_places_the_drawn_line_in_the_box(TextAlignment alignment, float dx, float dy)
    {
        using var ui = new UiFixture(1080, 1920);
        AddText(ui, "abc", new Vector2(300, 200), alignment);
        var drawn = ui.Paint().Of("DrawText").Single();

        // Box top left is (390, 860); the glyphs sit centred in their 46-unit line.
        Assert.Equal(new Vector2(390 + dx, 860 + dy + 3), drawn.Bounds.Position);
        Assert.Equal(40f, drawn.Size);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits_without_splitting_words()
    {
        using var ui = new UiFixture(1080, 1920);
        var text = AddText(ui, "catch every enemy", new Vector2(300, 120));
        text.BestFit = true;
        text.MinSize = 10;
        text.MaxSize = 90;
        var size = text.Layout.FontSize;
        Assert.InRange(size, 10f, 89f);
        Assert.True(text.Layout.Size.Y <= 120f && text.Layout.Size.X <= 300f);

        var bigger = AddText(ui, text.Value, new Vector2(300, 120));
        bigger.FontSize = size + 1;
        var layout = bigger.Layout;
        var words = text.Value.Split(' ');
        var split = !layout.Lines.SelectMany(l => l.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries)).All(words.Contains);
        Assert.True(layout.Size.Y > 120f || split, $"size {size + 1} also fits");
    }

    [Fact]
    public void Outline_and_shadow_draw_beneath_the_text_and_scale_with_the_canvas()
    {
        using var ui = new UiFixture(540, 960);
        var text = AddText(ui, "9", new Vector2(200, 100));
        text.OutlineWidth = 4;
        text.ShadowOffset = new Vector2(0, -6);
        var calls = ui.Paint().Of("DrawText").ToArray();
        Assert.Equal(10, calls.Length); // shadow, eight outline copies, then the text
        Assert.Equal(text.Color, calls[^1].Color);
        Assert.Equal(20f, calls[^1].Size);
        Assert.Equal(calls[^1].Bounds.Y + 3f, calls[0].Bounds.Y, 3);
        Assert.Equal(calls[^1].Bounds.X + 2f, calls[1].Bounds.X, 3);
    }
}
