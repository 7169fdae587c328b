using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Core;
using Hookfall.Game.Level;

namespace Hookfall.Game.Player;

/// <summary>
/// The hook head "PlayersCone": it flies straight out along its negative up axis for a fixed time, stops at the
/// first thing it touches (or pauses when its time runs out), and is reeled back to the rest point in the
/// character's hand at twice its speed, the rope drawn from the hand to the head.
/// </summary>
public sealed class Shooting : MyBehaviour
{
    /// <summary>Seconds the head hangs at the end of a throw that touched nothing.</summary>
    public const float EndPause = 0.2f;

    public HookName thisHookName;

    /// <summary>The head's object: the rope's far end, which the return moves back.</summary>
    public SceneObject? cone;

    /// <summary>The character object that carries <see cref="PlayerControl"/>.</summary>
    public SceneObject? player;

    /// <summary>Flight speed in units per second; the return runs at twice this.</summary>
    public float hookMoveSpeed = 16f;

    /// <summary>Flight time in seconds; the reach of a throw is speed × time.</summary>
    public float attackRange = 0.75f;

    /// <summary>The Hand hook's animator (bool "CloseHand").</summary>
    public Animator? handAnimator;

    /// <summary>The head's trigger; on only during a throw.</summary>
    public BoxCollider? thisCollider;

    public bool inAttack;
    public bool inReturn;
    public bool endRotate;
    public bool endAttack;

    internal PolylineRenderer? _rope;
    internal Vector3[] _ropePositions = new Vector3[2];
    internal SceneObject? _startHookPosition;
    internal SceneObject? _rockSharkEffect;

    private Rigidbody? _rigidbody;
    private PlayerControl? _mail;
    private Action? _timeUp;
    private Action? _pauseOver;
    private bool _pausing;
    private bool _dropped;

    /// <summary>The head rests in the hand: not flying, hanging or coming back.</summary>
    public bool IsResting => !inAttack && !inReturn && !_pausing;

    public float Reach => hookMoveSpeed * attackRange;

    /// <summary>The flight: the trigger goes live and the head moves until its time runs out, timed on this behaviour's routines.</summary>
    public void attackTime()
    {
        if (thisCollider is not null)
        {
            thisCollider.Enabled = true;
        }

        if (cone is not null)
        {
            HookFlight.Out(this, _rigidbody, cone.Transform, hookMoveSpeed, attackRange, _timeUp ??= TimeUp);
        }
    }

    /// <summary>The release frame of the throw: the head leaves the hand.</summary>
    public void Launch()
    {
        endRotate = true;
        inAttack = true;
        PlayerFeedback.PlaySound("player_hook", false);
        attackTime();
    }

    private void PauseOver()
    {
        _pausing = false;
        inReturn = true;
    }

    private void TimeUp()
    {
        if (HookFlight.StopIfOut(inAttack, _rigidbody))
        {
            endAttack = true;
        }
    }

    protected override void Start()
    {
        _rigidbody = GetComponent<Rigidbody>();
        _mail = player?.GetComponent<PlayerControl>();
        thisCollider = cone?.GetComponent<BoxCollider>();
        if (thisCollider is not null)
        {
            thisCollider.Enabled = false;
        }

    }

    protected override void FixedUpdate()
    {
        if (!endRotate || cone is null)
        {
            return;
        }

        if (inAttack)
        {
            UpdateRope();
            if (endAttack)
            {
                inAttack = false;
                endAttack = false;
                _pausing = true;
                DoAfterDelay(EndPause, _pauseOver ??= PauseOver);
            }
        }

        if (inReturn)
        {
            var arrived = HookFlight.ReelIn(cone.Transform, RestPosition(), hookMoveSpeed, Time.DeltaTime);
            UpdateRope();
            if (arrived)
            {
                if (thisCollider is not null)
                {
                    thisCollider.Enabled = false;
                }

                inReturn = false;
                _mail?.chAnimator?.SetBool(PlayerNames.ReturnParameter, true);
                _mail?.WinCheck();
                _rockSharkEffect?.SetActive(false);
            }
        }
    }

    // At rest the head follows the hand through every pose of the character.
    protected override void LateUpdate()
    {
        if (cone is null)
        {
            return;
        }

        if (IsResting && _startHookPosition is { } rest)
        {
            if (rest.IsAlive())
            {
                cone.Transform.Position = rest.Transform.Position;
            }
            else if (!_dropped)
            {
                // The rod went with a fallen character: the head must not hang in the air where the hand was.
                _dropped = true;
                foreach (var part in cone.Transform.Children)
                {
                    part.SceneObject.SetActive(false);
                }
            }
        }

        UpdateRope();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.SceneObject;
        if (target.Tag == GameNames.PartOfBoxTag || GameNames.IsDeckWall(target))
        {
            return;
        }

        inAttack = false;
        if (target.Tag is GameNames.HookTriggerTag or GameNames.BreakableTag || target.Name == GameNames.EnemyWithHook)
        {
            PlayerFeedback.VibrateShort();
        }

        if ((target.Tag == GameNames.HookTriggerTag || target.Name == GameNames.EnemysCone) && !inReturn)
        {
            PlayerFeedback.PlaySound("player_hits_shark", false);
            _rockSharkEffect?.SetActive(true);
        }

        if (_rigidbody is not null)
        {
            _rigidbody.Velocity = Vector3.Zero;
        }

        inReturn = true;
    }

    private Vector3 RestPosition() =>
        _startHookPosition is { } rest && rest.IsAlive() ? rest.Transform.Position : cone!.Transform.Position;

    private void UpdateRope()
    {
        if (_rope is not null && cone is not null)
        {
            HookFlight.DrawRope(_rope, _ropePositions, RestPosition(), cone.Transform.Position);
        }
    }
}
