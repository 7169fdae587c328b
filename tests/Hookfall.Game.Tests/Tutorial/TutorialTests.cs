/*
 * Tests the tutorial engine at two levels. With small tutorials declared at the end, events are
 * sent through ProcessEvent to check starting, counting, denial and saved completion. With no
 * tutorials registered, hints are built by hand with CreateBuilder and shown on the panel, to
 * check queueing, fades, blocking and input. TutorialFixture supplies a booted game on the level
 * scene with an engine already started, and its TapPanel sends real pointer input.
 */
using System.Numerics;
using Hookfall.Engine.Input;
using Hookfall.Game.Content.Scenes;
using Hookfall.Game.Tutorial;

namespace Hookfall.Game.Tests.Tutorial;

public sealed class TutorialTests
{
    [Fact]
    public void A_tutorial_without_start_events_shows_at_once_and_an_invalid_one_is_refused()
    {
        // NoCompletion has a start event but no complete events, which is what makes it invalid.
        using var t = new TutorialFixture(typeof(ShowsAtOnce), typeof(NoCompletion));

        Assert.True(t.Engine.IsInProgress(nameof(ShowsAtOnce)));
        Assert.Equal(1, t.Shows(nameof(ShowsAtOnce)));
        Assert.Contains("Incorrect tutorial NoCompletion!", t.Game.Errors());
    }

    /// <summary>
    /// Counts add up: 1 + 1 = 2 falls short, 1 + 1 + 1 and a single 3 are exact, and 2 + 5 = 7
    /// shows that overshooting completes as well.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, false)]
    [InlineData(new[] { 1, 1, 1 }, true)]
    [InlineData(new[] { 3 }, true)]
    [InlineData(new[] { 2, 5 }, true)]
    public void A_count_of_three_needs_three_occurrences_in_any_grouping(int[] counts, bool completed)
    {
        using var t = new TutorialFixture(typeof(ShowsAtOnce));

        foreach (var count in counts)
        {
            t.Engine.ProcessEvent(TutorialEvent.TutorialTap, count: count);
        }

        Assert.Equal(completed, t.Engine.IsCompleted(nameof(ShowsAtOnce)));
    }

    [Fact]
    public void A_denied_event_never_counts_even_when_it_matches()
    {
        using var t = new TutorialFixture(typeof(DeniesTaps));

        for (var i = 0; i < 5; i++)
        {
            t.Engine.ProcessEvent(TutorialEvent.TutorialTap);
        }

        Assert.False(t.Engine.IsCompleted(nameof(DeniesTaps)));
        // The tutorial is still running after the denied taps, and one allowed event finishes it.
        t.Engine.ProcessEvent(TutorialEvent.TutorialPlayerAction);
        Assert.True(t.Engine.IsCompleted(nameof(DeniesTaps)));
    }

    [Fact]
    public void The_event_that_starts_a_tutorial_does_not_count_toward_finishing_it_and_targets_must_match()
    {
        using var t = new TutorialFixture(typeof(StartsInLobby));

        // The right event with the wrong target must not start it.
        t.Engine.ProcessEvent(TutorialEvent.OpenLobby, "Shop");
        Assert.False(t.Engine.IsInProgress(nameof(StartsInLobby)));
        t.Engine.ProcessEvent(TutorialEvent.OpenLobby, "Lobby");
        Assert.True(t.Engine.IsInProgress(nameof(StartsInLobby)));
        // The same event again now finishes it. Had the first one counted both ways, the tutorial
        // would already have been over at the check above.
        t.Engine.ProcessEvent(TutorialEvent.OpenLobby, "Lobby");
        Assert.True(t.Engine.IsCompleted(nameof(StartsInLobby)));
    }

    [Fact]
    public void Completion_is_flushed_at_once_and_a_completed_tutorial_is_skipped_after_a_restart()
    {
        using var folder = new TempFolder();
        using (var t = new TutorialFixture(folder.Path, typeof(ShowsAtOnce)))
        {
            t.Engine.ProcessEvent(TutorialEvent.TutorialTap, count: 3);
            // Read from disk with no save call in between, so completion itself must have written
            // it.
            Assert.Equal("{\"CompletedTutorials\":[\"ShowsAtOnce\"]}", t.Game.Disk().GetString("tutorial"));
        }

        using var again = new TutorialFixture(folder.Path, typeof(ShowsAtOnce));
        Assert.False(again.Engine.IsInProgress(nameof(ShowsAtOnce)));
        Assert.Equal(0, again.Shows(nameof(ShowsAtOnce)));
    }

