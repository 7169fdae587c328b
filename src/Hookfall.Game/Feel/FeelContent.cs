using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Feel;

/// <summary>Registers "FeelSettings" and makes the world stop in the background with the game's pause keeping its time scale.</summary>
public static class FeelContent
{
    public static void Register(World world, SettingsLoader loader)
    {
        world.Resources.Register(FeelSettings.ResourcePath, () => loader.Load<FeelSettings>(FeelSettings.ResourcePath));
        world.Time.RunInBackground = false;
        GamePause.Of(world);
    }
}
