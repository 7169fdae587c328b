/*
 * Prepares a fresh world so that later code can ask it for settings, windows and services by type
 * or path. The one-argument overload builds a settings loader on the default directory and passes
 * it to the other, which does the work. That one fills in a missing analytics sink, then registers
 * the settings assets, the ad client template and the windows. BuildAdClient is handed over as a
 * template's build step and reads AdsSettings when it runs.
 */
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Platform;
using Hookfall.Game.Ads;
using Hookfall.Game.Core;
using Hookfall.Game.Services.Gdpr;
using Hookfall.Game.Services.Network;
using Hookfall.Game.Services.Notifications;

namespace Hookfall.Game.Startup;

/// <summary>
/// Registers what start-up, server data, consent, advertising and reminders need on a fresh world: the analytics sink,
/// their settings assets, the ad client templates and their windows.
/// </summary>
public static class StartupContent
{
    public static void Register(World world) => Register(world, new SettingsLoader(SettingsLoader.DefaultDirectory, world.Log));

    public static void Register(World world, SettingsLoader settings)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(settings);
        // A sink that is already set stays, so a host can put in its own before this call.
        if (world.Services.Get<IAnalyticsSink>() is null)
        {
            // An empty folder name is passed on as null, the same as having no run options.
            var folder = world.Services.Get<RunOptions>()?.DataDirectory;
            world.Services.Set<IAnalyticsSink>(new JsonLinesAnalyticsSink(string.IsNullOrEmpty(folder) ? null : folder, world.Clock, world.Log));
        }

        world.Resources.Register(ServerSettings.ResourcePath, () => settings.Load<ServerSettings>(ServerSettings.ResourcePath));
        world.Resources.Register(AdsSettings.ResourcePath, () => settings.Load<AdsSettings>(AdsSettings.ResourcePath));
        world.Resources.Register(LocalNotificationsSettings.ResourcePath, () => settings.Load<LocalNotificationsSettings>(LocalNotificationsSettings.ResourcePath));
        world.Resources.Register(new Template(AdvertiseController.ClientPath, BuildAdClient));
        world.Resources.Register(DebugAdsTemplate.Create());
        world.Resources.Register(GDPRWindowTemplate.Create());
        world.Resources.Register(UpdateWindowTemplate.Create());
        world.Resources.Register(HouseAdWindowTemplate.Create());
        // With no run options the comparison is null == true, which is false, so the preview is
        // left out.
        if (world.Services.Get<RunOptions>()?.Debug == true)
        {
            world.AddSystem(new HouseAdPreview());
        }
    }

    /// <summary>The client's authored values come from the ads settings, so no key is written in code.</summary>
    private static void BuildAdClient(SceneObject root)
    {
        var client = root.AddComponent<IronSourceBehaviour>();
        // Without ads settings the client is still added and keeps the values it was constructed
        // with.
        if (AdsSettings.Instance is { } settings)
        {
            client.androidKey = settings.AndroidKey;
            client.iosKey = settings.IosKey;
            client.enableIntergrationHelper = settings.EnableIntergrationHelper;
            client.enableAdapterDebug = settings.EnableAdapterDebug;
        }
    }
}
