/*
 * Builds the settings window's object tree when the Template from Create runs Build. Row makes one
 * line of the list and returns its transform, button and animator, which Build stores in the
 * SettingsWindow fields, so the window reaches its rows without searching for them. The current
 * sound and vibration settings are not read here.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.UI.Animations;
using Hookfall.Game.UI.Kit;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Content.Templates;

/// <summary>The settings window: two rows (sound, vibration), each an icon, a label and a switch, and a close button.</summary>
public static class SettingsWindowTemplate
{
    private static readonly Vector2 PanelSize = new(880f, 700f);
    private static readonly Vector2 RowSize = new(760f, 122f);

    public static Template Create() => new(SettingsWindow.WindowName, Build);

    private static void Build(SceneObject root)
    {
        var (window, rect) = KitWindow.Root<SettingsWindow>(root, WindowAnimationType.ScaleXY);
        window.canEscape = true;
        window.canClickBlackout = true;
        var panel = KitWindow.Panel(window, rect, PanelSize, "str_settings_title");

        // The window places the rows itself, relative to this point near the panel's top.
        var rows = KitLayout.Place(panel, "Rows", new Vector2(RowSize.X, 10f), new Vector2(0f, -160f), KitLayout.Top);
        (window.transformSound, window.soundButton, window.soundAnimator) = Row(rows, "SoundRow", UiIcon.SoundOn, "str_settings_sound", -40f);
        (window.transformVibration, window.vibrationButton, window.vibrationAnimator) = Row(rows, "VibrationRow", UiIcon.Vibration, "str_settings_vibration", -175f);

        KitButton.Primary(panel, "OkButton", "str_common_close", new Vector2(440f, 150f), new Vector2(0f, 120f), KitLayout.Bottom)
            .SceneObject.AddComponent<CancelButton>();
    }

    private static (Transform Row, Button Button, Animator Animator) Row(RectTransform rows, string name, UiIcon icon, string key, float y)
    {
        // The y given is the row's centre, measured from the Rows point: -40 and -175 are 135
        // apart, which leaves 13 between rows 122 high.
        var row = KitPanel.Well(rows, name, RowSize, new Vector2(0f, y));

        var badge = KitLayout.Place(row, "IconBadge", new Vector2(92f), new Vector2(76f, 0f), KitLayout.Left);
        KitDecor.Shape(badge, KitPalette.PanelBottom, shape: ImageShape.Circle);
        var iconRect = KitLayout.Fill(badge, "Icon", 18f);
        KitDecor.Shape(iconRect, KitPalette.Text, shape: ImageShape.Icon).Icon = icon;

        // Placed by its centre, so 165, half the width, is added to the wanted left edge of 150.
        // The badge ends at 76 + 46 = 122, which leaves a gap of 28.
        var label = KitLayout.Place(row, "Label", new Vector2(330f, RowSize.Y - 20f), new Vector2(150f + 165f, 0f), KitLayout.Left);
        KitText.Plain(label, key, 58f, KitPalette.Ink, TextAlignment.MiddleLeft);

        // Half the switch's width plus 22 keeps its right edge 22 inside the row, even if
        // KitSwitch.Size changes.
        var (button, animator) = KitSwitch.Create(row, "Switch", new Vector2(-(KitSwitch.Size.X * 0.5f) - 22f, 0f), KitLayout.Right);
        return (row.Transform, button, animator);
    }
}
