/*
 * Builds two kinds of bar with the same look but different ways to set progress. Create returns
 * the fill image, whose FillAmount the caller sets, while Slider returns a slider that sizes the
 * fill rectangle, together with a percent label. In both the fill lies inside the track by an
 * inset, and its corner radius is reduced by that same inset so the two curves stay parallel.
 */
using System.Numerics;
using Hookfall.Engine.UI;

namespace Hookfall.Game.UI.Kit;

/// <summary>A rounded dark track holding a green gradient fill; set the returned image's fill amount.</summary>
public static class KitProgressBar
{
    public static Image Create(RectTransform parent, string name, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var root = KitLayout.Place(parent, name, size, position, anchor);
        // Half the height gives fully round ends.
        var track = KitDecor.Shape(root, KitPalette.BarTrack, shape: ImageShape.RoundedRect, corner: size.Y * 0.5f);
        track.OutlineColor = KitPalette.PanelRim;
        track.OutlineWidth = 5f;

        var fillRect = KitLayout.Fill(root, "Fill", 8f);
        // The 8 must match the inset of the fill rectangle above. For a bar 56 high the track's
        // radius is 28, the fill is 40 high and its radius is 20, again half its height.
        var fill = KitDecor.Shape(fillRect, KitPalette.BarFillTop, shape: ImageShape.Gradient, corner: (size.Y * 0.5f) - 8f);
        fill.GradientColor = KitPalette.BarFillBottom;
        // Makes the fill amount act along the bar's length; the rectangle itself keeps its full
        // size.
        fill.FillMethod = FillMethod.Horizontal;

        // Height is 14% of the bar's but at least 6, so low bars keep a visible strip: 56 gives
        // 7.84, while 30 would give 4.2 and is raised to 6.
        var shine = KitLayout.Place(fillRect, "Shine", new Vector2(size.X - 40f, MathF.Max(6f, size.Y * 0.14f)), new Vector2(0f, -size.Y * 0.16f), KitLayout.Top);
        KitDecor.Shape(shine, KitPalette.ButtonShine, shape: ImageShape.RoundedRect, corner: 6f);
        return fill;
    }

    /// <summary>
    /// A bar driven by a slider (0 … <paramref name="max"/>, clamped): the dark track, the green fill the slider sizes,
    /// and an outlined "0%" label over it.
    /// </summary>
    public static (Slider Slider, Text Percent) Slider(RectTransform parent, string name, Vector2 size, Vector2 position, Vector2 anchor, float max, float inset, float fontSize)
    {
        var bar = KitLayout.Place(parent, name, size, position, anchor);
        var track = KitDecor.Shape(bar, KitPalette.BarTrack, shape: ImageShape.RoundedRect, corner: size.Y * 0.5f);
        track.OutlineColor = KitPalette.PanelRim;
        track.OutlineWidth = 5f;

        // The area carries the inset and the fill starts out covering it, so the slider can resize
        // the fill without touching the margin to the track.
        var area = KitLayout.Fill(bar, "FillArea", inset);
        var fill = KitLayout.Fill(area, "Fill");
        var fillImage = KitDecor.Shape(fill, KitPalette.BarFillTop, shape: ImageShape.Gradient, corner: (size.Y * 0.5f) - inset);
        fillImage.GradientColor = KitPalette.BarFillBottom;

        var slider = bar.SceneObject.AddComponent<Slider>();
        // The slider only displays progress: code sets its value and the player cannot drag it.
        slider.Interactable = false;
        slider.FillRect = fill;
        slider.MaxValue = max;
        slider.Value = 0f;

        // The empty key keeps KitText from adding a TextInitializer, so no string-table text
        // replaces the number. Nothing here ties the label to the slider, so the caller has to
        // update both.
        var percent = KitText.Outlined(KitLayout.Fill(bar, "Percent"), "", fontSize, KitPalette.TextOutline);
        percent.Value = "0%";
        return (slider, percent);
    }
}
