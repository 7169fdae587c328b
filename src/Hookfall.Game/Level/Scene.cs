namespace Hookfall.Game.Level;

/// <summary>The biome of a level; also the index into the biome list.</summary>
public enum Scene
{
    SummerScene = 0,
    WinterScene = 1,
    LavaScene = 2,
}
