using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Tweening;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;
using Hookfall.Game.Feel;
using Hookfall.Game.Level;

namespace Hookfall.Game.Player;

/// <summary>
/// The player character: walks its platform from the joystick with the camera in tow, turns and throws toward
/// an aiming release, takes hits and the swarm's sting, blinks while immune, falls when its health is gone and
/// dances after a win. It starts disabled; the camera flight enables it on arrival.
/// </summary>
public sealed class PlayerControl : MyBehaviour
{
    public const float HitDamage = 40f;
    public const float SwarmDamage = 1.665f;
    public const float SwarmPeriod = 0.05f;
    public const float Gravity = -2.8f;
    public const float CameraFollowSpeed = 20f;
    public const float WinCheckDelay = 0.3f;
    public const float WinTurnSeconds = 2f;
    public static readonly Vector3 WinPose = new(-25f, 180f, 0f);

    /// <summary>The character's root, with the character controller; walking and turning move it.</summary>
    public SceneObject? motherObject;

    public bool inShooting;

    /// <summary>The character no longer moves.</summary>
    public bool caught;

    public Animator? chAnimator;

    internal SceneObject? _hubSucker;
    internal SceneObject? _playerCone;
    internal Color _imortalColor = new(1f, 0.35f, 0.35f);
    internal float _frequencyOfBlinking = 0.1f;
    internal float _imortalTime = 1.5f;

    // The steps of a hit's immunity and of the swarm's damage, made once.
    private Action? _mortalAgain;
    private Action? _blinkOn;
    private Action? _blinkOff;
    private Action? _damageAgain;
    private Action? _winCheck;
    internal float _moveSpeed = 4f;
    internal float _deltaAnimTiming = 4f;
    internal float _rotatespeed = 720f;
    internal float _hpValue = 100f;
    internal CharacterController? _chController;

    private float _startHpValue;
    private float _startAngle_y;
    private Color _baseColor = Color.White;
    private float _deltaWithCameraY;
    private float _deltaWithCameraZ;
    private float _deltaHorizontal;
    private float _deltaVertical;
    private Vector3 _moveVector;
    private bool _iDontTakeDamage = true;
    private bool _iamImortal;
    private bool _ialreadyDied;
    private bool _saveValueForApplication;
    private CharacterTint? _meshRenderer;
    private Slider? _sliderHP;
    private SphereCollider? _stumpBossCollider;
    private IPlayerLevel? _levelController;
    private Shooting? _shooting;
    private ControllerCreating? _controllerCreating;

    public float HpValue => _hpValue;

    public float StartAngleY => _startAngle_y;

    public bool IsImmortal => _iamImortal;

    public Transform RootTransform => (motherObject ?? SceneObject).Transform;

    /// <summary>Throws toward the horizontal offset (<paramref name="sdx"/>, <paramref name="sdy"/>) from the character, on x and z.</summary>
    public void CalculatingTrajectory(float sdx, float sdy)
    {
        chAnimator?.SetBool(PlayerNames.ReturnParameter, false);
        if (inShooting)
        {
            return;
        }

        var yaw = MathF.Atan2(sdx, sdy) * 360f / 6.2831855f;
        _startAngle_y = yaw;
        inShooting = true;
        Level()?.UIInteractibleOff();
        RotationToShooting(new Vector3(0f, yaw, 0f));
    }

    /// <summary>After the hook is back: dances if the level is won.</summary>
    /// <summary>A while after the head is back in the hand: a won level turns the character to dance.</summary>
    public void WinCheck() => StartDelayed(WinCheckDelay, _winCheck ??= DanceIfWon);

    private void DanceIfWon()
    {
        if (Level()?.IWin != true)
        {
            return;
        }

        RootTransform.DoRotate(WinPose, WinTurnSeconds);
        if (_chController is not null)
        {
            _chController.Enabled = false;
        }

        chAnimator?.SetTrigger(PlayerNames.DanceTrigger);
    }

