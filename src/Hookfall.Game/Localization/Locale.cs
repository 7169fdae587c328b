namespace Hookfall.Game.Localization;

/// <summary>The texts of one column of the string table, by lower-case key.</summary>
public sealed class Locale
{
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (int Line, int Column)> _places = new(StringComparer.Ordinal);

    // Texts as the table writes them, kept only where the stored text was shaped for the game's own renderer.
    private readonly Dictionary<string, string> _written = new(StringComparer.Ordinal);

    public Locale(string key)
    {
        Key = key;
    }

    public string Key { get; }

    public int StringsNumber => _strings.Count;

    public bool TryGet(string key, out string text) => _strings.TryGetValue(key, out text!);

    /// <summary>The text as the table writes it (logical order, unshaped), for texts the system shows for the game.</summary>
    public bool TryGetWritten(string key, out string text) => _written.TryGetValue(key, out text!) || _strings.TryGetValue(key, out text!);

    /// <summary>Where the text of <paramref name="key"/> stands in the table file: "line L, column C", or none.</summary>
    public string? PlaceOf(string key) => _places.TryGetValue(key, out var place) ? $"line {place.Line}, column {place.Column}" : null;

    /// <summary>A key seen again replaces the earlier text.</summary>
    internal void Set(string key, string text, string? written = null, int line = 0, int column = 0)
    {
        _strings[key] = text;
        _places[key] = (line, column);
        if (written is not null && !string.Equals(written, text, StringComparison.Ordinal))
        {
            _written[key] = written;
        }
        else
        {
            _written.Remove(key);
        }
    }
}
