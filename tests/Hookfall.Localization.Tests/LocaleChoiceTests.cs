/*
 * Checks how the current locale is chosen: a SystemLanguage goes through the language map, a
 * string given to ChangeLanguage names the locale itself, and SetLocale stores its argument
 * unchanged. Each test calls Create first, because Strings.Instance works on the world current on
 * the thread.
 */
using Hookfall.Game.Localization;
using static Hookfall.Localization.Tests.LocalizationWorld;

namespace Hookfall.Localization.Tests;

public class LocaleChoiceTests
{
    private static readonly LocalizationSettings s_settings =
        Settings("en", ("English", "en"), ("German", "de"), ("Arabic", "ar"), ("Austrian", "de"));

    /// <summary>
    /// Japanese has no entry, and "german" misses because the match is case-sensitive; both end at
    /// the default "en".
    /// </summary>
    [Theory]
    [InlineData("German", "de")]
    [InlineData("Arabic", "ar")]
    [InlineData("Austrian", "de")]
    [InlineData("Japanese", "en")]
    [InlineData("german", "en")]
    public void The_system_language_picks_its_mapped_locale_or_the_default(string language, string locale)
    {
        Create(Table("key|en|de|ar"), s_settings);
        var raised = 0;
        Strings.Instance.LocaleChanged += () => raised++;

        Strings.Instance.ChangeLanguage(new SystemLanguage(language));

        Assert.Equal(locale, Strings.Instance.CurrentLocale);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void An_empty_locale_falls_back_to_the_default_but_SetLocale_takes_it_as_given()
    {
        Create(Table("key|en|de"), Settings("de"));
        var strings = Strings.Instance;
        Assert.Equal("de", strings.CurrentLocale);

        strings.SetLocale("en");
        // The empty string leads to the default "de", not to the "en" set just before.
        strings.ChangeLanguage("");
        Assert.Equal("de", strings.CurrentLocale);

        strings.SetLocale("");
        Assert.Equal("", strings.CurrentLocale);
    }

    [Fact]
    public void Missing_settings_are_reported_and_leave_no_locale()
    {
        var world = Create(Table("key|en", "a|A"));
        // Replaces the settings that Create registered with a loader that yields null, before
        // Strings.Instance is first used.
        world.Resources.Register(LocalizationSettings.AssetPath, () => null);

        Strings.Instance.ChangeLanguage(new SystemLanguage("English"));

        Assert.Equal("", Strings.Instance.CurrentLocale);
        Assert.True(world.Log.HasLine("LocalizationSettings is not loaded"));
    }
}
