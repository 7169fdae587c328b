using Hookfall.Game.Core;
using Hookfall.Game.Level;

namespace Hookfall.Game.Tests.Level;

public sealed class LevelEnemiesTests
{
    [Fact]
    public void Enemies_of_a_two_platform_level_alternate_after_a_random_first_platform_and_stand_inside_it()
    {
        // Collects the first platform of each run; over twelve seeds both must turn up, which
        // shows that the start is random.
        var firsts = new HashSet<int>();
        for (var seed = 0; seed < 12; seed++)
        {
            using var f = new LevelFixture(record: r => (r.levelNum, r.nextLvl, r.prefabIslands) = (3, true, []), seed: seed, standIns: true);
            Assert.Equal((4, 2), (f.Record.levelNum, f.Record.prefabIslands.Length));
            // The count is set after loading, so the direct call below places exactly three
            // enemies.
            f.Record.countEnemys = 3;

            f.Controller.Enemies.CharactersForLevel();

            var areas = new[] { 1, 2 }.Select(n => f.World.Find(GameNames.WalkingAreaPrefix + n)!.Transform).ToArray();
            var sides = f.Named("StandInMob0").Select(m => m.Transform.Position).Select(p =>
            {
                // An enemy belongs to an area when it lies within 0.28 of the area's scale from
                // its centre on both X and Z. FindIndex gives -1 when no area fits, which the next
                // check catches.
                var area = Array.FindIndex(areas, a => MathF.Abs(p.X - a.Position.X) <= 0.28f * a.LossyScale.X && MathF.Abs(p.Z - a.Position.Z) <= 0.28f * a.LossyScale.Z);
                Assert.True(area >= 0, $"enemy at {p} stands on no walking area");
                Assert.Equal(0.24f, p.Y);
                return area + 1;
            }).ToArray();

            Assert.Equal(3, sides.Length);
            // 3 minus the side swaps 1 and 2, so a start on 1 must give 1, 2, 1 and a start on 2
            // must give 2, 1, 2.
            Assert.Equal((sides[0], 3 - sides[0], sides[0]), (sides[0], sides[1], sides[2]));
            firsts.Add(sides[0]);
        }

        Assert.Equal(2, firsts.Count);
    }

    [Theory]
    [InlineData(7, "StandInBoss0")]
    [InlineData(14, "StandInBoss1")]
    public void Boss_levels_place_only_their_boss_on_the_first_walking_area(int level, string boss)
    {
        // The record asks for four enemies, yet a boss level must ignore that and place no mob.
        using var f = new LevelFixture(record: r => (r.levelNum, r.nextLvl, r.countEnemys) = (level - 1, true, 4), standIns: true);

        f.Controller.Enemies.CharactersForLevel();

        var placed = Assert.Single(f.Named(boss));
        var area = f.World.Find(GameNames.WalkingAreaPrefix + 1)!.Transform;
        Assert.InRange(placed.Transform.Position.X, area.Position.X - (0.28f * area.LossyScale.X), area.Position.X + (0.28f * area.LossyScale.X));
        Assert.DoesNotContain(f.World.Objects, o => o.IsAlive() && o.Name.StartsWith("StandInMob", StringComparison.Ordinal));
    }
}
