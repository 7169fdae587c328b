using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Routines;
using Hookfall.Engine.Tweening;
using Hookfall.Game.Audio;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;
using Hookfall.Game.Player;

namespace Hookfall.Game.Bosses;

/// <summary>
/// The summer boss, on its hit box (child 0 of the body). It walks its platform as platform enemies do; every
/// few seconds it turns toward one of the two lanes in front of the player and sends its swarm of bees there: the
/// swarm flies to the lane's first point, sweeps along the ground to its second and flies home. Only while the bees
/// are away can the player's hook hurt it; a hit costs one hit point and calls them home. At no hit points left the
/// hook pulls the boss off its platform into the water, and its landing wins the level.
/// </summary>
public sealed partial class MagnettoController : PlatformWalker, IBotTargets
{
    /// <summary>Seconds from the swarm being home to the next aim.</summary>
    public const float AttackDelay = 4f;

    /// <summary>The boss can be hit only while its swarm is farther than this from it.</summary>
    public const float HitGate = 4f;

    public const float SweepRadius = 0.65f;

    public const float RestRadius = 0.5f;

    /// <summary>How near the swarm must come to a point to count as there.</summary>
    public const float Arrival = 0.1f;

    /// <summary>Height over the body at which the honey of a hit appears.</summary>
    public const float HoneyLift = 2.354f;

    public const string LoopDown = "summer_boss_bees_loop_vol_down";
    public const string LoopUp = "summer_boss_bees_loop_vol_up";
    public const string AngrySound = "summer_boss_bees_angry";
    public const string HurtSound = "summer_boss_hurts2";
    public const string FallSound = "enemy_fall_water";

    public SceneObject? _waterDrop;
    public Animator? waterDropAnimator;
    public Template? _honeyDrop;

    /// <summary>The swarm; its first child "SphereCollider" carries the trigger that hurts the player.</summary>
    public SceneObject? _attackParticle;
    public SphereCollider? _attackParticleCollider;
    public SceneObject? _baseParticlePosition;
    public BossHealthBar? _sliderHP;
    public float _startHP = 4f;
    public float _waterSpeed = 3f;

    /// <summary>Once set the attack timer stops for good.</summary>
    public bool lastAttack;

    public float healthPoints;
    public float _particalSpeedOnFly;
    public float _particalSpeedOnGround;
    public Vector3 _targetShooting;
    public readonly AttackLaneChoice lanes = new();
    public bool inAttack;
    public bool inChangeParticlePosition;
    public bool inReturn;
    public bool _caught;
    public bool _singleActivation;
    public Vector3 _caughtPositon;

    private readonly SceneObject?[] _placeHoldersForSkill = new SceneObject?[SummerBossLanes.PointCount];
    private SceneObject? _player;
    private Shooting? _shootingPlayer;
    private IEnemyLevel? _levelController;
    private BoxCollider? _boxCollider;
    private DelayedRoutine _attackTimer;

    // The attack timer's end and the turn's end, made once.
    private Action? _delayAttack;
    private Action? _turned;
    private Tween? _turn;
    private bool _loopsOn;
    private bool _over;

    /// <summary>The lane of the current attack; <see cref="DirectionOfAttack.Nothing"/> before the first.</summary>
    public DirectionOfAttack _directionOfAttack => lanes._directionOfAttack;

    /// <summary>Attacks aimed so far.</summary>
    public int Attacks { get; private set; }

    /// <summary>Whether the player's hook would hurt the boss now: its bees are away and it is not beaten yet.</summary>
    public bool CanBeHit => !_caught && _boxCollider is { Enabled: true };

    public override bool IsCaught => _caught;

    protected override void Start()
    {
        healthPoints = _startHP;
        _boxCollider = GetComponent<BoxCollider>();
        _levelController = EnemyLevel.Find(World);
        ShowHealth();
        SetPlatformBounds(EnemyLevel.Data.prefabIslands.Length >= 2 ? PlatformOnOwnSide() : 1);
        Body.Rotation *= EulerAngles.ToQuaternion(0f, 180f, 0f);
        StartRoutine(ChoiceOfDirection());
        RestartAttackTimer();
        TakeBody();

        SwitchLoop(on: LoopDown, off: null);
        var speeds = SwarmSpeeds.For(EnemyLevel.Number);
        (_particalSpeedOnFly, _particalSpeedOnGround) = (speeds.Fly, speeds.Sweep);
    }

    protected override void Update()
    {
        if (!_over && LevelOver())
        {
            EndFight();
        }

        ArrivalCheck();

        if (_attackParticle is { } swarm && swarm.IsAlive() && _boxCollider is not null)
        {
            _boxCollider.Enabled = Vector3.Distance(Transform.Position, swarm.Transform.Position) > HitGate;
        }

        MoveSwarm(Time.DeltaTime);
        if (_caught)
        {
            CaughtMotion();
        }
    }

