using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Enemies;

/// <summary>
/// A thrower's own shot timer, on its catch trigger next to its <see cref="PlatformWalker"/>: after a random wait it
/// has the walker aim at the player with a random lateral error, and again after each shot, until the level is
/// lost, the player is gone or the level is not one it serves.
/// </summary>
public abstract class ShotTimer : MyBehaviour
{
    public float _minDelay = 3f;
    public float _maxDelay = 6f;

    /// <summary>Half-width of the random lateral error of a shot, in world units.</summary>
    public float _infelicityShooting = 1f;

    public float _randDelay;

    private PlatformWalker? _shooter;
    private IEnemyLevel? _levelController;
    private SceneObject? _player;
    private Action? _shoot;

    public void StartShooting() => DelayShooting();

    /// <summary>Whether this timer shoots on the level <paramref name="levelNum"/>.</summary>
    protected abstract bool Serves(int levelNum);

    protected override void Start()
    {
        _shooter = GetComponent<PlatformWalker>();
        _levelController = EnemyLevel.Find(World);
        DelayShooting();
    }

    /// <summary>Draws the wait and shoots when it is over, in the routines' turn; stopped with this timer's routines.</summary>
    private void DelayShooting()
    {
        _randDelay = Random.Range(_minDelay, _maxDelay);
        StartDelayed(_randDelay, _shoot ??= Shoot);
    }

    private void Shoot()
    {
        _player = World.Find(GameNames.Player);
        if (!Serves(EnemyLevel.Number) || _levelController is { LoseThisLevel: true } || _player is null)
        {
            return;
        }

        var dx = _player.Transform.Position.X - Transform.Position.X;
        var sdx = Random.Range(dx - _infelicityShooting, dx + _infelicityShooting);
        if (_shooter is { iCanShoot: true })
        {
            _shooter.CalculatingTrajectory(sdx);
        }

        // A timer started twice (enabled and started in one frame) runs once from here on.
        StopAllRoutines();
        DelayShooting();
    }
}
