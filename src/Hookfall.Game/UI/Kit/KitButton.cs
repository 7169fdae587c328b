/*
 * Assembles buttons from layered shapes on one root object. Primary and Secondary pass a style to
 * Create, which builds the wide labelled form; Close goes through Round, which builds the circular
 * icon form. Both end in AddButton, which makes the root pressable and animated. Only the root's
 * shape blocks presses; the face and shine on top let them through to it.
 */
using System.Numerics;
using Hookfall.Engine.UI;
using Hookfall.Game.UI.Helpers;

namespace Hookfall.Game.UI.Kit;

/// <summary>
/// Chunky buttons: a rounded face over a darker lip, a shine across the top and a bold outlined label. They press
/// with the shared button animation (<see cref="OverrideButtonAnimation"/>).
/// </summary>
public static class KitButton
{
    private const float LipHeight = 16f;

    public static Button Primary(RectTransform parent, string name, string key, Vector2 size, Vector2 position, Vector2? anchor = null) =>
        Create(parent, name, key, size, position, anchor, KitButtonStyle.Primary);

    public static Button Secondary(RectTransform parent, string name, string key, Vector2 size, Vector2 position, Vector2? anchor = null) =>
        Create(parent, name, key, size, position, anchor, KitButtonStyle.Secondary);

    /// <summary>The round close button with a cross, usually at a panel's top right corner.</summary>
    public static Button Close(RectTransform parent, Vector2 position, Vector2? anchor = null) =>
        Round(parent, "CloseButton", Engine.UI.UiIcon.Close, position, anchor ?? KitLayout.TopRight);

    /// <summary>A round button with a white icon: coral by default (close, home), or in another style.</summary>
    public static Button Round(RectTransform parent, string name, Engine.UI.UiIcon icon, Vector2 position, Vector2? anchor = null, float size = 118f, KitButtonStyle? style = null)
    {
        var colours = style ?? KitButtonStyle.Secondary;
        var root = KitLayout.Place(parent, name, new Vector2(size), position, anchor);
        KitDecor.Shape(root, colours.Rim, ImageShape.Circle, shadowDrop: 8f, blocksPresses: true);

        // Face, shine and icon are sized as fractions of the button, so the look holds at other
        // sizes; the lift of 4 and the shadow drop of 8 stay fixed.
        var face = KitLayout.Fill(root, "Face", size * 0.076f);
        face.AnchoredPosition = new Vector2(0f, 4f);
        KitDecor.Shape(face, colours.Bottom, ImageShape.Circle);

        var shine = KitLayout.Place(face, "Shine", new Vector2(size * 0.47f, size * 0.22f), new Vector2(-size * 0.1f, -size * 0.2f), KitLayout.Top);
        KitDecor.Shape(shine, KitPalette.ButtonShine, ImageShape.Circle);

        var glyph = KitLayout.Fill(face, "Icon", size * 0.22f);
        KitDecor.Shape(glyph, KitPalette.Text, ImageShape.Icon).Icon = icon;
        return AddButton(root);
    }

    private static Button Create(RectTransform parent, string name, string key, Vector2 size, Vector2 position, Vector2? anchor, KitButtonStyle style)
    {
        var root = KitLayout.Place(parent, name, size, position, anchor);
        // Low buttons get fully round ends: a height of 80 gives 40, while heights from 96 up stay
        // at 48.
        var radius = MathF.Min(size.Y * 0.5f, 48f);
        var lip = KitDecor.Shape(root, style.Lip, shape: ImageShape.RoundedRect, corner: radius, shadowDrop: 10f, blocksPresses: true);
        lip.OutlineColor = style.Rim;
        lip.OutlineWidth = 6f;

        // The face is 6 smaller on each side, plus the lip's height, and moves up by half the lip.
        // A root of 400 by 160 gets a face of 388 by 132 raised by 8, leaving 6 above and 22
        // below.
        var face = KitLayout.Place(root, "Face", new Vector2(size.X - 12f, size.Y - 12f - LipHeight), new Vector2(0f, LipHeight * 0.5f));
        // Taking the same 6 off the radius keeps the face's corners parallel to the root's.
        var faceImage = KitDecor.Shape(face, style.Top, shape: ImageShape.Gradient, corner: radius - 6f);
        faceImage.GradientColor = style.Bottom;

        var shine = KitLayout.Place(face, "Shine", new Vector2(size.X - 56f, MathF.Max(14f, size.Y * 0.16f)), new Vector2(0f, -16f), KitLayout.Top);
        KitDecor.Shape(shine, KitPalette.ButtonShine, shape: ImageShape.RoundedRect, corner: 12f);

        var label = KitLayout.Fill(face, "Label", 14f);
        // The size follows the height up to a cap: 100 gives 48, and from 150 up it stays at 72.
        KitText.Outlined(label, key, MathF.Min(72f, size.Y * 0.48f), style.Rim);
        return AddButton(root);
    }

    private static Button AddButton(RectTransform root)
    {
        var button = root.SceneObject.AddComponent<Button>();
        // Must come after the Button: the override looks for one in its Awake and does nothing
        // when it finds none.
        root.SceneObject.AddComponent<OverrideButtonAnimation>();
        return button;
    }
}
