using Hookfall.Engine.Core;
using Hookfall.Engine.Platform;
using Hookfall.Game.Startup;
using Hookfall.Game.UI.Cache;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Ads;

/// <summary>Puts the ad network's ads on screen as the house-ad window, through the dialog manager.</summary>
public static class HouseAdPresenter
{
    /// <summary>False when no window can open here: no dialog manager, or a scene whose windows leave the ad out.</summary>
    public static bool Present(AdNetworkShow show)
    {
        var world = World.Current;
        var windows = world.Resources.Load<ContainerWindows>(ContainerWindows.PathFor(SceneLoader.CurrentSceneName));
        if (CDialogManager.Instance is not { } dialogs || windows?.GetWindow(HouseAdWindow.WindowName) is null)
        {
            world.Log.Warning($"No house ad can be shown in the scene \"{SceneLoader.CurrentSceneName}\".");
            return false;
        }

        var options = new WindowOptions { Data = show, OnCloseCallback = show.Close };
        // An ad asked for from a window (the double-progress offer) shows over it rather than after it.
        dialogs.ShowDialogWindow(HouseAdWindow.WindowName, options, TargetDialog.CURRENT);
        return true;
    }
}
