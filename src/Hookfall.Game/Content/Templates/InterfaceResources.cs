/*
 * Fills the world's resource table with what the interface looks up by path. Window templates are
 * created on the spot, while the settings assets are registered as delegates that call the loader.
 * Each scene name gets its own container-windows entry, and a debug run also adds the window
 * preview system.
 */
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Game.Core;
using Hookfall.Game.UI.Cache;
using Hookfall.Game.UI.Helpers;
using Hookfall.Game.UI.Kit;
using Hookfall.Game.UI.Preview;

namespace Hookfall.Game.Content.Templates;

/// <summary>Registers the interface's templates, the shared button controller and the interface settings assets.</summary>
public static class InterfaceResources
{
    public static void Register(World world, SettingsLoader loader, IEnumerable<string> sceneNames)
    {
        var resources = world.Resources;
        resources.Register(DialogManagerObjectsTemplate.Create());
        resources.Register(CanvasLoadingTemplate.Create());
        resources.Register(SettingsWindowTemplate.Create());
        resources.Register(RateUsWindowTemplate.Create());
        resources.Register(SystemWindowTemplate.Create());
        resources.Register(Windows.VictoryWindowTemplate.Create());
        resources.Register(Windows.WinWindowTemplate.Create());
        resources.Register(Windows.LoseWindowTemplate.Create());
        resources.Register(Windows.PauseWindowTemplate.Create());
        resources.Register(KitAnimations.ButtonAnimatorPath, KitAnimations.Button);
        resources.Register(InterfaceSettings.ResourcePath, () => loader.Load<InterfaceSettings>(InterfaceSettings.ResourcePath));
        foreach (var scene in sceneNames)
        {
            // Declared inside the loop so that each delegate captures its own path; a variable
            // shared by the loop would leave them all loading the last scene's asset.
            var path = ContainerWindows.PathFor(scene);
            resources.Register(path, () => loader.Load<ContainerWindows>(path));
        }

        // With no RunOptions registered the comparison is null == true, which is false, so the
        // preview stays out.
        if (world.Services.Get<RunOptions>()?.Debug == true)
        {
            world.AddSystem(new WindowPreview());
        }
    }
}
