/*
 * Ties each settings path to a load callback in the world's resources, which SettingsCache calls
 * on at an asset's first read; register before that read, because a miss is not retried for the
 * same world.
 */
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Game.Level;

namespace Hookfall.Game.Core;

/// <summary>Registers the settings assets in a world's resources, each read from its file on first load.</summary>
public static class SettingsAssets
{
    public static void Register(World world, SettingsLoader loader)
    {
        // Read once here and captured by the callback below, so RunOptions must already be among
        // the services; without it the run counts as non-debug.
        var debugRun = world.Services.Get<RunOptions>()?.Debug ?? false;
        world.Resources.Register(GlobalSettings.ResourcePath, () =>
        {
            var settings = loader.Load<GlobalSettings>(GlobalSettings.ResourcePath);
            // Applied before the asset is handed out, so no reader sees the Config without the
            // run's debug choice.
            settings?.Config.ApplyRun(debugRun);
            return settings;
        });
        world.Resources.Register(LevelSettings.ResourcePath, () => loader.Load<LevelSettings>(LevelSettings.ResourcePath));
        world.Resources.Register(BiomPrefabsSettings.ResourcePath, () => loader.Load<BiomPrefabsSettings>(BiomPrefabsSettings.ResourcePath));
        world.Resources.Register(SkinsSettings.ResourcePath, () => loader.Load<SkinsSettings>(SkinsSettings.ResourcePath));
        world.Resources.Register(Shop.ShopSettings.ResourcePath, () => loader.Load<Shop.ShopSettings>(Shop.ShopSettings.ResourcePath));
    }
}
