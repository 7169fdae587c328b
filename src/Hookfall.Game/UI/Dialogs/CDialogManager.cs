/*
 * Runs dialogs one at a time from a first-in, first-out queue. ShowDialogWindow either joins a
 * window to the open dialog or queues it; UpdateMe, called through GameCore.OnUpdate, steps the
 * open dialog and, once that is inactive, lets ShowNextDialog take the next request. Scene changes
 * gate this: BeforeSceneWillLoaded drops the dialog, and CreateContainerDialogManager puts an idle
 * one in place when the new scene has a holder for it. The two events bracket a whole run of
 * dialogs, with HadShowedDialogsLastTime remembering that a run is open.
 */
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;
using Hookfall.Game.Startup;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.UI.Dialogs;

/// <summary>
/// Opens windows by name: queues requests, groups windows into dialogs and steps the open one every frame. It lives
/// on "[DialogManager]", which survives scene changes; after each scene load it finds the scene's dialog container.
/// The queue is never cleared, so a request made during a scene change opens in the next scene.
/// </summary>
public sealed class CDialogManager : MyBehaviour, IDialogManager
{
    public const string ObjectName = "[DialogManager]";

    /// <summary>The tag of the object in every scene that may open windows.</summary>
    public const string ContainerTag = "ContainerDialogManager";

    private readonly Queue<DataDialog> _dataDialogQueue = new();
    private bool _isProcessAllowed;
    private Dialog? _currentDialog;
    private IDialogManagerObjects? _dialogManager;
    private Template? _containerTemplate;
    /// <summary>
    /// Stays false on a duplicate that destroys itself in Awake, so its OnDestroy leaves the
    /// handlers alone.
    /// </summary>
    private bool _subscribed;

    public static IDialogManager? Instance => WorldSingleton<CDialogManager>.Get();

    public event Action? onDialogShowingStarted;

    public event Action? onAllDialogsClosed;

    /// <summary>True from opening a queued dialog until all are announced closed.</summary>
    public bool HadShowedDialogsLastTime { get; private set; }

    public bool HasActiveDialogs => _currentDialog is { Active: true } || _dataDialogQueue.Count > 0;

    internal Dialog? CurrentDialog => _currentDialog;

    internal bool IsProcessAllowed => _isProcessAllowed;

    /// <summary>The current scene's dialog container.</summary>
    internal IDialogManagerObjects? Container => _dialogManager;

    public static void Create() => World.Current.CreateObject(ObjectName).AddComponent<CDialogManager>();

    public void ShowDialogWindow(string name, WindowOptions windowOptions, TargetDialog targetDialog)
    {
        var dialog = _currentDialog;
        // Joining needs the open dialog's windows settled and the name not handed out; a request
        // made while a window is still appearing is queued and waits until the whole dialog has
        // ended.
        if (dialog is not null && !dialog.IsAdditionForbidden(name) && dialog.Active && !dialog.IsWindowInProcess && targetDialog == TargetDialog.CURRENT)
        {
            CreateAndAddWindowToCurrentDialog(name, windowOptions);
            return;
        }

        AddDataDialogToQueue(name, windowOptions);
    }

    protected override void Awake()
    {
        if (Instance is CDialogManager other && other.IsAlive() && other != this)
        {
            Destroy(SceneObject);
            return;
        }

        WorldSingleton<CDialogManager>.Set(World, this);
        World.DontDestroyOnLoad(SceneObject);
        _isProcessAllowed = false;
    }

    protected override void Start()
    {
        if (Instance != this)
        {
            return;
        }

        // Loaded first because CreateContainerDialogManager instantiates it. The scene already
        // open gets its container by the direct call, later ones through OnSceneLoaded.
        _containerTemplate = World.Resources.Load<Template>(DialogManagerObjects.TemplatePath);
        CreateContainerDialogManager(SceneLoader.CurrentSceneName);
        if (SceneLoader.Instance is { } loader)
        {
            loader.OnSceneLoadStarted += BeforeSceneWillLoaded;
            loader.OnSceneLoaded += CreateContainerDialogManager;
        }

        if (GameCore.Instance is { } core)
        {
            core.OnUpdate += UpdateMe;
        }

        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
        {
            return;
        }

        if (SceneLoader.Instance is { } loader)
        {
            loader.OnSceneLoadStarted -= BeforeSceneWillLoaded;
            loader.OnSceneLoaded -= CreateContainerDialogManager;
        }

        if (GameCore.Instance is { } core)
        {
            core.OnUpdate -= UpdateMe;
        }
    }

    private void CreateContainerDialogManager(string sceneName)
    {
        var holder = World.FindWithTag(ContainerTag);
        // Without a holder _currentDialog stays null after a scene change, so UpdateMe idles and
        // requests wait in the queue.
        if (holder is null)
        {
            Log.Error("ContainerDialogManager is not exists on scene");
            return;
        }

        var objects = holder.GetComponentInChildren<DialogManagerObjects>(includeInactive: true);
        if (objects is null && InstantiateSceneObject(_containerTemplate, holder.Transform) is { } made)
        {
            objects = made.GetComponent<DialogManagerObjects>();
        }

        _dialogManager = objects;
        // Never started, so not Active, but non-null, which lets UpdateMe reach the queue.
        _currentDialog = new Dialog(WindowOptions.Default);
        _isProcessAllowed = true;
    }

    private void BeforeSceneWillLoaded(string sceneName)
    {
        // Finish unhooks the blackout and clears the windows before the reference goes; the null
        // then stops UpdateMe.
        _currentDialog?.Finish();
        _currentDialog = null;
        _isProcessAllowed = false;
    }

    private void UpdateMe()
    {
        if (_currentDialog is null)
        {
            return;
        }

        if (_currentDialog.Active)
        {
            _currentDialog.Update();
        }

        // Checked after the step above, so the next dialog opens in the same frame the last one
        // ends. With A and B queued, onDialogShowingStarted fires once, at A.
        if (!_currentDialog.Active && _dataDialogQueue.Count > 0 && _isProcessAllowed)
        {
            ShowNextDialog();
            if (!HadShowedDialogsLastTime)
            {
                onDialogShowingStarted?.Invoke();
                HadShowedDialogsLastTime = true;
            }
        }

        if (!_currentDialog.Active && _dataDialogQueue.Count == 0 && HadShowedDialogsLastTime)
        {
            // Raised before the flag clears: a window requested by a handler is queued, and a
            // later update opens it as a new run.
            onAllDialogsClosed?.Invoke();
            HadShowedDialogsLastTime = false;
        }
    }

    private void ShowNextDialog()
    {
        // Does nothing if the last dialog already finished itself; one that was started without a
        // window is ended here.
        _currentDialog?.Finish();
        var data = _dataDialogQueue.Dequeue();
        _currentDialog = new Dialog(data.WindowOptions);
        // Before Start this only records the window; Start then loads it into the cache.
        _currentDialog.AddWindow(Window.CreateWindow(data.WindowName, data.WindowOptions));
        _currentDialog.Start();
    }

    private void CreateAndAddWindowToCurrentDialog(string name, WindowOptions windowOptions) =>
        _currentDialog?.AddWindow(Window.CreateWindow(name, windowOptions));

    private void AddDataDialogToQueue(string name, WindowOptions windowOptions) => _dataDialogQueue.Enqueue(new DataDialog(name, windowOptions));
}
