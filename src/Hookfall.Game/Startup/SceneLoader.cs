/*
 * Runs one scene change at a time as a chain of callbacks and routines. Load checks the request,
 * starts the engine's load with activation held back and shows the loading screen; once that has
 * animated in, TryLoadingScene saves, lets the scene activate and hides the screen, and
 * FinishLoading reports the end and clears the state. The engine's own SceneLoaded event arrives
 * in between and is passed on by OnEngineSceneLoaded. The operation and the scene name are set
 * together in Load and cleared together in FinishLoading, and a new request is accepted only while
 * both are null.
 */
using System.Collections;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Routines;
using Hookfall.Engine.Scenes;
using Hookfall.Game.Core;

namespace Hookfall.Game.Startup;

/// <summary>
/// Changes scenes behind a full-screen loading screen: the screen animates in, the game saves, the next scene
/// loads and is activated, the screen animates out. Lives on "[SceneManager]", which survives every change.
/// </summary>
public sealed class SceneLoader : MyBehaviour, ISceneLoader
{
    public const string ObjectName = "[SceneManager]";
    public const string ShopSceneName = "Shop";
    public const string LevelSceneName = "Level";
    public const string LoaderSceneName = "Loader";

    /// <summary>The loading screen template.</summary>
    public const string LoadingScreenPath = "CanvasLoading";

    /// <summary>Seconds of game time waited before the load and again after it.</summary>
    public const float MINIMAL_LOADING_DURATION = 0.5f;

    private const float UnloadDelay = 0.1f;

    private AsyncOperation? _asyncOperation;
    private SceneObject? _loadingScreen;
    private string? _loadingSceneName;
    /// <summary>
    /// Belongs to the next scene the engine loads, whoever started that load, and is cleared when
    /// it is used.
    /// </summary>
    private OnLoadSceneDelegate? _onNextSceneLoadedCallback;
    private Action? _onFinish;

    public static ISceneLoader? Instance => WorldSingleton<SceneLoader>.Get();

    /// <summary>The active scene's name.</summary>
    public static string CurrentSceneName => World.Current.Scenes.ActiveSceneName;

    public event OnLoadSceneDelegate? OnSceneLoadStarted;

    public event OnLoadSceneDelegate? OnSceneLoaded;

    public event OnLoadSceneDelegate? OnSceneAnimationFinished;

    public event OnLoadSceneDelegate? OnSceneBeforeAnimation;

    public string? PreviousSceneName { get; private set; }

    public bool IsAnySceneLoading => _loadingSceneName is not null;

    public static void Create() => World.Current.CreateObject(ObjectName).AddComponent<SceneLoader>();

    public void LoadShop(Action? onFinish) => Load(ShopSceneName, onFinish);

    public void LoadLevel(Action? onFinish) => Load(LevelSceneName, onFinish);

    public void LoadLoader(Action? onFinish) => Load(LoaderSceneName, onFinish);

    public void LoadScene(string name, OnLoadSceneDelegate? onNextSceneLoaded)
    {
        // The callback is stored only for an accepted request, so a refused one cannot replace the
        // callback of the load under way. Storing it after Load returns is early enough, because
        // activation is held back until the routine has waited.
        if (Load(name, null))
        {
            _onNextSceneLoadedCallback = onNextSceneLoaded;
        }
    }

    protected override void Awake()
    {
        WorldSingleton<SceneLoader>.Set(World, this);
        World.DontDestroyOnLoad(SceneObject);
        World.Scenes.SceneLoaded += OnEngineSceneLoaded;
    }

    protected override void OnDestroy() => World.Scenes.SceneLoaded -= OnEngineSceneLoaded;

