namespace Hookfall.Game.Data;

/// <summary>The level record. Callers hold the live <see cref="LevelData"/>; every change is written at the next save.</summary>
public interface ILevel
{
    LevelData GetLevelData();

    /// <summary>Replaces the record and saves it with a flush.</summary>
    void SaveLevelData(LevelData levelData);

    /// <summary>Levels won in a row in this run of the game; not saved.</summary>
    int SuccessionCountWinLevel { get; set; }
}
