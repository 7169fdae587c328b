/*
 * Shows that static Instance properties are really slots per world. Booting a game or stepping its
 * host makes that world current, and the statics then answer for it. The second test works on the
 * slots directly, with bare worlds and no game.
 */
using Hookfall.Engine.Core;
using Hookfall.Game.Audio;
using Hookfall.Game.Core;
using Hookfall.Game.UI.Dialogs;

namespace Hookfall.Game.Tests.Core;

public sealed class WorldSingletonTests
{
    [Fact]
    public void Two_games_running_side_by_side_each_reach_their_own_singletons()
    {
        using var first = new GameFixture().Boot();
        var core = first.Core;
        var items = Game.Items;
        var audio = AudioManager.Instance;
        var settings = GlobalSettings.Instance;

        // Booting a second game makes its world current; nothing of the first one may leak into it.
        using var second = new GameFixture().Boot();
        Assert.NotSame(core, second.Core);
        Assert.NotSame(items, Game.Items);
        Assert.NotSame(audio, AudioManager.Instance);
        Assert.NotSame(settings, GlobalSettings.Instance);
        Assert.NotNull(CDialogManager.Instance);

        // Stepping the first world again brings its own back.
        first.Host.RunFrames(1);
        // These are the same static properties that gave the second game's objects a moment ago;
        // only the frame just run has switched them back.
        Assert.Same(core, GameCore.Instance);
        Assert.Same(items, Game.Items);
        Assert.Same(audio, AudioManager.Instance);
        Assert.Same(settings, GlobalSettings.Instance);
        Assert.Empty(first.Errors());
        Assert.Empty(second.Errors());
    }

    [Fact]
    public void A_slot_loads_once_per_world_and_a_release_keeps_a_newer_instance()
    {
        var loads = 0;
        var world = new World();
        Assert.Null(WorldSingleton<string>.GetOrLoad(world, _ => { loads++; return null; }));
        // A null result still counts as loaded, so this second loader never runs and loads stays
        // at 1.
        Assert.Null(WorldSingleton<string>.GetOrLoad(world, _ => { loads++; return "late"; }));
        Assert.Equal(1, loads);

        WorldSingleton<string>.Set(world, "newer");
        // Release clears the slot only when given the instance it holds, so a late release of an
        // old one cannot drop its successor.
        WorldSingleton<string>.Release(world, "older");
        Assert.Equal("newer", WorldSingleton<string>.Get(world));
        WorldSingleton<string>.Release(world, "newer");
        Assert.Null(WorldSingleton<string>.Get(world));

        var other = new World();
        Assert.Equal("other", WorldSingleton<string>.GetOrLoad(other, _ => "other"));
        Assert.Null(WorldSingleton<string>.Get(world));
    }
}
