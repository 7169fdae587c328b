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
        var body = panel.SceneObject.AddComponent<Image>();
        body.Shape = ImageShape.Gradient;
        body.Color = KitPalette.PanelTop;
        body.GradientColor = KitPalette.PanelBottom;
        body.CornerRadius = CornerRadius;
        body.OutlineColor = KitPalette.PanelRim;
        body.OutlineWidth = RimWidth;
        body.ShadowColor = KitPalette.Shadow;
        body.ShadowOffset = new Vector2(0f, -18f);

        var shine = KitLayout.Place(panel, "Shine", new Vector2(size.X - 70f, 34f), new Vector2(0f, -34f), KitLayout.Top);
        var shineImage = shine.SceneObject.AddComponent<Image>();
        shineImage.Shape = ImageShape.RoundedRect;
        shineImage.CornerRadius = 17f;
        shineImage.Color = KitPalette.PanelShine;
        shineImage.RaycastTarget = false;
        return panel;
    }

    /// <summary>A light inset area inside a panel.</summary>
    public static RectTransform Well(RectTransform parent, string name, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var well = KitLayout.Place(parent, name, size, position, anchor);
        var image = well.SceneObject.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRect;
        image.CornerRadius = 34f;
        image.Color = KitPalette.Well;
        image.OutlineColor = KitPalette.WellRim;
        image.OutlineWidth = 4f;
        image.RaycastTarget = false;
        return well;
    }
}
