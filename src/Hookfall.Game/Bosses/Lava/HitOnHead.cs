using Hookfall.Engine.Physics;
using Hookfall.Game.Core;

namespace Hookfall.Game.Bosses.Lava;

/// <summary>The head's trigger: hands its contacts to the boss, which judges them.</summary>
public sealed class HitOnHead : MyBehaviour
{
    public BossController? _bossController;

    protected override void OnTriggerEnter(Collider other) => _bossController?.HeadHit(other);
}
