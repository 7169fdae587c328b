/*
 * Builds the prompt that UpdateWindow drives. Create wraps Build in a template under WindowName,
 * and Build lays out the panel first, then places the badge, message and button inside it. The
 * texts are given as string keys.
 */
using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.UI.Animations;
using Hookfall.Game.UI.Kit;

namespace Hookfall.Game.Startup;

/// <summary>The update prompt: an arrow badge, the message and the update button. It cannot be dismissed.</summary>
public static class UpdateWindowTemplate
{
    public const string WindowName = "UpdateWindow";

    private static readonly Vector2 PanelSize = new(880f, 900f);

    public static Template Create() => new(WindowName, Build);

    private static void Build(SceneObject root)
    {
        var (window, rect) = KitWindow.Root<UpdateWindow>(root, WindowAnimationType.ScaleXY);
        // No close button is made, so the panel itself offers the player no way past the prompt.
        var panel = KitWindow.Panel(window, rect, PanelSize, "str_update_title", closeButton: false);

        var badge = KitLayout.Place(panel, "Badge", new Vector2(220f), new Vector2(0f, -240f), KitLayout.Top);
        var disc = KitDecor.Shape(badge, KitPalette.SwitchOn, shape: ImageShape.Circle, shadowDrop: 10f);
        disc.OutlineColor = KitPalette.PanelRim;
        disc.OutlineWidth = 7f;
        var arrow = KitLayout.Fill(badge, "Arrow", 50f);
        // A quarter turn about the z axis; only the arrow turns, not the disc behind it.
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        KitDecor.Shape(arrow, KitPalette.Text, shape: ImageShape.Icon).Icon = UiIcon.Arrow;

        var message = KitPanel.Well(panel, "Message", new Vector2(760f, 260f), new Vector2(0f, 0f));
        KitText.Plain(KitLayout.Fill(message, "Text", 26f), "str_update_text", 52f, KitPalette.Ink);

        // UpdateWindow attaches its click listener through this field and skips that when it is
        // null.
        window.button = KitButton.Primary(panel, "UpdateButton", "str_update_button", new Vector2(460f, 160f), new Vector2(0f, 135f), KitLayout.Bottom);
    }
}
