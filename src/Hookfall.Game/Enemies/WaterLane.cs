namespace Hookfall.Game.Enemies;

/// <summary>The water lanes between the platforms, numbered as the level patterns draw them.</summary>
public enum WaterLane
{
    Top = 1,
    Middle = 2,
    Bottom = 3,
}
