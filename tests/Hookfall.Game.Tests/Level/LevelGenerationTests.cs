/*
 * Builds whole levels through LevelFixture and checks what the build left in the record, in the
 * scene, in the log and in the music. Many tests seed the record with the level before the wanted
 * one and nextLvl set, so constructing the fixture already advances to the level under test.
 * WinAndRebuild then moves one level further on the same fixture, which is how the longer runs
 * compare a level with the one before it. f.Record gives the saved layout, while f.Named and
 * f.World give the live objects that must agree with it.
 */
using System.Numerics;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Data;
using Hookfall.Game.Enemies;
using Hookfall.Game.Level;

namespace Hookfall.Game.Tests.Level;

public sealed class LevelGenerationTests
{
    /// <summary>
    /// The rows sit on both edges of each block of seven, and 22 shows the biomes wrapping round:
    /// (22 - 1) / 7 is 3, and 3 modulo 3 is 0, the summer biome again.
    /// </summary>
    [Theory]
    [InlineData(1, Scene.SummerScene, "Summer")]
    [InlineData(7, Scene.SummerScene, "Summer")]
    [InlineData(8, Scene.WinterScene, "Winter")]
    [InlineData(14, Scene.WinterScene, "Winter")]
    [InlineData(15, Scene.LavaScene, "Lava")]
    [InlineData(21, Scene.LavaScene, "Lava")]
    [InlineData(22, Scene.SummerScene, "Summer")]
    public void Each_block_of_seven_levels_is_built_in_its_biome(int level, Scene biome, string prefix)
    {
        using var f = new LevelFixture(record: r => (r.levelNum, r.nextLvl) = (level - 1, true));

        Assert.Equal((level, biome, false), (f.Record.levelNum, f.Record.scene, f.Record.nextLvl));
        // Same, not Equal: the level settings must hold the very prefab set of this biome, picked
        // by the enum value as an index.
        Assert.Same(BiomPrefabsSettings.Instance!.GetElements().biomePrefabs[(int)biome], LevelSettings.Instance!.GetElements().biomePrefabs);
        Assert.Equal(LevelLayout.BiomeMusic[(int)biome], f.PlayingMusic());
        Assert.Single(f.Named(prefix + "Water"));
        Assert.Single(f.Named(prefix + "PlayerPlatform"));
        Assert.True(f.Host.Log.HasLine("LevelNumber = " + level));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(15)]
    public void The_water_lies_where_the_aim_lands_and_a_caught_enemy_floats_just_under_it(int level)
    {
        using var f = new LevelFixture(record: r => (r.levelNum, r.nextLvl) = (level - 1, true));

        var water = Assert.Single(f.World.FindObjectsOfType<WaterSurface>()).Transform.Position.Y;
        Assert.Equal(water, f.World.Find("AimWater")!.Transform.Position.Y, 3);
        // The difference is surface minus floating height, so the lower bound rejects an enemy
        // level with or above the water and the upper bound one that sinks deeper than half a
        // unit.
        Assert.InRange(water - CaughtRide.WaterY, 0.01f, 0.5f);
    }

    [Fact]
    public void A_record_never_played_starts_fresh_at_level_1_and_saves_it()
    {
        // Without a record delegate the fixture keeps an untouched record, so level 1 has to come
        // from the build itself. The test never saves, so the text found on disk must have been
        // written during the build too.
        using var f = new LevelFixture();

        Assert.Equal((1, false, Scene.SummerScene), (f.Record.levelNum, f.Record.nextLvl, f.Record.scene));
        Assert.True(f.Host.Log.HasLine("TutorGeneration 1"));
        Assert.Contains("\"levelNum\":1", f.Game.Disk().GetString("level"));
    }

    public static TheoryData<int, int, int, string[]> TutorialLayouts => new()
    {
        // level, enemy platforms, enemies, unbreakable entries by (platform slot, place)
        { 1, 1, 1, ["0:0"] },
        { 3, 1, 2, ["0:15", "2:2"] },
    };

