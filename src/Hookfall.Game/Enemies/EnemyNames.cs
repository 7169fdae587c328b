namespace Hookfall.Game.Enemies;

/// <summary>
/// The enemies' animator vocabulary; the names and tags they share with other parts live in <see cref="Core.GameNames"/>.
/// </summary>
public static class EnemyNames
{
    public const string Run = "Run";
    public const string Hit = "Hit";
    public const string Attack = "Attack";
    public const string InWater = "InWater";
    public const string Return = "Return";
    public const string Swiming = "Swiming";
}
