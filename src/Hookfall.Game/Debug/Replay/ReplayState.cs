using System.Globalization;
using Hookfall.Engine.Core;
using Hookfall.Game.Level;
using Hookfall.Game.Player;

namespace Hookfall.Game.Debug.Replay;

/// <summary>
/// What a replay compares between the recorded run and its playback: how the run stands (level, coins, hook
/// progress) and, at checkpoints, a finer digest with the player's place and the enemies left.
/// </summary>
public static class ReplayState
{
    /// <summary>"level 4 won coins 240 progress 15": the level record and the counters.</summary>
    public static string Summary(World world)
    {
        var record = Hookfall.Game.Game.Level?.GetLevelData();
        var items = Hookfall.Game.Game.Items;
        var coins = items?.GetItem("coin")?.Count ?? 0;
        var progress = items?.GetItem(Rewards.HookItems.Progress)?.Count ?? 0;
        var level = record is null ? "none" : record.levelNum.ToString(CultureInfo.InvariantCulture) + (record.nextLvl ? " won" : "");
        return string.Create(CultureInfo.InvariantCulture, $"level {level} coins {coins} progress {progress} frame {world.Time.FrameCount}");
    }

    /// <summary>The summary with the player's position (to a hundredth) and the enemy count.</summary>
    public static string Digest(World world)
    {
        var player = world.FindObjectOfType<PlayerControl>();
        var p = player is not null && player.IsAlive() ? player.RootTransform.Position : default;
        var enemies = LevelController.Instance?.NumEnemy ?? 0;
        return string.Create(CultureInfo.InvariantCulture, $"{Summary(world)} at {p.X:0.00},{p.Z:0.00} enemies {enemies}");
    }
}
