using Hookfall.Engine.Core;
using Hookfall.Engine.Input;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Content.Templates;
using Hookfall.Game.Core;
using Hookfall.Game.Level;
using Hookfall.Game.Rewards;
using Hookfall.Game.Startup;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.UI.Preview;

/// <summary>
/// Debug runs only: F3 opens the victory window, F4 the new-hook window, F5 the settings window, F6 the rate-us
/// offer, F7 a system message and F8 reloads the scene behind the loading screen. <see cref="VariableName"/> names
/// one of them ("VictoryWindow", "WinWindow", "SettingsWindow", "RateUsWindow", "SystemWindow" or "CanvasLoading",
/// or "Shop" for the shop scene) to open by itself, for screenshots. Windows the start-up
/// scene does not offer are opened in the level scene, over a stand-in lobby while that scene has no camera.
/// </summary>
public sealed class WindowPreview : IWorldSystem
{
    public const string VariableName = "HOOKFALL_PREVIEW";

    private const string Loading = "CanvasLoading";

    /// <summary>Not a window: the shop scene, opened as the lobby's shop button would.</summary>
    private const string Shop = "Shop";

    private string? _pending = Environment.GetEnvironmentVariable(VariableName);
    private Engine.Scenes.Scene? _backdropScene;

    public FramePhase Phase => FramePhase.EarlyFrame;

    public void Tick(World world, float deltaTime)
    {
        if (CDialogManager.Instance is not CDialogManager { IsProcessAllowed: true } || SceneLoader.Instance is not { IsAnySceneLoading: false } loader)
        {
            return;
        }

        var input = world.Input;
        if (input.GetKeyDown(Key.F3))
        {
            _pending = VictoryWindow.WindowName;
        }
        else if (input.GetKeyDown(Key.F4))
        {
            _pending = WinWindow.WindowName;
        }
        else if (input.GetKeyDown(Key.F5))
        {
            _pending = SettingsWindow.WindowName;
        }
        else if (input.GetKeyDown(Key.F6))
        {
            _pending = Services.RateUs.MRateUs.WindowName;
        }
        else if (input.GetKeyDown(Key.F7))
        {
            _pending = SystemWindowTemplate.WindowName;
        }
        else if (input.GetKeyDown(Key.F8))
        {
            _pending = Loading;
        }

        if (string.IsNullOrEmpty(_pending) || Game.Settings is null)
        {
            return;
        }

        if (_pending == Shop)
        {
            _pending = null;
            loader.LoadShop(null);
            return;
        }

        if (world.Scenes.ActiveSceneName != SceneLoader.LevelSceneName || _pending == Loading)
        {
            if (_pending == Loading)
            {
                _pending = null;
            }

            loader.LoadLevel(null);
            return;
        }

        if (!ReferenceEquals(_backdropScene, world.Scenes.ActiveScene) && Camera.Main(world) is null)
        {
            _backdropScene = world.Scenes.ActiveScene;
            PreviewBackdrop.Create(world);
        }

        Open(_pending);
        _pending = null;
    }

    private static void Open(string name)
    {
        switch (name)
        {
            case SettingsWindow.WindowName:
                Game.Settings!.ShowWindow();
                break;
            case Services.RateUs.MRateUs.WindowName:
                GameCore.RateUs.Handle(null);
                break;
            case VictoryWindow.WindowName:
                // What a win with three enemies and no damage pays.
                Show(name, new VictoryWindow.Data { CoinsCount = 66 });
                break;
            case WinWindow.WindowName when LevelController.Instance is { } level:
                Show(name, new WinWindow.Data { controller = level });
                break;
            default:
                Show(name, new SystemWindow.Data { Type = "no_internet" });
                break;
        }
    }

    private static void Show(string name, object data) =>
        CDialogManager.Instance?.ShowDialogWindow(name, new WindowOptions { Data = data }, TargetDialog.NEW);
}
