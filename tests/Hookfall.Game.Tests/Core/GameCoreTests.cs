/*
 * Runs the game core inside a headless game and checks its life cycle: one core per world,
 * periodic ticks, saving on focus loss, and teardown followed by a new boot. Each test builds a
 * GameFixture, boots it, drives the host by frames or seconds, then reads the store, the disk file
 * or a list of recorded events. Where order matters, core events or registry steps go into one
 * list, so the list itself is the proof. Game.Visited has to be set through the fixture's
 * configure callback, before Boot, or the first registry steps would be missed.
 */
using Hookfall.Game.Core;
using Hookfall.Game.Data;

namespace Hookfall.Game.Tests.Core;

public sealed class GameCoreTests
{
    [Fact]
    public void Loading_the_start_up_scene_again_makes_no_second_core()
    {
        using var game = new GameFixture().Boot();
        var core = game.Core;

        game.World.Scenes.LoadSceneAsync(Hookfall.Game.Startup.GameBootstrap.FirstScene);
        // Asserting straight after the load call could miss a second core that is only built in a
        // later frame, so a few frames pass first.
        game.Host.RunFrames(5);

        Assert.Single(game.World.Objects, o => o.Name == GameCore.ObjectName);
        Assert.Same(core, GameCore.Instance);
        Assert.True(core.ComponentsLoaded);
        Assert.Empty(game.Errors());
    }

    [Fact]
    public void Each_time_tick_fires_before_the_components_exist_and_then_every_quarter_second()
    {
        var events = new List<string>();
        var times = new List<float>();
        // Registry steps and ticks share this list, which lets the checks below compare a tick
        // with the creation of the first component.
        using var game = new GameFixture(configure: _ => Game.Visited = (step, type) => events.Add($"{step} {type}"));

        // The core exists once the host has built the start-up scene, before its first frame.
        game.Core.OnUpdateEachTime += period =>
        {
            Assert.Equal(0.25f, period);
            events.Add("tick");
            times.Add(game.World.Time.Time);
        };
        game.Boot();
        game.Host.RunFor(1f);

        Assert.Equal("tick", events[0]);
        Assert.Equal("Create TimeManager", events[1]);
        // The opening tick plus one for each quarter of the second that is run makes 5; the range
        // leaves room for one more.
        Assert.InRange(times.Count, 5, 6);
        for (var i = 1; i < times.Count; i++)
        {
            // A tick can only land on a frame, so a gap may overshoot the period by up to one 60
            // Hz frame: 0.25 to about 0.267 s, with 1e-3 for float rounding.
            Assert.InRange(times[i] - times[i - 1], 0.25f - 1e-3f, 0.25f + (1f / 60f) + 1e-3f);
        }
    }

    [Fact]
    public void Focus_loss_raises_focus_lost_then_save_then_flushes()
    {
        using var folder = new TempFolder();
        using var game = new GameFixture(folder.Path).Boot();
        var order = new List<string>();
        game.Core.OnFocusLost += () => order.Add("lost");
        game.Core.OnSave += () =>
        {
            order.Add("save");
            Assert.False(File.Exists(game.PrefsFile) && File.ReadAllText(game.PrefsFile).Contains("probe"), "flushed before the save ran");
            // This only reaches the store in memory. Finding the text in the file at the end shows
            // that the flush came after the save handlers.
            game.Store.SetString("probe", "written in OnSave");
        };

        game.Host.SetFocus(false);
        game.Host.RunFrames(1);

        Assert.Equal(["lost", "save"], order);
        Assert.Contains("written in OnSave", File.ReadAllText(game.PrefsFile));
        // Nothing here saves explicitly, so this key shows that the focus loss also had the
        // components write their records.
        Assert.True(game.Store.HasKey("items"));
    }

