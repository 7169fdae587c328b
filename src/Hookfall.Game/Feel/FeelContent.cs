using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Feel;

/// <summary>
/// Registers "FeelSettings", makes the world stop in the background with the game's pause keeping its time scale,
/// and gives the left stick its dead zone.
/// </summary>
public static class FeelContent
{
    public static void Register(World world, SettingsLoader loader)
    {
        world.Resources.Register(FeelSettings.ResourcePath, () => loader.Load<FeelSettings>(FeelSettings.ResourcePath));
        world.Time.RunInBackground = false;
        world.Input.StickDeadZone = world.Resources.Load<FeelSettings>(FeelSettings.ResourcePath)?.stickDeadZone ?? new FeelSettings().stickDeadZone;
        GamePause.Of(world);
    }
}
