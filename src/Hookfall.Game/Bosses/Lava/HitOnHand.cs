using Hookfall.Engine.Animation;
using Hookfall.Engine.Physics;
using Hookfall.Game.Core;

namespace Hookfall.Game.Bosses.Lava;

/// <summary>A hand's trigger: in the guarded phase the player's hook makes the hand glow and block; it never costs hit points.</summary>
public sealed class HitOnHand : MyBehaviour
{
    public Animator? _bossAnimator;
    public BossController? _bossController;
    public BossPart _hand = BossPart.LeftHand;

    protected override void OnTriggerEnter(Collider other) => _bossController?.HandHit(other, _hand);
}
