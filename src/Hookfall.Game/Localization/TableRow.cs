namespace Hookfall.Game.Localization;

/// <summary>One line of the table: its number in the file (from 1), its cells, and the cell whose quote is left open (-1 for none).</summary>
public sealed record TableRow(int Line, string[] Cells, int OpenQuoteCell);
