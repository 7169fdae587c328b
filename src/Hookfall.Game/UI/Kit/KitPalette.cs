/*
 * Holds the colours the kit's builders read while they set up shapes and texts, so editing a value
 * recolours each element that names the field. In the panel, the ribbon and the bars a gradient
 * takes its pair from here: the Top field becomes the shape's own colour and the Bottom field its
 * GradientColor. The fields are read-only and none is computed from another, so their order is
 * free and two fields with equal values can still be changed apart.
 */
using Hookfall.Engine.Core;

namespace Hookfall.Game.UI.Kit;

/// <summary>The game's one interface palette: warm sea-blue panels, sunny yellow and coral buttons, white outlined text.</summary>
public static class KitPalette
{
    public static readonly Color PanelTop = Color.Hex("#5BBDF2");
    public static readonly Color PanelBottom = Color.Hex("#2F86D0");
    /// <summary>
    /// Also outlines the track of both kinds of progress bar, so a change here reaches further than
    /// the panels.
    /// </summary>
    public static readonly Color PanelRim = Color.Hex("#164A80");
    /// <summary>
    /// White at 16% opacity, which lightens the gradient beneath it instead of hiding it.
    /// </summary>
    public static readonly Color PanelShine = new(1f, 1f, 1f, 0.16f);

    /// <summary>The light inset areas that hold rows and messages.</summary>
    public static readonly Color Well = Color.Hex("#E4F4FF");
    public static readonly Color WellRim = Color.Hex("#8FC4EA");

    /// <summary>Dark text on light wells.</summary>
    public static readonly Color Ink = Color.Hex("#1B4B7C");

    public static readonly Color RibbonTop = Color.Hex("#FF8E5E");
    public static readonly Color RibbonBottom = Color.Hex("#EE5B3C");
    public static readonly Color RibbonTail = Color.Hex("#C7422A");
    /// <summary>
    /// Outlines the band and both tails and also serves as the outline of the title's letters, so
    /// it has to stay dark enough for white text.
    /// </summary>
    public static readonly Color RibbonRim = Color.Hex("#8E2C1B");

    public static readonly Color PrimaryTop = Color.Hex("#FFE46B");
    public static readonly Color PrimaryBottom = Color.Hex("#FFB300");
    public static readonly Color PrimaryLip = Color.Hex("#D98600");
    public static readonly Color PrimaryRim = Color.Hex("#8C4F00");

    public static readonly Color SecondaryTop = Color.Hex("#FF9C8C");
    public static readonly Color SecondaryBottom = Color.Hex("#F2615A");
    public static readonly Color SecondaryLip = Color.Hex("#C13E3D");
    public static readonly Color SecondaryRim = Color.Hex("#7C1F24");

    /// <summary>The lobby's round buttons: sea blue.</summary>
    public static readonly Color AccentTop = Color.Hex("#6CC3FA");
    public static readonly Color AccentBottom = Color.Hex("#3FA9F5");
    public static readonly Color AccentLip = Color.Hex("#2F8EDB");
    public static readonly Color AccentRim = Color.Hex("#2372C9");

    public static readonly Color Text = Color.White;
    public static readonly Color TextOutline = Color.Hex("#123C66");

    public static readonly Color Shadow = new(0.02f, 0.09f, 0.2f, 0.35f);
    public static readonly Color ButtonShine = new(1f, 1f, 1f, 0.35f);

    public static readonly Color SwitchOn = Color.Hex("#4CCB5E");
    /// <summary>
    /// KitSwitch builds its track in this colour with the knob on the left, so a new switch looks
    /// off before its animator plays a state.
    /// </summary>
    public static readonly Color SwitchOff = Color.Hex("#A9B9C9");
    public static readonly Color SwitchRim = Color.Hex("#2A5277");
    public static readonly Color Knob = Color.Hex("#FFFFFF");

    /// <summary>
    /// Equal to TextOutline, so the outline of a slider bar's percent label blends into the track
    /// wherever the fill has not reached.
    /// </summary>
    public static readonly Color BarTrack = Color.Hex("#123C66");
    public static readonly Color BarFillTop = Color.Hex("#9BF06A");
    public static readonly Color BarFillBottom = Color.Hex("#3FBF3A");

    public static readonly Color Coin = Color.Hex("#FFC928");
    public static readonly Color BadgeFill = new(0.05f, 0.17f, 0.32f, 0.72f);

    public static readonly Color Star = Color.Hex("#FFC928");

    /// <summary>The dimming behind dialogs at full strength.</summary>
    public static readonly Color Blackout = new(0.02f, 0.08f, 0.16f, 0.68f);

    public static readonly Color CurtainTop = Color.Hex("#3AA3E6");
    public static readonly Color CurtainBottom = Color.Hex("#0C3868");
    public static readonly Color Wave = Color.Hex("#1E6FB5");
    public static readonly Color WaveFoam = Color.Hex("#7FD0F7");
}
