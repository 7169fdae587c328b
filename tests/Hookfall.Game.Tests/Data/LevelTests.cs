/*
 * Saves a level in one run and reads it in the next over the same folder, checking the platforms'
 * order and what a missing breakable object turns into.
 */
using System.Numerics;
using Hookfall.Game.Data;
using Hookfall.Game.Level;

namespace Hookfall.Game.Tests.Data;

public sealed class LevelTests
{
    [Fact]
    public void A_saved_level_comes_back_in_the_next_run_with_a_zero_breakable_record_and_its_platforms_in_order()
    {
        using var folder = new TempFolder();
        // No Save is called here; the level must be on disk by the time this block has disposed of
        // the first game.
        using (var first = new GameFixture(folder.Path).Boot())
        {
            var fresh = Game.Level!.GetLevelData();
            Assert.Equal((0, false, Scene.SummerScene, 0), (fresh.levelNum, fresh.nextLvl, fresh.scene, fresh.prefabIslands.Length));

            var islands = new[] { new ObjectLevel(), new ObjectLevel() };
            islands[0].SetPosition(new Vector3(-1.5f, 0f, 6f));
            islands[1].SetPosition(new Vector3(1.5f, 0f, 7f));
            Game.Level.SaveLevelData(new LevelData { levelNum = 9, scene = Scene.WinterScene, prefabIslands = islands, prefabBreakableObject = null });
            Game.Level.SuccessionCountWinLevel = 3;
        }

        using var second = new GameFixture(folder.Path).Boot();
        var data = Game.Level!.GetLevelData();

        Assert.Equal((9, Scene.WinterScene), (data.levelNum, data.scene));
        Assert.Equal([new Vector3(-1.5f, 0f, 6f), new Vector3(1.5f, 0f, 7f)], data.prefabIslands.Select(i => i.GetPosition()));
        // The record was saved with null here and comes back as an object at the origin with an
        // empty name, so readers need no null check.
        Assert.NotNull(data.prefabBreakableObject);
        Assert.Equal((Vector3.Zero, ""), (data.prefabBreakableObject.GetPosition(), data.prefabBreakableObject.name));
        // The count of wins in a row was set to 3 but belongs to the run, so it starts again at 0.
        Assert.Equal(0, Game.Level.SuccessionCountWinLevel);
    }
}
