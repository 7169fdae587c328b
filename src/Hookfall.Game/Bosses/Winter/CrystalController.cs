using System.Collections;
using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Routines;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;
using Hookfall.Game.Level;

namespace Hookfall.Game.Bosses.Winter;

/// <summary>
/// A winter-boss crystal, on its catch trigger (child 0 of the body): it walks its platform and throws its hook like
/// a platform enemy, and when the player's hook head touches it, it bursts in a cloud and throws two pieces, one to
/// each side, which jump to their own landing points and fight on (a smaller crystal, or a minion at the last
/// generation). A crystal's place in the enemy count passes to its two pieces the moment they spawn.
/// </summary>
public sealed class CrystalController : PlatformWalker, IBotTargets
{
    /// <summary>The burst cloud comes at most this far from the body toward the player.</summary>
    public const float PoofReach = 3.67f;

    /// <summary>Half the width of the lane an aimed throw will fly down, as far as a player should keep from it.</summary>
    public const float AimLaneHalfWidth = 1f;

    /// <summary>Seconds between the hit and the pieces.</summary>
    public const float BurstDelay = 0.2f;

    /// <summary>The piece spawned twice when this crystal bursts: a smaller crystal, or a minion at the last generation.</summary>
    public Template? _childObj;

    /// <summary>The burst cloud.</summary>
    public Template? _poofObj;

    public Vector3 _rightChildPosition;
    public Vector3 _leftChildPosition;
    public Vector3 _rightChildRotation;
    public Vector3 _leftChildRotation;
    public int _numOfUsablePlaceholders;

    private SaveTargetData? _saveTargetData;
    private IEnemyLevel? _levelController;
    private bool _started;
    private bool _bursting;

    /// <summary>Walking the platform and open to a hit (a piece is not until it has landed).</summary>
    public bool IsStanding => _started && !_bursting;

    /// <summary>Hit and bursting: it throws no more.</summary>
    public override bool IsCaught => _bursting;

    public void CollectTargets(List<BotTarget> into)
    {
        if (!IsStanding || !Body.SceneObject.IsAlive() || GetComponent<Collider>() is not { Enabled: true } trigger)
        {
            return;
        }

        var velocity = agent is { Enabled: true } a ? a.Velocity : Vector3.Zero;
        into.Add(new BotTarget(trigger.Bounds.Center, velocity));
    }

    /// <summary>The lane a crystal is about to throw down; once the hook is out it is dodged as every thrown head is.</summary>
    public void CollectThreats(List<BotThreat> into)
    {
        if (IsStanding)
        {
            AimThreat(this, into);
        }
    }

    /// <summary>Adds the lane of a throw being aimed, while its hook is still in the thrower's hand.</summary>
    internal static void AimThreat(PlatformWalker thrower, List<BotThreat> into)
    {
        if (thrower.IsAimingHookInHand)
        {
            into.Add(BotThreat.Around(thrower.AimPoint, AimLaneHalfWidth, 0.5f));
        }
    }

    protected override void Start()
    {
        iCanShoot = true;
        _levelController = EnemyLevel.Find(World);
        if (_levelController is not null && !countedOnSpawn)
        {
            _levelController.NumEnemy += 1;
        }

        Register();
        var data = EnemyLevel.Data;
        SetPlatformBounds(data.prefabIslands.Length >= 2 ? PlatformOnOwnSide() : 1);
        Body.Rotation = EulerAngles.ToQuaternion(0f, Body.EulerAngles.Y + 180f, 0f);
        TakeBody();
        StartRoutine(ChoiceOfDirection());
        _saveTargetData = World.Find(GameNames.MainCamera)?.GetComponent<SaveTargetData>();
        _started = true;
    }

    protected override void Update()
    {
        if (inShooting && agent is not null)
        {
            agent.Enabled = false;
        }

        ArrivalCheck();

        // Crystals keep apart while aiming too; a new way is only set while the agent walks.
        CheckNeighbours();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A piece still in the air, a crystal already bursting and anything but the player's own hook head change nothing.
        if (!IsStanding || other.SceneObject.Layer != GameLayers.PlayerHook)
        {
            return;
        }

        _bursting = true;
        iCanShoot = false;
        if (agent is not null)
        {
            agent.Enabled = false;
        }

        StartRoutine(CreateChilds());
    }

    private IEnumerator CreateChilds()
    {
        var body = Body.Position;
        var player = World.Find(GameNames.Player);
        var toPlayer = player is null ? Vector3.Zero : player.Transform.Position - body;
        if (toPlayer.Length() > PoofReach)
        {
            toPlayer = Vector3.Normalize(toPlayer) * PoofReach;
        }

        if (_poofObj is not null)
        {
            World.Instantiate(_poofObj, body + toPlayer, Quaternion.Identity);
        }

        EnemySounds.Play(WinterBossNames.CloudExplode, true);
        yield return new WaitForSeconds(BurstDelay);

        body = Body.Position;
        ComputeLandingPoints(body);
        var spawned = SpawnPiece(body, _rightChildPosition, _rightChildRotation) + SpawnPiece(body, _leftChildPosition, _leftChildRotation);

        // The pieces take this crystal's place in the count from the moment they exist.
        if (_levelController is not null)
        {
            _levelController.NumEnemy += spawned - 1;
        }

        World.Destroy(Body.SceneObject);
    }

    private void ComputeLandingPoints(Vector3 body)
    {
        // Pieces land at the height the crystal walks at, which the agent keeps.
        var y = body.Y;
        _rightChildPosition = CrystalLanding.Point(body, _rightStop, 1, _backStop, _forwardStop, y, Random, out _numOfUsablePlaceholders);
        _leftChildPosition = CrystalLanding.Point(body, _leftStop, -1, _backStop, _forwardStop, y, Random, out _numOfUsablePlaceholders);
        if (_saveTargetData is not null)
        {
            _saveTargetData.forRightMobPoint = _rightChildPosition;
            _saveTargetData.forLeftMobPoint = _leftChildPosition;
            _saveTargetData.mobPosition = body;
        }

        _rightChildRotation = new Vector3(0f, CrystalLanding.Heading(body, _rightChildPosition, 1), 0f);
        _leftChildRotation = new Vector3(0f, CrystalLanding.Heading(body, _leftChildPosition, -1), 0f);
    }

    /// <summary>One piece at the body's x and z and the template's own height, handed its landing point; 1 when it came.</summary>
    private int SpawnPiece(Vector3 body, Vector3 landing, Vector3 rotation)
    {
        if (!Check.IsNotNull(_childObj, "The crystal '{0}' has no piece to burst into", Body.SceneObject.Name))
        {
            return 0;
        }

        var at = new Vector3(body.X, _childObj!.Position.Y, body.Z);
        var piece = World.Instantiate(_childObj, at, EulerAngles.ToQuaternion(rotation));
        piece.GetComponent<PieceJump>()?.AssignLanding(landing);
        return 1;
    }
}
