using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Localization;

namespace Hookfall.Game.UI.Kit;

/// <summary>Texts in the kit's style: white with a dark outline for titles and buttons, ink on light wells.</summary>
public static class KitText
{
    /// <summary>
    /// Bold-looking white text with a thick outline, filled from the string table by <paramref name="key"/> (and
    /// again on a language change); an empty key leaves the text to the caller. Texts drawn small and scaled up
    /// pass their own <paramref name="outlineWidth"/>.
    /// </summary>
    public static Text Outlined(RectTransform rect, string key, float fontSize, Color outline, TextAlignment alignment = TextAlignment.MiddleCenter, float? outlineWidth = null)
    {
        var text = Plain(rect, key, fontSize, KitPalette.Text, alignment);
        text.OutlineColor = outline;
        text.OutlineWidth = outlineWidth ?? MathF.Max(4f, fontSize * 0.11f);
        text.ShadowColor = KitPalette.Shadow;
        text.ShadowOffset = new System.Numerics.Vector2(0f, -fontSize * 0.07f);
        return text;
    }

    public static Text Plain(RectTransform rect, string key, float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = rect.SceneObject.AddComponent<Text>();
        Style(text, fontSize, color, alignment);
        if (key.Length > 0)
        {
            rect.SceneObject.AddComponent<TextInitializer>().key = key;
        }

        return text;
    }

    /// <summary>Shrinks to fit between a third of the size and the size; windows are read in many languages.</summary>
    public static void Style(Text text, float fontSize, Color color, TextAlignment alignment)
    {
        text.FontSize = fontSize;
        text.MaxSize = fontSize;
        text.MinSize = MathF.Round(fontSize * 0.35f);
        text.BestFit = true;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
    }
}
