/*
 * Builds the ribbon as one root at the panel's top edge, holding two tails and then a band that
 * carries the title. The tails come first because the band has to lie over their inner ends. Tail
 * positions derive from the given width, so the ribbon fits any panel; KitWindow passes the
 * panel's width less 300.
 */
using System.Numerics;
using Hookfall.Engine.UI;

namespace Hookfall.Game.UI.Kit;

/// <summary>The title ribbon straddling a panel's top edge: a coral band over two folded tails, white outlined title.</summary>
public static class KitRibbon
{
    public const float Height = 132f;

    private const float TailWidth = 120f;

    public static RectTransform Create(RectTransform panel, string key, float width)
    {
        // The centre is 10 above the panel's edge, so of the 132 units of height 76 rise above it
        // and 56 overlap the panel.
        var ribbon = KitLayout.Place(panel, "Ribbon", new Vector2(width, Height), new Vector2(0f, 10f), KitLayout.Top);
        foreach (var side in new[] { -1f, 1f })
        {
            // Each tail's centre is a quarter of its width beyond the band's end, so 30 of its 120
            // units hide behind the band and 90 show. It is 102 high and sits 30 lower, which lets
            // it reach 15 units below the band.
            var tail = KitLayout.Place(ribbon, side < 0f ? "TailLeft" : "TailRight", new Vector2(TailWidth, Height - 30f), new Vector2(side * ((width * 0.5f) + (TailWidth * 0.25f)), -30f));
            var image = KitDecor.Shape(tail, KitPalette.RibbonTail, shape: ImageShape.RoundedRect, corner: 22f);
            image.OutlineColor = KitPalette.RibbonRim;
            image.OutlineWidth = 6f;
        }

        var band = KitLayout.Fill(ribbon, "Band");
        var bandImage = KitDecor.Shape(band, KitPalette.RibbonTop, shape: ImageShape.Gradient, corner: 30f, shadowDrop: 10f);
        bandImage.GradientColor = KitPalette.RibbonBottom;
        bandImage.OutlineColor = KitPalette.RibbonRim;
        bandImage.OutlineWidth = 6f;

        // The inset leaves a box 96 units high; a long translation shrinks from 74 to fit, down to
        // 26 at the least.
        var title = KitLayout.Fill(band, "Title", 18f);
        KitText.Outlined(title, key, 74f, KitPalette.RibbonRim);
        return ribbon;
    }
}
