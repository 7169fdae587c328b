/*
 * Drives the debug cheats and overlays through a booted game and checks what they change. The rule
 * tests call CheatRules directly, with no game at all. The panel tests build a debug level, fetch
 * the one living Cheater after two frames and press its buttons, either through the pointer or by
 * calling Click on the button. Input and new objects take effect only as the host runs frames, so
 * each action is followed by a few frames or a wait before the result is read.
 */
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Content.Scenes;
using Hookfall.Game.Debug.Cheats;
using Hookfall.Game.Debug.Diagnostics;
using Hookfall.Game.Level;
using Hookfall.Game.Tests.Level;

namespace Hookfall.Game.Tests.Debug;

public sealed class CheatsTests
{
    /// <summary>
    /// The cases bear out a step of 0.3 within 0.2 to 3: 2.8 + 0.3 = 3.1 is cut to 3, and 0.4 - 0.3
    /// = 0.1 is raised to 0.2. Four decimals are compared because float sums such as 1.3 + 0.3 are
    /// not exact.
    /// </summary>
    [Theory]
    [InlineData(1f, +1, 1.3f)]
    [InlineData(1.3f, +1, 1.6f)]
    [InlineData(2.8f, +1, 3f)]
    [InlineData(3f, +1, 3f)]
    [InlineData(1f, -1, 0.7f)]
    [InlineData(0.7f, -1, 0.4f)]
    [InlineData(0.4f, -1, 0.2f)]
    [InlineData(0.2f, -1, 0.2f)]
    public void Speed_steps_go_by_tenths_between_the_limits(float from, int direction, float to) =>
        Assert.Equal(to, CheatRules.ClampTimeScale(from + (direction * CheatRules.TimeScaleStep)), 4);

    /// <summary>
    /// Here biomes begin at 8, 15 and 22. A first level already belongs to its own biome, so 8 goes
    /// on to 15, while 7 goes to 8.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(3, 8)]
    [InlineData(6, 8)]
    [InlineData(7, 8)]
    [InlineData(8, 15)]
    [InlineData(14, 15)]
    [InlineData(20, 22)]
    [InlineData(21, 22)]
    public void Skipping_a_biome_goes_to_the_first_level_of_the_next(int level, int next) =>
        Assert.Equal(next, CheatRules.FirstLevelOfNextBiome(level));

    [Fact]
    public void Without_debug_there_is_no_panel_no_overlay_and_no_console()
    {
        using var game = new GameFixture().Boot();
        game.World.Scenes.LoadScene(LevelScene.Name);
        game.Host.RunFrames(5);

        // Inactive objects are searched too, because the panel starts hidden and a plain search
        // could miss it.
        Assert.Null(game.World.FindObjectOfType<Cheater>(includeInactive: true));
        Assert.Null(game.World.FindObjectOfType<CheaterController>(includeInactive: true));
        Assert.Null(game.World.FindObjectOfType<FPSCounter>(includeInactive: true));
        Assert.Null(game.World.FindObjectOfType<GameVersionView>(includeInactive: true));
        Assert.Null(game.World.FindObjectOfType<DebugConsole>(includeInactive: true));
        Assert.Null(game.World.FindObjectOfType<CheaterMoney>(includeInactive: true));
    }

    [Fact]
    public void The_panel_opens_by_button_and_key_adds_coins_and_jumps_to_a_level()
    {
        using var level = DebugLevel();
        var cheater = Panel(level);
        Assert.False(cheater.elements!.ActiveSelf);

        level.Host.Keys.Press(Cheater.ToggleKey);
        level.Host.RunFrames(2);
        Assert.True(cheater.IsShow);
        Click(level, cheater.addCoinsButton!);

        // The total is checked, not the gain, so this also relies on the number of coins a new run
        // starts with.
        Assert.Equal(500, Hookfall.Game.Game.Items!.GetItem("coin")!.Count);
        Assert.Equal("500", level.Controller._moneyTextInLobby!.Value);

        Click(level, cheater.lavaLevelBossButton!);
        // The number alone is not enough: the jump is complete only when the level has also
        // finished generating.
        level.Host.RunUntil(() => level.Controller.levelData.levelNum == 21 && level.Controller._generatingEnd, 10f, "level 21 built");
        Assert.Contains("\"levelNum\":21", level.StoredRecord, StringComparison.Ordinal);
    }

