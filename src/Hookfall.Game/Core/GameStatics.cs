using Hookfall.Game.Ads;
using Hookfall.Game.Audio;
using Hookfall.Game.Level;
using Hookfall.Game.Localization;
using Hookfall.Game.Services.Network;
using Hookfall.Game.Services.RateUs;
using Hookfall.Game.Startup;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Helpers;

namespace Hookfall.Game.Core;

/// <summary>
/// The one place that forgets the game's static state (singletons, registry slots, settings caches), so a new world
/// starts clean. Every piece that adds a static instance adds its reset here.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        GameCore.ResetStatics();
        Game.ResetStatics();
        ComponentMigrations.ResetStatics();
        AudioManager.ResetStatics();
        SettingsCache<GlobalSettings>.Reset();
        SettingsCache<LevelSettings>.Reset();
        SettingsCache<BiomPrefabsSettings>.Reset();
        SettingsCache<SkinsSettings>.Reset();
        SettingsCache<InterfaceSettings>.Reset();
        CDialogManager.ResetStatics();
        DialogManagerObjects.ResetStatics();
        SceneLoader.ResetStatics();
        ScaleAdapter.ResetStatics();
        CStrings.ResetStatics();
        MRateUs.ResetStatics();
        SettingsCache<ServerSettings>.Reset();
        SettingsCache<AdsSettings>.Reset();
        SettingsCache<Services.Notifications.LocalNotificationsSettings>.Reset();
        AdvertiseController.ResetStatics();
        Services.Gdpr.MGDPR.ResetStatics();
    }
}
