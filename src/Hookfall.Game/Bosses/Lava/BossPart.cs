namespace Hookfall.Game.Bosses.Lava;

/// <summary>The lava boss's parts a hook can touch.</summary>
public enum BossPart
{
    Head = 0,
    LeftHand = 1,
    RightHand = 2,
}
