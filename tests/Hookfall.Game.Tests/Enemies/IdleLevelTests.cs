using Hookfall.Game.Enemies;
using Hookfall.Game.Level;
using Hookfall.Game.Tests.Flow;

namespace Hookfall.Game.Tests.Enemies;

/// <summary>
/// A level left alone is never won by itself: with no input for 20 seconds no enemy is caught, none leaves its
/// platform or reaches the water, and the level is not won, whatever its crates, sharks and enemy hooks do.
/// One nested class per biome, so the long runs go side by side.
/// </summary>
public abstract class IdleLevelTests
{
    private const float IdleSeconds = 20f;

    /// <summary>Level 2 on a few seeds.</summary>
    public sealed class Tutorial : IdleLevelTests
    {
        public static TheoryData<string, int[], int> Cases() => new() { { "tutorial", [2, 2, 2], 1 } };

        [Theory]
        [MemberData(nameof(Cases))]
        public void With_no_input_for_twenty_seconds_no_enemy_is_caught_none_leaves_its_platform_and_the_level_is_not_won(string what, int[] levels, int seed) =>
            Idle(what, levels, seed);
    }

    public sealed class Summer : IdleLevelTests
    {
        public static TheoryData<string, int[], int> Cases() => RegularLevels(Scene.SummerScene);

        [Theory]
        [MemberData(nameof(Cases))]
        public void With_no_input_for_twenty_seconds_no_enemy_is_caught_none_leaves_its_platform_and_the_level_is_not_won(string what, int[] levels, int seed) =>
            Idle(what, levels, seed);
    }

    public sealed class Winter : IdleLevelTests
    {
        public static TheoryData<string, int[], int> Cases() => RegularLevels(Scene.WinterScene);

        [Theory]
        [MemberData(nameof(Cases))]
        public void With_no_input_for_twenty_seconds_no_enemy_is_caught_none_leaves_its_platform_and_the_level_is_not_won(string what, int[] levels, int seed) =>
            Idle(what, levels, seed);
    }

    public sealed class Lava : IdleLevelTests
    {
        public static TheoryData<string, int[], int> Cases() => RegularLevels(Scene.LavaScene);

        [Theory]
        [MemberData(nameof(Cases))]
        public void With_no_input_for_twenty_seconds_no_enemy_is_caught_none_leaves_its_platform_and_the_level_is_not_won(string what, int[] levels, int seed) =>
            Idle(what, levels, seed);
    }

    /// <summary>30 seeded regular levels of the biome (past the tutorial, no boss).</summary>
    private static TheoryData<string, int[], int> RegularLevels(Scene biome)
    {
        var levels = Enumerable.Range(8, 200)
            .Where(n => LevelCadence.BiomeOf(n) == biome && !LevelCadence.IsBossLevel(n))
            .Take(30)
            .ToArray();
        return new TheoryData<string, int[], int> { { biome.ToString(), levels, 100 + (int)biome } };
    }

    private static void Idle(string what, int[] levels, int seed)
    {
        var faults = new List<string>();
        for (var i = 0; i < levels.Length; i++)
        {
            faults.AddRange(IdleRun(levels[i], seed + i).Select(f => $"{what} level {levels[i]} seed {seed + i}: {f}"));
        }

        Assert.Empty(faults);
    }

    private static IEnumerable<string> IdleRun(int level, int seed)
    {
        // A won level before it, so the scene builds this level fresh from its number.
        using var flow = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (level - 1, true), seed: seed);
        if (flow.Record.levelNum != level)
        {
            yield return $"level {flow.Record.levelNum} was built";
            yield break;
        }

        flow.Play();
        flow.Host.RunFrames(2);
        var enemies = flow.World.FindObjectsOfType<MoveEnemy>().ToArray();
        var count = flow.Controller.NumEnemy;
        if (enemies.Length == 0 || count != enemies.Length)
        {
            yield return $"{enemies.Length} enemies counted as {count}";
            yield break;
        }

        for (var t = 0f; t < IdleSeconds; t += 0.25f)
        {
            flow.Host.RunFor(0.25f);
            foreach (var enemy in enemies)
            {
                if (Fault(enemy) is { } fault)
                {
                    yield return $"at {t + 0.25f:0.00} s {fault}";
                    yield break;
                }
            }

            if (flow.Controller.iWin || flow.Controller.NumEnemy != count)
            {
                yield return $"at {t + 0.25f:0.00} s the level counts {flow.Controller.NumEnemy} of {count} enemies, won: {flow.Controller.iWin}";
                yield break;
            }
        }
    }

    private static string? Fault(MoveEnemy enemy)
    {
        if (!enemy.IsAlive())
        {
            return "an enemy is gone";
        }

        if (enemy.caught)
        {
            return "an enemy is caught";
        }

        // The walking rectangle, with a little room for the agent's turning circle.
        const float slack = 0.5f;
        var p = enemy.Body.Position;
        if (p.Y < CaughtRide.WaterY + 1f || p.X < enemy._leftStop - slack || p.X > enemy._rightStop + slack
            || p.Z < enemy._backStop - slack || p.Z > enemy._forwardStop + slack)
        {
            return $"an enemy is off its platform at ({p.X:0.0}, {p.Y:0.0}, {p.Z:0.0})";
        }

        return null;
    }
}
