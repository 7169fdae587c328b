/*
 * Holds the named colours that the models, and HookArt's flat pictures, are painted with. Changing
 * a hook colour here therefore changes the 3D head and its picture together, except where a
 * picture uses its own hex value.
 */
using Hookfall.Engine.Core;

namespace Hookfall.Game.Content.Templates.Player;

/// <summary>The characters' colours.</summary>
public static class Palette
{
    public static readonly Color Skin = Color.Hex("#F5C9A0");
    public static readonly Color Cheek = Color.Hex("#F29A8E");
    public static readonly Color EyeWhite = Color.Hex("#FFFFFF");
    public static readonly Color Pupil = Color.Hex("#1B1B24");
    public static readonly Color Mouth = Color.Hex("#7A2E2E");
    public static readonly Color Black = Color.Hex("#26262E");
    public static readonly Color White = Color.Hex("#F7F7F2");
    /// <summary>
    /// Colours the rod's end ring and the chameleon's eyes, in the model and in the picture.
    /// </summary>
    public static readonly Color Gold = Color.Hex("#F2C230");
    public static readonly Color Wood = Color.Hex("#8A5A34");
    public static readonly Color DarkWood = Color.Hex("#5C3A20");
    public static readonly Color Steel = Color.Hex("#B8C2CC");
    public static readonly Color DarkSteel = Color.Hex("#7A8794");

    public static readonly Color PirateRed = Color.Hex("#D8323C");
    public static readonly Color PirateTrousers = Color.Hex("#2E4A7A");

    public static readonly Color SherifShirt = Color.Hex("#7FB2E0");
    public static readonly Color SherifVest = Color.Hex("#8C5530");
    public static readonly Color SherifHat = Color.Hex("#C08A4E");
    public static readonly Color SherifHatBand = Color.Hex("#5A3A22");
    public static readonly Color Jeans = Color.Hex("#3C5C9C");
    public static readonly Color Moustache = Color.Hex("#6B4226");

    public static readonly Color SantaRed = Color.Hex("#E0262E");

    public static readonly Color VikingTunic = Color.Hex("#4F7A3A");
    public static readonly Color VikingFur = Color.Hex("#8C7A66");
    public static readonly Color VikingBeard = Color.Hex("#E0762A");
    public static readonly Color VikingTrousers = Color.Hex("#6B4A2E");
    public static readonly Color Horn = Color.Hex("#F3E6C8");

    /// <summary>
    /// The cup's rim has no entry of its own: both the model and the picture derive it as this
    /// colour times 0.75.
    /// </summary>
    public static readonly Color Plunger = Color.Hex("#E23A3A");
    public static readonly Color Lizard = Color.Hex("#4CC25A");
    public static readonly Color LizardDark = Color.Hex("#2E8A3E");
    /// <summary>
    /// PlayerTemplate.TongueColor repeats this value for the line behind the head, so change both
    /// to keep them matching. HookArt's tongue has its own pinks and does not follow.
    /// </summary>
    public static readonly Color Tongue = Color.Hex("#F27BA0");
    public static readonly Color Glove = Color.Hex("#FFFFFF");
    /// <summary>
    /// Equal to Gold but kept separately, so a change to one does not reach the other.
    /// </summary>
    public static readonly Color GloveCuff = Color.Hex("#F2C230");
}
