/*
 * Puts damaged, extreme or unreadable saves in front of a full game start and checks that a level
 * still comes up and that the player's data is not lost. Most tests prepare a preferences file in
 * a TempFolder, load the level scene through WindowFixture and then look at LevelController, the
 * store or the disk. FlowFixture plays a whole win where the saved result matters. Reading through
 * Disk rather than Store is deliberate in the kill tests, since only the file would outlive the
 * process.
 */
using Hookfall.Engine.Storage;
using Hookfall.Game.Core;
using Hookfall.Game.Data;
using Hookfall.Game.Level;
using Hookfall.Game.Content.Templates;
using Hookfall.Game.Rewards;
using Hookfall.Game.Startup;
using Hookfall.Game.UI.Windows;
using Hookfall.Game.Tests.Flow;
using Hookfall.Game.Tests.UI;

namespace Hookfall.Game.Tests.Data;

/// <summary>Saved records that are damaged or out of range: every start still reaches a playable level.</summary>
public sealed class StoredRecordTests
{
    /// <summary>
    /// Each row gives a label, a store key, the raw text under it and a check on the started level.
    /// Values are repaired to the nearest playable one: level -1 becomes 1, 2147483647 becomes
    /// MaxLevel, and a progress of 250 becomes one short of a full bar. The lone surrogate is a
    /// valid escape by its form but not a valid string, so that record falls back to its defaults.
    /// </summary>
    public static TheoryData<string, string, string, Action<LevelController>> Records => new()
    {
        { "a negative level starts the saga afresh", "level", """{"Data":{"levelNum":-1,"nextLvl":false}}""", c => Assert.Equal(1, c.levelData.levelNum) },
        { "the largest int is the last level", "level", """{"Data":{"levelNum":2147483647,"nextLvl":true}}""", c => Assert.Equal(LevelCadence.MaxLevel, c.levelData.levelNum) },
        { "an enemy count beyond any level", "level", """{"Data":{"levelNum":9,"countEnemys":2147483647}}""", c => Assert.InRange(c.levelData.countEnemys, 0, LevelRecordRepair.MaxEnemies) },
        { "a biome that does not exist", "level", """{"Data":{"levelNum":9,"scene":77}}""", c => Assert.Equal(Scene.WinterScene, c.levelData.scene) },
        { "negative coins", "items", """{"Items":[{"Name":"coin","Count":-5},{"Name":"skin0","Count":1},{"Name":"hook0","Count":1}]}""", _ => Assert.Equal(0, Coins()) },
        { "hook progress past a full bar", "items", """{"Items":[{"Name":"progress","Count":250},{"Name":"hook0","Count":1}]}""", _ => Assert.Equal(HookItems.FullProgress - 1, HookItems.CountOf(Game.Items!, HookItems.Progress)) },
        { "a lone surrogate escape inside a record", "items", """{"Items":[{"Name":"\ud800","Count":1}]}""", _ => Assert.Equal(0, Coins()) },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_damaged_record_is_kept_aside_and_the_level_still_starts(string name, string key, string stored, Action<LevelController> check)
    {
        // The label only tells the rows apart in the test results.
        _ = name;
        using var folder = new TempFolder();
        var store = new PreferencesStore(folder.Path, new Engine.Diagnostics.Logger());
        // Consent is seeded too, so the run starts as one where it has already been given.
        store.SetString(GameFixture.ConsentKey, GameFixture.ConsentGiven);
        store.SetString(key, stored);
        Assert.True(store.Flush());

        using var windows = new WindowFixture(folder.Path).Load(FlowFixture.LevelScene);
        windows.Host.RunFrames(3);

        check(LevelController.Instance ?? throw new InvalidOperationException("No level controller."));
        // The text is kept unchanged under a second key, so a repair never destroys what was
        // stored.
        Assert.Equal(stored, windows.Game.Store.GetString(key + SaveDB.CorruptSuffix));
        Assert.Contains(windows.Game.Host.Log.Captured, e => e.Message.Contains($"\"{key}\""));
    }

    [Fact]
    public void The_coins_progress_and_won_level_of_a_win_are_on_disk_once_the_victory_window_opens()
    {
        // Starts from level 3, not yet won, so the nextLvl found on disk below must come from this
        // win.
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (3, false));
        f.PlayAndWin();

        // What the next start would read, were the game killed now.
        var disk = f.Windows.Game.Disk();
        Assert.True(RecordSerializer.TryRead(disk.GetString("level"), out LevelState? level, out _));
        Assert.True(RecordSerializer.TryRead(disk.GetString("items"), out ItemsState? items, out _));
        Assert.True(level!.Data.nextLvl);
        Assert.Equal(f.Coins, items!.Items.Single(i => i.Name == HookItems.Coin).Count);
        Assert.Equal(f.Progress, items.Items.Single(i => i.Name == HookItems.Progress).Count);
    }

