using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Storage;
using Hookfall.Game.Content.Sounds;
using Hookfall.Game.Core;
using Hookfall.Game.Localization;

namespace Hookfall.Game.Startup;

/// <summary>The game's composition root: registers scenes, resources and services on a fresh world.</summary>
public static class GameBootstrap
{
    public const string FirstScene = "Loader";

    public static readonly string[] SceneNames = { "Loader", "Level", "Shop" };

    public static void Configure(World world)
    {
        GameStatics.Reset();
        var options = world.Services.Get<RunOptions>();
        RegisterStore(world, options);
        SettingsAssets.Register(world, new SettingsLoader(SettingsLoader.DefaultDirectory, world.Log));
        LocalizationResources.Register(world);
        SoundBook.Register(world);
        StartupContent.Register(world);

        world.Scenes.Register(FirstScene, w => w.CreateObject(nameof(BootLoader)).AddComponent<BootLoader>());
        foreach (var name in SceneNames)
        {
            if (name != FirstScene)
            {
                world.Scenes.Register(name, _ => { });
            }
        }
    }

    /// <summary>The preferences store in the run's data folder (memory only without one); --reset wipes it first.</summary>
    private static void RegisterStore(World world, RunOptions? options)
    {
        var folder = string.IsNullOrEmpty(options?.DataDirectory) ? null : options.DataDirectory;
        var store = new PreferencesStore(folder, world.Log);
        if (options?.Reset == true)
        {
            store.DeleteAll();
            store.Flush();
        }

        world.Services.Set(store);
    }
}
