using Hookfall.Game.Level;

namespace Hookfall.Game.Data;

/// <summary>
/// The ranges a stored level record can really hold. A number outside them (a hand-edited or damaged save) would
/// overflow the level counter, index past a list or spin a loop for ever, so it is brought back inside.
/// </summary>
public static class LevelRecordRepair
{
    /// <summary>The most enemies a level places; generation draws at most four.</summary>
    public const int MaxEnemies = 8;

    /// <summary>One big enemy platform or two small ones.</summary>
    public const int MaxPlatforms = 2;

    /// <summary>The water hazard kinds the lanes know.</summary>
    public const int MaxSharkType = 3;

    /// <summary>Repairs <paramref name="data"/> in place; gives the values that were out of range, or none.</summary>
    public static string? Repair(LevelData data)
    {
        var faults = new List<string>();

        // Below 1 is taken as a fresh record (0), which starts the saga from the first level.
        data.levelNum = Clamp(data.levelNum, 0, LevelCadence.MaxLevel, nameof(data.levelNum), faults);
        data.countEnemys = Clamp(data.countEnemys, 0, MaxEnemies, nameof(data.countEnemys), faults);
        data.numSamePlatforms = Clamp(data.numSamePlatforms, 0, MaxPlatforms, nameof(data.numSamePlatforms), faults);
        data.typeSharky = Clamp(data.typeSharky, 0, MaxSharkType, nameof(data.typeSharky), faults);
        if (!Enum.IsDefined(data.scene))
        {
            faults.Add($"{nameof(data.scene)} {(int)data.scene}");
            data.scene = LevelCadence.BiomeOf(Math.Max(1, data.levelNum));
        }

        if (data.prefabIslands.Length > MaxPlatforms)
        {
            faults.Add($"{data.prefabIslands.Length} {nameof(data.prefabIslands)}");
            data.prefabIslands = data.prefabIslands[..MaxPlatforms];
        }

        if (data.prefabUnbreakableObjects.Length > MaxPlatforms)
        {
            faults.Add($"{data.prefabUnbreakableObjects.Length} {nameof(data.prefabUnbreakableObjects)}");
            data.prefabUnbreakableObjects = data.prefabUnbreakableObjects[..MaxPlatforms];
        }

        return faults.Count == 0 ? null : string.Join(", ", faults);
    }

    private static int Clamp(int value, int least, int most, string name, List<string> faults)
    {
        if (value >= least && value <= most)
        {
            return value;
        }

        faults.Add($"{name} {value}");
        return Math.Clamp(value, least, most);
    }
}
