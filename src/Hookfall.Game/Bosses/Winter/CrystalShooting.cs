using Hookfall.Engine.Core;

namespace Hookfall.Game.Bosses.Winter;

/// <summary>
/// A crystal's hook head: it flies as every thrown head does, keeps its trigger live in the hand as well, and turns
/// back at everything but a catch trigger.
/// </summary>
public sealed class CrystalShooting : Enemies.ThrownHookHead
{
    protected override bool ColliderOffAtRest => false;
}
