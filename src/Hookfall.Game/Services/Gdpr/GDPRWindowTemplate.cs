/*
 * Builds the consent window's object tree: a panel with a lock badge, a well holding the link
 * text, and the accept button. Create pairs Build with MGDPR.WindowName, the same name
 * MGDPR.Handle passes to the dialog manager. Build makes one LinkText and hands it to both
 * LinkUnderline, which draws bars under its links, and GDPRWindow, which reacts to taps on them.
 */
using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Localization;
using Hookfall.Game.UI.Animations;
using Hookfall.Game.UI.Helpers;
using Hookfall.Game.UI.Kit;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Services.Gdpr;

/// <summary>The consent window: a shield, the consent text with its two underlined links and the accept button.</summary>
public static class GDPRWindowTemplate
{
    private static readonly Vector2 PanelSize = new(900f, 1040f);
    private static readonly Color s_link = Color.Hex("#E8553F");

    public static Template Create() => new(MGDPR.WindowName, Build);

    private static void Build(SceneObject root)
    {
        // Accepting is the only way out: no close button, no back key, no blackout tap.
        var (window, rect) = KitWindow.Root<GDPRWindow>(root, WindowAnimationType.ScaleXY);
        var panel = KitWindow.Panel(window, rect, PanelSize, "str_gdpr_title", closeButton: false);

        var badge = KitLayout.Place(panel, "Badge", new Vector2(230f), new Vector2(0f, -250f), KitLayout.Top);
        var disc = KitDecor.Shape(badge, KitPalette.Well, shape: ImageShape.Circle, shadowDrop: 10f);
        disc.OutlineColor = KitPalette.PanelRim;
        disc.OutlineWidth = 7f;
        KitDecor.Shape(KitLayout.Fill(badge, "Icon", 52f), KitPalette.PanelBottom, shape: ImageShape.Icon).Icon = UiIcon.Lock;

        var well = KitPanel.Well(panel, "Message", new Vector2(780f, 380f), new Vector2(0f, -20f));
        var textRect = KitLayout.Fill(well, "Text", 34f);
        var text = textRect.SceneObject.AddComponent<LinkText>();
        KitText.Style(text, 54f, KitPalette.Ink, TextAlignment.MiddleCenter);
        text.Wrap = true;
        // The links are tapped on the text itself, so it has to take raycasts; the underline bars
        // turn theirs off.
        text.RaycastTarget = true;
        textRect.SceneObject.AddComponent<TextInitializer>().key = "str_gdpr_text";
        var underline = textRect.SceneObject.AddComponent<LinkUnderline>();
        underline.linkText = text;
        underline.color = s_link;
        // GDPRWindow.Apply subscribes to this text's link clicks and skips a null one, so without
        // this line tapped links would open nothing.
        window.linkText = text;

        KitButton.Primary(panel, "AcceptButton", "str_gdpr_accept", new Vector2(460f, 160f), new Vector2(0f, 140f), KitLayout.Bottom)
            .SceneObject.AddComponent<SubmitButton>();
    }
}
