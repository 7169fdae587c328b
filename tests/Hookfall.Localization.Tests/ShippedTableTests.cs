/*
 * Reads the real table, so a bad row or missing translation fails here. Two tests work on raw
 * rows, where cell 0 is the key and cell i + 1 belongs to s_locales[i]; the third goes through
 * Strings and the registered settings.
 */
using System.Text.RegularExpressions;
using Hookfall.Engine.Core;
using Hookfall.Engine.Diagnostics;
using Hookfall.Game.Localization;

namespace Hookfall.Localization.Tests;

/// <summary>Checks the string table and locale settings the game ships, as read from its content folder.</summary>
public partial class ShippedTableTests
{
    /// <summary>
    /// The order must match the table's header and the language list in the mapping test, so a new
    /// locale needs the same position in each.
    /// </summary>
    private static readonly string[] s_locales = ["en", "ru", "de", "es", "fr", "pt", "tr", "ar"];

    [Fact]
    public void Every_row_has_a_lower_case_key_once_and_a_text_in_every_locale()
    {
        var rows = StringTableParser.ReadRows(File.ReadAllText(TablePath));

        Assert.Equal(["key", .. s_locales], rows[0]);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in rows.Skip(1))
        {
            var key = row[0];
            // Keys are compared in lower case, so two that differ only in case count as
            // duplicates.
            Assert.True(seen.Add(key.ToLowerInvariant()), $"{key} occurs twice");
            Assert.Equal(key.ToLowerInvariant(), key);
            Assert.Equal(s_locales.Length + 1, row.Length);
            Assert.All(row, cell => Assert.False(string.IsNullOrWhiteSpace(cell), $"{key} has an empty cell"));
        }
    }

    [Fact]
    public void Every_locale_uses_the_placeholders_and_links_of_the_english_text()
    {
        var rows = StringTableParser.ReadRows(File.ReadAllText(TablePath)).Skip(1);
        foreach (var row in rows)
        {
            var english = Shape(row[1]);
            for (var c = 2; c < row.Length; c++)
            {
                Assert.True(english == Shape(row[c]), $"{row[0]} in {s_locales[c - 1]}: {row[c]}");
            }
        }

        // Sorting the placeholders lets languages order their words differently: "{1} of {0} [x]"
        // becomes "{0},{1}|1[1]". A placeholder used twice is listed twice.
        static string Shape(string text) =>
            string.Join(",", Placeholder().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal))
            + "|" + text.Count(c => c == '[') + "[" + text.Count(c => c == ']') + "]";
    }

    [Fact]
    public void The_shipped_settings_map_the_eight_languages_to_columns_of_the_table()
    {
        var world = new World(logger: new Logger { Capture = true });
        LocalizationResources.Register(world);
        var strings = Strings.For(world);

        string[] languages = ["English", "Russian", "German", "Spanish", "French", "Portuguese", "Turkish", "Arabic"];
        for (var i = 0; i < languages.Length; i++)
        {
            strings.ChangeLanguage(new SystemLanguage(languages[i]));
            Assert.Equal(s_locales[i], strings.CurrentLocale);
            // A missing text comes back as its key, so any other result shows that the locale has
            // one.
            Assert.NotEqual("str_lobby_play", strings["str_lobby_play"]);
        }

        strings.ChangeLanguage(new SystemLanguage("Klingon"));
        Assert.Equal("en", strings.CurrentLocale);
        Assert.Equal("Play", strings["str_lobby_play"]);
        // The log must stay empty through all nine language changes, including the unmapped one,
        // which falls back without a warning.
        Assert.Empty(world.Log.Captured);
    }

    private static string TablePath => Path.Combine(LocalizationResources.DefaultContentDirectory, LocalizationResources.TableFile);

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
