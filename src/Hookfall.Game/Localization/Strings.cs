using System.Globalization;
using System.Text;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Shaping;

namespace Hookfall.Game.Localization;

/// <summary>
/// The string table in memory: one <see cref="Locale"/> per column of the text asset "strings", and lookups in
/// the current locale. A missing or empty text shows its key, with a warning. One instance per world, made on
/// first use and kept for the whole run.
/// </summary>
public sealed class Strings
{
    public const string AssetPath = "strings";

    private const string ArabicLocale = "ar";
    private const string LineBreakTag = "<br>";

    private readonly World _world;
    private readonly OrderedDictionary<string, Locale> _locales = new(StringComparer.Ordinal);

    private Strings(World world)
    {
        _world = world;
    }

    public event Action? LocaleChanged;

    public static Strings Instance => For(World.Current);

    public string CurrentLocale { get; private set; } = "";

    /// <summary>"Locale {key} : {count} strings" per locale in table order, or "None".</summary>
    public string Stats
    {
        get
        {
            if (_locales.Count == 0)
            {
                return "None\n";
            }

            var stats = new StringBuilder();
            foreach (var locale in _locales.Values)
            {
                stats.Append(CultureInfo.InvariantCulture, $"Locale {locale.Key} : {locale.StringsNumber} strings\n");
            }

            return stats.ToString();
        }
    }

    /// <summary>The text of <paramref name="key"/> (already lower case) in the current locale, or the key itself.</summary>
    public string this[string key] => Lookup(key, written: false);

    /// <summary>
    /// The text of <paramref name="key"/> (any case) as the table writes it, in logical order and unshaped: for texts
    /// that the desktop shows for the game (reminders), which shape and order right-to-left scripts themselves.
    /// </summary>
    public string Written(string key) => Lookup(key.ToLowerInvariant(), written: true);

    private string Lookup(string key, bool written)
    {
        ArgumentNullException.ThrowIfNull(key);
        string text;
        if (_locales.TryGetValue(CurrentLocale, out var locale) && (written ? locale.TryGetWritten(key, out var found) : locale.TryGet(key, out found)))
        {
            text = found;
        }
        else
        {
            // A locale with no column in the table is treated as a column without the key.
            _world.Log.Warning("There are no string with key " + key + " in locale " + (locale?.Key ?? CurrentLocale));
            text = key;
        }

        if (text.Length == 0)
        {
            _world.Log.Warning("For key " + key + " not text in locale " + CurrentLocale);
            return key;
        }

        return text;
    }

    /// <summary>The world's table, parsed from the text asset on first use.</summary>
    public static Strings For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var strings = world.Services.Get<Strings>();
        if (strings is null)
        {
            strings = new Strings(world);
            world.Services.Set(strings);
            strings.Clear();
            strings.Load();
        }

        return strings;
    }

    /// <summary>Looks the key up in lower case.</summary>
    public static string Get(string key) => Instance[key.ToLowerInvariant()];

    /// <summary>
    /// Looks the key up as given (no case change) and fills its placeholders: none gives one empty argument,
    /// an empty array leaves the text unformatted.
    /// </summary>
    public static string Get(string key, params object?[]? args)
    {
        var strings = Instance;
        var text = strings[key];
        args ??= [""];
        if (args.Length == 0)
        {
            return text;
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            var place = strings._locales.TryGetValue(strings.CurrentLocale, out var locale) ? locale.PlaceOf(key) : null;
            var where = place is null ? "" : $" ({TableFile} {place})";
            strings._world.Log.Warning("Cannot format string with key " + key + " in locale " + strings.CurrentLocale + where);
            return text;
        }
    }

    public void Init()
    {
        Clear();
        Load();
    }

    public void Clear()
    {
        _locales.Clear();
        CurrentLocale = LocalizationSettings.For(_world)?.defaultLocale ?? "";
    }

    public void Load()
    {
        var asset = _world.Resources.Load<TextAsset>(AssetPath);
        if (asset is null)
        {
            _world.Log.Error($"Cannot load the string table {TableFile}!");
            return;
        }

        ParseTSV(asset.Text);
    }

    public void ParseTSV(string text)
    {
        Clear();
        var rows = StringTableParser.ReadNumberedRows(text);
        if (rows.Count == 0)
        {
            return;
        }

        var header = rows[0].Cells;
        var columns = new Locale[header.Length];
        for (var c = 1; c < header.Length; c++)
        {
            var key = header[c].ToLowerInvariant();
            if (!_locales.TryGetValue(key, out var locale))
            {
                locale = new Locale(key);
                _locales.Add(key, locale);
            }

            columns[c] = locale;
        }

        for (var r = 1; r < rows.Count; r++)
        {
            var row = rows[r];
            CheckRow(row, header.Length);
            var key = row.Cells[0].ToLowerInvariant();
            var count = Math.Min(row.Cells.Length, header.Length);
            for (var c = 1; c < count; c++)
            {
                var locale = columns[c];
                var cell = row.Cells[c].Replace(LineBreakTag, Environment.NewLine, StringComparison.Ordinal);
                if (!IsFormatString(cell, out var fault))
                {
                    Damaged(row.Line, c + 1, $"the {locale.Key} text of \"{key}\" is not a valid format string ({fault})");
                }

                locale.Set(key, locale.Key == ArabicLocale ? ArabicShaper.Shape(cell) : cell, cell, row.Line, c + 1);
            }
        }
    }

    /// <summary>The file the table is read from, as its faults name it.</summary>
    public static string TableFile => LocalizationResources.TableFile;

    /// <summary>A line the parser cannot take as the table's author meant it is read as well as it can be, and named.</summary>
    private void CheckRow(TableRow row, int headerCells)
    {
        if (row.OpenQuoteCell >= 0)
        {
            Damaged(row.Line, row.OpenQuoteCell + 1, "a quote is opened and never closed, so the rest of the line is one text");
        }

        if (row.Cells.Length > headerCells)
        {
            Damaged(row.Line, headerCells + 1, $"the line has {row.Cells.Length} cells, the header {headerCells}; the rest are ignored");
        }

        if (string.IsNullOrWhiteSpace(row.Cells[0]))
        {
            Damaged(row.Line, 1, "the line has no key");
        }
    }

    private void Damaged(int line, int column, string fault) =>
        _world.Log.Warning($"String table {TableFile} line {line}, column {column}: {fault}.");

    /// <summary>Braces in a text must make a valid composite format, or every formatted lookup of it fails.</summary>
    private static bool IsFormatString(string text, out string? fault)
    {
        fault = null;
        if (text.AsSpan().IndexOfAny('{', '}') < 0)
        {
            return true;
        }

        try
        {
            _ = CompositeFormat.Parse(text);
            return true;
        }
        catch (FormatException e)
        {
            fault = e.Message;
            return false;
        }
    }

    /// <summary>The locale, or the default one when <paramref name="locale"/> is empty; raises <see cref="LocaleChanged"/>.</summary>
    public void ChangeLanguage(string? locale)
    {
        if (string.IsNullOrEmpty(locale))
        {
            locale = LocalizationSettings.For(_world)?.defaultLocale ?? "";
        }

        SetLocale(locale);
    }

    /// <summary>The locale the settings map gives the system language, or the default one.</summary>
    public void ChangeLanguage(SystemLanguage language) => ChangeLanguage(LocalizationSettings.For(_world)?.GetLocale(language));

    /// <summary>Sets the locale as given, with no fallback; raises <see cref="LocaleChanged"/>.</summary>
    public void SetLocale(string locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        CurrentLocale = locale;
        LocaleChanged?.Invoke();
    }
}
