using System.Collections;
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Navigation;
using Hookfall.Engine.Routines;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;
using Hookfall.Game.Level;

namespace Hookfall.Game.Bosses.Winter;

/// <summary>
/// The jump of a piece a crystal has just thrown: straight to its landing point over <see cref="_timeInFly"/>
/// seconds, rising for the first half and sinking for the second, then its agent and its walker come on and the
/// jump is over. The piece is in the level's count from its spawn; in the air it cannot be hit.
/// </summary>
public abstract class PieceJump : MyBehaviour
{
    /// <summary>Closer than this to the landing point the piece has arrived.</summary>
    public const float ArrivalDistance = 0.1f;

    /// <summary>A landing point nearer than this is a jump in place.</summary>
    public const float InPlaceDistance = 0.5f;

    /// <summary>The piece body that moves.</summary>
    public SceneObject? _mob;

    /// <summary>The object carrying the piece's walker, switched on at landing.</summary>
    public SceneObject? _enemyWithHook;

    /// <summary>The piece's agent, switched on at landing.</summary>
    public NavMeshAgent? _meshAgent;

    public float _timeInFly = 0.9f;
    public float _speedY = 7f;

    public Vector3 _targetPosition;
    public float _startDistance;
    public bool _moveX;
    public bool _toTop;
    public bool _toBottom;

    private Animator? _myAnimator;
    private bool _assigned;
    private Vector3 _ground;
    private float _lift;

    /// <summary>On the ground and switched on.</summary>
    public bool Landed { get; private set; }

    private Transform Piece => (_mob ?? SceneObject).Transform;

    /// <summary>Gives the piece its own landing point as it spawns, and counts it in the level from now on.</summary>
    public void AssignLanding(Vector3 point)
    {
        _targetPosition = point;
        _assigned = true;
        if (Walker() is { } walker)
        {
            walker.countedOnSpawn = true;
        }
    }

    /// <summary>The behaviour the piece fights with once landed: a crystal's controller or a minion's enemy.</summary>
    protected abstract Behaviour? Controller();

    protected PlatformWalker? Walker() => _enemyWithHook?.GetComponent<PlatformWalker>();

    protected override void Start()
    {
        _myAnimator = Piece.SceneObject.GetComponent<Animator>();
        if (!_assigned && World.Find(GameNames.MainCamera)?.GetComponent<SaveTargetData>() is { } shared)
        {
            // A piece nobody handed a point takes the shared record's: the right one when it faces right.
            var yaw = Piece.EulerAngles.Y;
            _targetPosition = yaw is > 0f and < 180f ? shared.forRightMobPoint : shared.forLeftMobPoint;
        }

        _ground = Piece.Position;
        _startDistance = Vector3.Distance(_ground, _targetPosition);
        _moveX = _startDistance >= InPlaceDistance;
        StartRoutine(Rise());
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (_moveX)
        {
            _ground = VectorMath.MoveTowards(_ground, _targetPosition, _startDistance / _timeInFly * dt);
            if (Vector3.Distance(_ground, _targetPosition) < ArrivalDistance)
            {
                // Arrived: on the ground at the landing point, fighting from now on.
                _moveX = false;
                _ground = _targetPosition;
                _lift = 0f;
                Piece.Position = _ground;
                SwitchOn();
                Enabled = false;
                return;
            }
        }

        if (_toTop)
        {
            _lift += _speedY * dt;
        }

        if (_toBottom)
        {
            _lift = MathF.Max(0f, _lift - (_speedY * dt));
        }

        Piece.Position = _ground + new Vector3(0f, _lift, 0f);
    }

    private IEnumerator Rise()
    {
        _toTop = true;
        yield return new WaitForSeconds(_timeInFly / 2f);
        _toTop = false;
        _toBottom = true;
        yield return new WaitForSeconds(_timeInFly / 2f);

        // The sinking half runs to its end even after an arrival switched the jump off.
        _myAnimator?.SetTrigger(WinterBossNames.FallingEnd);
        if (!Landed)
        {
            _ground = _moveX ? _targetPosition : _ground;
            _moveX = false;
            _lift = 0f;
            Piece.Position = _ground;
        }

        SwitchOn();
        _toBottom = false;
        Enabled = false;
    }

    private void SwitchOn()
    {
        if (_meshAgent is not null)
        {
            _meshAgent.Enabled = true;
        }

        if (Controller() is { } controller)
        {
            controller.Enabled = true;
        }

        Landed = true;
    }
}
