using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.UI;
using Hookfall.Game.Startup;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Windows;
using Hookfall.TestSupport;

namespace Hookfall.Game.Tests.UI;

/// <summary>The booted game with its dialog manager ready, plus the steps window tests repeat: scene loads, taps, waits.</summary>
internal sealed class WindowFixture : IDisposable
{
    public WindowFixture(string? dataDirectory = null, Action<World>? configure = null, Vector2? window = null)
    {
        Game = new GameFixture(dataDirectory, configure, window: window).Boot();
        ReadyGame.RunUntilDialogsReady(Host);
    }

    public GameFixture Game { get; }

    public GameHost Host => Game.Host;

    public World World => Game.World;

    public CDialogManager Manager => (CDialogManager)CDialogManager.Instance!;

    public SceneLoader Loader => (SceneLoader)SceneLoader.Instance!;

    /// <summary>Loads a scene through the scene loader and waits until the loading screen has gone.</summary>
    public WindowFixture Load(string scene)
    {
        ReadyGame.LoadThroughSceneLoader(Host, scene);
        return this;
    }

    public void Open(string name, WindowOptions? options = null, TargetDialog target = TargetDialog.NEW) =>
        Manager.ShowDialogWindow(name, options ?? new WindowOptions(), target);

    /// <summary>The record of a window in the current dialog, if it is there.</summary>
    public IWindow? Record(string name) => Manager.CurrentDialog?.Windows.FirstOrDefault(w => w.Name == name);

    public void RunUntilState(string name, WindowState state, float timeout = 3f) =>
        Host.RunUntil(() => Record(name)?.State == state, timeout, $"{name} to be {state}");

    /// <summary>The live window object of that name (parked or on screen).</summary>
    public SceneObject WindowObject(string name) =>
        World.Objects.Single(o => o.Name == name && o.IsAlive() && o.GetComponent<WindowBehaviour>() is not null);

    public Button Button(string window, string path) =>
        WindowObject(window).Transform.Find(path)!.SceneObject.GetComponent<Button>()!;

    /// <summary>A press and release at the centre of the element, as a player's tap.</summary>
    public void Tap(RectTransform target) => Tap(target.ScreenRect.Center);

    public void Tap(Vector2 screenPoint) => ReadyGame.Tap(Host, screenPoint);

    public string[] Errors() => Game.Errors();

    public void Dispose() => Game.Dispose();
}
