namespace Hookfall.Game.Player;

/// <summary>The scene-object names, tags, layers and animator vocabulary the player's pieces meet each other by.</summary>
public static class PlayerNames
{
    public const string Player = "Player";
    public const string PlayersCone = "PlayersCone";
    public const string MainCamera = "MainCamera";
    public const string ForwardStop = "ForwardStop";
    public const string LeftStop = "LeftStop";
    public const string RightStop = "RightStop";
    public const string TrajectoryLine = "TrajectoryLine";
    public const string TrajectoryTriangle = "TrajectoryTriangle";
    public const string ControllerCreating = "ControllerCreating";
    public const string ShootingPanel = "ShootingPanel";

    /// <summary>The summer boss's swarm area.</summary>
    public const string SwarmArea = "SphereCollider";

    public const string EnemyWithHook = "EnemyWithHook";
    public const string EnemysCone = "EnemysCone";

    public const string PartOfBoxTag = "PartOfBox";
    public const string HookTriggerTag = "HookTrigger";
    public const string BreakableObjectTag = "BreakableObject";

    public const string MoveSpeedParameter = "MovmentSpeedMultiplier";
    public const string RunParameter = "Run";
    public const string ReturnParameter = "Return";
    public const string AttackTrigger = "Attack";
    public const string LoseGameTrigger = "LoseGame";
    public const string DanceTrigger = "DanceStart";
    public const string HideTrigger = "Hide";
    public const string CloseHandParameter = "CloseHand";
}