    [Fact]
    public void Win_and_lose_act_only_while_a_level_is_played_and_only_once()
    {
        using var level = DebugLevel();
        var cheater = Panel(level);
        cheater.ShowList(true);

        // The level is not under way yet, so neither button may decide it.
        cheater.winLevelButton!.Click();
        cheater.loseLevelButton!.Click();
        level.Host.RunFrames(2);
        Assert.False(level.Controller.IsDecided);

        level.Controller.SpawnCharacters();
        level.Host.RunUntil(() => level.Controller.IsBeingPlayed, 10f, "the level under way");
        // The first press decides the level and pays. No frames run before the next two presses,
        // so the decided state must already hold them off.
        cheater.winLevelButton.Click();
        var paid = Hookfall.Game.Game.Items!.GetItem("coin")!.Count;
        cheater.winLevelButton.Click();
        cheater.loseLevelButton.Click();

        Assert.True(level.Controller.iWin);
        Assert.False(level.Controller.loseThisLevel);
        Assert.Equal(paid, Hookfall.Game.Game.Items!.GetItem("coin")!.Count);
    }

    [Fact]
    public void One_frame_rate_counter_lives_per_run_and_one_again_after_a_restart()
    {
        using var game = new GameFixture(debug: true).Boot();
        game.Host.RunFrames(2);
        // A second counter is added by hand; one frame later only one may be left alive.
        var extra = game.World.CreateObject(FPSCounter.ObjectName);
        extra.AddComponent<FPSCounter>();
        game.Host.RunFrames(1);
        Assert.Single(Live<FPSCounter>(game.World));

        // Just over a second of frames gives the counter time to measure; the accepted range is
        // centred on 60.
        game.Host.RunFor(1.1f);
        Assert.InRange(Live<FPSCounter>(game.World)[0].fpsValue, 55f, 65f);

        game.Core.RestartGame(false);
        game.Host.RunUntil(() => game.Core.ComponentsLoaded, 10f, "the restart");
        game.Host.RunFrames(2);
        var counter = Assert.Single(Live<FPSCounter>(game.World));
        game.Host.RunFor(1.1f);
        Assert.InRange(counter.fpsValue, 55f, 65f);
        Assert.Single(game.World.FindObjectsOfType<CheaterController>());
    }

    [Fact]
    public void The_version_is_shown_as_written_even_with_braces()
    {
        using var game = new GameFixture(debug: true).Boot();
        // The field is private, so it is set by reflection, before the frames in which the view
        // starts. Text like "{build}" would make string.Format throw, so this shows that the
        // version is not used as a format.
        typeof(Hookfall.Game.Core.Config).GetField("version", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(Hookfall.Game.Core.GlobalSettings.Instance!.Config, "v{0} {build}");
        game.Host.RunFrames(2);
        var overlay = UiContext.Of(game.World).Overlay;
        var view = game.World.FindObjectOfType<GameVersionView>()!;
        view.OnOverlay(overlay);

        Assert.Contains(overlay.Labels, l => l.Text == "v{0} {build}" && l.Alignment == TextAlignment.MiddleRight);
    }

    /// <summary>
    /// Filters by IsAlive so that a component already destroyed is not counted.
    /// </summary>
    private static T[] Live<T>(World world) where T : Component => world.FindObjectsOfType<T>().Where(c => c.IsAlive()).ToArray();

    private static LevelFixture DebugLevel() => new(debug: true);

    /// <summary>
    /// Runs two frames first so the panel exists, and looks among inactive objects because it
    /// starts closed. Single throws if there is no living panel or more than one.
    /// </summary>
    private static Cheater Panel(LevelFixture level)
    {
        level.Host.RunFrames(2);
        return level.World.FindObjectsOfType<Cheater>(includeInactive: true).Single(c => c.IsAlive());
    }

    /// <summary>A real click at the button's centre, through the pointer.</summary>
    private static void Click(LevelFixture level, Button button)
    {
        var centre = button.RectTransform.ScreenRect.Center;
        // Press and release are kept in separate frames so the UI sees the button go down before
        // it comes up.
        level.Host.Pointer.Press(centre.X, centre.Y);
        level.Host.RunFrames(2);
        level.Host.Pointer.Release();
        level.Host.RunFrames(2);
    }
}
