using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Navigation;
using Hookfall.Engine.Tweening;
using Hookfall.Game.Core;
using Hookfall.Game.Level;

namespace Hookfall.Game.Enemies;

/// <summary>
/// Something that walks an enemy platform on its catch trigger (child 0 of its body) and throws a hook at the
/// player: it takes a slot of the enemy registry, learns its platform's edges, wanders toward a share of the way
/// to an edge, turns away from close neighbours and turns to aim when its shot timer asks. Platform enemies and
/// the winter boss's crystals are walkers.
/// </summary>
public abstract partial class PlatformWalker : MyBehaviour
{
    public const float NeighbourDistance = 3f;

    public const float AgentStoppingDistance = 0.3f;

    /// <summary>The body: the object that walks, turns and carries the animator.</summary>
    public SceneObject? mob;

    /// <summary>Share of the platform that limits which way a wander step may go; above 0.5 so some way is always open.</summary>
    public float _deltaPlatformStop = 0.8f;

    /// <summary>The current wander destination; its y is authored.</summary>
    public Vector3 _targetPosition;

    public Animator? mobAnimator;
    public NavMeshAgent? agent;
    public float rotatespeed;

    /// <summary>Aiming or throwing; a walker authored with it set never begins to wander.</summary>
    public bool inShooting;

    public bool iCanShoot;

    /// <summary>Already in the level's enemy count when it starts (a boss piece is counted from the moment it spawns).</summary>
    public bool countedOnSpawn;

    public float _leftStop;
    public float _rightStop;
    public float _backStop;
    public float _forwardStop;
    public float _deltaRightStop;
    public float _deltaLeftStop;
    public float _deltaForwardStop;
    public float _deltaBackStop;
    public float _percentOfReduction;
    public float _randX;
    public float _randZ;
    public int _randDirection;
    public int _myNum = -1;
    public SceneObject? _myPlatform;

    protected EnemyShootingController? _eSC;
    private Action? _attackWhenTurned;

    public Transform Body => (mob ?? SceneObject).Transform;

    /// <summary>Where the throw being aimed will cross the player's depth (valid while <see cref="inShooting"/>).</summary>
    public Vector3 AimPoint { get; private set; }

    /// <summary>Aiming or throwing, with the hook head still in the hand: the throw is yet to leave.</summary>
    public bool IsAimingHookInHand =>
        inShooting && !IsCaught && Body.Find(GameNames.EnemysCone)?.SceneObject.GetComponent<ThrownHookHead>() is { inAttack: false, inReturn: false };

    /// <summary>Out of the fight for good: it no longer throws, and a throw under way is frozen.</summary>
    public virtual bool IsCaught => false;

    public void ChengeMyNumber(int number) => _myNum = number;

    /// <summary>Aims at the player with a lateral offset <paramref name="sdx"/>, then throws once turned.</summary>
    public void CalculatingTrajectory(float sdx)
    {
        if (!iCanShoot)
        {
            return;
        }

        var player = World.Find(GameNames.Player);
        if (player is null)
        {
            return;
        }

        var body = Body;
        var dz = MathF.Abs(player.Transform.Position.Z - body.Position.Z);
        var a = 180f - (MathF.Atan2(sdx, dz) * 360f / (2f * MathF.PI));
        AimPoint = new Vector3(body.Position.X + sdx, player.Transform.Position.Y, player.Transform.Position.Z);
        if (agent is not null)
        {
            agent.Enabled = false;
        }

        inShooting = true;
        mobAnimator?.SetBool(EnemyNames.Run, false);

        // The turn takes the target angle itself over the angular speed, not the remaining turn.
        var duration = rotatespeed > 0f ? a / rotatespeed : 0f;
        body.DoRotate(new Vector3(0f, a, 0f), duration).OnComplete(_attackWhenTurned ??= AttackWhenTurned);
    }

    // The turn's completion, made once per walker.
    private void AttackWhenTurned()
    {
        if (!IsCaught)
        {
            mobAnimator?.SetTrigger(EnemyNames.Attack);
        }
    }

    /// <summary>Takes the first empty slot of the registry: the body in <c>enemys</c>, this object in <c>enemysWithHook</c>.</summary>
    protected void Register()
    {
        _eSC = World.Find(GameNames.MainCamera)?.GetComponent<EnemyShootingController>();
        if (_eSC is null)
        {
            return;
        }

        var i = SceneSlots.FirstEmpty(_eSC.enemys);
        if (i < 0)
        {
            World.Log.Error($"The enemy registry is full ({_eSC.enemys.Length} slots): '{Body.SceneObject.Name}' walks unregistered.");
            return;
        }

        _eSC.enemys[i] = Body.SceneObject;
        _eSC.enemysWithHook[i] = SceneObject;
        _myNum = i;
    }

    /// <summary>Takes the body's agent and animator; the turn speed comes from the agent.</summary>
    protected void TakeBody()
    {
        agent = Body.SceneObject.GetComponent<NavMeshAgent>();
        mobAnimator = Body.SceneObject.GetComponent<Animator>();
        if (agent is not null)
        {
            rotatespeed = agent.AngularSpeed;
            agent.StoppingDistance = AgentStoppingDistance;
        }
    }

    /// <summary>Runs while walking: on arrival the walker stops running and picks its next destination.</summary>
    protected void ArrivalCheck()
    {
        if (agent is not { Enabled: true })
        {
            return;
        }

        if (agent.RemainingDistance <= agent.StoppingDistance)
        {
            mobAnimator?.SetBool(EnemyNames.Run, false);

            // On every arrival: the step runs at once, as the routine's first step would, with no routine made.
            PickDirection();
        }
        else
        {
            mobAnimator?.SetBool(EnemyNames.Run, true);
        }
    }
}
