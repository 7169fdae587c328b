/*
 * Exercises lookup, placeholder filling, locale changes, missing texts and statistics on small
 * tables. Create registers a table in a new world, which Strings.Instance and the static Get then
 * use, while Strings.For reaches a given world. A failed lookup returns its key instead of
 * throwing, so tests read the captured log to tell why it failed.
 */
using Hookfall.Engine.Shaping;
using Hookfall.Game.Localization;
using static Hookfall.Localization.Tests.LocalizationWorld;

namespace Hookfall.Localization.Tests;

public class StringsTests
{
    [Fact]
    public void Keys_are_stored_in_lower_case_and_only_the_one_argument_get_lowers_them()
    {
        var world = Create(Table("key|EN|de", "Play|Play|Spielen"));

        Assert.Equal("Play", Strings.Get("PLAY"));
        // The null selects the overload with arguments, which looks up "PLAY" as given and misses
        // the stored "play".
        Assert.Equal("PLAY", Strings.Get("PLAY", null));
        Assert.Equal(["There are no string with key PLAY in locale en"], Warnings(world));

        Strings.Instance.ChangeLanguage("de");
        Assert.Equal("Spielen", Strings.Get("Play"));
        Assert.Equal("Spielen", Strings.Get("play", null));
    }

    [Fact]
    public void Cells_keep_quoted_tabs_and_turn_br_into_line_breaks()
    {
        Create(Table("key|en", "tab|\"a|b\"", "twice|\"\"Bare\"\"", "lines|Hook<br>Fall"));

        Assert.Equal("a\tb", Strings.Get("tab"));
        Assert.Equal("Bare", Strings.Get("twice"));
        Assert.Equal("Hook" + Environment.NewLine + "Fall", Strings.Get("lines"));
    }

    [Fact]
    public void Missing_and_empty_texts_show_the_key_with_a_warning()
    {
        // The rows set up the gaps: "short" has no German cell, "empty" has an empty English one,
        // and the second "dup" has no German.
        var world = Create(Table("key|en|de", "short|Only English", "empty||Leer", "dup|First|Erst", "dup|Second"));
        var strings = Strings.Instance;

        Assert.Equal("empty", strings["empty"]);
        Assert.Equal("Second", strings["dup"]);
        strings.ChangeLanguage("de");
        Assert.Equal("short", strings["short"]);
        // The later row replaced only the English text; with no cell for German, the earlier
        // "Erst" stays.
        Assert.Equal("Erst", strings["dup"]);
        strings.SetLocale("fr");
        Assert.Equal("dup", strings["dup"]);

        // An empty cell and an absent one give different messages, and successful lookups add
        // none.
        Assert.Equal(
            [
                "For key empty not text in locale en",
                "There are no string with key short in locale de",
                "There are no string with key dup in locale fr",
            ],
            Warnings(world));
    }

    [Fact]
    public void Two_argument_get_fills_placeholders()
    {
        Create(Table("key|en", "level|Level {0}", "pair|{0} of {1}", "broken|Level {1}"));

        // A null fills the placeholder with nothing, while an empty argument list leaves the text
        // unformatted. "broken" asks for a second argument that is not given, so its raw text
        // comes back instead of an exception.
        Assert.Equal("Level ", Strings.Get("level", null));
        Assert.Equal("Level 7", Strings.Get("level", 7));
        Assert.Equal("Level {0}", Strings.Get("level", []));
        Assert.Equal("3 of 4", Strings.Get("pair", 3, 4));
        Assert.Equal("Level {1}", Strings.Get("broken", 1));
    }

    [Fact]
    public void Arabic_texts_are_stored_shaped()
    {
        Create(Table("key|en|AR", "play|Play|العب"));
        Strings.Instance.ChangeLanguage("ar");

        Assert.Equal(ArabicShaper.Shape("العب"), Strings.Get("play"));
        // The literal pins the result independently; the comparison above would still pass if the
        // shaper itself changed.
        Assert.Equal("\uFE90\uFECC\uFEDF\uFE8D", Strings.Get("play"));
    }

    [Fact]
    public void Stats_count_texts_per_locale_in_table_order()
    {
        Create(Table("key|en|ru", "a|A|А", "b|B"));
        var strings = Strings.Instance;

        // Row "b" has no Russian cell, so that locale counts one text.
        Assert.Equal("Locale en : 2 strings\nLocale ru : 1 strings\n", strings.Stats);
        strings.Clear();
        Assert.Equal("None\n", strings.Stats);
        // Init after Clear reads the table again and restores the same counts.
        strings.Init();
        Assert.Equal("Locale en : 2 strings\nLocale ru : 1 strings\n", strings.Stats);
    }

    [Fact]
    public void A_missing_table_is_reported_and_every_lookup_shows_its_key()
    {
        var world = Create(table: null);

        Assert.Equal("str_lobby_play", Strings.Get("str_lobby_play"));
        Assert.True(world.Log.HasLine($"Cannot load the string table {Path.Combine("Strings", "strings.tsv")}!"));
        Assert.Equal("None\n", Strings.Instance.Stats);
    }

    [Fact]
    public void Each_world_has_its_own_table_parsed_once()
    {
        var first = Create(Table("key|en", "a|First"));
        var firstStrings = Strings.Instance;
        firstStrings.ChangeLanguage("en");
        var second = Create(Table("key|en", "a|Second"));

        // The second world is now current, so the static Get reads its table, while Strings.For
        // still returns the first world's existing instance.
        Assert.Same(firstStrings, Strings.For(first));
        Assert.Equal("Second", Strings.Get("a"));
        Assert.Equal("First", Strings.For(first)["a"]);
        Assert.NotSame(firstStrings, Strings.For(second));
    }
}
