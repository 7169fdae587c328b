namespace Hookfall.Game.Player;

/// <summary>
/// The scene-object names and animator vocabulary the player's own pieces meet each other by; the names other parts
/// look up too live in <see cref="Core.GameNames"/>.
/// </summary>
public static class PlayerNames
{
    public const string TrajectoryLine = "TrajectoryLine";
    public const string TrajectoryTriangle = "TrajectoryTriangle";
    public const string ControllerCreating = "ControllerCreating";
    public const string ShootingPanel = "ShootingPanel";

    /// <summary>The summer boss's swarm area.</summary>
    public const string SwarmArea = "SphereCollider";

    public const string MoveSpeedParameter = "MovmentSpeedMultiplier";
    public const string RunParameter = "Run";
    public const string ReturnParameter = "Return";
    public const string AttackTrigger = "Attack";
    public const string LoseGameTrigger = "LoseGame";
    public const string DanceTrigger = "DanceStart";
    public const string HideTrigger = "Hide";
}
