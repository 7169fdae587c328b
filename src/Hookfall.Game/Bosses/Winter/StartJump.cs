using Hookfall.Engine.Core;

namespace Hookfall.Game.Bosses.Winter;

/// <summary>The jump of a crystal piece: at landing its <see cref="CrystalController"/> comes on.</summary>
public sealed class StartJump : PieceJump
{
    protected override Behaviour? Controller() => _enemyWithHook?.GetComponent<CrystalController>();
}
