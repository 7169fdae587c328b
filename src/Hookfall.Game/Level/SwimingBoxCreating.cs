using System.Collections;
using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;

namespace Hookfall.Game.Level;

/// <summary>
/// On the player platform: takes platform slot 2 on its first frame and runs the water between the platforms: three
/// lanes of drifting boxes, one box per lane at a time, and on most levels a shark patrolling a lane or zigzagging
/// over the top and bottom ones, chosen by the level number and the record's <c>typeSharky</c>.
/// </summary>
public sealed class SwimingBoxCreating : MyBehaviour
{
    internal const int PlayerPlatformSlot = 2;

    /// <summary>A lane's right-moving boxes run this much nearer the player than its left-moving ones.</summary>
    public const float LaneOffset = 2.72f;

    public const float BoxY = 0.9f;

    public const float SharkY = -3.7f;

    public const float BottomSharkZ = 5f;

    public const float MinLaneWait = 2f;

    public const float MaxLaneWait = 8f;

    public const float DefaultSpawnPointX = 12f;

    /// <summary>Must be 16: a box finds its lane at the far side by comparing its z exactly.</summary>
    public float topLine = 16f;

    /// <summary>Must be 11.5, for the same reason.</summary>
    public float middleLine = 11.5f;

    public float bottomLine = 7f;

    /// <summary>Boxes and sharks start at ±this x; a box is gone when it reaches the opposite side.</summary>
    public float spawnPointX = DefaultSpawnPointX;

    public Template? _swimingBox;
    public Template? _lineSharky;
    public Template? _zSharky;

    private bool _templatesTaken;

    /// <summary>Boxes that have crossed, put away for the next crossing instead of being built again.</summary>
    private readonly Stack<SwimingBoxMove> _parkedBoxes = new();
    // What each lane's timer does when it is due, made once per lane.
    private readonly Action?[] _laneDue = new Action?[4];

    protected override void Start()
    {
        var controller = World.Find(GameNames.MainCamera)?.GetComponent<LevelController>();
        if (controller is not null && controller.platforms.Length > PlayerPlatformSlot)
        {
            controller.platforms[PlayerPlatformSlot] = SceneObject;
        }
    }

    /// <summary>Started by the level flow one frame after the level starts.</summary>
    public IEnumerator SharkyCycle()
    {
        yield return null;
        TakeBiomeTemplates();
        var data = EnemyLevel.Data;
        switch (data.levelNum)
        {
            case 1:
                break;
            case 2 or 3 or 7:
                StartLaneTimer((WaterLane)Random.Range(1, 4));
                break;
            case 4:
                MiddleLineEvent();
                BottomLineEvent();
                break;
            case 5:
                // The drawn lane is written to the record, so a replay of the same record keeps it.
                data.typeSharky = Random.Range(0, 2) == 1 ? 1 : 2;
                Game.Level?.SaveLevelData(data);
                StartPattern(data.typeSharky, data);
                break;
            default:
                StartPattern(data.typeSharky, data);
                break;
        }
    }

    public void TopLineEvent() => StartLaneTimer(WaterLane.Top);

    public void MiddleLineEvent() => StartLaneTimer(WaterLane.Middle);

    public void BottomLineEvent() => StartLaneTimer(WaterLane.Bottom);

    /// <summary>The lane of a box that reached the far side, from its z: anything unknown counts as the bottom.</summary>
    public WaterLane LaneOf(float z) =>
        z == topLine || z == topLine - LaneOffset ? WaterLane.Top
        : z == middleLine || z == middleLine - LaneOffset ? WaterLane.Middle
        : WaterLane.Bottom;

    /// <summary>After a random wait a box sets off in <paramref name="lane"/>, from one side or the other.</summary>
    public void StartLaneTimer(WaterLane lane)
    {
        var seconds = Random.Range(MinLaneWait, MaxLaneWait);
        StartDelayed(seconds, _laneDue[(int)lane] ??= LaneDueOf(lane));
    }

    // Kept apart, so the lane is captured only when its action is made.
    private Action LaneDueOf(WaterLane lane) => () => LaneDue(lane);

    public float LaneZ(WaterLane lane) => lane switch
    {
        WaterLane.Top => topLine,
        WaterLane.Middle => middleLine,
        _ => bottomLine,
    };

