using Hookfall.Game.Level;

namespace Hookfall.Game.Debug.Cheats;

/// <summary>The arithmetic of the cheat buttons, kept apart so it can be read and tested as a table.</summary>
public static class CheatRules
{
    public const float MinTimeScale = 0.2f;
    public const float MaxTimeScale = 3f;
    public const float TimeScaleStep = 0.3f;

    /// <summary>The game speed rounded to the nearest tenth and kept in [0.2, 3].</summary>
    public static float ClampTimeScale(float value) => Math.Clamp(MathF.Round(value * 10f) / 10f, MinTimeScale, MaxTimeScale);

    /// <summary>The first level of the next biome block, from any level (3 and 7 give 8; 14 gives 15).</summary>
    public static int FirstLevelOfNextBiome(int levelNum) =>
        (Math.Max(0, levelNum - 1) / LevelCadence.BlockLength * LevelCadence.BlockLength) + LevelCadence.BlockLength + 1;
}
