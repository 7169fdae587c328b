using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Game.Core;

/// <summary>
/// The object names and tags that more than one part of the game looks up (the level, the player, the enemies, the
/// templates that build them). Each lives here once; a part's own vocabulary stays with the part.
/// </summary>
public static class GameNames
{
    /// <summary>The level camera's name and tag; it carries the level controller.</summary>
    public const string MainCamera = Camera.MainCameraTag;

    /// <summary>The character's name and tag (and its template's resource path, after which the copy is named).</summary>
    public const string Player = "Player";

    /// <summary>The player's hook head.</summary>
    public const string PlayersCone = "PlayersCone";

    /// <summary>An enemy's hook head; the player's hook shows its hit effect on it.</summary>
    public const string EnemysCone = "EnemysCone";

    /// <summary>An enemy's catch trigger; the player's hook knows an enemy by it.</summary>
    public const string EnemyWithHook = "EnemyWithHook";

    /// <summary>The walls that keep the player on its deck; every hook flies over them.</summary>
    public const string ForwardStop = "ForwardStop";
    public const string LeftStop = "LeftStop";
    public const string RightStop = "RightStop";

    /// <summary>An enemy's walking area, followed by its platform's 1-based number.</summary>
    public const string WalkingAreaPrefix = "PlaneControllerEnemy_";

    private static readonly string[] s_walkingAreas = [.. Enumerable.Range(1, 8).Select(n => WalkingAreaPrefix + n)];

    /// <summary>The name of platform <paramref name="number"/>'s walking area, made once for the first eight.</summary>
    public static string WalkingArea(int number) =>
        number >= 1 && number <= s_walkingAreas.Length ? s_walkingAreas[number - 1] : WalkingAreaPrefix + number;

    /// <summary>Tag of the player's platform, which carries the swimming-box creator.</summary>
    public const string BeachPlayerTag = "BeachPlayer";

    /// <summary>Tag of a drifting box in the water.</summary>
    public const string PartOfBoxTag = "PartOfBox";

    /// <summary>Tag of a shark's tall trigger, which turns hooks back.</summary>
    public const string HookTriggerTag = "HookTrigger";

    /// <summary>Tag of a breakable obstacle's root.</summary>
    public const string BreakableTag = "BreakableObject";

    /// <summary>The hand hook's animator bool: the hand is closed on what it caught.</summary>
    public const string CloseHand = "CloseHand";

    /// <summary>Whether an object is one of the deck's walls.</summary>
    public static bool IsDeckWall(SceneObject o) => o.Name is ForwardStop or LeftStop or RightStop;
}
