/*
 * Checks what leads to a quit and what a quit leaves on disk. Both tests finish the start-up
 * through LoaderTests.RunStartUp, since only then are the level's buttons and the quit action in
 * place. They then act through the keyboard or the window and read the quit flags and the stored
 * settings.
 */
using Hookfall.Engine.Input;
using Hookfall.Game.Level;

namespace Hookfall.Game.Tests.Startup;

public sealed class QuitTests
{
    [Fact]
    public void The_back_key_closes_the_open_settings_drop_down_first_and_the_game_runs_on_until_the_next_press_quits()
    {
        using var game = new GameFixture();
        LoaderTests.RunStartUp(game);
        var buttons = LevelController.Instance!._buttonMethods!;
        buttons.SettingsButton();
        game.Host.RunFor(0.5f);
        Assert.True(buttons.settingsActive);

        game.Host.Keys.Press(Key.Escape);
        game.Host.RunFor(1f);
        Assert.False(buttons.settingsActive);
        Assert.True(buttons._animatorSettings!.CurrentState.IsName(ButtonMethods.HideState));
        Assert.False(game.Host.Application.QuitRequested);
        Assert.False(game.World.HasQuit);

        // The game is still live: the drop-down opens and closes again, and only then does the key reach the quit.
        buttons.SettingsButton();
        game.Host.RunFor(0.5f);
        // Closes the drop-down by its own button, so its back-key entry has to be gone too, or the
        // press below would be spent on it.
        buttons.SettingsButton();
        game.Host.RunFor(0.5f);
        game.Host.Keys.Press(Key.Escape);
        game.Host.RunFrames(1);
        Assert.True(game.Host.Application.QuitRequested);
    }

    [Theory]
    [InlineData("back key")]
    [InlineData("window closed")]
    public void A_quit_saves_and_flushes_the_vibration_switch_written_at_the_next_save(string how)
    {
        using var folder = new TempFolder();
        using var game = new GameFixture(folder.Path);
        LoaderTests.RunStartUp(game);
        Hookfall.Game.Game.Settings!.SwitchVibrationState();
        game.Host.RunFrames(2);
        // The switch has changed in memory only. With the old value still on disk, the new one
        // found at the end must have been written by the quit.
        Assert.DoesNotContain("false", game.Disk().GetString("settings"), StringComparison.Ordinal);

        if (how == "back key")
        {
            game.Host.Keys.Press(Key.Escape);
        }
        else
        {
            game.Host.CloseWindow();
        }

        game.Host.RunFrames(1);
        Assert.True(game.World.HasQuit);
        Assert.Equal("{\"VibrationEnabled\":false}", game.Disk().GetString("settings"));
    }
}
