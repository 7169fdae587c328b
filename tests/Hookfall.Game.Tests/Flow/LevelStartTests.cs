/*
 * Checks how a level begins and ends through FlowFixture, which runs the game with a level record
 * prepared by each test. A record of (9, true) asks for the next level, so the scene is built as
 * level 10. After Play the tests drive the LevelController directly or press the pointer, run
 * frames until the effect is due, then read its public state.
 */
using Hookfall.Game.Level;
using Hookfall.Game.Rewards;

namespace Hookfall.Game.Tests.Flow;

public sealed class LevelStartTests
{
    [Fact]
    public void The_last_enemy_wins_the_level_and_a_second_defeat_in_the_same_moment_pays_nothing_more()
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (9, true));
        f.Play();
        // With two enemies left the first defeat must not win and the second must. Coins are read
        // between the second and third calls, so a repeated payout would show as a difference.
        f.Controller.NumEnemy = 2;

        f.Controller.EnemyDefeated();
        Assert.False(f.Controller.iWin);
        f.Controller.EnemyDefeated();
        var coins = f.Coins;
        f.Controller.EnemyDefeated();

        Assert.True(f.Controller.iWin);
        Assert.Equal(coins, f.Coins);
        Assert.Single(f.Analytics.Sent, e => e.Event == "LevelComplete");
    }

    [Fact]
    public void On_the_lava_boss_level_the_count_starts_at_20_so_minions_never_win_it()
    {
        // Record 20 with nextLvl set becomes level 21, the lava boss level.
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (20, true));
        f.Play();
        f.Host.RunFrames(2);
        Assert.Equal(LevelController.LavaBossEnemyCount, f.Controller.NumEnemy);
        Assert.True(f.Controller.lavaBossHPBar!.ActiveSelf);

        for (var i = 0; i < 5; i++)
        {
            f.Controller.EnemyDefeated();
        }

        Assert.False(f.Controller.iWin);
    }

    [Fact]
    public void On_level_1_the_aiming_hint_and_panel_come_only_once_the_running_hint_has_gone()
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (0, true));
        f.Play();
        f.Host.RunUntil(() => !f.Controller._cameraMoving!.Enabled, 5f, "the camera flight");
        // The order is running hint, shooting hint, shooting panel: on arrival just the first is
        // active.
        Assert.Equal((true, false, false), (f.Controller._tutorialRun!.ActiveSelf, f.Controller._tutorialShooting!.ActiveSelf, f.Controller._shootingPanel!.ActiveSelf));

        var joystick = FlowFixture.RectOf(f.Controller._controllerPanel!).ScreenRect.Center;
        // The press is held on the joystick for 0.6 seconds, as a player moving would, and this is
        // what makes the running hint give way.
        f.Host.Pointer.Press(joystick.X, joystick.Y);
        f.Host.RunFor(0.6f);
        f.Host.Pointer.Release();
        f.Host.RunFrames(2);

        Assert.Equal((true, true), (f.Controller._tutorialShooting.ActiveSelf, f.Controller._shootingPanel.ActiveSelf));
    }

    [Fact]
    public void Leaving_the_level_scene_takes_the_pause_off_the_back_key()
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (9, true));
        f.Play();
        // The list and the controller are kept from before the scene change, so both checks look
        // at the same pair. Delegates compare by target and method, so a newly made Pause.Open
        // matches the registered one.
        var escape = Hookfall.Game.Core.GameCore.Instance!.BackButton!.EscapeActions;
        var controller = f.Controller;
        Assert.Contains((Action)controller.Pause.Open, escape);

        f.Windows.Load(Hookfall.Game.Startup.SceneLoader.ShopSceneName);

        Assert.DoesNotContain((Action)controller.Pause.Open, escape);
    }

    [Fact]
    public void A_newer_version_known_by_the_time_the_level_scene_has_animated_in_brings_up_the_update_window()
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (9, true));
        Assert.False(f.IsShowing(UpdateWindowName));

        ((Hookfall.Game.Startup.CUpdateGame)Hookfall.Game.Game.UpdateGame!).TryUpdateData("9.0.0");
        // The version became known after the first load, so the scene is loaded again to run its
        // opening with that knowledge.
        f.Windows.Load(FlowFixture.LevelScene);
        f.RunUntilShowing(UpdateWindowName);
    }

    private const string UpdateWindowName = "UpdateWindow";
}
