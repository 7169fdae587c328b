/*
 * Draws three icons from circles, lines, arcs and filled shapes in the colours the caller hands
 * in. Each icon pairs its name with a draw method, and later shapes cover earlier ones.
 */
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;

namespace Hookfall.Game.UI.Kit;

/// <summary>The icons of this game's own things, drawn like the engine's: the coin, the hook and the shop bag.</summary>
public static class GameIcons
{
    public static readonly UiIcon Coin = new(nameof(Coin), DrawCoin);
    public static readonly UiIcon Hook = new(nameof(Hook), DrawHook);
    public static readonly UiIcon ShopBag = new(nameof(ShopBag), DrawShopBag);

    /// <summary>
    /// Static initializers run in text order, so this list must stay below the icons it collects.
    /// </summary>
    public static IReadOnlyList<UiIcon> All { get; } = [Coin, Hook, ShopBag];

    private static void DrawCoin(in IconPen pen, Color main, Color dark, Color light)
    {
        pen.Circle(0f, 0f, 1f, dark);
        pen.Circle(0f, 0.04f, 0.82f, main);
        pen.Line(0f, -0.4f, 0f, 0.45f, 0.22f, dark);
        pen.Circle(-0.38f, 0.4f, 0.14f, light);
    }

    private static void DrawHook(in IconPen pen, Color main, Color dark, Color light)
    {
        pen.Line(0.35f, 0.7f, 0.35f, -0.3f, 0.2f, main);
        // The arc starts where the shank ends, at x -0.1 + 0.45 = 0.35, and ends at -0.55, under
        // the barb's tip.
        pen.Arc(-0.1f, -0.3f, 0.45f, 0f, -180f, 0.2f, main);
        pen.Triangle(-0.8f, -0.32f, -0.3f, -0.32f, -0.55f, 0.2f, main);
        pen.Circle(0.35f, 0.82f, 0.17f, dark);
    }

    private static void DrawShopBag(in IconPen pen, Color main, Color dark, Color light)
    {
        pen.Arc(0f, 0.3f, 0.38f, 0f, 180f, 0.15f, dark);
        // Drawn after the handle so that its top edge at 0.35 hides the handle's ends at 0.3.
        pen.Quad(-0.8f, -0.95f, -0.7f, 0.35f, 0.7f, 0.35f, 0.8f, -0.95f, main);
        pen.Circle(-0.38f, 0.12f, 0.08f, dark);
        pen.Circle(0.38f, 0.12f, 0.08f, dark);
    }
}
