using System.Collections;
using Hookfall.Engine.Core;
using Hookfall.Engine.Routines;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;

namespace Hookfall.Game.Level;

/// <summary>
/// The enemy registry on "MainCamera" (slot i of the three arrays belongs to the same enemy) and the level-wide shot
/// scheduler of levels 3 to 6: every 4.5 to 6.18 seconds one enemy aims, never the same slot twice in a row while two
/// or more are left. On levels 15 to 20 with more than three enemies it also holds back the first enemy's own timer
/// until the player catches someone.
/// </summary>
public sealed class EnemyShootingController : MyBehaviour
{
    public const int SlotCount = 10;

    public const float MinShotDelay = 4.5f;

    public const float MaxShotDelay = 6.18f;

    /// <summary>The body of each living enemy; emptied when it is caught.</summary>
    public SceneObject?[] enemys = new SceneObject?[SlotCount];

    /// <summary>The catch trigger of each enemy ever registered; never emptied.</summary>
    public SceneObject?[] enemysWithHook = new SceneObject?[SlotCount];

    /// <summary>The enemies' hook heads, in the first empty slot; never emptied.</summary>
    public SceneObject?[] enemysCone = new SceneObject?[SlotCount];

    /// <summary>Half-width of the random lateral error of a shot, in world units.</summary>
    public float infelicityShooting = 1f;

    /// <summary>The bodies of <see cref="enemys"/> by place, for the walkers' neighbour checks.</summary>
    public NeighbourGrid Neighbours { get; } = new();

    /// <summary>The player's root object, set by the player when it starts.</summary>
    public SceneObject? player;

    public int _enemysLeft;
    public int _numEnemy;
    public int _previousEnemyNum;
    public MoveEnemy? _shootingEnemy;

    private IEnemyLevel? _levelController;

    private IEnemyLevel? LevelOwner => _levelController ??= EnemyLevel.Find(World);

    /// <summary>Started by the level flow once the enemies are spawned, on every level but the lava boss's.</summary>
    public IEnumerator delayShooting()
    {
        var data = EnemyLevel.Data;
        if (data.levelNum is >= 15 and <= 20 && data.countEnemys > 3)
        {
            // The first enemy starts without a timer of its own; a catch gives it one.
            yield return null;
            if (FirstTimer() is { } timer)
            {
                timer.StopAllRoutines();
                timer.Enabled = false;
            }
        }

        yield return new WaitForSeconds(Random.Range(MinShotDelay, MaxShotDelay));
        TimeToShooting();
    }

    /// <summary>One pass of the level-wide scheduler; it reschedules itself only on levels 3 to 6.</summary>
    public void TimeToShooting()
    {
        if (!EnemyLevel.IsLevelWideShooting(EnemyLevel.Number) || LevelOwner is { LoseThisLevel: true })
        {
            return;
        }

        _enemysLeft = EnemySlots.CountFilled(enemys);
        Compact();
        _numEnemy = Random.Range(0, _enemysLeft);
        while (_numEnemy == _previousEnemyNum && _enemysLeft > 1)
        {
            _numEnemy = Random.Range(0, _enemysLeft);
        }

        if (SceneSlots.IsFilled(enemys, _numEnemy) && player is not null && player.IsAlive())
        {
            var body = enemys[_numEnemy]!;
            _shootingEnemy = EnemySlots.MoveEnemyOf(body);
            var dx = player.Transform.Position.X - body.Transform.Position.X;
            var sdx = Random.Range(dx - infelicityShooting, dx + infelicityShooting);
            if (_shootingEnemy is { iCanShoot: true })
            {
                _previousEnemyNum = _numEnemy;
                _shootingEnemy.CalculatingTrajectory(sdx);
            }
        }

        StartRoutine(delayShooting());
    }

    /// <summary>Called by an enemy when it is caught: the first enemy's timer (re)starts on levels with more than three.</summary>
    public void ShootingForFirstComeback()
    {
        if (EnemyLevel.Data.countEnemys > 3 && FirstTimer() is { } timer)
        {
            timer.Enabled = true;
            timer.StartShooting();
        }
    }

    private MyShootingController? FirstTimer() => EnemySlots.MoveEnemyOf(SceneSlots.IsFilled(enemys, 0) ? enemys[0] : null)?.GetComponent<MyShootingController>();

    /// <summary>Moves the living bodies down to the lowest slots; the moved enemies learn their new slot.</summary>
    private void Compact()
    {
        for (var i = 0; i < _enemysLeft; i++)
        {
            if (SceneSlots.IsFilled(enemys, i))
            {
                continue;
            }

            for (var j = i + 1; j < enemys.Length; j++)
            {
                if (SceneSlots.IsFilled(enemys, j))
                {
                    EnemySlots.MoveEnemyOf(enemys[j])?.ChengeMyNumber(i);
                    enemys[i] = enemys[j];
                    enemys[j] = null;
                    break;
                }
            }
        }
    }
}
