using System.Collections;
using Hookfall.Engine.Core;
using Hookfall.Engine.Routines;
using Hookfall.Game.Core;

namespace Hookfall.Game.Enemies;

/// <summary>
/// An enemy's own shot timer, on its catch trigger next to <see cref="MoveEnemy"/>: it serves every level but 3 to
/// 6, aiming after a random wait and again after each shot until the level is lost or the player is gone.
/// </summary>
public sealed class MyShootingController : MyBehaviour
{
    public float _minDelay = 3f;
    public float _maxDelay = 6f;

    /// <summary>Half-width of the random lateral error of a shot, in world units.</summary>
    public float _infelicityShooting = 1f;

    public float _randDelay;

    private MoveEnemy? _moveEnemy;
    private IEnemyLevel? _levelController;
    private SceneObject? _player;

    public void StartShooting() => StartRoutine(DelayShooting());

    protected override void Start()
    {
        _moveEnemy = GetComponent<MoveEnemy>();
        _levelController = EnemyLevel.Find(World);
        StartRoutine(DelayShooting());
    }

    private IEnumerator DelayShooting()
    {
        _randDelay = Random.Range(_minDelay, _maxDelay);
        yield return new WaitForSeconds(_randDelay);
        _player = World.Find(EnemyNames.Player);
        if (EnemyLevel.IsLevelWideShooting(EnemyLevel.Number) || _levelController is { LoseThisLevel: true } || _player is null)
        {
            yield break;
        }

        var dx = _player.Transform.Position.X - Transform.Position.X;
        var sdx = Random.Range(dx - _infelicityShooting, dx + _infelicityShooting);
        if (_moveEnemy is { iCanShoot: true })
        {
            _moveEnemy.CalculatingTrajectory(sdx);
        }

        // A timer started twice (enabled and started in one frame) runs once from here on.
        StopAllRoutines();
        StartRoutine(DelayShooting());
    }
}
