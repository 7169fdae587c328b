/*
 * Drives the booted game frame by frame through the start-up state machine: logo, consent, server
 * data, migrations, data components, then the play scene. A test advances the host until a
 * condition holds, then reads the loader's state, the preferences on disk, the back-key stack or
 * the captured log. Some runs start with consent given, others with a temp folder and no consent,
 * so that the consent window stops them. RunStartUp brings a fixture to a fully loaded play scene,
 * and QuitTests relies on it too.
 */
using Hookfall.Engine.Audio;
using Hookfall.Engine.Input;
using Hookfall.Game.Audio;
using Hookfall.Game.Core;
using Hookfall.Game.Services.Gdpr;
using Hookfall.Game.Startup;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Tests.Startup;

public sealed class LoaderTests
{
    [Fact]
    public void With_consent_given_before_the_four_states_after_the_logo_take_one_frame_each()
    {
        using var game = new GameFixture();
        var loader = game.World.FindObjectOfType<Loader>()!;

        // Stops at the first check that finds the state past Preload, so the asserts below see the
        // loader just as the logo ends.
        game.Host.RunUntil(() => loader.stateLoader != StateLoader.Preload, 5f, "the end of the logo");

        // Consent completed inside the logo's end handler: the server-data state is next, to be handled next frame.
        var logoSeconds = Hookfall.Game.Feel.FeelSettings.Instance.logoSeconds;
        Assert.InRange(game.World.Time.Time, logoSeconds - 0.01f, logoSeconds + 0.05f);
        // The next state is already chosen but has not been executed: the execute flag is down
        // while the end flag is up.
        Assert.Equal((StateLoader.ObtainServerData, false, true), (loader.stateLoader, loader.IsExecuteStateLoader, loader.IsEndStateLoader));
        var seen = new List<(StateLoader, bool)>();
        // Sampled after each single frame. Three frames move the state on with the end flag still
        // up; in the fourth the state stays Completed and the flag drops, which is how the
        // sequence comes to rest.
        for (var i = 0; i < 4; i++)
        {
            game.Host.RunFrames(1);
            seen.Add((loader.stateLoader, loader.IsEndStateLoader));
        }

        Assert.Equal(
            [(StateLoader.Migrations, true), (StateLoader.LoadDataComponents, true), (StateLoader.Completed, true), (StateLoader.Completed, false)],
            seen);
        Assert.True(game.Core.ComponentsLoaded);
        Assert.True(game.Host.Log.HasLine("Loader is ready!"));
    }

    [Fact]
    public void The_logo_sound_starts_at_the_clips_action_point_not_at_its_start()
    {
        using var game = new GameFixture();
        game.Host.RunFrames(2);
        // Guards the wait below: a sound started together with the clip would already be heard
        // here.
        Assert.False(LogoSounding(), "sounding as the clip starts");

        game.Host.RunUntil(LogoSounding, 2f, "the logo sound");

        // The clip plays in the authored logo time, so its action point comes that much sooner.
        var at = LogoAnimations.LogoActionPoint * Hookfall.Game.Feel.FeelSettings.Instance.logoSeconds / LogoAnimations.LogoLength;
        // The action point scales with the playing time: were logoSeconds half of LogoLength, the
        // sound would come at half of LogoActionPoint. The upper margin is two frames at 60 per
        // second.
        Assert.InRange(game.World.Time.Time, at - 0.01f, at + (2f / 60f));
    }

    [Fact]
    public void A_first_run_waits_behind_the_consent_window_and_its_close_saves_the_consent_and_goes_on()
    {
        using var folder = new TempFolder();
        using var game = new GameFixture(folder.Path, consent: false);
        var loader = game.World.FindObjectOfType<Loader>()!;
        game.Host.RunUntil(() => game.World.FindObjectOfType<GDPRWindow>() is { IsActive: true, IsBusy: false }, 5f, "the consent window");

        // Two idle seconds show that the loader really holds at the consent state and is not just
        // slow to leave it; nothing may be loaded or stored meanwhile.
        game.Host.RunFor(2f);
        Assert.Equal(StateLoader.GDPR, loader.stateLoader);
        Assert.False(game.Core.ComponentsLoaded);
        Assert.False(game.Disk().HasKey("gdpr"));

        game.Boot();

        Assert.Equal(GameFixture.ConsentGiven, game.Disk().GetString("gdpr"));
        Assert.True(GameCore.GDPR.IsApply);
    }

