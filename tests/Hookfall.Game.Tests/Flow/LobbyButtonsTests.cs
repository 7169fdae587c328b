/*
 * Drives the buttons around the lobby by taps: the settings panel and its switches, the trip to
 * the shop and back, and the labels after a language change. Each test starts from a record that
 * builds level 5, finds its buttons by object name through Find, and taps them through the
 * fixture's Windows helper. Running frames between taps matters, because panels and scene loads
 * take time and a press made too early is ignored or lands on the wrong scene.
 */
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Level;
using Hookfall.Game.Localization;
using Hookfall.Game.Startup;

namespace Hookfall.Game.Tests.Flow;

public sealed class LobbyButtonsTests
{
    [Fact]
    public void The_gear_opens_and_closes_the_settings_panel_ignoring_presses_while_it_moves_and_play_closes_it()
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (4, true));
        var buttons = f.Controller._buttonMethods!;
        var gear = Find(f, "SettingsButton");

        f.Windows.Tap(gear);
        // This tap comes while the panel is still moving. Had it counted, it would have closed the
        // panel again and settingsActive would be false.
        f.Windows.Tap(gear);
        Assert.True(buttons.settingsActive);
        // Half a second lets the movement finish, so the next tap is accepted.
        f.Host.RunFor(0.5f);
        f.Windows.Tap(gear);
        Assert.False(buttons.settingsActive);

        f.Host.RunFor(0.5f);
        f.Windows.Tap(gear);
        f.Host.RunFor(0.5f);
        // Play starts with the panel open, so both the flag and the animator's hide state show
        // that play itself closed it.
        f.Play();
        Assert.False(buttons.settingsActive);
        Assert.True(buttons._animatorSettings!.CurrentState.IsName(ButtonMethods.HideState));
    }

    [Fact]
    public void The_switches_flip_the_settings_and_show_them_in_white_or_the_off_colour()
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (4, true));
        var buttons = f.Controller._buttonMethods!;
        var settings = Hookfall.Game.Game.Settings!;
        f.Windows.Tap(Find(f, "SettingsButton"));
        f.Host.RunFor(0.5f);
        Assert.Equal((true, true, Color.White, Color.White), (settings.SoundEnabled, settings.VibrationEnabled, buttons._buttonSound!.Color, buttons._buttonVibr!.Color));

        f.Windows.Tap(Find(f, "SoundButton"));
        f.Windows.Tap(Find(f, "VibrationButton"));

        Assert.Equal((false, false), (settings.SoundEnabled, settings.VibrationEnabled));
        Assert.Equal((buttons.buttonSettingsOffColor, buttons.buttonSettingsOffColor), (buttons._buttonSound.Color, buttons._buttonVibr.Color));
    }

    [Fact]
    public void The_shop_button_loads_the_shop_and_its_back_button_and_the_back_key_return_to_the_level()
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (4, true));

        f.Windows.Tap(Find(f, "ShopButton"));
        // The scene name and the idle loader are both awaited, so the next tap cannot fall into a
        // load still under way.
        f.Host.RunUntil(() => f.World.Scenes.ActiveSceneName == SceneLoader.ShopSceneName && !f.Windows.Loader.IsAnySceneLoading, 5f, "the shop");
        f.Windows.Tap(Find(f, "HomeButton"));
        f.Host.RunUntil(() => f.World.Scenes.ActiveSceneName == FlowFixture.LevelScene && !f.Windows.Loader.IsAnySceneLoading, 5f, "the level again");

        f.Windows.Tap(Find(f, "ShopButton"));
        f.Host.RunUntil(() => f.World.Scenes.ActiveSceneName == SceneLoader.ShopSceneName && !f.Windows.Loader.IsAnySceneLoading, 5f, "the shop");
        // The second visit leaves by the Escape key in place of the home button.
        f.Host.Keys.Press(Engine.Input.Key.Escape);
        f.Host.RunUntil(() => f.World.Scenes.ActiveSceneName == FlowFixture.LevelScene, 5f, "the level from the back key");
    }

    [Fact]
    public void The_lobby_and_the_level_hints_speak_the_language_the_player_switches_to()
    {
        using var f = new FlowFixture(record: r => (r.levelNum, r.nextLvl) = (4, true));
        string[] labels = ["PlayButton", "ShopButton", "JustLoader"];
        // Inactive children are searched too, so hidden labels such as the loader's can be read.
        // Single throws unless exactly one text under the object is non-empty.
        string Label(string name) => Find(f, name).SceneObject.GetComponentsInChildren<Text>(true).Single(t => t.Value.Length > 0).Value;

        Assert.Equal(["PLAY", "Shop", "Loading…"], labels.Select(Label));
        Strings.Instance.ChangeLanguage("de");
        // "Shop" reads the same in both languages, so the other two labels prove the switch.
        Assert.Equal(["SPIELEN", "Shop", "Lädt…"], labels.Select(Label));

        // A hint shown later comes up in the language in force.
        Find(f, "TutorialRun").SceneObject.SetActive(true);
        f.Host.RunFrames(1);
        Assert.Equal("Bewege dich mit dem Joystick", Label("TutorialRun"));
    }

    /// <summary>
    /// Single makes a missing or doubled name fail at once. The IsAlive filter leaves out destroyed
    /// objects of the same name, which matters once the level scene has been loaded twice.
    /// </summary>
    private static RectTransform Find(FlowFixture f, string name) =>
        f.World.Objects.Single(o => o.Name == name && o.IsAlive()).GetComponent<RectTransform>()!;
}
