using System.Numerics;
using Hookfall.Engine.UI;

namespace Hookfall.Game.UI.Kit;

/// <summary>A rounded dark track holding a green gradient fill; set the returned image's fill amount.</summary>
public static class KitProgressBar
{
    public static Image Create(RectTransform parent, string name, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var root = KitLayout.Place(parent, name, size, position, anchor);
        var track = root.SceneObject.AddComponent<Image>();
        track.Shape = ImageShape.RoundedRect;
        track.CornerRadius = size.Y * 0.5f;
        track.Color = KitPalette.BarTrack;
        track.OutlineColor = KitPalette.PanelRim;
        track.OutlineWidth = 5f;
        track.RaycastTarget = false;

        var fillRect = KitLayout.Fill(root, "Fill", 8f);
        var fill = fillRect.SceneObject.AddComponent<Image>();
        fill.Shape = ImageShape.Gradient;
        fill.CornerRadius = (size.Y * 0.5f) - 8f;
        fill.Color = KitPalette.BarFillTop;
        fill.GradientColor = KitPalette.BarFillBottom;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;

        var shine = KitLayout.Place(fillRect, "Shine", new Vector2(size.X - 40f, MathF.Max(6f, size.Y * 0.14f)), new Vector2(0f, -size.Y * 0.16f), KitLayout.Top);
        var shineImage = shine.SceneObject.AddComponent<Image>();
        shineImage.Shape = ImageShape.RoundedRect;
        shineImage.CornerRadius = 6f;
        shineImage.Color = KitPalette.ButtonShine;
        shineImage.RaycastTarget = false;
        return fill;
    }

    /// <summary>
    /// A bar driven by a slider (0 … <paramref name="max"/>, clamped): the dark track, the green fill the slider sizes,
    /// and an outlined "0%" label over it.
    /// </summary>
    public static (Slider Slider, Text Percent) Slider(RectTransform parent, string name, Vector2 size, Vector2 position, Vector2 anchor, float max, float inset, float fontSize)
    {
        var bar = KitLayout.Place(parent, name, size, position, anchor);
        var track = bar.SceneObject.AddComponent<Image>();
        track.Shape = ImageShape.RoundedRect;
        track.CornerRadius = size.Y * 0.5f;
        track.Color = KitPalette.BarTrack;
        track.OutlineColor = KitPalette.PanelRim;
        track.OutlineWidth = 5f;
        track.RaycastTarget = false;

        var area = KitLayout.Fill(bar, "FillArea", inset);
        var fill = KitLayout.Fill(area, "Fill");
        var fillImage = fill.SceneObject.AddComponent<Image>();
        fillImage.Shape = ImageShape.Gradient;
        fillImage.CornerRadius = (size.Y * 0.5f) - inset;
        fillImage.Color = KitPalette.BarFillTop;
        fillImage.GradientColor = KitPalette.BarFillBottom;
        fillImage.RaycastTarget = false;

        var slider = bar.SceneObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill;
        slider.MaxValue = max;
        slider.Value = 0f;

        var percent = KitText.Outlined(KitLayout.Fill(bar, "Percent"), "", fontSize, KitPalette.TextOutline);
        percent.Value = "0%";
        return (slider, percent);
    }
}