    /// <summary>Shows the health bar once the character has appeared.</summary>
    public void HPBarOn() => Level()?.HpBar?.SetActive(true);

    public Shooting? GetShooting() => _shooting ?? _playerCone?.GetComponent<Shooting>();

    protected override void OnTriggerEnter(Collider other)
    {
        // A won level is over: a hook still in the air no longer hurts.
        if (Level() is { IWin: true })
        {
            return;
        }

        if (Level() is { } level && LevelCadence.IsSummerBossLevel(level.LevelNumber))
        {
            _stumpBossCollider = World.Find(PlayerNames.SwarmArea)?.GetComponent<SphereCollider>();
        }

        if (_stumpBossCollider is not null || _iamImortal)
        {
            return;
        }

        Hurt(HitDamage);
        if (_hpValue <= 0f && !_ialreadyDied)
        {
            LoseGame();
        }
        else
        {
            ImortalTime();
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (_stumpBossCollider is not null && ReferenceEquals(other, _stumpBossCollider) && _iDontTakeDamage)
        {
            DamagePerSecond();
        }
    }

    protected override void Start()
    {
        _meshRenderer = SceneObject.GetComponentInChildren<CharacterTint>(true);
        _baseColor = _meshRenderer?.Color ?? Color.White;
        _iDontTakeDamage = true;
        _startHpValue = _hpValue;
        _levelController = PlayerLevel.Find(World);
        _sliderHP = _levelController?.HpBar?.GetComponentInChildren<Slider>(true);
        ShowHealth();
        _controllerCreating = World.Find(PlayerNames.ControllerCreating)?.GetComponent<ControllerCreating>() ?? ControllerCreating.Instance;
        _shooting = _playerCone?.GetComponent<Shooting>();
        _chController ??= motherObject?.GetComponent<CharacterController>();
        if (motherObject is not null)
        {
            _levelController?.SetEnemyTarget(motherObject);
        }

        if (CameraTransform() is { } cam)
        {
            _deltaWithCameraY = cam.Position.Y - RootTransform.Position.Y;
            _deltaWithCameraZ = cam.Position.Z - RootTransform.Position.Z;
        }
    }

    protected override void Update()
    {
        if (caught || inShooting || _chController is not { Enabled: true } controller)
        {
            return;
        }

        _deltaHorizontal = _controllerCreating?.Horizontal() ?? Input.GetAxis("Horizontal");
        _deltaVertical = _controllerCreating?.Vertical() ?? Input.GetAxis("Vertical");
        _moveVector = new Vector3(_deltaHorizontal * _moveSpeed, 0f, _deltaVertical * _moveSpeed);
        if (_moveVector != Vector3.Zero)
        {
            var input = new Vector2(_deltaHorizontal, _deltaVertical).Length();
            chAnimator?.SetFloat(PlayerNames.MoveSpeedParameter, _moveSpeed / _deltaAnimTiming * input);
            chAnimator?.SetBool(PlayerNames.RunParameter, true);
            Face(_moveVector);
        }
        else
        {
            chAnimator?.SetBool(PlayerNames.RunParameter, false);
        }

        var dt = Time.DeltaTime;
        controller.Move(new Vector3(_moveVector.X, Gravity, _moveVector.Z) * dt);
        if (CameraTransform() is { } cam)
        {
            var root = RootTransform.Position;
            var target = new Vector3(root.X, root.Y + _deltaWithCameraY, root.Z + _deltaWithCameraZ);
            cam.Position = VectorMath.MoveTowards(cam.Position, target, CameraFollowSpeed * dt);
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (_chController is null)
        {
            return;
        }

        if (!hasFocus)
        {
            _saveValueForApplication = _chController.Enabled;
            _chController.Enabled = false;
        }
        else
        {
            _chController.Enabled = _saveValueForApplication;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelController is Component { } level && level.IsAlive())
        {
            _levelController.UIInteractibleOn();
        }
    }

    // A tiny angle off straight ahead keeps the facing, as the walk was tuned with.
    private void Face(Vector3 move)
    {
        var angle = VectorMath.Angle(Vector3.UnitZ, move);
        if (angle > 1f || angle == 0f)
        {
            var forward = VectorMath.RotateTowards(RootTransform.Forward, move, _moveSpeed);
            RootTransform.Rotation = EulerAngles.LookRotation(forward);
        }
    }

    private void RotationToShooting(Vector3 euler)
    {
        var duration = euler.Y / _rotatespeed;
        if (duration <= 0f)
        {
            RootTransform.EulerAngles = euler;
            chAnimator?.SetTrigger(PlayerNames.AttackTrigger);
            return;
        }

        RootTransform.DoRotate(euler, duration).SetLink(SceneObject).OnComplete(() => chAnimator?.SetTrigger(PlayerNames.AttackTrigger));
    }

    // A hook's hit flashes and shakes; the swarm's small stings only buzz.
    private void Hurt(float damage)
    {
        _hpValue -= damage;
        ShowHealth(slide: true);
        if (damage >= HitDamage)
        {
            PlayerHitFeedback.Hit(World);
        }
        else
        {
            PlayerFeedback.VibrateShort();
        }
    }

    private void ShowHealth(bool slide = false)
    {
        if (_sliderHP is not null && _startHpValue > 0f)
        {
            var value = _hpValue / _startHpValue * 100f;
            if (slide)
            {
                PlayerHitFeedback.SlideBar(_sliderHP, value);
            }
            else
            {
                _sliderHP.Value = value;
            }
        }
    }

    private void DamagePerSecond()
    {
        Hurt(SwarmDamage);
        if (_hpValue <= 0f && !_ialreadyDied)
        {
            LoseGame();
        }

        // A loss that took the player out of the scene also ends the wait, as it stops routines.
        _iDontTakeDamage = false;
        if (SceneObject.ActiveInHierarchy && this.IsAlive())
        {
            StartDelayed(SwarmPeriod, _damageAgain ??= () => _iDontTakeDamage = true);
        }
    }

    /// <summary>A hit: a while out of harm's way, blinking; the wait goes first, as it was the blinking's parent.</summary>
    private void ImortalTime()
    {
        StartDelayed(_imortalTime, _mortalAgain ??= MortalAgain);
        PlayerFeedback.PlaySound("player_hurts", true);
        _iamImortal = true;
        Blincking();
    }

    private void MortalAgain()
    {
        _iamImortal = false;
        StopAllRoutines();
        SetColor(_baseColor);
    }

    /// <summary>The hit colour and the base colour in turn, each for <see cref="_frequencyOfBlinking"/> seconds, until stopped.</summary>
    private void Blincking()
    {
        SetColor(_imortalColor);
        StartDelayed(_frequencyOfBlinking, _blinkOff ??= BlinkOff);
    }

    private void BlinkOff()
    {
        SetColor(_baseColor);
        StartDelayed(_frequencyOfBlinking, _blinkOn ??= Blincking);
    }

    private void SetColor(Color color)
    {
        if (_meshRenderer is not null)
        {
            _meshRenderer.Color = color;
        }
    }

    private void LoseGame()
    {
        _ialreadyDied = true;
        caught = true;
        Destroy(_hubSucker);
        chAnimator?.SetTrigger(PlayerNames.LoseGameTrigger);
        PlayerFeedback.PlaySound("player_falls", true);
        var level = Level();
        level?.UIInteractibleOn();
        ClickRegistration.Instance?.OffTrajectory();
        ControllerCreating.Instance?.ToStartPosition();
        level?.LoseLevel();
    }

    private IPlayerLevel? Level()
    {
        if (_levelController is Component c && !c.IsAlive())
        {
            _levelController = null;
        }

        return _levelController ??= PlayerLevel.Find(World);
    }

    private Transform? CameraTransform() => World.Find(GameNames.MainCamera)?.Transform;
}
