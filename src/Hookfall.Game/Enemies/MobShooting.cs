using System.Collections;
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Rendering;
using Hookfall.Engine.Routines;
using Hookfall.Game.Core;
using Hookfall.Game.Level;
using Hookfall.Game.Player;

namespace Hookfall.Game.Enemies;

/// <summary>
/// An enemy's hook head "EnemysCone": thrown, it flies straight along its negative up axis for a fixed time or
/// until it touches something, then is reeled back to the anchor in the enemy's hand at twice its speed, the rope
/// drawn between them. A catch freezes it where it is.
/// </summary>
public sealed class MobShooting : MyBehaviour
{
    /// <summary>The enemy's catch-trigger object, which holds its <see cref="MoveEnemy"/>.</summary>
    public SceneObject? mobBody;

    /// <summary>The head object that flies.</summary>
    public SceneObject? cone;

    public PolylineRenderer? _rope;

    /// <summary>The anchor at the enemy's hand where the head rests.</summary>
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

    private EnemyShootingController? _eSC;
    private MoveEnemy? _mail;
    private Rigidbody? _rigidbody;
    private Transform? _restParent;

    private Transform Head => (cone ?? SceneObject).Transform;

    /// <summary>The outward flight: full speed for <see cref="attackRange"/> seconds unless something stops it first.</summary>
    public IEnumerator attackTime()
    {
        // The head leaves the enemy's hierarchy while out, so a caught enemy leaves it hanging where it was.
        Head.SetParent(null, true);
        if (_rigidbody is not null)
        {
            _rigidbody.Velocity = -Head.Up * hookMoveSpeed;
        }

        yield return new WaitForSeconds(attackRange);
        if (inAttack && _rigidbody is not null && _rigidbody.IsAlive())
        {
            _rigidbody.Velocity = Vector3.Zero;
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

    protected override void Start()
    {
        _restParent = Head.Parent;
        _rigidbody = Head.SceneObject.GetComponent<Rigidbody>();
        collider = Head.SceneObject.GetComponent<BoxCollider>();
        if (collider is not null)
        {
            collider.Enabled = false;
        }

        _mail = mobBody?.GetComponent<MoveEnemy>();
        _eSC = World.Find(EnemyNames.MainCamera)?.GetComponent<EnemyShootingController>();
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
            // The enemy swam off without its head: the head goes too.
            Destroy(Head.SceneObject);
            return;
        }

        if (!endRotate || _mail is null || _mail.caught)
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
            var anchor = AnchorPosition;
            var pos = Head.Position;
            var step = 2f * hookMoveSpeed * Time.DeltaTime;
            var to = anchor - pos;
            Head.Position = to.Length() <= step ? anchor : pos + (Vector3.Normalize(to) * step);
            UpdateRope();
            if (Head.Position == anchor)
            {
                inReturn = false;
                Head.SetParent(_restParent, true);
                CollapseRope();
                _mail.mobAnimator?.SetTrigger(EnemyNames.Return);
                if (collider is not null)
                {
                    collider.Enabled = false;
                }
            }
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.SceneObject;
        if ((_eSC is not null && EnemySlots.Holds(_eSC.enemysWithHook, o)) || o.Tag == EnemyNames.PartOfBoxTag || IsWalkingBound(o))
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

    // The walls that keep the player on its platform stand between it and the enemies; hooks fly over them.
    private static bool IsWalkingBound(SceneObject o) => o.Name is PlayerNames.ForwardStop or PlayerNames.LeftStop or PlayerNames.RightStop;

    private Vector3 AnchorPosition => (_startHookPosition ?? SceneObject).Transform.Position;

    private void UpdateRope()
    {
        _ropePositions[0] = AnchorPosition;
        _ropePositions[1] = Head.Position;
        _rope?.SetPositions(_ropePositions);
    }

    private void CollapseRope()
    {
        _ropePositions[0] = AnchorPosition;
        _ropePositions[1] = AnchorPosition;
        _rope?.SetPositions(_ropePositions);
    }
}
