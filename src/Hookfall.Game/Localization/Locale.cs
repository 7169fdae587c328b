namespace Hookfall.Game.Localization;

/// <summary>The texts of one column of the string table, by lower-case key.</summary>
public sealed class Locale
{
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);

    public Locale(string key)
    {
        Key = key;
    }

    public string Key { get; }

    public int StringsNumber => _strings.Count;

    public bool TryGet(string key, out string text) => _strings.TryGetValue(key, out text!);

    /// <summary>A key seen again replaces the earlier text.</summary>
    internal void Set(string key, string text) => _strings[key] = text;
}
