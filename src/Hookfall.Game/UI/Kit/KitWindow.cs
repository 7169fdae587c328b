using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.UI.Animations;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.UI.Kit;

/// <summary>The common frame of window templates: a root covering the screen and a titled panel that animates.</summary>
public static class KitWindow
{
    /// <summary>Adds the window behaviour to a full-screen root; its panel (made next) is set as the animated part.</summary>
    public static (T Window, RectTransform Root) Root<T>(SceneObject root, WindowAnimationType animation) where T : WindowBehaviour, new()
    {
        var rect = RectTransform.Of(root).Stretch();
        var window = root.AddComponent<T>();
        window.windowAnimationType = animation;
        window.resolutionAdaptationType = WindowResolutionAdaptationType.Stretch;
        return (window, rect);
    }

    /// <summary>A panel with a title ribbon (none for an empty key) and the round close button, marked as cancel.</summary>
    public static RectTransform Panel(WindowBehaviour window, RectTransform root, Vector2 size, string titleKey, bool closeButton = true)
    {
        var panel = KitPanel.Create(root, "Panel", size, Vector2.Zero);
        window.animationPartWindow = panel.SceneObject;
        if (titleKey.Length > 0)
        {
            KitRibbon.Create(panel, titleKey, size.X - 300f);
        }

        if (closeButton)
        {
            KitButton.Close(panel, new Vector2(-14f, -14f)).SceneObject.AddComponent<CancelButton>();
        }

        return panel;
    }
}
