using Hookfall.Engine.Physics;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;
using Hookfall.Game.Level;
using System.Numerics;

namespace Hookfall.Game.Bosses.Lava;

/// <summary>
/// A minion's tie to the boss's hand on its side, on the minion's catch trigger next to its <see cref="MoveEnemy"/>:
/// it registers the catch collider with the boss when it starts, and the first time the player's hook reaches a
/// minion that has landed and walks, the boss's hand on that side falls.
/// </summary>
public abstract class MinionHandLink : MyBehaviour
{
    /// <summary>Authored: the minion's catch collider.</summary>
    public BoxCollider? _hookCollider;

    /// <summary>The hand has been dropped by this minion.</summary>
    public bool _isActivate;

    private MoveEnemy? _moveEnemy;
    private BossController? _boss;

    /// <summary>The hand this minion brings down.</summary>
    public abstract BossPart Hand { get; }

    /// <summary>Whether the minion walks the platform and can be caught, with where it is and how it moves.</summary>
    internal bool Catchable(out Vector3 centre, out Vector3 velocity)
    {
        centre = _hookCollider?.Bounds.Center ?? Transform.Position;
        velocity = _moveEnemy?.agent is { Enabled: true } agent ? agent.Velocity : Vector3.Zero;
        return _moveEnemy is { IsActiveAndEnabled: true, caught: false };
    }

    /// <summary>Whether catching this minion would still bring a hand down.</summary>
    internal bool HandUp(BossController boss) =>
        !_isActivate && boss._bossAnimator?.GetBool(Hand == BossPart.LeftHand ? BossController.LeftHandDown : BossController.RightHandDown) != true;

    protected abstract void Register(BossController boss, Collider collider);

    protected abstract void DropHand(BossController boss);

    /// <summary>A kept minion dropped again: its hand is up to it once more, and it ties itself to the boss as it did when it started.</summary>
    internal void Rejoin()
    {
        _isActivate = false;
        Join();
    }

    protected override void Start() => Join();

    private void Join()
    {
        _moveEnemy = GetComponent<MoveEnemy>();
        _hookCollider ??= GetComponent<BoxCollider>();
        _boss = World.Find(LevelController.BossLavaName)?.GetComponent<BossController>();
        if (_boss is not null)
        {
            if (_hookCollider is not null)
            {
                Register(_boss, _hookCollider);
            }

            _boss.AddMinion(this);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isActivate || _moveEnemy is not { Enabled: true } || !BossContacts.IsPlayersHook(other))
        {
            return;
        }

        _isActivate = true;
        if (_boss is { } boss && boss.IsAlive())
        {
            DropHand(boss);
        }
    }
}
