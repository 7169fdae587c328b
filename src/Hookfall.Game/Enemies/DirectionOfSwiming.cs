namespace Hookfall.Game.Enemies;

/// <summary>Which way a fallen enemy swims out of the scene.</summary>
public enum DirectionOfSwiming
{
    Right = 0,
    Left = 1,

    /// <summary>Decided when the enemy lands: right of x = 0 it swims right, otherwise left.</summary>
    Eny = 2,
}
