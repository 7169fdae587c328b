namespace Hookfall.Game.Bosses.Lava;

/// <summary>The two colours of the lava boss's minions; a green one announces its fall.</summary>
public enum GreenAndRed
{
    Green = 0,
    Red = 1,
}
