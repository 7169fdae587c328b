/*
 * Feeds broken settings files and string tables to the loaders and checks the message each one
 * leaves in a capturing logger. Settings go through SettingsLoader from a temporary folder. String
 * tables are either registered in a World as text, to test parsing, or read from disk through
 * LocalizationResources, to test decoding. The table is parsed when Strings is first asked for, so
 * a test must register its resources before that call. The last test also covers a text that
 * parses but fails when it is formatted, and the table that ships with the game.
 */
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Diagnostics;
using Hookfall.Game.Ads;
using Hookfall.Game.Core;
using Hookfall.Game.Level;
using Hookfall.Game.Localization;

namespace Hookfall.Game.Tests.Core;

/// <summary>
/// Damaged content files: a settings file gives no asset and one error naming the file and field, the string table
/// names its file, line and column; nothing throws and nothing hangs.
/// </summary>
public sealed class DamagedContentTests
{
    /// <summary>
    /// Built with Path.Combine because the expected messages contain the path with the platform's
    /// own separator.
    /// </summary>
    private static readonly string Table = Path.Combine("Strings", "strings.tsv");

    /// <summary>The file ("strings" for the string table), its text, and what the one error or warning must say.</summary>
    public static TheoryData<string, string, string> Files => new()
    {
        { "Level", """{"_elements":{"countDecorObjects":7,"playerPrefab":{"path":"Player"}}}""", "Level.json: _elements.countDecorObjects: must be from 0 to 6" },
        { "Level", """{"_elements":{"countDecorObjects":2,"playerPrefab":{"path":"Nobody"}}}""", "Level.json: _elements.playerPrefab.path: names no template (\"Nobody\")" },
        { "BiomPrefabs", """{"_elements":{"biomePrefabs":[{"decorObjects":[{"path":"Player"},{"path":"Palm"}]},{},{}]}}""", "BiomPrefabs.json: _elements.biomePrefabs[0].decorObjects[1].path: names no template (\"Palm\")" },
        { "Skins", """{"_elements":{"playerSkins":[""" + string.Join(",", Enumerable.Repeat("""{"skinName":0,"price":0}""", 300)) + """],"hooksSkins":[{"skinName":0}]}}""", "Skins.json: _elements.playerSkins: has 300 entries, at most 256" },
        { "AdsSettings", """{"androidKey":"a","iosKey":"i","loadSeconds":3,"interstitialSeconds":5,"rewardedSeconds":8,"rewardName":"Double_Reward","rewardAmount":2000000000}""", "AdsSettings.json: rewardAmount: must be from 1 to 1000" },
        { "GlobalSettings", """{"termsOfUse":"\ud800"}""", "GlobalSettings.json: termsOfUse: holds a text that is not valid Unicode" },
        { "GlobalSettings", """{"config":{"\udc00":1}}""", "GlobalSettings.json: config: has a key that is not valid Unicode" },
        { "strings", "key\ten\tde\nplay\t\"Play\tSpielen\n", $"String table {Table} line 2, column 2: a quote is opened and never closed" },
        { "strings", "key\ten\n\r\nplay\tPlay\tSpielen\n", $"String table {Table} line 3, column 3: the line has 3 cells, the header 2" },
        { "strings", "key\ten\tde\nlevel\tLevel {0}\tLevel {0\n", $"String table {Table} line 2, column 3: the de text of \"level\" is not a valid format string" },
        { "strings", "key\ten\n\tNo key\n", $"String table {Table} line 2, column 1: the line has no key" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_damaged_file_is_named_with_its_field_or_place(string file, string text, string message)
    {
        using var folder = new TempFolder();
        var log = new Logger { Capture = true };
        if (file == "strings")
        {
            // The text is registered directly, with no file involved, and asking for the world's
            // Strings is what makes it parse.
            var world = new World(logger: log);
            world.Resources.Register(Strings.AssetPath, new TextAsset(Strings.AssetPath, text));
            world.Resources.Register(LocalizationSettings.AssetPath, new LocalizationSettings { defaultLocale = "en" });
            _ = Strings.For(world);
        }
        else
        {
            folder.Write(file + ".json", text);
            var templates = new ResourceRegistry();
            // Player is the only template registered, so a path to Player resolves, while Nobody
            // and Palm are reported as unknown.
            templates.Register(new Template("Player", _ => { }));
            var loader = new SettingsLoader(folder.Path, log, templates);
            MySettingsAsset? asset = file switch
            {
                "Level" => loader.Load<LevelSettings>(file),
                "BiomPrefabs" => loader.Load<BiomPrefabsSettings>(file),
                "Skins" => loader.Load<SkinsSettings>(file),
                "AdsSettings" => loader.Load<AdsSettings>(file),
                _ => loader.Load<GlobalSettings>(file),
            };
            Assert.Null(asset);
        }

        // Single demands exactly one entry of warning level or above, so a fault that is reported
        // twice, or that sets off a second message, fails the case.
        var line = Assert.Single(log.Captured, e => e.Level >= LogLevel.Warning).Message;
        Assert.Contains(message, line, StringComparison.Ordinal);
    }

    [Fact]
    public void Bytes_that_are_not_utf8_name_the_file_instead_of_reading_as_replacement_characters()
    {
        using var folder = new TempFolder();
        // The JSON is well formed apart from one byte. 0xE9 is an accented e in Latin-1, but in
        // UTF-8 it opens a three-byte sequence, and the quote after it cannot continue one.
        byte[] latin1 = [.. "{\"_elements\":{\"countDecorObjects\":2,\"playerPrefab\":{\"path\":\"Caf"u8, 0xE9, .. "\"}}}"u8];
        File.WriteAllBytes(Path.Combine(folder.Path, "Level.json"), latin1);
        Directory.CreateDirectory(Path.Combine(folder.Path, "Strings"));
        // 0xFF does not occur anywhere in valid UTF-8, so the table has to be refused while it is
        // decoded, before its cells are looked at.
        File.WriteAllBytes(Path.Combine(folder.Path, Table), [.. "key\ten\nplay\tPlay "u8, 0xFF, (byte)'\n']);
        var log = new Logger { Capture = true };

        Assert.Null(new SettingsLoader(folder.Path, log).Load<LevelSettings>("Level"));
        var world = new World(logger: log);
        LocalizationResources.Register(world, folder.Path);
        Assert.Null(world.Resources.Load<TextAsset>(Strings.AssetPath));

        // Exactly two errors are expected, in the order of the two loads above: first the settings
        // file, then the table.
        Assert.Collection(
            log.Captured.Where(e => e.Level == LogLevel.Error),
            e => Assert.StartsWith("Settings file Level.json: is not UTF-8 text", e.Message, StringComparison.Ordinal),
            e => Assert.StartsWith($"String table {Table} is not UTF-8 text", e.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_broken_format_string_names_its_place_when_a_lookup_fails_and_the_shipped_table_is_clean()
    {
        var log = new Logger { Capture = true };
        var world = new World(logger: log);
        world.Resources.Register(Strings.AssetPath, new TextAsset(Strings.AssetPath, "key\ten\n\nlevel\tLevel {1}\n"));
        world.Resources.Register(LocalizationSettings.AssetPath, new LocalizationSettings { defaultLocale = "en" });
        // Strings.Get takes no world, so this one has to be made current first.
        world.MakeCurrent();
        // The lookup falls back to the unformatted text and does not throw.
        Assert.Equal("Level {1}", Strings.Get("level", 7));

        Assert.Contains(log.Captured, e => e.Message.EndsWith($"({Table} line 3, column 2)", StringComparison.Ordinal));

        var shipped = new World(logger: new Logger { Capture = true });
        LocalizationResources.Register(shipped);
        _ = Strings.For(shipped);
        // Looks only for messages about the string table, so other log entries do not fail the
        // check.
        Assert.DoesNotContain(shipped.Log.Captured, e => e.Message.StartsWith("String table", StringComparison.Ordinal));
    }
}
