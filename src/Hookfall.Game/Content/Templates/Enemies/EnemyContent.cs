/*
 * Hands the enemy content to the world's resources, so it has to run before anything there asks
 * for these templates.
 */
using Hookfall.Engine.Core;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;

namespace Hookfall.Game.Content.Templates.Enemies;

/// <summary>Registers the enemies' settings asset and every enemy, water-hazard and breakable template.</summary>
public static class EnemyContent
{
    public static void Register(World world, SettingsLoader loader)
    {
        // Passing a delegate leaves the moment of loading to the resource store.
        world.Resources.Register(EnemiesSettings.ResourcePath, () => loader.Load<EnemiesSettings>(EnemiesSettings.ResourcePath));
        foreach (var template in EnemyTemplates.Create().Concat(HazardTemplates.Create()).Concat(BreakableTemplates.Create()))
        {
            world.Resources.Register(template);
        }
    }
}
