using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Game.Enemies;

namespace Hookfall.Game.Content.Templates.Enemies;

/// <summary>
/// The enemy templates: one regular thrower per biome (the biome settings name it as <c>PrefabMob</c>) and the two
/// tutorial enemies of levels 1 and 2, who are summer islanders that never throw.
/// </summary>
public static class EnemyTemplates
{
    public const string SummerMob = "SummerMob";
    public const string WinterMob = "WinterMob";
    public const string LavaMob = "LavaMob";
    public const string JustMob = "JustMob";
    public const string OnlyMoveMob = "OnlyMoveMob";

    public static IEnumerable<Template> Create()
    {
        yield return Mob(SummerMob, EnemyKind.Thrower, new IslanderLook());
        yield return Mob(WinterMob, EnemyKind.Thrower, new FisherLook());
        yield return Mob(LavaMob, EnemyKind.Thrower, new ImpLook());
        yield return Mob(JustMob, EnemyKind.Standing, new IslanderLook());
        yield return Mob(OnlyMoveMob, EnemyKind.Walking, new IslanderLook());
    }

    private static Template Mob(string name, EnemyKind kind, EnemyLook look) =>
        new(name, root => EnemyRig.Build(root, kind, look, Settings(root.World)));

    internal static EnemiesSettings.Elements Settings(World world) =>
        world.Resources.Load<EnemiesSettings>(EnemiesSettings.ResourcePath)?.GetElements() ?? new EnemiesSettings.Elements();
}
