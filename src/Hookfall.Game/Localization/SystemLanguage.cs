using Hookfall.Engine.Core;
using Hookfall.Engine.Platform;

namespace Hookfall.Game.Localization;

/// <summary>The platform's name for the player's language ("English", "Russian", …), as the locale map lists it.</summary>
public readonly record struct SystemLanguage(string Name)
{
    /// <summary>The language the application services report; English when the world has none.</summary>
    public static SystemLanguage Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return new SystemLanguage(world.Services.Get<IApplicationServices>()?.SystemLanguage ?? LocaleLanguage.Fallback);
    }

    public override string ToString() => Name;
}
