namespace Hookfall.Game.Bosses.Winter;

/// <summary>The template names, sound keys and animator vocabulary of the winter boss.</summary>
public static class WinterBossNames
{
    /// <summary>The boss: the first and largest crystal, the winter biome's boss template.</summary>
    public const string Boss = "WinterBoss";

    /// <summary>Followed by the generation (1, 2, ...): the smaller crystals a crystal bursts into.</summary>
    public const string CrystalPrefix = "WinterCrystal";

    /// <summary>The last generation: a minion that fights as a platform enemy.</summary>
    public const string Minion = "WinterCrystalMinion";

    public const string Poof = "WinterBossPoof";

    public const string CloudExplode = "winter_boss_cloud_explode";
    public const string Sound1 = "winter_boss_sounds_1";
    public const string Sound6 = "winter_boss_sounds_6";

    /// <summary>Piece trigger: the jump has come down.</summary>
    public const string FallingEnd = "FallingEnd";
}
