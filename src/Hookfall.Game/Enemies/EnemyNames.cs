namespace Hookfall.Game.Enemies;

/// <summary>The scene-object names, tags, layers and animator vocabulary the enemies and water hazards meet others by.</summary>
public static class EnemyNames
{
    public const string MainCamera = "MainCamera";
    public const string Player = "Player";
    public const string PlayersCone = "PlayersCone";

    /// <summary>An enemy's catch trigger; the player's hook knows an enemy by it.</summary>
    public const string EnemyWithHook = "EnemyWithHook";

    /// <summary>An enemy's hook head; the player's hook shows its hit effect on it.</summary>
    public const string EnemysCone = "EnemysCone";

    /// <summary>Followed by the platform's 1-based number.</summary>
    public const string WalkingAreaPrefix = "PlaneControllerEnemy_";

    /// <summary>Tag of the player's platform, which carries the swimming-box creator.</summary>
    public const string BeachPlayerTag = "BeachPlayer";

    public const string PartOfBoxTag = "PartOfBox";
    public const string HookTriggerTag = "HookTrigger";

    public const string Run = "Run";
    public const string Hit = "Hit";
    public const string Attack = "Attack";
    public const string InWater = "InWater";
    public const string Return = "Return";
    public const string CloseHand = "CloseHand";
    public const string Swiming = "Swiming";
}
