using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Navigation;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Tweening;
using Hookfall.Game.Core;
using Hookfall.Game.Feel;
using Hookfall.Game.Level;
using Hookfall.Game.Player;

namespace Hookfall.Game.Enemies;

/// <summary>
/// A platform enemy, on its catch trigger "EnemyWithHook" (child 0 of the body). It wanders its platform, turns to
/// aim when a shot scheduler asks, and once the player's hook catches it rides the hook past the platform's near
/// edge, drops into the water, shows its coin, reports its loss and swims out of the scene.
/// </summary>
public sealed class MoveEnemy : PlatformWalker
{
    /// <summary>Swimming speed in units per second.</summary>
    public float waterSpeed = 3f;

    public SceneObject? _waterDrop;
    public Animator? waterDropAnimator;
    public SceneObject? _coin;
    public SceneObject? _hubSucker;

    public Vector3 _caughtPositon;
    public bool caught;
    public DirectionOfSwiming _directionOfSwiming;

    private SceneObject? _player;
    private SceneObject? _playerCone;
    private Shooting? _take;
    private static readonly string[] s_screams = ["enemy_scream_1", "enemy_scream_2", "enemy_scream_3"];

    private IEnemyLevel? _levelController;
    private bool _landed;
    private Vector3 _authoredTarget;
    private bool _authoredInShooting;
    private bool _joinOnEnable;

    public override bool IsCaught => caught;

    /// <summary>When set, the body is handed to it once it has swum out, instead of destroyed (a body its owner keeps for later).</summary>
    public Action<MoveEnemy>? SwamOut { get; set; }

    /// <summary>
    /// Back to the walker as built, for a kept body sent into the fight again: not caught, its splash, coin and marker
    /// as built, its authored destination; it joins the fight (counted, registered, wandering) when next switched on.
    /// </summary>
    public void Revive()
    {
        caught = false;
        _landed = false;
        _caughtPositon = default;
        _player = null;
        _playerCone = null;
        _take = null;
        inShooting = _authoredInShooting;
        iCanShoot = false;
        _targetPosition = _authoredTarget;
        _myNum = -1;
        _waterDrop?.GetComponent<DropWaterAnimEnd>()?._swimingWater?.SetActive(false);
        _waterDrop?.SetActive(false);
        _coin?.SetActive(false);
        _hubSucker?.SetActive(true);
        _joinOnEnable = true;
    }

    protected override void Awake()
    {
        _authoredTarget = _targetPosition;
        _authoredInShooting = inShooting;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_joinOnEnable)
        {
            _joinOnEnable = false;
            Join();
        }
    }

    protected override void Start() => Join();

    /// <summary>What the walker does as it starts: counted, registered, on its platform, wandering.</summary>
    private void Join()
    {
        _levelController = EnemyLevel.Find(World);
        if (_levelController is not null && !countedOnSpawn)
        {
            _levelController.NumEnemy += 1;
        }

        iCanShoot = true;
        Register();
        SetPlatformBounds();
        var levelNum = EnemyLevel.Number;
        if (levelNum % 14 != 0)
        {
            Body.Rotation = EulerAngles.ToQuaternion(0f, 180f, 0f);
        }

        TakeBody();
        if (!inShooting)
        {
            // The wander routine's one step, run at once with no routine made.
            PickDirection();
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

        ArrivalCheck();
        if (caught)
        {
            CaughtMotion();
        }
    }

    /// <summary>The level-2 walker heads for 2 units inside the edge across the platform, so it walks back and forth.</summary>
    protected override bool TryFixedWalk(Vector3 body)
    {
        if (EnemyLevel.Number != 2)
        {
            return false;
        }

        var centreZ = _myPlatform?.Transform.Position.Z ?? body.Z;
        _targetPosition = body.X < 0f
            ? new Vector3(_rightStop - 2f, _targetPosition.Y, centreZ)
            : new Vector3(_leftStop + 2f, _targetPosition.Y, centreZ);
        return true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Each contact is judged alone: nothing of an ignored one carries over to the next.
        if (!Enabled || caught)
        {
            return;
        }

        // Only the player's hook catches: an enemy's own hook head never does, on any level.
        if (_eSC is not null && EnemySlots.Holds(_eSC.enemysCone, other.SceneObject))
        {
            return;
        }

        Catch();
    }

    /// <summary>
    /// The platform on the enemy's own side of x = 0 when the level has two (the lava boss level aside), with the
    /// swim direction of that platform's side; else platform 1, and the swim direction is decided at landing.
    /// </summary>
    private void SetPlatformBounds()
    {
        var data = EnemyLevel.Data;
        var twoPlatforms = data.prefabIslands.Length > 1 && !LevelCadence.IsLavaBossLevel(data.levelNum);
        SetPlatformBounds(twoPlatforms ? PlatformOnOwnSide() : 1);
        _directionOfSwiming = !twoPlatforms ? DirectionOfSwiming.Eny
            : _myPlatform is { } platform && platform.Transform.Position.X > 0f ? DirectionOfSwiming.Right : DirectionOfSwiming.Left;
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
        EnemySounds.Play(s_screams[Random.Range(1, 4) - 1], false);
        PlayerHitFeedback.Catch(World);

        _player = World.Find(GameNames.Player);
        _playerCone = World.Find(GameNames.PlayersCone);
        _take = _playerCone?.GetComponent<Shooting>();
        CaughtRide.SetHandClosed(_take, true);

        // Hidden rather than destroyed, so a kept body shows it again.
        _hubSucker?.SetActive(false);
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
            if (SwamOut is { } swamOut && CaughtRide.IsOut(Body.Position, right))
            {
                swamOut(this);
                return;
            }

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