    [Fact]
    public void Registry_creates_inits_and_starts_in_one_order_and_clears_in_another()
    {
        var events = new List<string>();
        using var game = new GameFixture(configure: _ => Game.Visited = (step, type) => events.Add($"{step} {type}")).Boot();

        game.Core.RestartGame(false);

        string[] built = ["TimeManager", "CSession", "CUpdateGame", "CSettings", "CItems", "CLevel"];
        string[] cleared = ["TimeManager", "CItems", "CLevel", "CSession", "CUpdateGame", "CSettings"];
        // The phases do not interleave: all six types finish one step before the first enters the
        // next, giving 5 × 6 = 30 events. Teardown follows its own order, with CItems and CLevel
        // ahead of CSession.
        string[] expected =
        [
            .. built.Select(t => $"Create {t}"),
            .. built.Select(t => $"Init {t}"),
            .. built.Select(t => $"Start {t}"),
            .. cleared.Select(t => $"PrepareClear {t}"),
            .. cleared.Select(t => $"Clear {t}"),
        ];
        Assert.Equal(expected, events);
        Assert.Null(Game.Items);
        Assert.Null(Game.Time);
    }

    [Fact]
    public void Restart_with_reset_wipes_the_store_and_only_survivors_write_their_records_back()
    {
        using var folder = new TempFolder();
        using var game = new GameFixture(folder.Path).Boot();
        // False differs from the default of true, so the text checked at the end can only come
        // from this object's own state.
        var audio = new SurvivorRecord("audio") { Switch = false };
        _ = new SurvivorRecord("strings");
        Game.Items!.ChangeItemCount("coin", 50);
        game.Core.Save(true);
        Assert.Contains("\"Count\":50", game.Disk().GetString("items"));

        game.Core.RestartGame(true);

        // The survivors must not write during the restart itself: both the store and the file are
        // empty until the next save.
        Assert.Empty(game.Store.Keys);
        Assert.Empty(game.Disk().Keys);
        game.Boot();
        Assert.Equal(0, Game.Items!.GetItem("coin")!.Count);

        game.Core.Save(true);
        // The reset emptied the store but not the survivor's memory, so the old value returns,
        // while the items, rebuilt by the second boot, are saved with their defaults.
        Assert.Equal("{\"Switch\":false}", game.Store.GetString("audio"));
        Assert.True(game.Store.HasKey("strings"));
        Assert.Equal(RecordDefaults.ItemsText, game.Store.GetString("items"));
        Assert.False(audio.Switch);
    }

    [Fact]
    public void Restart_without_reset_keeps_every_key()
    {
        using var game = new GameFixture().Boot();
        game.Core.Save(false);
        var keys = game.Store.Keys;

        game.Core.RestartGame(false);
        game.Boot();

        Assert.Equal(keys, game.Store.Keys);
    }

    [Fact]
    public void Random_helpers_cover_exactly_their_ranges()
    {
        using var game = new GameFixture().Boot();
        var core = game.Core;
        (string Call, Func<int> Draw, int[] Expected)[] cases =
        [
            ("GetRandomValueInRange(3, 5)", () => core.GetRandomValueInRange(3, 5), [3, 4, 5]),
            ("GetRandomValue(3, 5)", () => core.GetRandomValue(3, 5), [3, 4]),
            ("GetRandomValue(5)", () => core.GetRandomValue(5), [0, 1, 2, 3, 4]),
        ];

        // The expected sets pin the upper bound: GetRandomValueInRange(3, 5) can give 5, while
        // GetRandomValue(3, 5) stops at 4.
        foreach (var (call, draw, expected) in cases)
        {
            // With at most five values and even draws, 400 tries practically cannot miss one, so
            // both a missing and an extra value fail the comparison.
            var seen = Enumerable.Range(0, 400).Select(_ => draw()).Distinct().Order().ToArray();
            Assert.True(expected.SequenceEqual(seen), $"{call} gave {string.Join(", ", seen)}");
        }
    }

    [Fact]
    public void Links_and_quit_go_to_the_application_services()
    {
        using var game = new GameFixture().Boot();

        game.Core.OpenURL(GlobalSettings.Instance!.PrivacyPolicyLink);
        game.Core.ExitGame();

        Assert.Equal(["https://hookfall.example/privacy"], game.Host.Application.OpenedUrls);
        Assert.True(game.Host.Application.QuitRequested);
    }
}
