/*
 * Fills a world with what the game needs before it runs. Configure takes the run options from the
 * world's services, so a caller that has options must set them there first. It puts the
 * preferences store in place before content registration, then hands the world, and often one
 * shared settings loader, to each content class. Scene builders come last.
 */
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Storage;
using Hookfall.Game.Content.Scenes;
using Hookfall.Game.Content.Sounds;
using Hookfall.Game.Content.Templates;
using Hookfall.Game.Content.Templates.Bosses;
using Hookfall.Game.Content.Templates.Enemies;
using Hookfall.Game.Core;
using Hookfall.Game.Feel;
using Hookfall.Game.Localization;
using Hookfall.Game.Player;
using Hookfall.Game.UI.Dialogs;

namespace Hookfall.Game.Startup;

/// <summary>The game's composition root: registers scenes, resources and services on a fresh world.</summary>
public static class GameBootstrap
{
    public const string FirstScene = "Loader";

    /// <summary>
    /// FirstScene must equal one of these names, or the loop in Configure would give that entry a
    /// dialog container too.
    /// </summary>
    public static readonly string[] SceneNames = { "Loader", "Level", "Shop" };

    public static void Configure(World world)
    {
        GameLayers.Apply(world);
        var options = world.Services.Get<RunOptions>();
        RegisterStore(world, options);
        var settings = new SettingsLoader(SettingsLoader.DefaultDirectory, world.Log, world.Resources);
        SettingsAssets.Register(world, settings);
        FeelContent.Register(world, settings);
        LocalizationResources.Register(world);
        PlayerContent.Register(world, new SettingsLoader(SettingsLoader.DefaultDirectory, world.Log, world.Resources));
        SoundBook.Register(world);
        InterfaceResources.Register(world, settings, SceneNames);
        EnemyContent.Register(world, settings);
        BossContent.Register(world, settings);
        StartupContent.Register(world);
        Debug.Cheats.CheaterTemplate.Register(world);
        Tutorial.TutorialPanelTemplate.Register(world);
        // The lambda defers the load: the settings are read when the resource is built, not during
        // Configure.
        world.Resources.Register(Tutorial.TutorialSettings.ResourcePath, () => settings.Load<Tutorial.TutorialSettings>(Tutorial.TutorialSettings.ResourcePath));
        world.Resources.Register(Debug.Diagnostics.DebugConsole.CreateTemplate());

        // Every scene may open windows, so each holds the dialog container.
        world.Scenes.Register(FirstScene, LoaderScene.Build);
        foreach (var name in SceneNames)
        {
            // Loader already has its builder, so of the three names just Level and Shop are
            // registered here.
            if (name != FirstScene)
            {
                world.Scenes.Register(name, w => DialogContainer.Create(w));
            }
        }

        LevelScene.Register(world);
        ShopScene.Register(world);
    }

    /// <summary>The preferences store in the run's data folder (memory only without one); --reset wipes it first.</summary>
    private static void RegisterStore(World world, RunOptions? options)
    {
        // An empty folder name counts as none, and so do missing options.
        var folder = string.IsNullOrEmpty(options?.DataDirectory) ? null : options.DataDirectory;
        var store = new PreferencesStore(folder, world.Log);
        // Missing options compare as not true, so nothing is wiped. The wipe is flushed before the
        // store is published, so code fetching it from the services can't read old values.
        if (options?.Reset == true)
        {
            store.DeleteAll();
            store.Flush();
        }

        world.Services.Set(store);
    }
}