    [Fact]
    public void Two_hints_in_a_row_the_second_after_the_first_has_faded_out_and_taps_during_fades_are_ignored()
    {
        using var t = new TutorialFixture();
        var panel = t.Engine.Panel!;
        var taps = 0;
        var first = t.Engine.CreateBuilder()!.SetupTextPanel("str_tutorial_tap_to_continue", t.Centre, new Vector2(600f, 200f), 0f).SetupTapOnClose(() => taps++);
        var second = t.Engine.CreateBuilder()!.SetupFlashLight(t.Centre, new Vector2(200f), isCircle: true).SetupTapToContinue(t.Centre, new Vector2(400f, 80f));
        first.Show();
        // Queued, since the panel shows one builder at a time; the first stays current until it is
        // hidden.
        second.Show();

        Assert.Same(first, panel.CurrentBuilder);
        // Sent while the first hint is still fading in, so its callback must not run.
        t.TapPanel();
        Assert.Equal(0, taps);

        // Taps count only after the fade and the zone delay; the extra 0.1 s is margin.
        t.Game.Host.RunFor(TutorialPanel.FadeSeconds + TutorialPanel.ZoneDelaySeconds + 0.1f);
        Assert.False(panel.IsProcess);
        t.TapPanel();
        Assert.Equal(1, taps);

        panel.Hide();
        // Halfway through the fade-out the first hint still owns the panel. The full fade time
        // that follows brings the total to one and a half, past the switch to the second.
        t.Game.Host.RunFor(TutorialPanel.FadeSeconds * 0.5f);
        Assert.Same(first, panel.CurrentBuilder);
        t.Game.Host.RunFor(TutorialPanel.FadeSeconds);
        Assert.Same(second, panel.CurrentBuilder);
        // The second hint asked for a circle, so the round light is on and the other one off.
        Assert.True(panel.flashLightCircle!.SceneObject.ActiveSelf);
        Assert.False(panel.flashLight!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Fades_run_on_unscaled_time_and_a_block_after_hide_ends_when_the_tutorial_hides()
    {
        using var t = new TutorialFixture();
        var panel = t.Engine.Panel!;
        // With scaled time stopped, the fades can end only if they run on unscaled time.
        t.Game.World.Time.TimeScale = 0f;
        t.Engine.CreateBuilder()!.SetupBlockAfterHide().Show();
        t.Game.Host.RunFor(1f);
        Assert.False(panel.IsProcess);

        panel.Hide();
        t.Game.Host.RunFor(0.5f);
        Assert.Null(panel.CurrentBuilder);
        // The hint is gone, yet input stays blocked; the engine's own Hide lifts that, not the
        // panel's.
        Assert.True(panel.IsBlocking);

        t.Engine.Hide();
        Assert.False(panel.IsBlocking);
    }

    [Fact]
    public void The_back_key_does_nothing_while_a_hint_is_up_and_reaches_the_scene_again_after()
    {
        using var t = new TutorialFixture();
        var back = t.Game.Core.BackButton!;
        var reached = 0;
        // Stands in for the scene's own back action. It is added before the hint, so the hint has
        // to keep the key from it.
        back.EscapeActions.Add(() => reached++);
        t.Engine.CreateBuilder()!.Show();
        t.Game.Host.RunFrames(2);

        t.Game.Host.Keys.Press(Key.Escape);
        t.Game.Host.RunFrames(2);
        Assert.Equal(0, reached);

        t.Engine.Panel!.Hide();
        t.Game.Host.RunFor(TutorialPanel.FadeSeconds + 0.1f);
        t.Game.Host.Keys.Press(Key.Escape);
        t.Game.Host.RunFrames(2);
        Assert.Equal(1, reached);
    }

    /// <summary>
    /// An ordinary control in the opening gets its click; one marked with the settings id gets
    /// none.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData(TutorialObjectIndicator.SettingsId, 0)]
    public void A_tap_in_the_opening_skips_the_panel_and_reaches_the_control_below_unless_it_is_the_settings(string indicator, int clicks)
    {
        using var t = new TutorialFixture();
        var canvas = t.Game.World.FindObjectOfType<Hookfall.Game.UI.Helpers.CanvasIdentifier>()!.GetComponent<Hookfall.Engine.UI.RectTransform>()!;
        var target = Hookfall.Game.UI.Kit.KitLayout.Place(canvas, "Target", new Vector2(300f), Vector2.Zero);
        target.SceneObject.AddComponent<Hookfall.Engine.UI.Image>();
        var button = target.SceneObject.AddComponent<Hookfall.Engine.UI.Button>();
        target.SceneObject.AddComponent<TutorialObjectIndicator>().id = indicator;
        // First among its siblings, so the panel lies over the button and a click has to pass
        // through the opening.
        target.Transform.SetSiblingIndex(0);
        var pressed = 0;
        button.OnClick.AddListener(() => pressed++);
        var centre = target.ScreenRect.Center;

        // Light and interaction zone both match the button's 300 by 300 square, so the press at
        // its centre falls inside them.
        t.Engine.CreateBuilder()!.SetupFlashLight(centre, new Vector2(300f), isCircle: false).SetupInteractionZone(centre, new Vector2(300f), null).Show();
        t.Game.Host.RunFor(TutorialPanel.FadeSeconds + TutorialPanel.ZoneDelaySeconds + 0.1f);
        t.Game.Host.Pointer.Press(centre.X, centre.Y);
        t.Game.Host.RunFrames(2);
        t.Game.Host.Pointer.Release();
        t.Game.Host.RunFrames(1);

        Assert.Equal(clicks, pressed);
    }

    /// <summary>
    /// Boots the game, loads the level scene and runs a few frames so that the scene is up before
    /// the engine starts. The engine is built from the given types alone, then Init and Start are
    /// called in that order, and one more frame lets tutorials without start events show. A folder
    /// is passed when completion has to outlive the fixture.
    /// </summary>
    private sealed class TutorialFixture : IDisposable
    {
        public TutorialFixture(params Type[] types)
            : this(null, types)
        {
        }

        public TutorialFixture(string? folder, params Type[] types)
        {
            Game = new GameFixture(folder).Boot();
            Game.World.Scenes.LoadScene(LevelScene.Name);
            Game.Host.RunFrames(3);
            Engine = new CTutorial(types);
            Engine.Init();
            Engine.Start();
            Game.Host.RunFrames(1);
        }

        public GameFixture Game { get; }

        public CTutorial Engine { get; }

        public Vector2 Centre => Game.Host.ScreenSize * 0.5f;

        /// <summary>How often the tutorial has shown in this run, by its log line.</summary>
        public int Shows(string id) => Game.Host.Log.Captured.Count(e => e.Message == "[TUTORIAL] : " + id + " - Show");

        /// <summary>A real tap on the panel, away from any opening.</summary>
        public void TapPanel()
        {
            // Press and release fall in different frames, so the panel sees a full tap.
            Game.Host.Pointer.Press(20f, 20f);
            Game.Host.RunFrames(2);
            Game.Host.Pointer.Release();
            Game.Host.RunFrames(1);
        }

        public void Dispose() => Game.Dispose();
    }

    private sealed class ShowsAtOnce : BaseTutorial
    {
        public ShowsAtOnce()
        {
            // An unlock event is not a start event: StartEvents stays empty, and so the tutorial
            // shows without waiting for one.
            UnlockEvents.Add(new TutorialEventData(TutorialEvent.LevelReady));
            CompleteEvents.Add(new TutorialEventData(TutorialEvent.TutorialTap, 3));
        }
    }

    private sealed class NoCompletion : BaseTutorial
    {
        public NoCompletion() => StartEvents.Add(new TutorialEventData(TutorialEvent.LevelReady));
    }

    private sealed class DeniesTaps : BaseTutorial
    {
        public DeniesTaps()
        {
            UnlockEvents.Add(new TutorialEventData(TutorialEvent.LevelReady));
            // Taps are listed as a matching type on purpose, so that only the denied list below
            // can keep them from counting.
            CompleteEvents.Add(new TutorialEventData(TutorialEvent.TutorialPlayerAction, customTypes: [TutorialEvent.TutorialTap]));
            _deniedEventName.Add(TutorialEvent.TutorialTap);
        }
    }

    private sealed class StartsInLobby : BaseTutorial
    {
        public StartsInLobby()
        {
            StartEvents.Add(new TutorialEventData(TutorialEvent.OpenLobby, targets: ["Lobby"]));
            // Has no targets, so the "Lobby" event that starts the tutorial would also match here.
            CompleteEvents.Add(new TutorialEventData(TutorialEvent.OpenLobby));
        }
    }
}
