/*
 * Builds the window panel and the light wells inside it by placing a rectangle with KitLayout and
 * dressing it through KitDecor. The returned rectangle is the parent for further content, as when
 * KitWindow hangs the ribbon and the close button on the panel. Sizes and offsets are in reference
 * units with y up, so a negative y from a top anchor goes down into the panel.
 */
using System.Numerics;
using Hookfall.Engine.UI;

namespace Hookfall.Game.UI.Kit;

/// <summary>The window panel: a rounded sea-blue gradient with a dark rim, a soft drop shadow and a top shine.</summary>
public static class KitPanel
{
    public const float CornerRadius = 56f;
    public const float RimWidth = 7f;

    public static RectTransform Create(RectTransform parent, string name, Vector2 size, Vector2 position)
    {
        var panel = KitLayout.Place(parent, name, size, position);
        // Asks to block presses, unlike the shine and the wells, which leave that argument at its
        // default.
        var body = KitDecor.Shape(panel, KitPalette.PanelTop, shape: ImageShape.Gradient, corner: CornerRadius, shadowDrop: 18f, blocksPresses: true);
        body.GradientColor = KitPalette.PanelBottom;
        body.OutlineColor = KitPalette.PanelRim;
        body.OutlineWidth = RimWidth;

        // Leaves 35 units free at each side, so the panel must be wider than 70. The position is
        // that of the strip's centre: with a height of 34 it covers 17 to 51 units below the top
        // edge.
        var shine = KitLayout.Place(panel, "Shine", new Vector2(size.X - 70f, 34f), new Vector2(0f, -34f), KitLayout.Top);
        // Half of the strip's height of 34, which makes its ends fully round.
        KitDecor.Shape(shine, KitPalette.PanelShine, shape: ImageShape.RoundedRect, corner: 17f);
        return panel;
    }

    /// <summary>A light inset area inside a panel.</summary>
    public static RectTransform Well(RectTransform parent, string name, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var well = KitLayout.Place(parent, name, size, position, anchor);
        var image = KitDecor.Shape(well, KitPalette.Well, shape: ImageShape.RoundedRect, corner: 34f);
        image.OutlineColor = KitPalette.WellRim;
        image.OutlineWidth = 4f;
        return well;
    }
}
