/*
 * Makes the winter boss available to a world by registering its settings as a callback that loads
 * them, then adding each template that WinterBossTemplates.Create yields.
 */
using Hookfall.Engine.Core;
using Hookfall.Game.Bosses.Winter;
using Hookfall.Game.Core;

namespace Hookfall.Game.Content.Templates.Bosses;

/// <summary>Registers the winter boss's settings asset and templates.</summary>
public static class WinterBossContent
{
    public static void Register(World world, SettingsLoader loader)
    {
        world.Resources.Register(WinterBossSettings.ResourcePath, () => loader.Load<WinterBossSettings>(WinterBossSettings.ResourcePath));
        foreach (var template in WinterBossTemplates.Create())
        {
            world.Resources.Register(template);
        }
    }
}
