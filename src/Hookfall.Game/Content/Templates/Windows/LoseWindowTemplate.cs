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
/// The lose window on the base window behaviour: a broken heart and "try again". Every way of closing it leads
/// to the replay, which is the level flow's close action.
/// </summary>
public static class LoseWindowTemplate
{
    private static readonly Vector2 PanelSize = new(860f, 860f);
    private static readonly Color HeartColor = Color.Hex("#F2615A");

    public static Template Create() => new(LevelController.LoseWindowName, Build);

    private static void Build(SceneObject root)
    {
        var (window, rect) = KitWindow.Root<WindowBehaviour>(root, WindowAnimationType.ScaleXY);
        window.canEscape = true;
        var panel = KitWindow.Panel(window, rect, PanelSize, "str_lose_title");

        var well = KitLayout.Place(panel, "Badge", new Vector2(360f), new Vector2(0f, 30f));
        var wellImage = KitDecor.Shape(well, KitPalette.Well, shape: ImageShape.Circle);
        wellImage.OutlineColor = KitPalette.WellRim;
        wellImage.OutlineWidth = 10f;

        // Two halves of one heart, split apart.
        foreach (var side in new[] { -1f, 1f })
        {
            var half = KitLayout.Place(well, side < 0f ? "HeartLeft" : "HeartRight", new Vector2(110f, 220f), new Vector2(side * 66f, side * 10f));
            half.SceneObject.AddComponent<Mask>();
            var heart = KitLayout.Place(half, "Heart", new Vector2(220f), new Vector2(-side * 55f, 0f));
            var image = KitDecor.Shape(heart, HeartColor, shape: ImageShape.Icon);
            image.Icon = UiIcon.Heart;
            image.OutlineColor = KitPalette.SecondaryRim;
            image.OutlineWidth = 8f;
        }

        KitButton.Primary(panel, "RetryButton", "str_lose_retry", new Vector2(520f, 160f), new Vector2(0f, 140f), KitLayout.Bottom)
            .SceneObject.AddComponent<SubmitButton>();
    }
}
