/*
 * Builds the layers a scene's dialogs live in and hands them to the DialogManagerObjects component
 * on the root. Each layer is a full-size child, and the order of the Fill calls sets which one
 * covers the others. The blackout and the overlap start inactive, while the hub and the cache stay
 * active from the start.
 */
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.UI.Cache;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Kit;

namespace Hookfall.Game.Content.Templates;

/// <summary>
/// A scene's dialog container, drawn bottom to top: the blackout, the hub for shown windows, the overlap that
/// swallows input while a window animates, and the cache, whose parked windows are invisible and untouchable.
/// </summary>
public static class DialogManagerObjectsTemplate
{
    public static Template Create() => new(DialogManagerObjects.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        var rect = RectTransform.Of(root).Stretch();
        var objects = root.AddComponent<DialogManagerObjects>();

        var blackoutRect = KitLayout.Fill(rect, "Blackout");
        var dim = blackoutRect.SceneObject.AddComponent<Image>();
        dim.Shape = ImageShape.Gradient;
        dim.CornerRadius = 0f;
        // The gradient runs from 85% of the palette's blackout alpha to the full value, while the
        // group's zero alpha keeps it all transparent at first.
        dim.Color = KitPalette.Blackout with { A = KitPalette.Blackout.A * 0.85f };
        dim.GradientColor = KitPalette.Blackout;
        var group = blackoutRect.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var blackout = blackoutRect.SceneObject.AddComponent<Blackout>();
        blackout.canvasGroup = group;
        blackoutRect.SceneObject.SetActive(false);

        var hub = KitLayout.Fill(rect, "Hub");

        var overlap = KitLayout.Fill(rect, "Overlap");
        overlap.SceneObject.AddComponent<Image>().Color = Color.Clear;
        overlap.SceneObject.SetActive(false);

        var cache = KitLayout.Fill(rect, "Cache");
        var hidden = cache.SceneObject.AddComponent<CanvasGroup>();
        hidden.Alpha = 0f;
        hidden.Interactable = false;
        // The cache is the topmost layer, so if it blocked raycasts it would take presses meant
        // for the hub beneath it.
        hidden.BlocksRaycasts = false;

        objects.blackout = blackout;
        objects.hub = hub;
        objects.overlap = overlap.SceneObject;
        objects.cachingUiHub = cache.SceneObject.AddComponent<CachingUiHub>();
    }
}
