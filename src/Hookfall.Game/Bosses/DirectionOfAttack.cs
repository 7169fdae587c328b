namespace Hookfall.Game.Bosses;

/// <summary>The lane a swarm attack sweeps: the right one, the left one, or none yet.</summary>
public enum DirectionOfAttack
{
    Right = 0,
    Left = 1,
    Nothing = 2,
}
