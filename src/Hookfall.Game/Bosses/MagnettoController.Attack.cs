using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Tweening;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;

namespace Hookfall.Game.Bosses;

/// <summary>The attack: the timer, the turn toward a lane, the swarm's flight, sweep and flight home, and a hit's recall.</summary>
public sealed partial class MagnettoController
{
    /// <summary>
    /// Seconds the turn toward a lane takes: the shortest way from <paramref name="fromYaw"/> to <paramref name="toYaw"/>
    /// over the angular speed; at once when the speed is 0 or less, so a bad speed can never hold the boss still.
    /// </summary>
    public static float TurnSeconds(float fromYaw, float toYaw, float angularSpeed) =>
        angularSpeed > 0f ? MathF.Abs(EulerAngles.DeltaAngle(fromYaw, toYaw)) / angularSpeed : 0f;

    private void RestartAttackTimer()
    {
        StopRoutine(_attackTimer);
        _attackTimer = _over || _caught ? default : StartDelayed(AttackDelay, _delayAttack ??= DelayAttack);
    }

    /// <summary>The attack timer's end: the boss turns toward a lane unless the fight has moved on.</summary>
    private void DelayAttack()
    {
        _attackTimer = default;
        if (lastAttack || _caught || _over)
        {
            return;
        }

        SummerBossLanes.Find(World, _placeHoldersForSkill);
        _player = World.Find(GameNames.Player);
        Aim();
    }

    private void Aim()
    {
        Attacks++;
        var lane = lanes.Next(EnemyLevel.Number, Random);
        var (first, _) = SummerBossLanes.Slots(lane);
        var body = Body;
        _targetShooting = SummerBossLanes.At(_placeHoldersForSkill, first, body.Position);
        var dx = _targetShooting.X - body.Position.X;
        var dz = MathF.Abs((_player?.Transform.Position.Z ?? _targetShooting.Z) - body.Position.Z);
        var a = 180f - (MathF.Atan2(dx, dz) * 360f / (2f * MathF.PI));
        if (agent is not null)
        {
            agent.Enabled = false;
        }

        inShooting = true;
        mobAnimator?.SetBool(EnemyNames.Run, false);
        var from = EulerAngles.FromQuaternion(body.Rotation).Y;
        _turn = body.DoRotate(new Vector3(0f, a, 0f), TurnSeconds(from, a, rotatespeed)).OnComplete(_turned ??= Turned);
    }

    /// <summary>The turn toward the lane is over: the boss growls and throws the swarm.</summary>
    private void Turned()
    {
        _turn = null;
        if (_caught || _over)
        {
            return;
        }

        EnemySounds.Play(AngrySound, true);
        mobAnimator?.SetTrigger(EnemyNames.Attack);
    }

    private void MoveSwarm(float dt)
    {
        if (_attackParticle is not { } swarm || !swarm.IsAlive())
        {
            return;
        }

        var t = swarm.Transform;
        if (inAttack)
        {
            t.Position = Toward(t.Position, _targetShooting, _particalSpeedOnFly * dt);
            if (Vector3.Distance(t.Position, _targetShooting) <= Arrival)
            {
                inAttack = false;
                inChangeParticlePosition = true;
                SetSwarmRadius(SweepRadius);
            }
        }

        if (inChangeParticlePosition)
        {
            var (_, last) = SummerBossLanes.Slots(lanes._directionOfAttack);
            var end = SummerBossLanes.At(_placeHoldersForSkill, last, _targetShooting);
            t.Position = Toward(t.Position, end, _particalSpeedOnGround * dt);
            if (Vector3.Distance(t.Position, end) <= Arrival)
            {
                inChangeParticlePosition = false;
                SetSwarmRadius(RestRadius);
                inReturn = true;
            }
        }

        if (inReturn)
        {
            var home = _baseParticlePosition is { } h && h.IsAlive() ? h.Transform.Position : Body.Position;
            t.Position = Toward(t.Position, home, SwarmSpeeds.Home * dt);
            if (Vector3.Distance(t.Position, home) <= Arrival)
            {
                inReturn = false;
                t.Position = home;
                if (!_over)
                {
                    mobAnimator?.SetTrigger(EnemyNames.Return);
                }

                RestartAttackTimer();
            }
        }
        else if (!inAttack && !inChangeParticlePosition && _baseParticlePosition is { } rest && rest.IsAlive())
        {
            // At home the bees hang about the hive wherever the boss walks.
            t.Position = rest.Transform.Position;
        }
    }

    private void CallSwarmHome()
    {
        inAttack = false;
        inChangeParticlePosition = false;
        SetSwarmRadius(RestRadius);
        inReturn = true;
    }

    private void SetSwarmRadius(float radius)
    {
        if (_attackParticleCollider is not null)
        {
            _attackParticleCollider.Radius = radius;
        }
    }

    private static Vector3 Toward(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        var length = delta.Length();
        return length <= maxStep || length < 1e-6f ? to : from + (delta / length * maxStep);
    }
}
