using Hookfall.Engine.Core;
using Hookfall.Engine.Navigation;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;
using System.Numerics;

namespace Hookfall.Game.Bosses.Lava;

/// <summary>
/// A minion's body as the boss keeps it: once a caught minion has swum away it is parked (hidden, its hook head back
/// in its hand) instead of destroyed, and a later drop sends it down again in the state a new minion has: falling,
/// not caught, counted and registered again when it lands, its shot timer started afresh.
/// </summary>
public sealed class LavaMinion : MyBehaviour
{
    // Authored: the parts a new drop resets.
    public MoveEnemy? _moveEnemy;
    public MinionHandLink? _link;
    public MinionsGravitation? _fall;
    public NavMeshAgent? _agent;
    public ShotTimer? _shotTimer;
    public ThrownHookHead? _hookHead;

    private BossController? _boss;
    private Action<MoveEnemy>? _swamOut;
    private bool _dropped;

    /// <summary>The boss's side this minion drops on.</summary>
    public MinionDrop.Side Side => _link?.Hand == BossPart.LeftHand ? MinionDrop.Side.Left : MinionDrop.Side.Right;

    /// <summary>Sends the minion down at <paramref name="position"/>: the first time as built, every later time reset to that state.</summary>
    internal void Drop(BossController boss, Vector3 position, Quaternion rotation)
    {
        _boss = boss;
        Transform.Position = position;
        Transform.Rotation = rotation;
        if (_moveEnemy is not null)
        {
            _moveEnemy.SwamOut = _swamOut ??= OnSwamOut;
        }

        var again = _dropped;
        _dropped = true;
        if (again)
        {
            ResetParts();
        }

        // Back on, its animators start again from the fall clip.
        SceneObject.SetActive(true);
        if (again)
        {
            // What each part did when it first started.
            _fall?.Announce();
            _link?.Rejoin();
            _shotTimer?.StartShooting();
        }
    }

    /// <summary>Hides the minion for a later drop, its hook head back in its hand.</summary>
    internal void Park()
    {
        _hookHead?.Rest();
        SceneObject.SetActive(false);
    }

    private void ResetParts()
    {
        if (_agent is not null)
        {
            _agent.Enabled = false;
        }

        if (_moveEnemy is not null)
        {
            _moveEnemy.Revive();
            _moveEnemy.Enabled = false;
        }

        _hookHead?.Rest();
    }

    private void OnSwamOut(MoveEnemy _)
    {
        if (_boss is { } boss && boss.IsAlive())
        {
            boss.ParkMinion(this);
        }
        else
        {
            World.Destroy(SceneObject);
        }
    }
}
