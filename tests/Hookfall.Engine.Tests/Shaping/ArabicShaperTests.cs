using Hookfall.Engine.Shaping;

namespace Hookfall.Engine.Tests.Shaping;

public class ArabicShaperTests
{
    // Expected forms in visual (left-to-right) order, written out code point by code point.
    [Theory]
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]                    // meem isolated after alef; lam-alef final after seen
    [InlineData("محمد", "\uFEAA\uFEE4\uFEA4\uFEE3")]              // initial, medial, medial, final
    [InlineData("لا", "\uFEFB")]                                    // lam-alef isolated
    [InlineData("لأن", "\uFEE5\uFEF7")]                             // lam-alef with hamza, then noon cut off by the alef
    [InlineData("العربية", "\uFE94\uFEF4\uFE91\uFEAE\uFECC\uFEDF\uFE8D")] // alef and reh break the joining
    [InlineData("مَرْحَبًا", "\uFE8E\uFE92\u064B\uFEA3\u064E\uFEAE\u0652\uFEE3\u064E")] // harakat stay after their letters
    [InlineData("لَا", "\uFEFB\u064E")]                              // a haraka between lam and alef keeps the ligature
    [InlineData("ـب", "\uFE90\u0640")]                               // tatweel makes the next letter join
    public void Shapes_words_into_visual_presentation_forms(string logical, string visual)
    {
        Assert.Equal(Codes(visual), Codes(ArabicShaper.Shape(logical)));
    }

    [Fact]
    public void Keeps_latin_digits_and_placeholders_left_to_right_inside_arabic()
    {
        string S(string word) => ArabicShaper.Shape(word);

        Assert.Equal("12 " + S("المستوى"), S("المستوى 12"));
        Assert.Equal(S("عملة") + " {0} " + S("لديك"), S("لديك {0} عملة"));
        Assert.Equal(S("يا") + " Hook 2 " + S("مرحبا"), S("مرحبا Hook 2 يا"));
        // After Arabic letters digits are Arabic numbers, which a percent sign does not join: it goes to their left.
        Assert.Equal("%50 " + S("تقدم"), S("تقدم 50%"));
        Assert.Equal("1x " + S("السرعة"), S("السرعة 1x"));
    }

    [Fact]
    public void Mirrors_brackets_and_puts_end_punctuation_on_the_left()
    {
        string S(string word) => ArabicShaper.Shape(word);

        // Links read right to left, so the logically second one comes first in the stored text.
        Assert.Equal(".[" + S("شروط") + "]" + S("و") + " [" + S("سياسة") + "]", S("[سياسة] و[شروط]."));
        Assert.Equal("!" + S("انتصار"), S("انتصار!"));
        Assert.Equal("؟" + S("هل"), S("هل؟"));
    }

    [Fact]
    public void Orders_each_line_on_its_own()
    {
        Assert.Equal(ArabicShaper.Shape("سلام") + "\n" + ArabicShaper.Shape("محمد"), ArabicShaper.Shape("سلام\nمحمد"));
        Assert.Equal(ArabicShaper.Shape("لا") + "\r\n", ArabicShaper.Shape("لا\r\n"));
    }

    [Theory]
    [InlineData("Play")]
    [InlineData("Level {0}: 50% (x2)")]
    [InlineData("Уровень 3")]
    [InlineData("")]
    public void Leaves_text_without_right_to_left_letters_alone(string text)
    {
        Assert.Same(text, ArabicShaper.Shape(text));
    }

    [Fact]
    public void Every_letter_in_every_position_gets_a_form_the_font_has()
    {
        const char Beh = '\u0628';
        for (var letter = '\u0621'; letter <= '\u064A'; letter++)
        {
            if (letter is >= '\u063B' and <= '\u0640')
            {
                continue; // no presentation forms of their own
            }

            foreach (var text in new[] { $"{letter}", $"{Beh}{letter}", $"{letter}{Beh}", $"{Beh}{letter}{Beh}" })
            {
                var shaped = ArabicShaper.Shape(text);
                Assert.All(shaped, c => Assert.True(
                    c is (>= '\uFE70' and <= '\uFEFC') or '\uFBE8' or '\uFBE9' && c != '\uFE75',
                    $"{Codes(text)} gave {Codes(shaped)}"));
            }
        }
    }

    private static string Codes(string text) => string.Join(" ", text.Select(c => ((int)c).ToString("X4")));

    [Fact]
    public void Harakat_take_no_room_on_the_line_in_the_headless_measure()
    {
        var measure = Hookfall.Engine.Rendering.ApproximateTextMeasurer.Instance;
        var marked = ArabicShaper.Shape("مَرْحَبًا");
        var plain = ArabicShaper.Shape("مرحبا");
        Assert.Equal(measure.MeasureText(plain, 40f).X, measure.MeasureText(marked, 40f).X, 3);
        Assert.All("\u064B\u064E\u0651\u0652", c => Assert.Equal(0f, measure.CharAdvance(c, 40f)));
        Assert.False(CombiningMarks.IsMark('\u0640'));
    }
}
