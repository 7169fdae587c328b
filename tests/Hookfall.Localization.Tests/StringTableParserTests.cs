/*
 * Pins down how tab-separated text is split, by line and by cell.
 */
using Hookfall.Game.Localization;

namespace Hookfall.Localization.Tests;

public class StringTableParserTests
{
    /// <summary>
    /// Quotes are dropped, tabs between them do not split, and an unclosed quote runs to the line's
    /// end. A trailing tab adds an empty last cell, so the "gap" line has four.
    /// </summary>
    public static TheoryData<string, string[]> Lines => new()
    {
        { "key\ten\tde", ["key", "en", "de"] },
        { "tab\t\"one\ttwo\"\tdrei", ["tab", "one\ttwo", "drei"] },
        { "play\t\"\"Play\"\"", ["play", "Play"] },
        { "mid\tsay \"hi\" now", ["mid", "say hi now"] },
        { "comma\tYes, no", ["comma", "Yes, no"] },
        { "gap\t\tlast\t", ["gap", "", "last", ""] },
        { "open\t\"never closed\tstill here", ["open", "never closed\tstill here"] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Splits_a_line_into_cells(string line, string[] cells)
    {
        Assert.Equal(cells, StringTableParser.ReadCells(line));
    }

    [Fact]
    public void Skips_empty_lines_and_splits_at_either_line_ending()
    {
        // The input mixes line endings, including a lone carriage return before "b".
        var rows = StringTableParser.ReadRows("key\ten\r\n\r\na\tA\rb\tB\n\n");

        Assert.Equal([["key", "en"], ["a", "A"], ["b", "B"]], rows);
    }
}
