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
        var ribbon = KitLayout.Place(panel, "Ribbon", new Vector2(width, Height), new Vector2(0f, 10f), KitLayout.Top);
        foreach (var side in new[] { -1f, 1f })
        {
            var tail = KitLayout.Place(ribbon, side < 0f ? "TailLeft" : "TailRight", new Vector2(TailWidth, Height - 30f), new Vector2(side * ((width * 0.5f) + (TailWidth * 0.25f)), -30f));
            var image = tail.SceneObject.AddComponent<Image>();
            image.Shape = ImageShape.RoundedRect;
            image.CornerRadius = 22f;
            image.Color = KitPalette.RibbonTail;
            image.OutlineColor = KitPalette.RibbonRim;
            image.OutlineWidth = 6f;
            image.RaycastTarget = false;
        }

        var band = KitLayout.Fill(ribbon, "Band");
        var bandImage = band.SceneObject.AddComponent<Image>();
        bandImage.Shape = ImageShape.Gradient;
        bandImage.CornerRadius = 30f;
        bandImage.Color = KitPalette.RibbonTop;
        bandImage.GradientColor = KitPalette.RibbonBottom;
        bandImage.OutlineColor = KitPalette.RibbonRim;
        bandImage.OutlineWidth = 6f;
        bandImage.ShadowColor = KitPalette.Shadow;
        bandImage.ShadowOffset = new Vector2(0f, -10f);
        bandImage.RaycastTarget = false;

        var title = KitLayout.Fill(band, "Title", 18f);
        KitText.Outlined(title, key, 74f, KitPalette.RibbonRim);
        return ribbon;
    }
}
