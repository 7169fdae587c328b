using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;

namespace Hookfall.Game.UI.Kit;

/// <summary>The small drawn pieces of windows and the lobby: filled shapes, icons and translucent badges.</summary>
public static class KitDecor
{
    /// <summary>
    /// Fills <paramref name="rect"/> with a shape: a plain rect, or a rounded one when a <paramref name="corner"/> is
    /// given. Decor lets presses through unless <paramref name="blocksPresses"/>; a <paramref name="shadowDrop"/>
    /// above zero casts the kit's shadow that far down.
    /// </summary>
    public static Image Shape(RectTransform rect, Color color, ImageShape? shape = null, float? corner = null, float shadowDrop = 0f, bool blocksPresses = false)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Shape = shape ?? (corner is null ? ImageShape.Rect : ImageShape.RoundedRect);
        image.Color = color;
        if (corner is { } radius)
        {
            image.CornerRadius = radius;
        }

        image.RaycastTarget = blocksPresses;
        if (shadowDrop > 0f)
        {
            image.ShadowColor = KitPalette.Shadow;
            image.ShadowOffset = new Vector2(0f, -shadowDrop);
        }

        return image;
    }

    /// <summary>An icon of <paramref name="size"/> placed like <see cref="KitLayout.Place"/>; it never takes presses.</summary>
    public static Image Icon(RectTransform parent, string name, UiIcon icon, Color color, Vector2 size, Vector2 position, Vector2? anchor = null, float shadowDrop = 0f)
    {
        var image = Shape(KitLayout.Place(parent, name, size, position, anchor), color, ImageShape.Icon, shadowDrop: shadowDrop);
        image.Icon = icon;
        return image;
    }

    /// <summary>A coin icon with its drop shadow.</summary>
    public static Image Coin(RectTransform parent, string name, float size, Vector2 position, Vector2? anchor = null, float shadowDrop = 6f) =>
        Icon(parent, name, GameIcons.Coin, KitPalette.Coin, new Vector2(size), position, anchor, shadowDrop);

    /// <summary>A translucent dark pill or plate, the backing of counters and hints.</summary>
    public static Image Badge(RectTransform rect, float corner, bool blocksPresses = false) =>
        Shape(rect, KitPalette.BadgeFill, corner: corner, blocksPresses: blocksPresses);
}
