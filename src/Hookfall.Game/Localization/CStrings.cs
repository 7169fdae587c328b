using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Localization;

/// <summary>
/// Remembers the chosen locale (key "strings"). At start it loads the table and applies the saved locale, or, on a
/// first run, the one the system language maps to, which is then kept even if the system language changes later.
/// </summary>
public sealed class CStrings : SaveController<StringsState>
{
    /// <summary>Made on first read, not initialised.</summary>
    public static CStrings Instance => WorldSingleton<CStrings>.GetOrCreate(() => new CStrings());

    /// <summary>The saved locale.</summary>
    public string CurrentLocale => State.CurrentLocale;

    protected override string ComponentName => "strings";

    public void Init()
    {
        Initialize();
        var strings = Strings.Instance;
        strings.Load();
        if (string.IsNullOrEmpty(State.CurrentLocale))
        {
            ChangeLanguage(SystemLanguage.Of(World.Current));
        }
        else
        {
            strings.ChangeLanguage(State.CurrentLocale);
        }
    }

    /// <summary>Switches to the locale the language maps to (or the default one) unless that is the saved locale already.</summary>
    public void ChangeLanguage(SystemLanguage language)
    {
        var locale = LocalizationSettings.Instance?.GetLocale(language);
        if (locale == State.CurrentLocale)
        {
            return;
        }

        var strings = Strings.Instance;
        strings.ChangeLanguage(language);
        State.CurrentLocale = strings.CurrentLocale;
    }

    protected override StringsState CreateDefaultState() => new();

    protected override void ClearComponent() => WorldSingleton<CStrings>.Release(this);
}
