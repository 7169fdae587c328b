using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Services.RateUs;
using Hookfall.Game.UI.Animations;
using Hookfall.Game.UI.Kit;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Content.Templates;

/// <summary>
/// The rate-us offer on the base window behaviour: five stars, a message and two buttons. Only "Rate" submits;
/// "Later", the close button, the back key and a blackout tap all decline.
/// </summary>
public static class RateUsWindowTemplate
{
    private static readonly Vector2 PanelSize = new(880f, 820f);

    public static Template Create() => new(MRateUs.WindowName, Build);

    private static void Build(SceneObject root)
    {
        var (window, rect) = KitWindow.Root<WindowBehaviour>(root, WindowAnimationType.ScaleXY);
        window.canEscape = true;
        window.canClickBlackout = true;
        var panel = KitWindow.Panel(window, rect, PanelSize, "str_rateus_title");

        var stars = KitLayout.Place(panel, "Stars", new Vector2(700f, 190f), new Vector2(0f, -205f), KitLayout.Top);
        for (var i = 0; i < 5; i++)
        {
            // A gentle arc: the middle star is the largest and sits highest.
            var offset = i - 2;
            var size = 150f - (Math.Abs(offset) * 18f);
            var star = KitLayout.Place(stars, "Star" + (i + 1), new Vector2(size), new Vector2(offset * 132f, 26f - (offset * offset * 10f)));
            KitDecor.Shape(star, KitPalette.Star, shape: ImageShape.Icon, shadowDrop: 8f).Icon = UiIcon.Star;
        }

        var message = KitPanel.Well(panel, "Message", new Vector2(740f, 240f), new Vector2(0f, 20f));
        KitText.Plain(KitLayout.Fill(message, "Text", 24f), "str_rateus_text", 60f, KitPalette.Ink);

        KitButton.Secondary(panel, "LaterButton", "str_rateus_later", new Vector2(340f, 150f), new Vector2(-190f, 125f), KitLayout.Bottom)
            .SceneObject.AddComponent<CancelButton>();
        KitButton.Primary(panel, "RateButton", "str_rateus_rate", new Vector2(340f, 150f), new Vector2(190f, 125f), KitLayout.Bottom)
            .SceneObject.AddComponent<SubmitButton>();
    }
}