    /// <summary>False when the request could not start (logged).</summary>
    private bool Load(string? name, Action? onFinish)
    {
        // Each of these checks runs even if an earlier one failed, so the log gets a message for
        // each problem. The registration check comes last because it needs a name.
        var named = Check.IsNotNull(name, "Name of scene you want to load is null");
        var idle = Check.IsNull(_asyncOperation, "Other scene is loading right now");
        idle &= Check.IsNull(_loadingSceneName, "Loading scene name is not null : {0} when you try to load new scene {1}", _loadingSceneName, name);

        // The engine runs one load at a time, so a second request only leaves its messages behind.
        if (!named || !idle || !Check.IsTrue(World.Scenes.IsRegistered(name!), "Scene {0} is not registered", name))
        {
            return false;
        }

        // A load started below the scene loader (a start-up shortcut) is let run; this request is dropped.
        if (World.Scenes.IsLoading)
        {
            Log.Warning($"Scene {World.Scenes.ActiveSceneName} is changing; the request for {name} is dropped.");
            return false;
        }

        // Read before the load begins, while the old scene is still the active one.
        PreviousSceneName = World.Scenes.ActiveSceneName;
        _loadingSceneName = name;
        _asyncOperation = World.Scenes.LoadSceneAsync(name!);
        // Keeps the old scene in place until the loading screen covers it and the save is done;
        // TryLoadingScene releases it.
        _asyncOperation.AllowSceneActivation = false;
        _onFinish = onFinish;
        // Raised after the state is set, so handlers already see IsAnySceneLoading as true, and a
        // load they request is refused.
        OnSceneLoadStarted?.Invoke(name!);

        _loadingScreen = InstantiateSceneObject(World.Resources.Load<Template>(LoadingScreenPath));
        if (_loadingScreen is not null)
        {
            // The screen is made while the old scene is active and has to outlive it;
            // FinishLoading destroys it.
            World.DontDestroyOnLoad(_loadingScreen);
        }

        // With no template, or none holding a SceneLoaderObject, the change goes ahead without the
        // animations.
        if (LoadingObject is { } screen)
        {
            screen.Show(() => StartRoutine(TryLoadingScene()));
        }
        else
        {
            StartRoutine(TryLoadingScene());
        }

        return true;
    }

    private SceneLoaderObject? LoadingObject => _loadingScreen?.GetComponentInChildren<SceneLoaderObject>(includeInactive: true);

    private IEnumerator TryLoadingScene()
    {
        // Every scene change saves all persisted components before the old scene goes.
        GameCore.Instance?.Save(true);
        yield return new WaitForSeconds(MINIMAL_LOADING_DURATION);
        var operation = _asyncOperation!;
        // While activation is held back, 0.9 counts as loaded. Waiting for 1 here would not end,
        // since only the line after this loop lets the operation finish.
        while (operation.Progress < 0.9f)
        {
            yield return null;
        }

        operation.AllowSceneActivation = true;
        while (operation.Progress < 1f)
        {
            yield return null;
        }

        yield return new WaitForSeconds(MINIMAL_LOADING_DURATION);
        OnSceneBeforeAnimation?.Invoke(_loadingSceneName!);
        if (LoadingObject is { } screen)
        {
            // FinishLoading runs when the screen has animated out, not here, so the name and the
            // operation stay set after this routine has ended.
            screen.Hide(FinishLoading);
        }
        else
        {
            FinishLoading();
        }

        yield return null;
    }

    private void OnEngineSceneLoaded(Scene scene)
    {
        OnSceneLoaded?.Invoke(scene.Name);
        // Taken out of the field before the call, so it runs once. Subscribers of OnSceneLoaded
        // are told first.
        var callback = _onNextSceneLoadedCallback;
        _onNextSceneLoadedCallback = null;
        callback?.Invoke(scene.Name);
    }

    private void FinishLoading()
    {
        var onFinish = _onFinish;
        _onFinish = null;
        // The completion action and the event both run before the state is cleared, because the
        // event needs the scene name. IsAnySceneLoading is still true for them, so a load
        // requested directly from either is refused.
        onFinish?.Invoke();
        OnSceneAnimationFinished?.Invoke(_loadingSceneName!);
        Check.IsNotNull(_asyncOperation, "AsyncOperation is null");
        Destroy(_loadingScreen);
        _loadingScreen = null;
        _asyncOperation = null;
        _loadingSceneName = null;
        // Runs after the state is cleared, so a new load may start while the unloading is still
        // going on.
        StartRoutine(UnloadUnused());
    }

    private IEnumerator UnloadUnused()
    {
        GC.Collect();
        yield return new WaitForSeconds(UnloadDelay);
        var unload = World.Scenes.UnloadUnusedAssets();
        yield return new WaitUntil(() => unload.IsDone);
    }
}
