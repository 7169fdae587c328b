using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Navigation;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Tweening;
using Hookfall.Game.Core;
using Hookfall.Game.Level;
using Hookfall.Game.Player;

namespace Hookfall.Game.Enemies;

/// <summary>
/// A platform enemy, on its catch trigger "EnemyWithHook" (child 0 of the body). It wanders its platform, turns to
/// aim when a shot scheduler asks, and once the player's hook catches it rides the hook past the platform's near
/// edge, drops into the water, shows its coin, reports its loss and swims out of the scene.
/// </summary>
public sealed partial class MoveEnemy : MyBehaviour
{
    public const float PullPastEdge = CaughtRide.PullPastEdge;

    /// <summary>The height at which fallen enemies float.</summary>
    public const float WaterY = CaughtRide.WaterY;

    public const float FallSpeed = CaughtRide.FallSpeed;

    public const float SwimOutX = CaughtRide.SwimOutX;

    public const float SwimTargetX = CaughtRide.SwimTargetX;

    public const float NeighbourDistance = 3f;

    public const float AgentStoppingDistance = 0.3f;

    /// <summary>The enemy body: the object that walks, turns and falls.</summary>
    public SceneObject? mob;

    /// <summary>Swimming speed in units per second.</summary>
    public float waterSpeed = 3f;

    /// <summary>Share of the platform that limits which way a wander step may go; above 0.5 so some way is always open.</summary>
    public float _deltaPlatformStop = 0.8f;

    public SceneObject? _waterDrop;
    public Animator? waterDropAnimator;
    public SceneObject? _coin;
    public SceneObject? _hubSucker;

    /// <summary>The current wander destination; its y is authored.</summary>
    public Vector3 _targetPosition;

    public Vector3 _caughtPositon;
    public Animator? mobAnimator;
    public NavMeshAgent? agent;
    public float rotatespeed;
    public bool caught;

    /// <summary>Aiming or throwing; an enemy authored with it set never begins to wander.</summary>
    public bool inShooting;

    public bool iCanShoot;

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
    public DirectionOfSwiming _directionOfSwiming;
    public SceneObject? _myPlatform;

    private SceneObject? _player;
    private SceneObject? _playerCone;
    private Shooting? _take;
    private IEnemyLevel? _levelController;
    private EnemyShootingController? _eSC;
    private bool _landed;

    public Transform Body => (mob ?? SceneObject).Transform;

    public void ChengeMyNumber(int number) => _myNum = number;

    /// <summary>Aims at the player with a lateral offset <paramref name="sdx"/>, then throws once turned.</summary>
    public void CalculatingTrajectory(float sdx)
    {
        if (!iCanShoot)
        {
            return;
        }

        var player = World.Find(EnemyNames.Player);
        if (player is null)
        {
            return;
        }

        var body = Body;
        var dz = MathF.Abs(player.Transform.Position.Z - body.Position.Z);
        var a = 180f - (MathF.Atan2(sdx, dz) * 360f / (2f * MathF.PI));
        if (agent is not null)
        {
            agent.Enabled = false;
        }

        inShooting = true;
        mobAnimator?.SetBool(EnemyNames.Run, false);

        // The turn takes the target angle itself over the angular speed, not the remaining turn.
        var duration = rotatespeed > 0f ? a / rotatespeed : 0f;
        body.DoRotate(new Vector3(0f, a, 0f), duration).OnComplete(() =>
        {
            if (!caught)
            {
                mobAnimator?.SetTrigger(EnemyNames.Attack);
            }
        });
    }

    protected override void Start()
    {
        _levelController = EnemyLevel.Find(World);
        if (_levelController is not null)
        {
            _levelController.NumEnemy += 1;
        }

        iCanShoot = true;
        _eSC = World.Find(EnemyNames.MainCamera)?.GetComponent<EnemyShootingController>();
        Register();
        SetPlatformBounds();
        var levelNum = EnemyLevel.Number;
        if (levelNum % 14 != 0)
        {
            Body.Rotation = EulerAngles.ToQuaternion(0f, 180f, 0f);
        }

        agent = Body.SceneObject.GetComponent<NavMeshAgent>();
        mobAnimator = Body.SceneObject.GetComponent<Animator>();
        if (agent is not null)
        {
            rotatespeed = agent.AngularSpeed;
            agent.StoppingDistance = AgentStoppingDistance;
        }

        if (!inShooting)
        {
            StartRoutine(ChoiceOfDirection());
        }
    }

    protected override void Update()
    {
        if (inShooting)
        {
            if (agent is not null)
            {
                agent.Enabled = false;
            }
        }
        else
        {
            CheckNeighbours();
        }

        if (agent is { Enabled: true })
        {
            if (agent.RemainingDistance <= agent.StoppingDistance)
            {
                mobAnimator?.SetBool(EnemyNames.Run, false);
                StartRoutine(ChoiceOfDirection());
            }
            else
            {
                mobAnimator?.SetBool(EnemyNames.Run, true);
            }
        }

        if (caught)
        {
            CaughtMotion();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Each contact is judged alone: nothing of an ignored one carries over to the next.
        if (!Enabled || caught)
        {
            return;
        }

        if (EnemyLevel.Number > 2 && _eSC is not null && EnemySlots.Holds(_eSC.enemysCone, other.SceneObject))
        {
            return;
        }

        Catch();
    }

    private void Register()
    {
        if (_eSC is null)
        {
            return;
        }

        var i = SceneSlots.FirstEmpty(_eSC.enemys);
        if (i < 0)
        {
            return;
        }

        _eSC.enemys[i] = Body.SceneObject;
        _eSC.enemysWithHook[i] = SceneObject;
        _myNum = i;
    }

    private void Catch()
    {
        iCanShoot = false;
        if (agent is not null)
        {
            agent.Enabled = false;
        }

        caught = true;
        _targetPosition = Body.Position;
        _caughtPositon = Body.Position;
        if (_eSC is not null && _myNum >= 0 && _myNum < _eSC.enemys.Length)
        {
            _eSC.enemys[_myNum] = null;
        }

        if (!LevelCadence.IsBossLevel(EnemyLevel.Number))
        {
            _eSC?.ShootingForFirstComeback();
        }

        mobAnimator?.SetTrigger(EnemyNames.Hit);
        EnemySounds.Play("enemy_scream_" + Random.Range(1, 4), false);

        _player = World.Find(EnemyNames.Player);
        _playerCone = World.Find(EnemyNames.PlayersCone);
        _take = _playerCone?.GetComponent<Shooting>();
        CaughtRide.SetHandClosed(_take, true);

        Destroy(_hubSucker);
    }

    private void CaughtMotion()
    {
        if (CaughtRide.Step(Body, ref _caughtPositon, _player, _take, _backStop, Time.DeltaTime))
        {
            if (!_landed)
            {
                Land();
            }

            var right = _directionOfSwiming switch
            {
                DirectionOfSwiming.Right => true,
                DirectionOfSwiming.Left => false,
                _ => Body.Position.X > 0f,
            };
            CaughtRide.Swim(Body, right, waterSpeed, Time.DeltaTime, _waterDrop, waterDropAnimator, mobAnimator);
        }
    }

    private void Land()
    {
        _landed = true;
        _coin?.SetActive(true);
        if (_levelController is not null)
        {
            _levelController.NumEnemy -= 1;
            if (_levelController.NumEnemy <= 0)
            {
                _levelController.WinPanelOn();
            }
        }
    }
}
