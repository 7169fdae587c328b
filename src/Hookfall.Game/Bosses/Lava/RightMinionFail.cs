using Hookfall.Engine.Physics;

namespace Hookfall.Game.Bosses.Lava;

/// <summary>The right minion: catching it brings the boss's right hand down.</summary>
public sealed class RightMinionFail : MinionHandLink
{
    public override BossPart Hand => BossPart.RightHand;

    protected override void Register(BossController boss, Collider collider) => boss.rightMinionCol = collider;

    protected override void DropHand(BossController boss) => boss.RightHandFell();
}
