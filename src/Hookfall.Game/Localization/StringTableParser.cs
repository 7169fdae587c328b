using System.Text;

namespace Hookfall.Game.Localization;

/// <summary>
/// Splits the tab-separated string table into rows of cells. A double quote switches quoting on or off and is
/// dropped; inside quotes a tab belongs to the cell. There is no escape for a quote, and commas mean nothing.
/// </summary>
public static class StringTableParser
{
    /// <summary>The cells of every non-empty line, in order; lines end at line feeds and carriage returns.</summary>
    public static List<string[]> ReadRows(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rows = new List<string[]>();
        foreach (var line in text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            rows.Add(ReadCells(line));
        }

        return rows;
    }

    public static string[] ReadCells(string line)
    {
        var cells = new List<string>();
        var cell = new StringBuilder();
        var quoted = false;
        foreach (var c in line)
        {
            if (c == '"')
            {
                quoted = !quoted;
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
