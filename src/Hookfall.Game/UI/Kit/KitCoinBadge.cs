/*
 * Lays out a coin counter in which every measure derives from Size, and returns the amount's text,
 * which starts at 0.
 */
using System.Numerics;
using Hookfall.Engine.UI;

namespace Hookfall.Game.UI.Kit;

/// <summary>A translucent pill with a coin on its left and an outlined amount; set the returned text.</summary>
public static class KitCoinBadge
{
    public static readonly Vector2 Size = new(300f, 104f);

    public static Text Create(RectTransform parent, string name, Vector2 position, Vector2? anchor = null)
    {
        var root = KitLayout.Place(parent, name, Size, position, anchor);
        var pill = KitDecor.Shape(root, KitPalette.BadgeFill, shape: ImageShape.RoundedRect, corner: Size.Y * 0.5f);
        pill.OutlineColor = KitPalette.PanelRim;
        pill.OutlineWidth = 4f;

        // The coin is 120 wide, centred at -150 + 46.8 = -103.2, so it sticks out about 13 past
        // the pill's left end.
        var coin = KitLayout.Place(root, "Coin", new Vector2(Size.Y + 16f), new Vector2((-Size.X * 0.5f) + (Size.Y * 0.45f), 0f));
        KitDecor.Shape(coin, KitPalette.Coin, shape: ImageShape.Icon, shadowDrop: 5f).Icon = GameIcons.Coin;

        // 176 wide and centred at 52, it spans -36 to 140, clear of the coin's edge at -43.2.
        var amount = KitLayout.Place(root, "Amount", new Vector2(Size.X - Size.Y - 20f, Size.Y - 16f), new Vector2(Size.Y * 0.5f, 0f));
        var text = KitText.Outlined(amount, "", 60f, KitPalette.TextOutline, TextAlignment.MiddleRight);
        text.Value = "0";
        return text;
    }
}
