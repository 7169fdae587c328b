/*
 * Walks the whole road between levels: lobby, play, win or loss, the windows after it, the curtain
 * and the rebuilt lobby, with the back key and the rate-us offer as side paths. Tests act through
 * the controller's entry points, key presses and taps, and wait on window states or animator
 * states, since each step takes several frames. In the record, levelNum is the level built last
 * and nextLvl tells the coming build to advance; a build uses up that flag, which is why a loss
 * replays the same number.
 */
using Hookfall.Engine.Input;
using Hookfall.Game.Core;
using Hookfall.Game.Level;
using Hookfall.Game.Player;
using Hookfall.Game.Rewards;
using Hookfall.Game.Services.RateUs;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Tests.Flow;

public sealed class LevelRoadTests
{
    [Fact]
    public void Win_victory_hook_window_continue_curtain_and_the_lobby_of_the_next_level()
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (0, true));
        Assert.Equal(1, f.Record.levelNum);
        Assert.True(f.Controller._playButton!.ActiveSelf);

        f.Play();
        f.Host.RunUntil(() => !f.Controller._cameraMoving!.Enabled, 5f, "the camera flight");
        Assert.True(f.World.FindWithTag(GameNames.Player)!.GetComponent<PlayerControl>()!.Enabled);
        Assert.False(f.Controller._lobbyAnimator!.GetBool("ShowLobby"));

        f.Controller.WinPanelOn();
        f.RunUntilShowing(VictoryWindow.WindowName);
        f.RunUntilShowing(WinWindow.WindowName, 8f);
        var window = f.Window<WinWindow>(WinWindow.WindowName);
        f.Host.RunUntil(() => window.IsCounterEnd, 3f, "the bar");
        f.Windows.Tap(FlowFixture.RectOf(window.continueButton!.SceneObject));
        f.Host.RunUntil(() => f.Controller._justLoaderAnimator!.CurrentState.IsName("HideScene"), 1f, "the curtain closing");
        // The animator state is seen first; one more frame lets the press blocker follow.
        f.Host.RunFrames(1);
        var blocker = f.World.FindObjectOfType<GeneratingAfterHiding>()!._raycastPanel!;
        Assert.True(blocker.ActiveSelf, "presses are caught while the curtain moves");
        // The record still holds level 1 here: the next level is built only once the curtain has
        // closed.
        Assert.Equal(1, f.Record.levelNum);
        f.RunUntilRebuilt();
        // RunUntilRebuilt returns when the blocker hides, which need not be the moment the
        // animator reaches its open state.
        f.Host.RunUntil(() => f.Controller._justLoaderAnimator!.CurrentState.IsName("Opened"), 2f, "the curtain opening");

        // The build has advanced the level and cleared nextLvl, so another build without a win
        // would stay on 2.
        Assert.Equal((2, false), (f.Record.levelNum, f.Record.nextLvl));
        Assert.True(f.Controller._lobbyAnimator.GetBool("ShowLobby"));
        Assert.Null(f.World.FindWithTag(GameNames.Player));
        Assert.False(blocker.ActiveSelf);
        Assert.Equal(f.Coins.ToString(), f.Controller._moneyTextInLobby!.Value);
        // Compares the full list in order, so a repeated or additional event fails too. Level 2
        // adds nothing, as its start is sent only when play is pressed.
        Assert.Equal(
            ["progression Start Summer Level1", "LevelStarted 1", "progression Complete Summer Level1", "LevelComplete 1"],
            f.Analytics.Sent.Select(e => e.Event == LevelFlowAnalytics.ProgressionEvent
                ? $"{e.Event} {e.Fields["status"]} {e.Fields["progression01"]} {e.Fields["progression02"]}"
                : $"{e.Event} {e.Fields[LevelFlowAnalytics.LevelParameter]}"));
    }

    [Fact]
    public void Losing_level_2_shows_the_lose_window_and_its_closing_replays_the_same_level()
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (1, true));
        // Kept to show that the replay restores the same breakable layout and does not pick a new
        // one.
        var layout = f.Record.prefabBreakableObject!.GetPosition();
        f.Play();

        f.Controller.LoseLevel();
        f.RunUntilShown(LevelController.LoseWindowName);
        Assert.True(f.Controller.loseThisLevel);
        f.Windows.Tap(FlowFixture.RectOf(f.Windows.WindowObject(LevelController.LoseWindowName).Transform.Find("Panel/RetryButton")!.SceneObject));
        f.RunUntilRebuilt();

        Assert.Equal(2, f.Record.levelNum);
        Assert.Equal(layout, f.Record.prefabBreakableObject!.GetPosition());
        Assert.Equal("LevelFailed", f.Analytics.Sent[^1].Event);
    }

    [Fact]
    public void The_back_key_pauses_a_running_level_resumes_it_when_pressed_again_and_the_pause_window_leads_home()
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (8, true));
        // Before play the back key must not open the pause window; the lobby stays as it was.
        f.Host.Keys.Press(Key.Escape);
        f.Host.RunFrames(2);
        Assert.True(f.Controller._generatingEnd);
        Assert.False(f.IsShowing(LevelPause.WindowName));

        f.Play();
        f.Host.RunFor(1f);
        f.Host.Keys.Press(Key.Escape);
        f.RunUntilShown(LevelPause.WindowName);
        var time = f.World.Time.Time;
        var enemy = f.World.FindObjectOfType<Hookfall.Game.Enemies.MoveEnemy>()!.Transform.Position;
        f.Host.RunFor(3f);
        // The host ran for 3 s, but world time must be exactly equal, not just close.
        Assert.Equal(time, f.World.Time.Time);
        Assert.Equal(enemy, f.World.FindObjectOfType<Hookfall.Game.Enemies.MoveEnemy>()!.Transform.Position);

        f.Host.Keys.Press(Key.Escape);
        // A null state is accepted as well, since the window's record may be gone once it has
        // closed.
        f.Host.RunUntil(() => f.Windows.Record(LevelPause.WindowName)?.State is null or WindowState.CLOSED or WindowState.HIDDEN, 3f, "the pause window to close");
        f.Host.RunFor(0.5f);
        Assert.True(f.World.Time.Time > time);
        Assert.True(f.Controller._levelIsStart, "resuming stays in the level");

        // Home while the hook is out waits for it, as the home button does, and then leaves.
        f.Host.Keys.Press(Key.Escape);
        f.RunUntilShown(LevelPause.WindowName);
        // Puts the controller in the state it has while the hook is out, without a real throw.
        f.Controller.UIInteractibleOff();
        f.Windows.Tap(FlowFixture.RectOf(f.Windows.WindowObject(LevelPause.WindowName).Transform.Find("Panel/HomeButton")!.SceneObject));
        f.Host.RunFor(1f);
        // The tap on home has been taken but is held back: no rebuild has been requested and the
        // level still runs. UIInteractibleOn then lets it go ahead.
        Assert.True(f.Controller._generatingEnd && f.Controller._levelIsStart, "no replay while the hook is out");
        f.Controller.UIInteractibleOn();
        f.RunUntilRebuilt();
        // Leaving for home is not a win, so level 9 is built again.
        Assert.Equal(9, f.Record.levelNum);
        // Shows that the pause was released on the way home; a forgotten hold would leave the new
        // level at scale 0.
        Assert.Equal(1f, f.World.Time.TimeScale);
        // Delegates are equal when target and method match, so this freshly made one would find a
        // handler left registered.
        Assert.DoesNotContain((Action)f.Controller.Pause.Open, GameCore.Instance!.BackButton!.EscapeActions);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(9, true)]
    [InlineData(13, false)]
    [InlineData(14, true)]
    public void The_rate_us_offer_follows_the_builds_of_level_4_and_every_fifth_after_it(int builtLevel, bool offered)
    {
        // Two builds are needed: the fixture makes builtLevel - 1, and the second makes
        // builtLevel. For 4, the record goes from 2 to 3 to 4.
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (builtLevel - 2, true));
        // Set again because the fixture's own build has cleared it.
        f.Record.nextLvl = true;
        f.Controller.GeneratingLevel();
        f.RunUntilRebuilt();
        // Some frames for the offer to open; without them, the rows that expect none would pass
        // too easily.
        f.Host.RunFrames(10);

        Assert.Equal(builtLevel, f.Record.levelNum);
        Assert.Equal(offered, f.IsShowing(MRateUs.WindowName));
    }
}
