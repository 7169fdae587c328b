/*
 * Checks how settings files become typed assets, from the shipped files down to broken ones. The
 * first tests boot a game and read the assets through their Instance properties. The others write
 * JSON into a TempFolder and point a SettingsLoader at it, either directly or by registering it
 * for a fixture's world. A file that fails to parse or validate must give no asset, only an error
 * that names the file and, where one can be told, the field.
 */
using Hookfall.Engine.Content;
using Hookfall.Engine.Diagnostics;
using Hookfall.Game.Core;
using Hookfall.Game.Level;

namespace Hookfall.Game.Tests.Core;

public sealed class SettingsTests
{
    [Fact]
    public void The_shipped_settings_load_from_the_output_folder_once_each()
    {
        using var game = new GameFixture().Boot();

        var global = GlobalSettings.Instance!;
        var skins = SkinsSettings.Instance!.GetElements();
        var level = LevelSettings.Instance!.GetElements();
        var biomes = BiomPrefabsSettings.Instance!.GetElements().biomePrefabs;

        Assert.Empty(game.Errors());
        Assert.Same(global, GlobalSettings.Instance);
        Assert.StartsWith("https://", global.GetStoreURL(), StringComparison.Ordinal);
        Assert.False(global.Config.ConnectionServerEnabled || global.Config.DebugADSEnabled || global.Config.DebugComponentsEnabled);
        Assert.Equal([0, 300, 700, 1200], skins.playerSkins.Select(s => s.price));
        // Each hook name needs one skin, listed in ascending enum order, so a new HookName also
        // needs an entry in the shipped file.
        Assert.Equal(Enum.GetValues<HookName>(), skins.hooksSkins.Select(h => h.skinName));
        Assert.InRange(level.countDecorObjects, 4, 6);
        Assert.Equal(3, biomes.Length);
        Assert.All(biomes, b => Assert.NotNull(b.biomParticle.Template));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_log_switch_of_the_settings_decides_and_a_debug_run_turns_it_and_the_debug_components_on(bool debug, bool expected)
    {
        // Whatever the build configuration: a plain run keeps the shipped "logEnabled": false.
        using var game = new GameFixture(debug: debug, coreLog: false).Boot();

        // One debug flag moves both switches, so the two are expected to be equal in either run.
        Assert.Equal(expected, GlobalSettings.Instance!.Config.DebugComponentsEnabled);
        Assert.Equal(expected, GlobalSettings.Instance.Config.LogEnabled);
        game.Host.SetFocus(false);
        game.Host.RunFrames(1);
        // The core's own focus message serves as the probe: it appears only when the settings let
        // the core log.
        Assert.Equal(expected, game.Host.Log.HasLine("OnFocusLost"));
    }

    /// <summary>
    /// Each row spoils a file in one way: a negative price, a misspelt key, text for a number, an
    /// unknown skin, a negative count, a colour channel above 1, two biomes instead of three, a
    /// repeated path, a link without https, an empty version, and malformed JSON. The last column
    /// is the text the error must contain; malformed JSON is only matched by its file name.
    /// </summary>
    [Theory]
    [InlineData("Skins", "{\"_elements\":{\"playerSkins\":[{\"skinName\":0,\"price\":0},{\"skinName\":1,\"price\":-5}],\"hooksSkins\":[{\"skinName\":0}]}}", "_elements.playerSkins[1].price")]
    [InlineData("Skins", "{\"_elements\":{\"playerSkins\":[{\"skinName\":0,\"prise\":10}],\"hooksSkins\":[{\"skinName\":0}]}}", "_elements.playerSkins[0].prise")]
    [InlineData("Skins", "{\"_elements\":{\"playerSkins\":[{\"skinName\":0,\"price\":\"cheap\"}],\"hooksSkins\":[]}}", "_elements.playerSkins[0].price")]
    [InlineData("Skins", "{\"_elements\":{\"playerSkins\":[{\"skinName\":9,\"price\":0}],\"hooksSkins\":[{\"skinName\":0}]}}", "_elements.playerSkins[0].skinName")]
    [InlineData("Level", "{\"_elements\":{\"countDecorObjects\":-1}}", "_elements.countDecorObjects")]
    [InlineData("BiomPrefabs", "{\"_elements\":{\"biomePrefabs\":[{},{},{\"biomLightColor\":{\"r\":2,\"g\":0,\"b\":0,\"a\":1}}]}}", "_elements.biomePrefabs[2].biomLightColor.r")]
    [InlineData("BiomPrefabs", "{\"_elements\":{\"biomePrefabs\":[{},{}]}}", "_elements.biomePrefabs")]
    [InlineData("BiomPrefabs", "{\"_elements\":{\"biomePrefabs\":[{\"decorObjects\":[{\"path\":\"Palm\"},{\"path\":\"Palm\"}]},{},{}]}}", "_elements.biomePrefabs[0].decorObjects[1].path")]
    [InlineData("GlobalSettings", "{\"termsOfUse\":\"hookfall.example/terms\",\"privacyPolicy\":\"https://a.example\",\"androidStore\":\"https://a.example\",\"config\":{\"version\":\"v1\"}}", "termsOfUse")]
    [InlineData("GlobalSettings", "{\"termsOfUse\":\"https://a.example\",\"privacyPolicy\":\"https://a.example\",\"androidStore\":\"https://a.example\",\"config\":{\"version\":\"\"}}", "config.version")]
    [InlineData("Level", "{\"_elements\":{\"countDecorObjects\":5,}", "Level.json")]
    public void A_bad_value_gives_no_asset_and_an_error_naming_the_file_and_field(string path, string text, string field)
    {
        using var folder = new TempFolder();
        folder.Write(path + ".json", text);
        // Capture makes the logger keep its entries, which the assertions below read back.
        var log = new Logger { Capture = true };
        var loader = new SettingsLoader(folder.Path, log);

        // Load takes the asset type as a type argument, so the file name from the row has to be
        // mapped to a type here.
        MySettingsAsset? asset = path switch
        {
            "Skins" => loader.Load<SkinsSettings>(path),
            "Level" => loader.Load<LevelSettings>(path),
            "BiomPrefabs" => loader.Load<BiomPrefabsSettings>(path),
            _ => loader.Load<GlobalSettings>(path),
        };

        Assert.Null(asset);
        // Single also rules out a second error for the same fault.
        var error = Assert.Single(log.Captured, e => e.Level == LogLevel.Error).Message;
        Assert.StartsWith($"Settings file {path}.json: ", error, StringComparison.Ordinal);
        Assert.Contains(field, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_asset_is_reported_as_not_loaded_and_templates_resolve_by_path()
    {
        using var folder = new TempFolder();
        // An array where an object is expected makes this asset fail, while the biomes beside it
        // must still load.
        folder.Write("Skins.json", "{\"_elements\":[]}");
        // Two empty biomes fill the list up, because a list of any length but three could not be
        // relied on to load; two are rejected above.
        folder.Write("BiomPrefabs.json", "{\"_elements\":{\"biomePrefabs\":[{\"PrefabMob\":{\"path\":\"Mob\"}},{},{}]}}");
        var mob = new Template("Mob", _ => { });
        using var game = new GameFixture(configure: w =>
        {
            // Registering the loader in configure makes this world read its settings from the
            // temporary folder instead of the shipped one.
            SettingsAssets.Register(w, new SettingsLoader(folder.Path, w.Log));
            w.Resources.Register(mob);
        });

        Assert.Null(SkinsSettings.Instance);
        var summer = BiomPrefabsSettings.Instance!.GetElements().biomePrefabs[0];

        // The failure is reported twice: by the loader with file and field, and by the asset as
        // not loaded.
        Assert.Contains(game.Errors(), e => e.StartsWith("Settings file Skins.json: _elements:", StringComparison.Ordinal));
        Assert.Contains("Skins Settings is not loaded", game.Errors());
        // The JSON holds only the path "Mob"; the match with the registered template's name is
        // what connects them.
        Assert.Same(mob, summer.PrefabMob.Template);
        Assert.Null(summer.bossPrefab.Template);
    }
}