    [Theory]
    [MemberData(nameof(TutorialLayouts))]
    public void Fixed_tutorial_levels_place_their_obstacles_on_the_authored_places(int level, int platformCount, int enemies, string[] places)
    {
        using var f = new LevelFixture(record: r => (r.levelNum, r.nextLvl) = (level - 1, true));

        Assert.Equal((platformCount, enemies), (f.Record.prefabIslands.Length, f.Record.countEnemys));
        // An entry such as "2:2" splits into platform slot 2 and place 2, which the layout turns
        // into a world position. A place the layout does not know has no value, so reading Value
        // throws and the test fails.
        var expected = places.Select(p => p.Split(':')).Select(p => f.Controller.Builder.Layout.Places.PlacePosition(int.Parse(p[0]), LevelPlacing.ObstaclePlacesChild, int.Parse(p[1]))!.Value);
        // Compares x and z only, and in the order of the record, so reordering the obstacles fails
        // here while a change of height does not.
        Assert.Equal(expected.Select(p => (p.X, p.Z)), f.Record.prefabUnbreakableObjects.Select(e => (e.x, e.z)));
        Assert.Equal(LevelSettings.Instance!.GetElements().countDecorObjects, f.Record.decorObjects.Count(d => d.name.Length > 0));
    }

    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(4, 2, 2)]
    [InlineData(5, 1, 2)]
    [InlineData(6, 1, 3)]
    [InlineData(7, 1, 3)]
    public void The_other_tutorial_levels_have_their_platform_and_enemy_counts(int level, int platformCount, int enemies)
    {
        // The record starts with three enemies, so the rows that expect one or two pass only if
        // the build replaces the old count.
        using var f = new LevelFixture(record: r => (r.levelNum, r.nextLvl, r.countEnemys) = (level - 1, true, 3));

        Assert.Equal((level, platformCount, enemies), (f.Record.levelNum, f.Record.prefabIslands.Length, f.Record.countEnemys));
        if (level == 2)
        {
            // The breakable lesson: one crate, no other obstacle.
            Assert.NotNull(f.Record.prefabBreakableObject);
            Assert.Single(f.Named(Content.Templates.Enemies.BreakableTemplates.SummerCrate));
            Assert.Empty(f.Record.prefabUnbreakableObjects);
        }
    }

    [Fact]
    public void The_lava_boss_level_has_only_the_player_platform_the_boss_and_the_water_and_keeps_the_platform_list()
    {
        // Starting on level 20 gives the record a list of platforms, which the step to the boss
        // level 21 must then leave as it is.
        using var f = new LevelFixture(record: r => (r.levelNum, r.nextLvl) = (19, true), standIns: true);
        Assert.Equal(20, f.Record.levelNum);
        // ToArray takes the positions now. A lazy query would be evaluated after the rebuild and
        // compare the new record with itself.
        var before = f.Record.prefabIslands.Select(i => i.GetPosition()).ToArray();

        f.WinAndRebuild();

        Assert.Equal(21, f.Record.levelNum);
        var boss = Assert.Single(f.Named("StandInBoss2"));
        Assert.Equal(new Vector3(0f, 0f, 16f), boss.Transform.Position);
        Assert.Single(f.Named("LavaWater"));
        Assert.Equal("rm_lava_mus_loop", f.PlayingMusic());
        // Slots 0 and 1 stay empty on this level and slot 2 holds the player's platform, so code
        // that walks the array must accept null entries.
        Assert.Equal([null, null, f.Named("LavaPlayerPlatform")[0]], f.Controller.platforms);
        Assert.Equal(new Vector3(0f, -4.13f, 0f), f.Controller.platforms[2]!.Transform.Position);
        Assert.Empty(f.Named("LavaPlatformBig").Concat(f.Named("LavaPlatformSmall")));
        // The record still lists the platforms of level 20 although the scene has none of them.
        Assert.Equal(before, f.Record.prefabIslands.Select(i => i.GetPosition()));
        Assert.Empty(f.Record.prefabUnbreakableObjects);
        Assert.Empty(f.Record.decorObjects);
        Assert.Null(f.Record.prefabBreakableObject);
    }

    [Fact]
    public void Winning_level_7_builds_the_first_regular_level_in_winter()
    {
        using var f = new LevelFixture(record: r => (r.levelNum, r.nextLvl) = (6, true));
        Assert.Equal(7, f.Record.levelNum);

        f.WinAndRebuild();

        Assert.Equal((8, Scene.WinterScene, false), (f.Record.levelNum, f.Record.scene, f.Record.nextLvl));
        Assert.True(f.Host.Log.HasLine("GeneratingNewLevel()"));
        // Level 8 opens the stage in which a fresh level has two or three enemies.
        Assert.InRange(f.Record.countEnemys, 2, 3);
        // The record decides which prefab to look for: a single platform is a big one, several are
        // small ones.
        var platforms = f.Named(f.Record.prefabIslands.Length == 1 ? "WinterPlatformBig" : "WinterPlatformSmall");
        Assert.Equal(f.Record.prefabIslands.Length, platforms.Length);
        Assert.DoesNotContain(f.World.Objects, o => o.IsAlive() && o.Name.StartsWith("Summer", StringComparison.Ordinal));
    }

    [Fact]
    public void The_platform_count_changes_at_the_latest_on_its_second_repeat()
    {
        // The fixture lands on level 8, so the first rebuild in the loop gives level 9. The fixed
        // seed keeps the run of platform counts repeatable.
        using var f = new LevelFixture(record: r => (r.levelNum, r.nextLvl) = (7, true), seed: 7);
        var repeats = 0;
        for (var level = 9; level <= 70; level++)
        {
            var previous = f.Record.prefabIslands.Length;
            var previousRepeats = f.Record.numSamePlatforms;
            f.WinAndRebuild();
            var count = f.Record.prefabIslands.Length;
            Assert.Equal(level, f.Record.levelNum);
            // This test must come before the one for 7, because 21, 42 and 63 are multiples of
            // both. Those levels keep the previous platform list, while 14, 28, 35 and the like
            // get one platform.
            if (level % 21 == 0)
            {
                Assert.Equal(previous, count);
                continue;
            }

            if (level % 7 == 0)
            {
                // A boss level with a platform takes exactly one and leaves the repeat counter
                // alone, so the counter carries over to the next regular level.
                Assert.Equal((1, previousRepeats), (count, f.Record.numSamePlatforms));
                continue;
            }

            // A counter of 1 means the count has already been repeated once. After two levels with
            // 2 platforms, a third with 2 fails here.
            if (previousRepeats == 1 && count == previous)
            {
                Assert.Fail($"Level {level} repeated {count} platforms a second time without a forced change.");
            }

            Assert.InRange(f.Record.numSamePlatforms, 0, 1);
            repeats += count == previous ? 1 : 0;
        }

        // Guards against an empty success: without a single repeat the failing branch above could
        // not have been reached.
        Assert.True(repeats > 0, "the run never repeated a platform count, so it tested nothing");
    }

    /// <summary>
    /// Searches the seeds for a first draw of place 4, the middle of a row of nine, because it has
    /// neighbours on both sides. Places 0 to 8 are one row and 9 to 17 the other, so a place modulo
    /// 9 is its column. Once such a seed is found, blocked is filled and the loop ends.
    /// </summary>
    [Fact]
    public void A_big_platform_obstacle_blocks_its_own_and_both_neighbouring_columns_in_both_rows()
    {
        using var f = new LevelFixture(record: r => (r.levelNum, r.nextLvl) = (8, true));
        var c = f.Controller.Builder.Layout;
        var blocked = new List<int>();
        for (var seed = 0; seed < 400 && blocked.Count == 0; seed++)
        {
            f.World.Random.Reseed(seed);
            // Each try starts from 18 open places and cleared marks, since an earlier draw has
            // already blocked columns in these arrays.
            c._numPlaceHoldersUnbreakableObj = 18;
            Array.Clear(c._placeholdersAZoneFrontObjects);
            Array.Clear(c._placeholdersAZoneBackObjects);
            if (c.SZoneRandomize() != 4)
            {
                continue;
            }

            var second = c.SZoneRandomize();
            // Columns 3, 4 and 5 are now taken in both rows, and in the second row they are places
            // 12, 13 and 14.
            Assert.DoesNotContain(second, new[] { 3, 4, 5, 12, 13, 14 });
            blocked = Enumerable.Range(0, 9).Where(k => c._placeholdersAZoneBackObjects[k] == 1).ToList();
            Assert.Equal(c._placeholdersAZoneFrontObjects, c._placeholdersAZoneBackObjects);
            // The second draw blocks its own neighbourhood as well. A draw of 16 is column 7,
            // which adds 6, 7 and 8 to the 3, 4 and 5 of the first.
            Assert.Equal(new[] { 3, 4, 5 }.Concat(Neighbours(second % 9)).Order(), blocked.Order());
        }

        // Fails if none of the seeds drew place 4 first, in which case the checks in the loop
        // never ran.
        Assert.NotEmpty(blocked);
    }

    [Fact]
    public void Regular_levels_keep_big_platform_obstacles_apart_and_decor_on_distinct_places()
    {
        using var f = new LevelFixture(record: r => (r.levelNum, r.nextLvl) = (8, true), seed: 3);
        var bigLevels = 0;
        for (var i = 0; i < 30; i++)
        {
            f.WinAndRebuild();
            // Level 21 falls within these thirty wins and has neither decor nor obstacles to
            // check.
            if (f.Record.levelNum % 21 == 0)
            {
                continue;
            }

            var decor = f.Record.decorObjects;
            Assert.Equal(LevelSettings.Instance!.GetElements().countDecorObjects, decor.Count(d => d is { name.Length: > 0 }));
            // No two decor entries may share an x and z pair.
            Assert.Equal(decor.Length, decor.Select(d => (d.x, d.z)).Distinct().Count());
            // Only a single platform is the big one whose columns are checked below.
            if (f.Record.prefabIslands.Length != 1)
            {
                continue;
            }

            bigLevels++;
            // The pattern also drops null and unnamed entries, and z above 10 keeps only the
            // obstacles at the far end. The breakable crate is recorded separately, so it is added
            // afterwards.
            var onBig = f.Record.prefabUnbreakableObjects.Where(e => e is { name.Length: > 0, z: > 10f }).Select(e => e.x).ToList();
            if (f.Record.prefabBreakableObject is { z: > 10f } crate)
            {
                onBig.Add(crate.x);
            }

            foreach (var a in onBig)
            {
                Assert.All(onBig.Where(b => b != a), b => Assert.True(MathF.Abs(a - b) > 3f, $"obstacles at x {a} and {b} share or neighbour a column"));
            }
        }

        // Makes sure at least one level of the run had a big platform, so that the spacing was
        // really compared.
        Assert.True(bigLevels > 0);
    }

    /// <summary>
    /// Clips at the ends of the row: column 0 gives 0 and 1, column 8 gives 7 and 8.
    /// </summary>
    private static IEnumerable<int> Neighbours(int column) => new[] { column - 1, column, column + 1 }.Where(k => k is >= 0 and <= 8);
}
