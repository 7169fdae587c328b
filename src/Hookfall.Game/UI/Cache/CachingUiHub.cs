/*
 * Keeps each window instance in one of two name-keyed maps, parked in windowsInCache or handed out
 * in windowsInCanvas. Show calls LoadWindow to fill the first map if needed, then PutIntoCanvas
 * moves the entry across; Hide moves it back through PutIntoCache. Dialog drives this: it preloads
 * when a window is added, calls Show on a later step and Hide once the window is closed. Awake
 * must have run before these calls, since it creates the maps.
 */
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;
using Hookfall.Game.Startup;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.UI.Cache;

/// <summary>
/// The window cache of one scene: a window is instantiated from the scene's container the first time it is asked
/// for, parked inactive under this object, handed out to be shown and taken back when closed. A name is either
/// parked or handed out, never both; every inconsistency is logged and changes nothing.
/// </summary>
public sealed class CachingUiHub : MyBehaviour, UiHub
{
    private ContainerWindows? _containerWindows;
    private Dictionary<string, SceneObject> windowsInCanvas = null!;
    private Dictionary<string, SceneObject> windowsInCache = null!;

    public void LoadWindow(string windowName)
    {
        // Parked and handed out both count as loaded, so a repeated call makes no second instance.
        if (windowsInCache.ContainsKey(windowName) || windowsInCanvas.ContainsKey(windowName))
        {
            return;
        }

        var template = GetWindow(windowName);
        if (template is null)
        {
            Log.Error($"There is no window {windowName}");
            return;
        }

        // Dialog hands windows back under their scene object's name, so the instance must be named
        // by its key.
        if (InstantiateSceneObject(template, Transform, windowName) is { } window)
        {
            PutIntoCache(windowName, window);
        }
    }

    public WindowBehaviour? Show(string name)
    {
        if (windowsInCanvas.ContainsKey(name))
        {
            Log.Warning($"Window {name} is already showing. Showing windows: {Keys(windowsInCanvas)}");
            return null;
        }

        // Does nothing for a window already parked; when no template exists, the lookup below
        // fails and a second error is logged.
        LoadWindow(name);
        if (!windowsInCache.TryGetValue(name, out var window))
        {
            Log.Error($"There are no window {name} in hash: {Keys(windowsInCache)}");
            return null;
        }

        if (!window.IsAlive())
        {
            Log.Error($"Window {name} has no scene object any more");
            return null;
        }

        var behaviour = window.GetComponent<WindowBehaviour>();
        if (behaviour is null)
        {
            Log.Error($"Window {name} ({window.Name}) has no window behaviour component");
            return null;
        }

        // Marked as handed out only after the checks have passed, so a failed Show leaves the name
        // available. The object stays inactive under this one; Dialog.Step moves it later.
        PutIntoCanvas(name, window);
        return behaviour;
    }

    public void Hide(string name)
    {
        if (!windowsInCanvas.ContainsKey(name))
        {
            Log.Error($"There are no loaded window {name}. Loaded windows: {Keys(windowsInCanvas)}");
            return;
        }

        if (windowsInCache.ContainsKey(name))
        {
            Log.Error($"Window {name} is already unloaded. Unloaded windows: {Keys(windowsInCache)}");
            return;
        }

        if (GetFromCanvas(name) is { } window)
        {
            PutIntoCache(name, window);
        }
    }

    public bool IsAvailableForShowing(string name) => !windowsInCanvas.ContainsKey(name);

    protected override void Awake()
    {
        windowsInCanvas = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        windowsInCache = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
    }

    protected override void Start() => LoadContainer();

    private static string Keys(Dictionary<string, SceneObject> map) => "{" + string.Join(", ", map.Keys) + "}";

    private void LoadContainer()
    {
        // A failed load leaves the field null, so the next GetWindow tries again.
        if (_containerWindows is not null)
        {
            return;
        }

        // For a scene named Level1 the path is ContainerWindowsLevel1.
        var path = ContainerWindows.PathFor(SceneLoader.CurrentSceneName);
        _containerWindows = World.Resources.Load<ContainerWindows>(path);
        Check.IsNotNull(_containerWindows, "The window container {0} is not loaded", path);
    }

    private Template? GetWindow(string name)
    {
        // Covers a window requested before Start has run.
        LoadContainer();
        return _containerWindows?.GetWindow(name);
    }

    private void PutIntoCache(string windowName, SceneObject window)
    {
        if (windowsInCache.ContainsKey(windowName))
        {
            Log.Error($"This window {windowName} is already in hash: {Keys(windowsInCache)}");
            return;
        }

        window.Transform.SetParent(Transform, worldPositionStays: false);
        window.SetActive(false);
        // No effect for a fresh instance from LoadWindow; for Hide this is half of the move that
        // keeps a name out of both maps at once.
        windowsInCanvas.Remove(windowName);
        windowsInCache[windowName] = window;
    }

    private void PutIntoCanvas(string windowName, SceneObject window)
    {
        if (windowsInCanvas.ContainsKey(windowName))
        {
            Log.Error($"Window {windowName} is already active: {Keys(windowsInCanvas)}");
            return;
        }

        windowsInCache.Remove(windowName);
        windowsInCanvas[windowName] = window;
    }

    private SceneObject? GetFromCanvas(string windowName)
    {
        if (windowsInCanvas.TryGetValue(windowName, out var window))
        {
            return window;
        }

        Log.Error($"Window {windowName} is not active: {Keys(windowsInCanvas)}");
        return null;
    }
}
