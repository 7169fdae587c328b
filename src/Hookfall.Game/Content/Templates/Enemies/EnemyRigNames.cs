namespace Hookfall.Game.Content.Templates.Enemies;

/// <summary>The joints of an enemy's model, under the body, that the procedural poses turn.</summary>
public static class EnemyRigNames
{
    public const string Model = "Model";
    public const string Torso = "Model/Torso";
    public const string Head = "Model/Torso/Head";
    public const string ArmL = "Model/Torso/ArmL";
    public const string ArmR = "Model/Torso/ArmR";
    public const string LegL = "Model/LegL";
    public const string LegR = "Model/LegR";
}
