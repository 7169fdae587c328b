using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Core;
using Hookfall.Game.Level;
using Hookfall.Game.Player;

namespace Hookfall.Game.Enemies;

/// <summary>
/// The hook head a walker throws at the player: thrown, it flies straight along its negative up axis for a fixed
/// time or until it touches something, then is reeled back to the anchor in the thrower's hand at twice its speed,
/// the rope drawn between them. A thrower out of the fight freezes it where it is; a thrower gone takes it along.
/// </summary>
public abstract class ThrownHookHead : MyBehaviour
{
    /// <summary>The thrower's catch-trigger object, which holds its <see cref="PlatformWalker"/>.</summary>
    public SceneObject? mobBody;

    /// <summary>The head object that flies.</summary>
    public SceneObject? cone;

    public PolylineRenderer? _rope;

    /// <summary>The anchor at the thrower's hand where the head rests.</summary>
    public SceneObject? _startHookPosition;

    /// <summary>Outward speed in units per second; the reel-in runs at twice this.</summary>
    public float hookMoveSpeed = 14f;

    /// <summary>The longest outward flight, in seconds.</summary>
    public float attackRange = 2.2f;

    public Vector3[] _ropePositions = new Vector3[2];
    public BoxCollider? collider;
    public bool inAttack;
    public bool inReturn;
    public bool endAttack;

    /// <summary>A throw has begun at least once; until then the physics step does nothing.</summary>
    public bool endRotate;

    protected EnemyShootingController? _eSC;
    private PlatformWalker? _thrower;
    private Rigidbody? _rigidbody;
    private Transform? _restParent;
    private Vector3 _restPosition;
    private Quaternion _restRotation;
    private Vector3 _restScale;
    private Action? _timeUp;

    /// <summary>The head's rigid body, whose velocity carries the outward flight.</summary>
    public Rigidbody? Flight => _rigidbody;

    private Transform Head => (cone ?? SceneObject).Transform;

    /// <summary>Whether the head's trigger is off while it rests in the hand.</summary>
    protected virtual bool ColliderOffAtRest => true;

    /// <summary>
    /// The outward flight: full speed for <see cref="attackRange"/> seconds unless something stops it first, timed on
    /// <paramref name="runner"/>'s routines (the thrower's animated body, so the flight stops with it).
    /// </summary>
    public void attackTime(Behaviour runner)
    {
        // The head leaves the thrower's hierarchy while out, so a thrower caught mid-throw leaves it hanging.
        Head.SetParent(null, true);
        HookFlight.Out(runner, _rigidbody, Head, hookMoveSpeed, attackRange, _timeUp ??= TimeUp);
    }

    private void TimeUp()
    {
        if (HookFlight.StopIfOut(inAttack, _rigidbody))
        {
            endAttack = true;
        }
    }

    /// <summary>Readies the head for a throw: flags, the live trigger and the throw sound.</summary>
    public void BeginThrow()
    {
        endRotate = true;
        inAttack = true;
        endAttack = false;
        if (collider is not null)
        {
            collider.Enabled = true;
        }

        EnemySounds.Play("player_hook", false);
    }

    /// <summary>Back in the hand as built, for a thrower that is kept for later: not thrown, still, its trigger off, the rope collapsed.</summary>
    public void Rest()
    {
        if (_restParent is null)
        {
            // Never started: it still rests as built.
            return;
        }

        inAttack = false;
        inReturn = false;
        endAttack = false;
        endRotate = false;
        Head.SetParent(_restParent, false);
        Head.LocalPosition = _restPosition;
        Head.LocalRotation = _restRotation;
        Head.LocalScale = _restScale;
        if (_rigidbody is not null)
        {
            _rigidbody.Velocity = Vector3.Zero;
        }

        if (collider is not null && ColliderOffAtRest)
        {
            collider.Enabled = false;
        }

        CollapseRope();
    }

    /// <summary>Whether a contact leaves the head flying on: a registered catch trigger, or the walls of the player's deck.</summary>
    protected virtual bool FliesThrough(SceneObject other) =>
        (_eSC is not null && EnemySlots.Holds(_eSC.enemysWithHook, other)) || GameNames.IsDeckWall(other);

    protected override void Start()
    {
        _restParent = Head.Parent;
        _restPosition = Head.LocalPosition;
        _restRotation = Head.LocalRotation;
        _restScale = Head.LocalScale;
        _rigidbody = Head.SceneObject.GetComponent<Rigidbody>();
        collider = Head.SceneObject.GetComponent<BoxCollider>();
        if (collider is not null && ColliderOffAtRest)
        {
            collider.Enabled = false;
        }

        _thrower = mobBody?.GetComponent<PlatformWalker>();
        _eSC = World.Find(GameNames.MainCamera)?.GetComponent<EnemyShootingController>();
        if (_eSC is not null && SceneSlots.FirstEmpty(_eSC.enemysCone) is var slot and >= 0)
        {
            _eSC.enemysCone[slot] = Head.SceneObject;
        }

        CollapseRope();
    }

    protected override void FixedUpdate()
    {
        if (mobBody is null || !mobBody.IsAlive())
        {
            // The thrower is gone without its head: the head goes too.
            Destroy(Head.SceneObject);
            return;
        }

        if (!endRotate || _thrower is null || _thrower.IsCaught)
        {
            return;
        }

        if (inAttack)
        {
            UpdateRope();
            if (endAttack)
            {
                inAttack = false;
                inReturn = true;
                endAttack = false;
            }
        }

        if (inReturn)
        {
            Reel(_thrower);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Only a head under way turns back; one resting in the hand with a live trigger has nowhere to go.
        if (!inAttack || FliesThrough(other.SceneObject))
        {
            return;
        }

        // The head turns back at the first thing it touches, the player included.
        if (_rigidbody is not null)
        {
            _rigidbody.Velocity = Vector3.Zero;
        }

        inAttack = false;
        inReturn = true;
    }

    private Vector3 AnchorPosition => (_startHookPosition ?? SceneObject).Transform.Position;

    private void Reel(PlatformWalker thrower)
    {
        var arrived = HookFlight.ReelIn(Head, AnchorPosition, hookMoveSpeed, Time.DeltaTime);
        UpdateRope();
        if (!arrived)
        {
            return;
        }

        inReturn = false;
        Head.SetParent(_restParent, true);
        CollapseRope();
        thrower.mobAnimator?.SetTrigger(EnemyNames.Return);
        if (collider is not null && ColliderOffAtRest)
        {
            collider.Enabled = false;
        }
    }

    private void UpdateRope() => HookFlight.DrawRope(_rope, _ropePositions, AnchorPosition, Head.Position);

    private void CollapseRope() => HookFlight.DrawRope(_rope, _ropePositions, AnchorPosition, AnchorPosition);
}
