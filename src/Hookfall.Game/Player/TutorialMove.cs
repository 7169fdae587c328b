/*
 * Walks a navigation agent back and forth along the X axis until a trigger contact ends the walk.
 * Start sets the first destination, and Update picks the next one on each arrival. OnTriggerEnter
 * stops the pacing, reports the defeat to the level and destroys the hub object.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Navigation;
using Hookfall.Engine.Physics;
using Hookfall.Game.Core;
using Hookfall.Game.Level;

namespace Hookfall.Game.Player;

/// <summary>A tutorial target that paces back and forth until the hook catches it.</summary>
public sealed class TutorialMove : MyBehaviour
{
    public const float ArrivalDistance = 0.3f;
    public const float FirstStep = 4f;
    public const float Stride = 8f;

    internal SceneObject? _motherObject;
    internal SceneObject? _hubSucker;
    internal NavMeshAgent? _agent;
    internal Animator? _animator;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_agent is not null)
        {
            // Update returns early while the agent is disabled, so this also ends the choice of
            // new destinations and the Run changes.
            _agent.Enabled = false;
        }

        _animator?.SetTrigger("Hit");
        var shooting = World.Find(GameNames.PlayersCone)?.GetComponent<Shooting>();
        if (shooting is { thisHookName: HookName.Hand })
        {
            shooting.handAnimator?.SetBool(GameNames.CloseHand, true);
        }

        PlayerLevel.Find(World)?.EnemyDefeated();
        Destroy(_hubSucker);
    }

    protected override void Start()
    {
        if (_agent is not null && _motherObject is not null)
        {
            _agent.SetDestination(_motherObject.Transform.Position + new Vector3(FirstStep, 0f, 0f));
        }
    }

    protected override void Update()
    {
        if (_agent is not { Enabled: true } agent || _motherObject is null)
        {
            return;
        }

        if (agent.RemainingDistance <= ArrivalDistance)
        {
            _animator?.SetBool("Run", false);
            var p = _motherObject.Transform.Position;
            // The sign of X picks the direction: from X = 4 the next target is -4, from -4 it is
            // 4, and exactly 0 goes to 8.
            agent.SetDestination(new Vector3(p.X > 0f ? p.X - Stride : p.X + Stride, p.Y, p.Z));
        }
        else
        {
            _animator?.SetBool("Run", true);
        }
    }
}
