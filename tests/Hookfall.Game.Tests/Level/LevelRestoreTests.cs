/*
 * Checks that a recorded level is rebuilt from its record instead of being generated anew. One
 * test restarts the game on the same folder, the other loses a level within one session, and both
 * compare the layout before and after.
 */
namespace Hookfall.Game.Tests.Level;

public sealed class LevelRestoreTests
{
    [Fact]
    public void After_a_restart_the_recorded_level_comes_back_the_same_without_rewriting_the_record()
    {
        using var folder = new TempFolder();
        string[] layout;
        string record;
        // The inner scope disposes the first game before the second one opens the same folder, as
        // in a real restart.
        using (var first = new LevelFixture(folder.Path, r => (r.levelNum, r.nextLvl) = (11, true)))
        {
            Assert.Equal(12, first.Record.levelNum);
            layout = first.Layout("Winter");
            record = first.Game.Disk().GetString("level");
        }

        using var second = new LevelFixture(folder.Path);
        second.Host.RunFrames(10);

        Assert.Equal(12, second.Record.levelNum);
        Assert.True(second.Host.Log.HasLine("GeneratingSave()"));
        Assert.False(second.Host.Log.HasLine("GeneratingNewLevel()"));
        Assert.Equal(layout, second.Layout("Winter"));
        Assert.Contains(layout, l => l.StartsWith("WinterPlatform", StringComparison.Ordinal));
        Assert.True(layout.Length > 6, "the level placed its obstacles and decor");
        // Comparing the raw saved text shows that restoring changes nothing on disk, not even
        // after ten more frames.
        Assert.Equal(record, second.Game.Disk().GetString("level"));
    }

    [Fact]
    public void A_lost_tutorial_level_is_restored_but_asking_for_it_again_without_a_loss_builds_it_fresh()
    {
        using var f = new LevelFixture(record: r => (r.levelNum, r.nextLvl) = (2, true), seed: 5);
        var built = f.Layout("Summer");
        var decor = f.Record.decorObjects.Select(d => d.name + d.x + d.z).ToArray();

        // The flag is what makes NewGenerating restore the level, and the rebuild clears it again.
        f.Controller.loseThisLevel = true;
        f.Controller.NewGenerating();
        f.Host.RunFrames(LevelFixture.BuildFrames);
        Assert.Equal(built, f.Layout("Summer"));
        Assert.False(f.Controller.loseThisLevel);

        // Two requests in a row must end in one rebuild: the log holds "TutorGeneration 3" twice,
        // once from the fixture and once from here. The old layout still stands after 1.4 seconds
        // and is gone after 1.6, so the delay lies between.
        f.Controller.GeneratingSave();
        f.Controller.GeneratingSave();
        f.Host.RunFor(1.4f);
        Assert.Equal(built, f.Layout("Summer"));
        f.Host.RunFor(0.2f);
        f.Host.RunFrames(LevelFixture.BuildFrames);

        Assert.Equal(3, f.Record.levelNum);
        Assert.Equal(2, f.Host.Log.Captured.Count(e => e.Message == "TutorGeneration 3"));
        Assert.NotEqual(decor, f.Record.decorObjects.Select(d => d.name + d.x + d.z));
        Assert.NotEqual(built, f.Layout("Summer"));
    }
}
