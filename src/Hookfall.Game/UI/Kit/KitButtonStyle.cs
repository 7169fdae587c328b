using Hookfall.Engine.Core;

namespace Hookfall.Game.UI.Kit;

/// <summary>The colours of one kind of kit button: face gradient, the darker lip below it and the rim.</summary>
public readonly record struct KitButtonStyle(Color Top, Color Bottom, Color Lip, Color Rim)
{
    public static readonly KitButtonStyle Primary = new(KitPalette.PrimaryTop, KitPalette.PrimaryBottom, KitPalette.PrimaryLip, KitPalette.PrimaryRim);

    public static readonly KitButtonStyle Secondary = new(KitPalette.SecondaryTop, KitPalette.SecondaryBottom, KitPalette.SecondaryLip, KitPalette.SecondaryRim);

    public static readonly KitButtonStyle Accent = new(KitPalette.AccentTop, KitPalette.AccentBottom, KitPalette.AccentLip, KitPalette.AccentRim);
}
