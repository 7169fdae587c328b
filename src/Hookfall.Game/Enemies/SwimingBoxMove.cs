using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;
using Hookfall.Game.Level;

namespace Hookfall.Game.Enemies;

/// <summary>
/// A floating box drifting along its lane: left from the right side, right from the left side (turned by 180).
/// At the far side it hands its lane back to the scheduler, which parks it for a later crossing.
/// </summary>
public sealed class SwimingBoxMove : MyBehaviour
{
    /// <summary>The box object that moves.</summary>
    public SceneObject? swimingBox;

    /// <summary>Units per second.</summary>
    public float boxSpeed = 2f;

    public float _startPosition;

    private SwimingBoxCreating? _creator;

    internal Transform Box => (swimingBox ?? SceneObject).Transform;

    protected override void Start()
    {
        _startPosition = Box.Position.X;

        // A box comes and goes by itself; it is not one of the level's clones.
        if (Box.ChildCount > 1 && Box.GetChild(1).SceneObject.GetComponent<MyNumberInClone>() is { } clone)
        {
            clone.Enabled = false;
        }

        _creator = World.FindWithTag(GameNames.BeachPlayerTag)?.GetComponent<SwimingBoxCreating>();
    }

    protected override void Update()
    {
        var box = Box;
        var pos = box.Position;

        // Along the box's own left axis; only x changes, so the lane's z stays exact for the lookup at the far side.
        pos.X -= box.Right.X * boxSpeed * Time.DeltaTime;
        box.Position = pos;
        var edge = _creator?.spawnPointX ?? SwimingBoxCreating.DefaultSpawnPointX;
        var arrived = _startPosition > 0f ? pos.X <= -edge : pos.X >= edge;
        if (!arrived)
        {
            return;
        }

        if (_creator is not null && _creator.IsAlive())
        {
            _creator.StartLaneTimer(_creator.LaneOf(pos.Z));
            _creator.Park(this);
            return;
        }

        Destroy(box.SceneObject);
    }

    /// <summary>A parked box sent across again from <paramref name="position"/>.</summary>
    internal void Launch(Vector3 position, Quaternion rotation)
    {
        var box = Box;
        box.Position = position;
        box.Rotation = rotation;
        _startPosition = position.X;
        box.SceneObject.SetActive(true);
    }
}
