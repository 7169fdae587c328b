/*
 * Pins how LocaleLanguage turns POSIX-style locale names into language names, first from a single
 * string and then from environment variables supplied by a dictionary instead of the real process
 * environment.
 */
using Hookfall.Engine.Platform;

namespace Hookfall.Engine.Tests.Platform;

public class LocaleLanguageTests
{
    /// <summary>
    /// Only the language part decides: region, charset and modifier are ignored, as is letter case,
    /// and "-" separates as well as "_". Null, empty and unknown locales fall back to English.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", "Russian")]
    [InlineData("de", "German")]
    [InlineData("es_MX", "Spanish")]
    [InlineData("fr_CA.utf8@euro", "French")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("TR_tr", "Turkish")]
    [InlineData("ar_EG.UTF-8", "Arabic")]
    [InlineData("en_GB.UTF-8", "English")]
    [InlineData("C", "English")]
    [InlineData("C.UTF-8", "English")]
    [InlineData("POSIX", "English")]
    [InlineData("", "English")]
    [InlineData(null, "English")]
    [InlineData("xx_YY", "English")]
    public void Maps_a_locale_to_a_language(string? locale, string language)
    {
        Assert.Equal(language, LocaleLanguage.FromLocale(locale));
    }

    /// <summary>
    /// LC_ALL wins over LC_MESSAGES, which wins over LANG; the second row shows that an empty value
    /// counts as unset.
    /// </summary>
    [Theory]
    [InlineData("de_DE", "ru_RU", "fr_FR", "German")]
    [InlineData("", "ru_RU", "fr_FR", "Russian")]
    [InlineData(null, null, "fr_FR", "French")]
    [InlineData(null, null, null, "English")]
    public void Reads_the_variables_in_the_order_the_C_library_does(string? lcAll, string? lcMessages, string? lang, string language)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

        Assert.Equal(language, LocaleLanguage.FromEnvironment(name => environment.GetValueOrDefault(name)));
    }
}
