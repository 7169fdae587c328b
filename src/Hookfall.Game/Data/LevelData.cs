using Hookfall.Game.Level;

namespace Hookfall.Game.Data;

/// <summary>The level the player is on and the layout it was generated with, so it can be built again the same.</summary>
public sealed class LevelData
{
    public int countEnemys;

    /// <summary>Generations in a row that drew as many enemy platforms as the one before.</summary>
    public int numSamePlatforms;

    /// <summary>Set by a win: the next generation advances the level and draws a new layout.</summary>
    public bool nextLvl;

    /// <summary>A hook has just been unlocked; the shop opens on its hooks page once.</summary>
    public bool activeHookFirst;

    /// <summary>Counted from 1; 0 in a fresh record.</summary>
    public int levelNum;

    public int typeSharky;

    public Scene scene;

    /// <summary>At most two.</summary>
    public ObjectLevel[] prefabUnbreakableObjects = [];

    /// <summary>Position only; none, or a zero position once read back, means the level has none.</summary>
    public ObjectLevel? prefabBreakableObject;

    /// <summary>One big platform or two small ones, in creation order; position only.</summary>
    public ObjectLevel[] prefabIslands = [];

    public ObjectLevel[] decorObjects = [];
}
