/*
 * Exercises scene loading, resource lookup and object lookup by name. The scene tests build a
 * host, change its world and then run frames, because asynchronous operations move forward only as
 * frames pass. Lookups by name are checked straight after each change, without a frame in between,
 * since they must reflect it at once. The resource test needs no host and works on a registry
 * alone.
 */
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;

namespace Hookfall.Engine.Tests.Core;

public class SceneTests
{
    [Fact]
    public void Async_load_holds_at_point_nine_keeps_survivors_and_notifies_once()
    {
        using var host = new GameHost(w =>
        {
            w.Scenes.Register("A", world => world.CreateObject("inA"));
            w.Scenes.Register("B", world => world.CreateObject("inB"));
        }, "A");
        var keeper = host.World.CreateObject("keeper");
        // Marks the object to outlive the change of scene; inA, which has no such mark, is gone
        // after it.
        host.World.DontDestroyOnLoad(keeper);
        var loaded = new List<string>();
        host.World.Scenes.SceneLoaded += s => loaded.Add(s.Name);

        var op = host.World.Scenes.LoadSceneAsync("B");
        op.AllowSceneActivation = false;
        // More frames than the load needs, so the progress of 0.9 shows the operation waiting for
        // permission and not merely being slow. Until then A stays the active scene.
        host.RunFrames(5);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("A", host.World.Scenes.ActiveSceneName);

        op.AllowSceneActivation = true;
        host.RunFrames(2);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("B", host.World.Scenes.ActiveSceneName);
        // The handler was attached after the host had been built with A, so only B is expected. A
        // second notification would give two entries and fail.
        Assert.Equal(new[] { "B" }, loaded);
        Assert.Null(host.World.Find("inA"));
        Assert.NotNull(host.World.Find("inB"));
        Assert.True(keeper.IsAlive());
        Assert.NotNull(host.World.Find("keeper"));
    }

    [Fact]
    public void Unload_unused_assets_completes()
    {
        using var host = TestWorld.Create();
        var op = host.World.Scenes.UnloadUnusedAssets();
        // One frame is enough for the operation to finish.
        host.RunFrames(1);
        Assert.True(op.IsDone);
    }

    [Fact]
    public void Resources_load_by_path_and_type_and_miss_quietly()
    {
        var registry = new ResourceRegistry();
        var calls = 0;
        registry.Register("Settings", () =>
        {
            // Counts how often the factory runs, which tells a cached asset from a rebuilt one.
            calls++;
            return new TextAsset("Settings", "x");
        });
        registry.Register(new Template("Crate", _ => { }));

        Assert.Equal("x", registry.Load<TextAsset>("Settings")!.Text);
        Assert.Same(registry.Load<TextAsset>("Settings"), registry.Load<TextAsset>("Settings"));
        // Three loads have been made by now, yet the factory ran once: the first result is kept
        // and handed out again.
        Assert.Equal(1, calls);
        Assert.NotNull(registry.Load<Template>("Crate"));
        // A known name asked for under the wrong type gives null, just as an unknown name does.
        Assert.Null(registry.Load<Template>("Settings"));
        Assert.Null(registry.Load<TextAsset>("Missing"));
    }

    [Fact]
    public void Find_sees_only_active_objects_and_tags()
    {
        using var host = TestWorld.Create();
        var a = host.World.CreateObject("Thing");
        a.Tag = "Player";
        var hidden = host.World.CreateObject("Hidden");
        hidden.SetActive(false);
        Assert.Same(a, host.World.Find("Thing"));
        Assert.Same(a, host.World.FindWithTag("Player"));
        Assert.Null(host.World.Find("Hidden"));
    }

    [Fact]
    public void Find_takes_the_oldest_live_active_namesake_through_renames_and_destroys()
    {
        using var host = TestWorld.Create();
        var w = host.World;
        var oldest = w.CreateObject("Older");
        var first = w.CreateObject("Foe");
        var second = w.CreateObject("Foe");
        var renamed = w.CreateObject("Other");
        Assert.Same(first, w.Find("Foe"));

        first.SetActive(false);
        // An inactive object is passed over, and the next oldest of the same name takes its place.
        Assert.Same(second, w.Find("Foe"));

        // Renamed to the name, an object older than the others of it comes before the younger ones.
        oldest.Name = "Foe";
        Assert.Same(oldest, w.Find("Foe"));
        oldest.Name = "Elsewhere";
        Assert.Same(oldest, w.Find("Elsewhere"));
        renamed.Name = "Foe";
        // The object renamed here was created after second, so second still wins: age counts from
        // creation, not from the rename.
        Assert.Same(second, w.Find("Foe"));
        Assert.Null(w.Find("Other"));

        // Destroyed: gone at once, and a rename afterwards does not bring it back.
        w.Destroy(second);
        // No frame has run since Destroy, so the lookup must skip a destroyed object by itself.
        Assert.Same(renamed, w.Find("Foe"));
        host.RunFrames(1);
        second.Name = "Ghost";
        Assert.Null(w.Find("Ghost"));
        first.SetActive(true);
        // Active again, first regains its place ahead of the younger renamed object.
        Assert.Same(first, w.Find("Foe"));
        // A null name finds nothing and does not throw.
        Assert.Null(w.Find(null!));
    }
}
