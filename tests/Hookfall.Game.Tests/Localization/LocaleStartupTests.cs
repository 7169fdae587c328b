/*
 * Checks how the locale is chosen at startup and how texts follow it. The game is booted with a
 * given system language, then the shared Strings and CStrings instances are read, so they must be
 * looked at only after Boot.
 */
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Platform;
using Hookfall.Engine.UI;
using Hookfall.Game.Localization;
using Hookfall.Game.UI.Dialogs;

namespace Hookfall.Game.Tests.Localization;

public sealed class LocaleStartupTests
{
    [Fact]
    public void The_first_run_takes_the_system_language_and_later_runs_keep_it_when_the_system_language_changes()
    {
        using var folder = new TempFolder();
        using (var first = new GameFixture(folder.Path, SystemLanguage("German")).Boot())
        {
            Assert.Equal("de", Strings.Instance.CurrentLocale);
            // The explicit save puts the chosen locale on disk, where the second boot finds it and
            // prefers it to the Russian system language.
            first.Core.Save(true);
            Assert.Equal("{\"CurrentLocale\":\"de\"}", first.Disk().GetString("strings"));
        }

        using var next = new GameFixture(folder.Path, SystemLanguage("Russian")).Boot();
        Assert.Equal("de", Strings.Instance.CurrentLocale);
        Assert.Equal("de", CStrings.Instance.CurrentLocale);
    }

    [Fact]
    public void A_text_initializer_fills_its_text_with_its_parameters_and_refills_it_when_the_locale_changes()
    {
        using var game = new GameFixture().Boot();
        var canvas = game.World.CreateObject("Canvas");
        DialogContainer.AddCanvas(canvas, 0);
        var label = canvas.GetComponent<RectTransform>()!.CreateChild("Level");
        var text = label.SceneObject.AddComponent<Text>();
        var filler = label.SceneObject.AddComponent<TextInitializer>();
        // Key and parameters are set before the first frame runs, and that frame fills the text.
        filler.key = "str_lobby_level";
        filler.parameters = ["7"];
        game.Host.RunFrames(1);
        Assert.Equal("Level 7", text.Value);

        Strings.Instance.ChangeLanguage("ru");
        // No frame runs between the change and this check, so the refill has to happen within
        // ChangeLanguage itself.
        Assert.Equal("Уровень 7", text.Value);
    }

    /// <summary>
    /// The cast holds only where the world runs on the headless application services, which let a
    /// test set the language.
    /// </summary>
    private static Action<World> SystemLanguage(string language) =>
        w => ((HeadlessApplicationServices)w.Services.Get<IApplicationServices>()!).SystemLanguage = language;
}
