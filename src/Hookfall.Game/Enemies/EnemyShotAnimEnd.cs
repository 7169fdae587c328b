namespace Hookfall.Game.Enemies;

/// <summary>A platform enemy's throw events; a caught enemy's agent stays off when its shot ends.</summary>
public sealed class EnemyShotAnimEnd : ThrowAnimEvents
{
    protected override bool WalksOn(PlatformWalker thrower) => !thrower.IsCaught;
}
