namespace Hookfall.Game.Data;

/// <summary>The level record (key "level").</summary>
public sealed class LevelState
{
    public LevelData Data = new();
}