    private void StartPattern(int typeSharky, Data.LevelData data)
    {
        switch (typeSharky)
        {
            case 0:
                Spawn(_zSharky, new Vector3(SharkSide() * spawnPointX, SharkY, topLine), Quaternion.Identity);
                break;
            case 1:
                SharkOnTop();
                break;
            case 2:
                SharkOnBottom();
                break;
            case 3:
                NoShark(data.prefabIslands.Length == 2);
                break;
        }
    }

    private void SharkOnTop()
    {
        if (Random.Range(1, 3) == 1)
        {
            BoxNow(WaterLane.Middle);
            BottomLineEvent();
        }
        else
        {
            BoxNow(WaterLane.Bottom);
            MiddleLineEvent();
        }

        Spawn(_lineSharky, new Vector3(SharkSide() * spawnPointX, SharkY, topLine), Quaternion.Identity);
    }

    private void SharkOnBottom()
    {
        if (Random.Range(0, 2) == 0)
        {
            BoxNow(WaterLane.Top);
            MiddleLineEvent();
        }
        else
        {
            BoxNow(WaterLane.Middle);
            TopLineEvent();
        }

        Spawn(_lineSharky, new Vector3(SharkSide() * spawnPointX, SharkY, BottomSharkZ), Quaternion.Identity);
    }

    /// <summary>With two islands the top lane stays empty.</summary>
    private void NoShark(bool twoIslands)
    {
        switch (twoIslands ? Random.Range(1, 3) : Random.Range(0, 3))
        {
            case 0:
                BoxNow(WaterLane.Top);
                MiddleLineEvent();
                BottomLineEvent();
                break;
            case 1:
                BoxNow(WaterLane.Middle);
                if (!twoIslands)
                {
                    TopLineEvent();
                }

                BottomLineEvent();
                break;
            default:
                BoxNow(WaterLane.Bottom);
                if (!twoIslands)
                {
                    TopLineEvent();
                }

                MiddleLineEvent();
                break;
        }
    }

    private void LaneDue(WaterLane lane)
    {
        TakeBiomeTemplates();
        if (Random.Range(0, 2) == 1)
        {
            BoxNow(lane);
        }
        else
        {
            SpawnBox(new Vector3(spawnPointX, BoxY, LaneZ(lane)), Quaternion.Identity);
        }
    }

    /// <summary>A box that reached the far side: hidden and kept for a later crossing.</summary>
    public void Park(SwimingBoxMove box)
    {
        box.Box.SceneObject.SetActive(false);
        _parkedBoxes.Push(box);
    }

    /// <summary>A box at the left end of the lane's near track, turned to drift right.</summary>
    private void BoxNow(WaterLane lane) =>
        SpawnBox(new Vector3(-spawnPointX, BoxY, LaneZ(lane) - LaneOffset), EulerAngles.ToQuaternion(0f, 180f, 0f));

    /// <summary>A parked box sent off again when there is one, else a new one.</summary>
    private void SpawnBox(Vector3 position, Quaternion rotation)
    {
        while (_parkedBoxes.TryPop(out var parked))
        {
            if (parked.IsAlive())
            {
                parked.Launch(position, rotation);
                return;
            }
        }

        Spawn(_swimingBox, position, rotation);
    }

    /// <summary>−1 or +1: a shark starts on the left when the draw is 1.</summary>
    private float SharkSide() => Random.Range(0, 2) == 1 ? -1f : 1f;

    private void Spawn(Template? template, Vector3 position, Quaternion rotation)
    {
        if (template is not null)
        {
            World.Instantiate(template, position, rotation);
        }
    }

    // Taken once, when the water first comes alive; a template already set (a test's) stays when the biome has none.
    private void TakeBiomeTemplates()
    {
        var biome = LevelSettings.Instance?.GetElements().biomePrefabs;
        if (_templatesTaken || biome is null)
        {
            return;
        }

        _templatesTaken = true;

        _swimingBox = biome.swimingBoxObject.Template ?? _swimingBox;
        _lineSharky = biome.sharkyLinePrefab.Template ?? _lineSharky;
        _zSharky = biome.sharkyZLinePrefab.Template ?? _zSharky;
    }
}
