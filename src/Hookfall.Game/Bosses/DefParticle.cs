using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;
using Hookfall.Game.Player;

namespace Hookfall.Game.Bosses;

/// <summary>
/// On the swarm's trigger: when the player's hook head flies into the bees while they still hang about the boss,
/// they block it with a flash and a thud. The hook turns back by its own rules.
/// </summary>
public sealed class DefParticle : MyBehaviour
{
    /// <summary>The bees block only while the boss is this near them.</summary>
    public const float BlockDistance = 2f;

    public const string BlockSound = "summer_boss_block";
    public const string DefActive = "DefActive";

    public Animator? _defAnimtor;
    public SceneObject? _mobBody;

    /// <summary>Blocks shown so far.</summary>
    public int Blocks { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        var cone = World.Find(GameNames.PlayersCone);
        if (cone is null || !ReferenceEquals(other, cone.GetComponent<BoxCollider>()) || _mobBody is not { } body || !body.IsAlive())
        {
            return;
        }

        if (DistanceTo(body) < BlockDistance)
        {
            Blocks++;
            EnemySounds.Play(BlockSound, false);
            _defAnimtor?.SetTrigger(DefActive);
        }
    }

    private float DistanceTo(SceneObject body) => System.Numerics.Vector3.Distance(body.Transform.Position, Transform.Position);
}
