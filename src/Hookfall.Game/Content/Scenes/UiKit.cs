/*
 * Creates the interface's basic elements, from plain rectangles to finished buttons. Rect and Full
 * make the child objects, Image, Icon and Label put graphics on them, and the two button methods
 * stack these into layers. In a button the bottom image alone takes raycasts and serves as the
 * target graphic, while the face, icon, shine and label above it let taps through. The methods
 * keep no state, and click listeners are left to the caller.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;

namespace Hookfall.Game.Content.Scenes;

/// <summary>The level interface's building blocks: chunky rounded shapes with drop shadows and outlined bold text.</summary>
internal static class UiKit
{
    public static readonly Color Ink = Color.Hex("#2B2440");
    public static readonly Color Shadow = new(0.05f, 0.03f, 0.15f, 0.35f);
    public static readonly Color PlayYellow = Color.Hex("#FFC83D");
    public static readonly Color PlayYellowDark = Color.Hex("#F08A1C");
    public static readonly Color ButtonBlue = Color.Hex("#3FA9F5");
    public static readonly Color ButtonBlueDark = Color.Hex("#2372C9");
    public static readonly Color Badge = new(0.1f, 0.12f, 0.3f, 0.55f);

    /// <summary>
    /// Anchors are fractions of the parent's size with y running upwards, so 1 is the top edge and
    /// offsets from it are usually negative.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>An element anchored at one point of its parent, at an offset (reference units, y up).</summary>
    public static RectTransform Rect(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = parent.CreateChild(name);
        // Equal anchors pin the element to one point, so SizeDelta is its full size and does not
        // stretch with the parent.
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>An element covering its whole parent.</summary>
    public static RectTransform Full(RectTransform parent, string name) => parent.CreateChild(name).Stretch();

    /// <summary>
    /// Leaves RaycastTarget as the component has it, so a caller that lays an image over a button
    /// must turn it off on the returned Image.
    /// </summary>
    public static Image Image(RectTransform rect, Color color, ImageShape shape = ImageShape.RoundedRect, float corner = 24f, bool shadow = false)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Shape = shape;
        image.Color = color;
        image.CornerRadius = corner;
        if (shadow)
        {
            image.ShadowColor = Shadow;
            image.ShadowOffset = new Vector2(0f, -10f);
        }

        return image;
    }

    public static Image Icon(RectTransform parent, string name, UiIcon icon, Color color, float size, Vector2 position = default)
    {
        var image = Image(Rect(parent, name, Centre, position, new Vector2(size)), color, ImageShape.Icon);
        image.Icon = icon;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Bold white text with a dark outline, the game's number style.</summary>
    public static Text Label(RectTransform rect, string value, float fontSize, Color? color = null, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        // The colour parameter is nullable because Color.White is no compile-time constant and
        // cannot be a default value.
        text.Color = color ?? Color.White;
        text.Alignment = alignment;
        text.OutlineColor = Ink;
        // The outline grows with the text to keep its look: size 56 gets a width of 4.
        text.OutlineWidth = fontSize / 14f;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A round icon button: a coloured disc on a darker rim, with a drop shadow.</summary>
    public static Button RoundButton(RectTransform parent, string name, Vector2 anchor, Vector2 position, UiIcon icon, float size = 150f)
    {
        var rect = Rect(parent, name, anchor, position, new Vector2(size));
        Image(rect, ButtonBlueDark, ImageShape.Circle, shadow: true);
        // The face is 18 smaller and sits 6 higher, so at size 150 the rim shows 3 above, 9 at the
        // sides and 15 below, which reads as thickness.
        var face = Rect(rect, "Face", Centre, new Vector2(0f, 6f), new Vector2(size - 18f));
        Image(face, ButtonBlue, ImageShape.Circle).RaycastTarget = false;
        Icon(face, "Icon", icon, Color.White, size * 0.55f);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = rect.SceneObject.GetComponent<Image>();
        return button;
    }

    /// <summary>A wide pill button with a darker lip and a label.</summary>
    public static Button BigButton(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string label, Color face, Color lip)
    {
        var rect = Rect(parent, name, anchor, position, size);
        // The lip covers the button's full size and takes the taps; half the height as corner
        // radius gives round ends.
        Image(rect, lip, corner: size.Y / 2f, shadow: true);
        // The face is 20 lower in height and raised by 10, so its top meets the lip's top and the
        // whole 20 shows below. A 600 by 170 button gets a 584 by 150 face with a corner of 75.
        var top = Rect(rect, "Face", Centre, new Vector2(0f, 10f), size - new Vector2(16f, 20f));
        var faceImage = Image(top, face, ImageShape.Gradient, corner: (size.Y - 20f) / 2f);
        // The gradient ends 45% of the way to the lip colour, so the face stays distinct from the
        // lip.
        faceImage.GradientColor = Color.Lerp(face, lip, 0.45f);
        faceImage.RaycastTarget = false;
        // The highlight is 90 narrower than the button, so the width passed in must be greater
        // than that.
        var shine = Rect(top, "Shine", Top, new Vector2(0f, -22f), new Vector2(size.X - 90f, 26f));
        Image(shine, new Color(1f, 1f, 1f, 0.35f), corner: 13f).RaycastTarget = false;
        // Added after the shine so that the text draws over it; a height of 170 gives a font size
        // of 71.4.
        Label(Full(top, "Label"), label, size.Y * 0.42f);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = rect.SceneObject.GetComponent<Image>();
        return button;
    }
}