    [Fact]
    public void Without_a_newer_version_the_play_scene_loads_and_the_back_key_on_an_empty_stack_quits()
    {
        using var game = new GameFixture();

        RunStartUp(game);

        Assert.Equal(SceneLoader.LevelSceneName, game.World.Scenes.ActiveSceneName);
        // ExitGame is the only entry on the stack, so a single press of the key reaches it.
        Assert.Equal([game.Core.ExitGame], game.Core.BackButton!.EscapeActions);
        game.Host.Keys.Press(Key.Escape);
        game.Host.RunFrames(2);
        Assert.True(game.Host.Application.QuitRequested);
    }

    [Fact]
    public void A_first_start_runs_the_sequence_once_and_reaches_the_play_scene_without_an_error()
    {
        using var folder = new TempFolder();
        using var game = new GameFixture(folder.Path, consent: false);

        // AcceptConsent is called as part of the condition, so polling it also does the accepting.
        // The scene is checked only when that call returns false.
        game.Host.RunUntil(
            () => game.AcceptConsent() || (game.World.Scenes.ActiveSceneName == SceneLoader.LevelSceneName && SceneLoader.Instance is { IsAnySceneLoading: false }),
            15f,
            "the play scene");
        // Gives a late error or a second run of the sequence time to reach the log before it is
        // checked.
        game.Host.RunFor(1f);

        Assert.Empty(game.Errors());
        Assert.Single(game.Host.Log.Captured, e => e.Message.Contains("Loader is ready!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_newer_version_keeps_the_game_in_the_start_up_scene_behind_the_update_window()
    {
        using var game = new GameFixture();
        // Chosen against 1.10.0 so that versions must be compared by number: 10 is above 4, while
        // as plain text "1.10.0" sorts before "1.4.2" and the update would be missed.
        game.Host.Application.InstalledVersion = "1.4.2";
        game.Host.RunUntil(() => game.Core.ComponentsLoaded, 5f, "the data components");

        // The server's answer arrives before the second logo ends.
        ((CUpdateGame)Game.UpdateGame!).TryUpdateData("1.10.0");
        game.Host.RunFor(5f);

        Assert.Equal(SceneLoader.LoaderSceneName, game.World.Scenes.ActiveSceneName);
        var window = game.World.FindObjectOfType<UpdateWindow>()!;
        Assert.True(window.IsActive);
        // Unlike in a normal start, the quit action is not on the stack here.
        Assert.DoesNotContain(game.Core.BackButton!.EscapeActions, a => a == game.Core.ExitGame);

        window.button!.Click();
        game.Host.RunFor(1f);
        // The button opens the store page once and leaves the window up, so the player cannot pass
        // it by clicking.
        Assert.Equal([Hookfall.Game.Core.GlobalSettings.Instance!.GetStoreURL()], game.Host.Application.OpenedUrls);
        Assert.True(window.IsActive);
        Assert.True(CDialogManager.Instance!.HasActiveDialogs);
    }

    /// <summary>Runs the whole start-up until the play scene has loaded and its loading screen has gone.</summary>
    internal static void RunStartUp(GameFixture game) =>
        game.Host.RunUntil(
            () => game.World.Scenes.ActiveSceneName == SceneLoader.LevelSceneName && SceneLoader.Instance is { IsAnySceneLoading: false },
            15f,
            "the play scene");

    /// <summary>Nothing but the logo plays an effect this early: any of the eight effect channels sounding is it.</summary>
    private static bool LogoSounding() =>
        Engine.Core.World.Current.Find(AudioManager.ObjectName) is { } holder
        && holder.GetComponents<AudioSource>().Skip(2).Any(s => s.IsPlaying);
}
