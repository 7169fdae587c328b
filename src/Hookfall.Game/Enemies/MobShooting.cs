using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Enemies;

/// <summary>
/// A platform enemy's hook head "EnemysCone". It flies as every thrown head does, and also past the parts of
/// swimming boxes.
/// </summary>
public sealed class MobShooting : ThrownHookHead
{
    protected override bool FliesThrough(SceneObject other) => base.FliesThrough(other) || other.Tag == GameNames.PartOfBoxTag;
}
