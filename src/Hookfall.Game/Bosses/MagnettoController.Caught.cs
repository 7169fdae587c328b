/*
 * Ends the fight in two steps that share the caught flag, the stored position and the player
 * references. Die stops the attack and stores where the body was hit; CaughtMotion, which relies
 * on that, advances the ride by one frame per call, then counts the win and swims.
 */
using Hookfall.Engine.Tweening;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;
using Hookfall.Game.Player;

namespace Hookfall.Game.Bosses;

/// <summary>The end of the fight: the fatal hit, the pull off the platform, the fall, the landing that wins and the swim away.</summary>
public sealed partial class MagnettoController
{
    private void Die()
    {
        inReturn = false;
        // From here DelayAttack and Turned return early, and RestartAttackTimer starts no new
        // timer.
        _caught = true;
        StopRoutine(_attackTimer);
        _attackTimer = default;
        _turn?.Kill();
        _turn = null;
        if (_attackParticle is not null)
        {
            World.Destroy(_attackParticle);
            // With no swarm, MoveSwarm returns at once, so no flight home can trigger the return
            // clip.
            _attackParticle = null;
        }

        if (_boxCollider is not null)
        {
            _boxCollider.Enabled = false;
        }

        if (agent is not null)
        {
            agent.Enabled = false;
        }

        mobAnimator?.SetTrigger(EnemyNames.Hit);
        StopLoops();
        EnemySounds.Play(FallSound, true);
        _caughtPositon = Body.Position;
        _player = World.Find(GameNames.Player);
        _shootingPlayer = World.Find(GameNames.PlayersCone)?.GetComponent<Shooting>();
        CaughtRide.SetHandClosed(_shootingPlayer, true);
    }

    private void CaughtMotion()
    {
        var body = Body;
        var dt = Time.DeltaTime;
        if (!CaughtRide.Step(body, ref _caughtPositon, _player, _shootingPlayer, _backStop, dt))
        {
            return;
        }

        // Later calls still reach Swim, so this flag takes the boss off the count only once: 1
        // becomes 0 and wins, 2 becomes 1 and does not.
        if (!_singleActivation)
        {
            _singleActivation = true;
            if (_levelController is not null)
            {
                _levelController.NumEnemy -= 1;
                if (_levelController.NumEnemy <= 0)
                {
                    _levelController.WinPanelOn();
                }
            }
        }

        CaughtRide.Swim(body, body.Position.X > 0f, _waterSpeed, dt, _waterDrop, waterDropAnimator, mobAnimator);
    }
}
