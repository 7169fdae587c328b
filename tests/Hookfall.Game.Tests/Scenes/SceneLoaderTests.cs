/*
 * Checks how the scene loader orders its events, callbacks and saves when one scene replaces
 * another. Each test starts a load on a WindowFixture, runs frames until IsAnySceneLoading turns
 * false, and then compares what its handlers recorded along the way. The handlers note the state
 * at the moment they are called, so the recorded lists show order as well as count.
 */
using Hookfall.Game.Tests.UI;

namespace Hookfall.Game.Tests.Scenes;

public sealed class SceneLoaderTests
{
    [Fact]
    public void One_load_raises_the_four_events_once_each_in_order_with_the_completion_before_the_last()
    {
        using var w = new WindowFixture();
        var loader = w.Loader;
        var log = new List<string>();
        loader.OnSceneLoadStarted += s => log.Add($"started {s} loading={loader.IsAnySceneLoading}");
        loader.OnSceneLoaded += s => log.Add($"loaded {s} active={w.World.Scenes.ActiveSceneName}");
        loader.OnSceneBeforeAnimation += s => log.Add($"before animation {s}");
        loader.OnSceneAnimationFinished += s => log.Add($"animation finished {s} loading={loader.IsAnySceneLoading}");

        loader.LoadLevel(() => log.Add("completion"));
        w.Host.RunUntil(() => !loader.IsAnySceneLoading, 10f, "the load");
        // The extra second gives a repeated event time to appear, which would add an entry and
        // break the exact list below.
        w.Host.RunFor(1f);

        Assert.Equal(
            ["started Level loading=True", "loaded Level active=Level", "before animation Level", "completion", "animation finished Level loading=True"],
            log);
        Assert.Equal("Loader", loader.PreviousSceneName);
        Assert.DoesNotContain(w.World.Objects, o => o.Name == "CanvasLoading" && o.IsAlive());
        Assert.Empty(w.Errors());
    }

    [Fact]
    public void Every_change_saves_and_flushes_before_the_old_scene_is_replaced()
    {
        using var folder = new TempFolder();
        using var w = new WindowFixture(folder.Path);
        var saves = new List<string>();
        // The handler adds to the list before it writes the probe, so the first save stores "save
        // 1" and the second "save 2".
        w.Game.Core.OnSave += () =>
        {
            // A probe written during the save must reach the disk before the next scene is built.
            saves.Add(w.World.Scenes.ActiveSceneName);
            w.Game.Store.SetString("probe", $"save {saves.Count}");
        };
        var onDisk = new List<string>();
        // The probe is read back from the disk and not from the store in memory, so a save without
        // a flush would show up as an old or missing value.
        w.Loader.OnSceneLoaded += _ => onDisk.Add(w.Game.Disk().GetString("probe"));

        w.Load("Shop").Load("Level");

        // The level scene saves again when it builds its level; the scene changes' own saves come first.
        Assert.Equal(["Loader", "Shop"], saves.Take(2));
        Assert.Equal(["save 1", "save 2"], onDisk);
        Assert.Equal("Shop", w.Loader.PreviousSceneName);
    }

    [Fact]
    public void A_load_scene_callback_runs_once_with_the_loaded_scene()
    {
        using var w = new WindowFixture();
        var calls = new List<string>();

        w.Loader.LoadScene("Shop", calls.Add);
        w.Host.RunUntil(() => !w.Loader.IsAnySceneLoading, 10f, "the shop");
        // The second load must not call the callback again, which would add "Level" to the list.
        w.Load("Level");

        Assert.Equal(["Shop"], calls);
    }

    [Fact]
    public void A_request_during_a_load_is_reported_and_does_not_disturb_the_running_one()
    {
        using var w = new WindowFixture();
        w.Loader.LoadShop(null);
        // Ten frames put the shop load under way but not finished, so the next request meets a
        // running load.
        w.Host.RunFrames(10);

        w.Loader.LoadLevel(null);
        w.Host.RunUntil(() => !w.Loader.IsAnySceneLoading, 10f, "the shop");

        Assert.Equal("Shop", w.World.Scenes.ActiveSceneName);
        Assert.Contains("Other scene is loading right now", w.Errors());
    }
}
