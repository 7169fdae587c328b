using Hookfall.Engine.Core;
using Hookfall.Engine.Storage;
using Hookfall.Game.Content.Templates;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Startup;

/// <summary>
/// Tells the player, once a run and over the first level scene, that this run saves nothing because the save on
/// disk could not be read (the log has the reason). The file is left for the player to rescue.
/// </summary>
public sealed class SavingOffNotice
{
    /// <summary>The system window's text keys end in this.</summary>
    public const string WindowType = "no_saving";

    private readonly World _world;
    private bool _shown;

    private SavingOffNotice(World world) => _world = world;

    public static void Attach(ISceneLoader loader, World world)
    {
        ArgumentNullException.ThrowIfNull(loader);
        loader.OnSceneAnimationFinished += new SavingOffNotice(world).OnSceneShown;
    }

    private void OnSceneShown(string sceneName)
    {
        if (_shown || sceneName != SceneLoader.LevelSceneName || _world.Services.Get<PreferencesStore>()?.SavingOff is null)
        {
            return;
        }

        _shown = true;
        var data = new SystemWindow.Data { Type = WindowType };
        CDialogManager.Instance?.ShowDialogWindow(SystemWindowTemplate.WindowName, new WindowOptions { Data = data }, TargetDialog.NEW);
    }
}
