using System.Text;

namespace Hookfall.Game.Localization;

/// <summary>
/// Splits the tab-separated string table into rows of cells. A double quote switches quoting on or off and is
/// dropped; inside quotes a tab belongs to the cell. There is no escape for a quote, and commas mean nothing.
/// </summary>
public static class StringTableParser
{
    /// <summary>The cells of every non-empty line, in order; lines end at line feeds and carriage returns.</summary>
    public static List<string[]> ReadRows(string text) => ReadNumberedRows(text).Select(r => r.Cells).ToList();

    /// <summary>Every non-empty line with its line number in the file (from 1), so a fault can name where it is.</summary>
    public static List<TableRow> ReadNumberedRows(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rows = new List<TableRow>();
        var number = 1;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] is not ('\r' or '\n'))
            {
                continue;
            }

            if (i > start)
            {
                var cells = ReadCells(text[start..i], out var openQuoteCell);
                rows.Add(new TableRow(number, cells, openQuoteCell));
            }

            // A carriage return and line feed end one line.
            if (i + 1 < text.Length && text[i] == '\r' && text[i + 1] == '\n')
            {
                i++;
            }

            number++;
            start = i + 1;
        }

        return rows;
    }

    public static string[] ReadCells(string line) => ReadCells(line, out _);

    /// <param name="openQuoteCell">The index of the cell whose quote is never closed, or -1.</param>
    public static string[] ReadCells(string line, out int openQuoteCell)
    {
        var cells = new List<string>();
        var cell = new StringBuilder();
        var quoted = false;
        openQuoteCell = -1;
        foreach (var c in line)
        {
            if (c == '"')
            {
                quoted = !quoted;
                openQuoteCell = quoted ? cells.Count : -1;
            }
            else if (c == '\t' && !quoted)
            {
                cells.Add(cell.ToString());
                cell.Clear();
            }
            else
            {
                cell.Append(c);
            }
        }

        cells.Add(cell.ToString());
        return cells.ToArray();
    }
}
