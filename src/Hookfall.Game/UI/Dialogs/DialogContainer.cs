using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.UI.Helpers;

namespace Hookfall.Game.UI.Dialogs;

/// <summary>The object every scene that may open windows holds: the dialog canvas the dialog manager fills with its container.</summary>
public static class DialogContainer
{
    public const string ObjectName = "ContainerDialogManager";

    /// <summary>Above the scene's interface, below the loading screen.</summary>
    public const int SortOrder = 100;

    public static SceneObject Create(World world)
    {
        var holder = world.CreateObject(ObjectName);
        holder.Tag = CDialogManager.ContainerTag;
        AddCanvas(holder, SortOrder);
        holder.AddComponent<CanvasIdentifier>();
        return holder;
    }

    /// <summary>A screen canvas scaled from the 1080 × 1920 reference to fit the window's smaller side.</summary>
    public static Canvas AddCanvas(SceneObject target, int sortOrder)
    {
        RectTransform.Of(target);
        var canvas = target.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        var scaler = target.AddComponent<CanvasScaler>();
        scaler.ScreenMatch = ScreenMatchMode.Fit;
        return canvas;
    }
}
