/*
 * Maps a locale setting to an English language name. FromEnvironment picks the variable and hands
 * its value to FromLocale, which cuts it down to the language code and looks that up in the table.
 * Whatever cannot be resolved becomes the fallback, so callers never get null.
 */
namespace Hookfall.Engine.Platform;

/// <summary>Turns POSIX locale settings into the language names the game's locale map uses.</summary>
public static class LocaleLanguage
{
    public const string Fallback = "English";

    /// <summary>
    /// Keys must be lower case: the comparison is ordinal and FromLocale lower-cases the code
    /// first.
    /// </summary>
    private static readonly Dictionary<string, string> s_byCode = new(StringComparer.Ordinal)
    {
        ["en"] = "English",
        ["ru"] = "Russian",
        ["de"] = "German",
        ["es"] = "Spanish",
        ["fr"] = "French",
        ["pt"] = "Portuguese",
        ["tr"] = "Turkish",
        ["ar"] = "Arabic",
        ["it"] = "Italian",
        ["nl"] = "Dutch",
        ["pl"] = "Polish",
        ["uk"] = "Ukrainian",
        ["be"] = "Belarusian",
        ["cs"] = "Czech",
        ["sv"] = "Swedish",
        ["fi"] = "Finnish",
        ["da"] = "Danish",
        ["nb"] = "Norwegian",
        ["no"] = "Norwegian",
        ["el"] = "Greek",
        ["he"] = "Hebrew",
        ["hu"] = "Hungarian",
        ["ro"] = "Romanian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["zh"] = "Chinese",
        ["id"] = "Indonesian",
        ["vi"] = "Vietnamese",
        ["th"] = "Thai",
        ["hi"] = "Hindi",
    };

    /// <summary>The language of the first set variable of LC_ALL, LC_MESSAGES and LANG, as the C library picks it.</summary>
    public static string FromEnvironment(EnvironmentLookup environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        foreach (var name in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = environment(name);
            // An empty variable counts as unset. The first non-empty one decides even if its code
            // is unknown: LC_ALL "C" with LANG "ru_RU" gives English.
            if (!string.IsNullOrEmpty(value))
            {
                return FromLocale(value);
            }
        }

        return Fallback;
    }

    /// <summary>"ru_RU.UTF-8" → "Russian", "pt-BR" → "Portuguese"; "C", "POSIX" and unknown codes → English.</summary>
    public static string FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return Fallback;
        }

        var code = locale.AsSpan().Trim();
        // Cuts at the first separator: "de@euro" becomes "de", and "C.UTF-8" becomes "C", which
        // the table lacks.
        var end = code.IndexOfAny("_-.@");
        if (end >= 0)
        {
            code = code[..end];
        }

        // Invariant casing matters: under Turkish rules "ID" would get a dotless i and miss "id".
        return s_byCode.TryGetValue(code.ToString().ToLowerInvariant(), out var language) ? language : Fallback;
    }
}
