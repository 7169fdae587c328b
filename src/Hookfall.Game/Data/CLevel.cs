/*
 * Hands callers the LevelData held in the saved state itself, and passes that record to
 * LevelRecordRepair to bring out-of-range values back.
 */
using Hookfall.Game.Core;

namespace Hookfall.Game.Data;

/// <summary>The record of the level the player is on (key "level").</summary>
public sealed class CLevel : SaveController<LevelState>, ILevel
{
    public int SuccessionCountWinLevel { get; set; }

    protected override string ComponentName => "level";

    public void Init() => Initialize();

    public void Start()
    {
    }

    public LevelData GetLevelData() => State.Data;

    public void SaveLevelData(LevelData levelData)
    {
        // Swaps the reference, so a LevelData fetched earlier is detached and later edits to it
        // miss the record.
        State.Data = levelData;
        Save(true);
    }

    protected override LevelState CreateDefaultState() => new();

    protected override string? Repair(LevelState state) => LevelRecordRepair.Repair(state.Data);
}
