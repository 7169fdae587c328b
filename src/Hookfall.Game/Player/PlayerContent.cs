/*
 * Registers two factories, the second of which reads the settings through the first when it runs,
 * so the template is built from the loaded tuning.
 */
using Hookfall.Engine.Core;
using Hookfall.Game.Content.Templates.Player;
using Hookfall.Game.Core;

namespace Hookfall.Game.Player;

/// <summary>Registers the player's tuning and its template ("Player") in a world's resources.</summary>
public static class PlayerContent
{
    public static void Register(World world, SettingsLoader loader)
    {
        world.Resources.Register(PlayerSettings.ResourcePath, () => loader.Load<PlayerSettings>(PlayerSettings.ResourcePath));
        world.Resources.Register(PlayerTemplate.ResourcePath, () =>
        {
            // Settings that load as null give way to the defaults, so a template is still created.
            var settings = world.Resources.Load<PlayerSettings>(PlayerSettings.ResourcePath) ?? new PlayerSettings();
            return PlayerTemplate.Create(settings);
        });
    }
}