    [Fact]
    public void A_new_game_killed_at_its_first_save_point_plays_level_1_on_the_next_start()
    {
        // Stays null until the condition below first holds.
        byte[]? atFirstSave = null;
        using (var folder = new TempFolder())
        using (var windows = new WindowFixture(folder.Path))
        {
            // Frame by frame, as a kill could land: the first save that moved the level record on.
            windows.Loader.LoadScene(FlowFixture.LevelScene, null);
            windows.Host.RunUntil(
                () =>
                {
                    var disk = windows.Game.Disk();
                    // A fresh record has level 0 and no win, so either change marks the first real
                    // save. While the key is missing or unreadable, the wait goes on.
                    if (RecordSerializer.TryRead(disk.GetString("level"), out LevelState? level, out _) && (level!.Data.levelNum > 0 || level.Data.nextLvl))
                    {
                        // The bytes are copied at once, because later frames and the disposal of
                        // the game may write the file again.
                        atFirstSave = File.ReadAllBytes(windows.Game.PrefsFile);
                        return true;
                    }

                    return false;
                },
                10f,
                "the first save of the level");
        }

        using var next = new TempFolder();
        // Only the copied file goes into the new folder, which makes the next start look like one
        // after a kill at that moment.
        File.WriteAllBytes(Path.Combine(next.Path, PreferencesStore.FileName), atFirstSave!);
        using var restarted = new WindowFixture(next.Path).Load(FlowFixture.LevelScene);
        restarted.Host.RunFrames(3);

        Assert.Equal(1, LevelController.Instance!.levelData.levelNum);
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_told_once_over_the_level_and_never_written_over()
    {
        using var folder = new TempFolder();
        var prefs = Path.Combine(folder.Path, PreferencesStore.FileName);

        // Reading the start of a process's own memory file fails with an I/O error, for root too.
        File.CreateSymbolicLink(prefs, "/proc/self/mem");

        using var f = new WindowFixture(folder.Path).Load(FlowFixture.LevelScene);
        f.RunUntilState(SystemWindowTemplate.WindowName, WindowState.SHOWED);
        Assert.Equal(SystemWindow.KeyPrefix + SavingOffNotice.WindowType, f.WindowObject(SystemWindowTemplate.WindowName).GetComponent<SystemWindow>()!.description!.key);

        // Asks for a flush, which must leave the link and whatever it points at alone.
        GameCore.Instance!.Save(true);
        f.Load(FlowFixture.LevelScene);
        f.Host.RunFrames(30);

        // The second load in the same run must not bring the notice up again.
        Assert.Null(f.Record(SystemWindowTemplate.WindowName));
        // Saving by replacing the file would have turned the link into a plain file; the next
        // check rules out a copy left beside it.
        Assert.Equal("/proc/self/mem", new FileInfo(prefs).LinkTarget);
        Assert.Equal([PreferencesStore.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Where(n => n!.StartsWith("prefs", StringComparison.Ordinal)));
    }

    private static int Coins() => HookItems.CountOf(Game.Items!, HookItems.Coin);
}