    protected override void OnDestroy()
    {
        // A level reset or a scene change takes the boss away: its bees go quiet with it.
        StopLoops();
    }

    /// <summary>A contact on the hit box: only the player's own hook head counts.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (_caught || !IsPlayersHook(other))
        {
            return;
        }

        Hit();
    }

    /// <summary>One hit point off; the swarm is called home; at none left the boss dies, else honey drips.</summary>
    public void Hit()
    {
        if (_caught)
        {
            return;
        }

        healthPoints -= 1f;
        ShowHealth();
        CallSwarmHome();
        if (healthPoints <= 0f)
        {
            Die();
            return;
        }

        if (_honeyDrop is not null)
        {
            var at = Body.Position + new Vector3(0f, HoneyLift, 0f);
            World.Instantiate(_honeyDrop, at, EulerAngles.ToQuaternion(0f, Random.Range(0, 361), 0f));
        }

        EnemySounds.Play(HurtSound, true);
    }

    public void ChangeSoundToVolUp() => SwitchLoop(on: LoopUp, off: LoopDown);

    public void ChangeSoundToVolDown() => SwitchLoop(on: LoopDown, off: LoopUp);

    /// <summary>The attack clip's release frame: the bees leave.</summary>
    public void ReleaseSwarm()
    {
        if (_caught || _over)
        {
            return;
        }

        inAttack = true;
        ChangeSoundToVolUp();
    }

    /// <summary>The return clip's end: back to wandering, the bees humming low.</summary>
    public void BackToWandering()
    {
        inShooting = false;
        if (_caught)
        {
            return;
        }

        if (agent is not null)
        {
            agent.Enabled = true;
        }

        if (!_over)
        {
            ChangeSoundToVolDown();
        }
    }

    public void CollectTargets(List<BotTarget> into)
    {
        if (CanBeHit && _boxCollider is { } box)
        {
            into.Add(new BotTarget(box.Bounds.Center, agent is { Enabled: true } a ? a.Velocity : Vector3.Zero));
        }
    }

    public void CollectThreats(List<BotThreat> into)
    {
        if (_caught || _over || !(inShooting && !inReturn))
        {
            return;
        }

        var (first, last) = SummerBossLanes.Slots(lanes._directionOfAttack);
        var a = SummerBossLanes.At(_placeHoldersForSkill, first, _targetShooting);
        var b = SummerBossLanes.At(_placeHoldersForSkill, last, _targetShooting);
        var r = SweepRadius;
        var swarm = _attackParticle is { } s && s.IsAlive() ? s.Transform.Position : a;
        var seconds = inChangeParticlePosition ? 0f
            : inAttack && _particalSpeedOnFly > 0f ? Vector3.Distance(swarm, a) / _particalSpeedOnFly
            : 1f;
        into.Add(new BotThreat(
            new Vector2(MathF.Min(a.X, b.X) - r, MathF.Min(a.Z, b.Z) - r),
            new Vector2(MathF.Max(a.X, b.X) + r, MathF.Max(a.Z, b.Z) + r),
            seconds));
    }

    private bool IsPlayersHook(Collider other) =>
        other.SceneObject.Name == GameNames.PlayersCone && other.SceneObject.GetComponent<Shooting>() is not null;

    private bool LevelOver() =>
        _levelController is { LoseThisLevel: true } || PlayerLevel.Find(World) is { IWin: true };

    /// <summary>The level is won or lost: no more attacks, no more buzzing.</summary>
    private void EndFight()
    {
        _over = true;
        StopRoutine(_attackTimer);
        _attackTimer = default;
        StopLoops();
    }

    private void ShowHealth()
    {
        if (_sliderHP is not null)
        {
            _sliderHP.Value = _startHP > 0f ? MathF.Max(healthPoints, 0f) / _startHP : 0f;
        }
    }

    private void SwitchLoop(string on, string? off)
    {
        if (GameCore.Instance is null)
        {
            return;
        }

        var audio = AudioManager.Instance;
        if (off is not null)
        {
            audio.StopLoopedSound(off);
        }

        audio.PlayLoopedSound(on);
        _loopsOn = true;
    }

    private void StopLoops()
    {
        if (!_loopsOn || GameCore.Instance is null)
        {
            return;
        }

        _loopsOn = false;
        var audio = AudioManager.Instance;
        audio.StopLoopedSound(LoopDown);
        audio.StopLoopedSound(LoopUp);
    }
}
