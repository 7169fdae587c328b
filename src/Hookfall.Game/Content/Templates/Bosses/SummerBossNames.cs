/*
 * Holds the names shared by the code that builds the summer boss and the code that poses it.
 * SummerBossAnimations joins them with "/" into paths, so the value must match the object's place
 * in the hierarchy.
 */
namespace Hookfall.Game.Content.Templates.Bosses;

/// <summary>The parts of the summer boss's figure that its poses and effects find by name.</summary>
public static class SummerBossNames
{
    public const string Template = "SummerBoss";
    public const string HoneyTemplate = "SummerBossHoney";
    public const string HitBox = "MagnettoHitBox";
    public const string Model = "Model";
    public const string Torso = "Torso";
    public const string Head = "Head";
    public const string ArmL = "ArmL";
    public const string ArmR = "ArmR";
    public const string LegL = "LegL";
    public const string LegR = "LegR";
    public const string Swarm = "Swarm";
    public const string SwarmHome = "SwarmHome";
    public const string Bees = "Bees";
    /// <summary>
    /// A prefix: the bee's index is appended, from "Bee0" upward.
    /// </summary>
    public const string Bee = "Bee";
    public const string Shield = "DefShield";
    public const string HealthBar = "HealthBar";
    public const string Drop = "Karnel";
}
