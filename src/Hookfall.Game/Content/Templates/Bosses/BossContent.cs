using Hookfall.Engine.Core;
using Hookfall.Game.Bosses;
using Hookfall.Game.Core;

namespace Hookfall.Game.Content.Templates.Bosses;

/// <summary>Registers the bosses' settings assets and templates (the biome settings name each as its <c>bossPrefab</c>).</summary>
public static class BossContent
{
    public static void Register(World world, SettingsLoader loader)
    {
        world.Resources.Register(SummerBossSettings.ResourcePath, () => loader.Load<SummerBossSettings>(SummerBossSettings.ResourcePath));
        world.Resources.Register(SummerBossRig.Honey());
        world.Resources.Register(SummerBossRig.Template());
        WinterBossContent.Register(world, loader);
        LavaBossContent.Register(world, loader);
    }
}
