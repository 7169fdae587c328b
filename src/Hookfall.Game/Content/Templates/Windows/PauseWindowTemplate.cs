using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Level;
using Hookfall.Game.UI.Animations;
using Hookfall.Game.UI.Kit;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Content.Templates.Windows;

/// <summary>
/// The small pause window of a running level: "Resume" and every other way out (the close button, the back key, a
/// blackout tap, a gamepad's A or B) cancel and play on; "Home" submits and leaves the level for the lobby.
/// </summary>
public static class PauseWindowTemplate
{
    private static readonly Vector2 PanelSize = new(760f, 700f);

    public static Template Create() => new(LevelPause.WindowName, Build);

    private static void Build(SceneObject root)
    {
        var (window, rect) = KitWindow.Root<WindowBehaviour>(root, WindowAnimationType.ScaleXY);
        window.canEscape = true;
        window.canClickBlackout = true;
        var panel = KitWindow.Panel(window, rect, PanelSize, "str_pause_title");

        var badge = KitLayout.Place(panel, "Badge", new Vector2(170f), new Vector2(0f, 95f));
        var badgeImage = KitDecor.Shape(badge, KitPalette.Well, shape: ImageShape.Circle);
        badgeImage.OutlineColor = KitPalette.WellRim;
        badgeImage.OutlineWidth = 8f;
        foreach (var side in new[] { -1f, 1f })
        {
            // The two bars of a pause sign.
            var bar = KitLayout.Place(badge, side < 0f ? "BarLeft" : "BarRight", new Vector2(30f, 84f), new Vector2(side * 26f, 0f));
            KitDecor.Shape(bar, KitPalette.SecondaryRim, corner: 10f);
        }

        var resume = KitButton.Primary(panel, "ResumeButton", "str_pause_resume", new Vector2(520f, 140f), new Vector2(0f, 260f), KitLayout.Bottom);
        resume.SceneObject.AddComponent<CancelButton>();
        window.gamepadButton = resume;
        KitButton.Secondary(panel, "HomeButton", "str_level_home", new Vector2(520f, 130f), new Vector2(0f, 105f), KitLayout.Bottom)
            .SceneObject.AddComponent<SubmitButton>();
    }
}
