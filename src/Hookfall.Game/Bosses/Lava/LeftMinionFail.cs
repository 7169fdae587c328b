using Hookfall.Engine.Physics;

namespace Hookfall.Game.Bosses.Lava;

/// <summary>The left minion: catching it brings the boss's left hand down.</summary>
public sealed class LeftMinionFail : MinionHandLink
{
    public override BossPart Hand => BossPart.LeftHand;

    protected override void Register(BossController boss, Collider collider) => boss.leftMinionCol = collider;

    protected override void DropHand(BossController boss) => boss.LeftHandFell();
}
