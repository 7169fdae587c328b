/*
 * Builds a general message window: a badge with an exclamation mark, a message well and one
 * button. Build puts a TextInitializer on the description and on the button's label and stores
 * both, with the button, in the SystemWindow fields, so the window can set its content for each
 * message. No close button is made, and the escape and blackout flags are not set here.
 */
using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Localization;
using Hookfall.Game.UI.Animations;
using Hookfall.Game.UI.Kit;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Content.Templates;

/// <summary>The generic message window: a message well and one button, marked as submit; it slides up from below.</summary>
public static class SystemWindowTemplate
{
    public const string WindowName = "SystemWindow";

    private static readonly Vector2 PanelSize = new(860f, 640f);

    public static Template Create() => new(WindowName, Build);

    private static void Build(SceneObject root)
    {
        var (window, rect) = KitWindow.Root<SystemWindow>(root, WindowAnimationType.BottomToTop);
        var panel = KitWindow.Panel(window, rect, PanelSize, "", closeButton: false);

        var badge = KitLayout.Place(panel, "Badge", new Vector2(150f), new Vector2(0f, 10f), KitLayout.Top);
        var badgeImage = KitDecor.Shape(badge, KitPalette.SecondaryBottom, shape: ImageShape.Circle, shadowDrop: 8f);
        badgeImage.OutlineColor = KitPalette.SecondaryRim;
        badgeImage.OutlineWidth = 7f;
        KitText.Outlined(KitLayout.Fill(badge, "Mark", 20f), "", 96f, KitPalette.SecondaryRim).Value = "!";

        var message = KitPanel.Well(panel, "Message", new Vector2(740f, 280f), new Vector2(0f, 60f));
        var text = KitLayout.Fill(message, "Description", 26f);
        KitText.Plain(text, "", 52f, KitPalette.Ink);
        // Added to the object that holds the text, so the initializer and its text sit side by
        // side.
        window.description = text.SceneObject.AddComponent<TextInitializer>();

        var button = KitButton.Primary(panel, "Button", "", new Vector2(420f, 150f), new Vector2(0f, 125f), KitLayout.Bottom);
        button.SceneObject.AddComponent<SubmitButton>();
        window.button = button;
        // The path must match the child names that KitButton gives its parts. If nothing is found,
        // the ! only silences the compiler and the build throws here.
        window.textButton = button.Transform.Find("Face/Label")!.SceneObject.AddComponent<TextInitializer>();
    }
}
