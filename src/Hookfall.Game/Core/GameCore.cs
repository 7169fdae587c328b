using System.Collections;
using Hookfall.Engine.Core;
using Hookfall.Engine.Platform;
using Hookfall.Engine.Routines;
using Hookfall.Game.Audio;
using Hookfall.Game.Debug.Cheats;
using Hookfall.Game.Debug.Diagnostics;
using Hookfall.Game.Localization;
using Hookfall.Game.Services.Notifications;
using Hookfall.Game.Services.RateUs;
using Hookfall.Game.Startup;
using Hookfall.Game.UI.Back;
using Hookfall.Game.UI.Dialogs;

namespace Hookfall.Game.Core;

/// <summary>
/// The one long-lived behaviour, on "[MainCore]", which survives every scene change. It creates the game's
/// services on its first frame and the data components when the loader asks, and raises the lifecycle events
/// the rest of the game listens to.
/// </summary>
public sealed class GameCore : MyBehaviour
{
    public const string ObjectName = "[MainCore]";

    /// <summary>Period of <see cref="OnUpdateEachTime"/> in seconds.</summary>
    public const float EachTimePeriod = 0.25f;

    private bool _isLoadMainComponents;
    private List<IDependent> _dependComponents = new();
    private Routine? _tryEachTime;
    private SceneObject? _gmFPSCounter;
    private SceneObject? _gmConsole;
    private SceneObject? _gmVersionView;
    private bool _componentsLoaded;

    public static GameCore? Instance => WorldSingleton<GameCore>.Get();

    /// <summary>Raised once, at the end of the core's first frame.</summary>
    public event Action? OnStart;

    public event Action? OnUpdate;

    /// <summary>Raised every <see cref="EachTimePeriod"/> seconds with that period, whatever time really passed.</summary>
    public event Action<float>? OnUpdateEachTime;

    /// <summary>Every persisted component writes its record to the store (without a flush).</summary>
    public event Action? OnSave;

    public event Action? OnFocusLost;

    public event Action? OnFocusRecieve;

    /// <summary>The reminders, added to "[MainCore]" when the data components are loaded; it survives restarts.</summary>
    public LocalNotificationsManager? LocalNotificationsManager { get; private set; }

    public Services.Network.Network? Network { get; private set; }

    public Vibration? Vibration { get; private set; }

    public SaveArea? SaveArea { get; private set; }

    /// <summary>The back-key stack, made on the first frame.</summary>
    public BackButton? BackButton { get; private set; }

    /// <summary>True once the first frame has raised <see cref="OnStart"/>; it stays true through restarts.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>True between <see cref="LoadComponents"/> and the next <see cref="RestartGame"/>.</summary>
    public bool ComponentsLoaded => _componentsLoaded;

    public static Services.Gdpr.IGDPR GDPR => Services.Gdpr.MGDPR.Instance;

    public static IRateUs RateUs => MRateUs.Instance;

    public static Ads.IAdvertise ADS => Ads.AdvertiseController.Instance;

    /// <summary>Makes "[MainCore]" with its core, unless it exists.</summary>
    public static void Create()
    {
        if (Instance is { } core && core.IsAlive())
        {
            return;
        }

        World.Current.CreateObject(ObjectName).AddComponent<GameCore>();
    }

    /// <summary>A debug line, written only when the configuration's LogEnabled is set.</summary>
    public static new void Log(object log)
    {
        if (GlobalSettings.Instance?.Config.LogEnabled == true)
        {
            World.CurrentOrNull?.Log.Info(log.ToString() ?? "");
        }
    }

    /// <summary>Asks for the server data once; later calls do nothing.</summary>
    public void LoadMainComponents()
    {
        if (_isLoadMainComponents)
        {
            return;
        }

        _isLoadMainComponents = true;
        Network?.SendRequest();
    }

    /// <summary>Starts the 0.25-second tick and creates, initialises and starts the data components.</summary>
    public void LoadComponents()
    {
        if (!Check.IsFalse(_componentsLoaded, "The game's components are loaded already"))
        {
            return;
        }

        _componentsLoaded = true;
        _tryEachTime = StartRoutine(TryEachTime(EachTimePeriod));
        Game.Create();
        Game.Init();
        Game.Start();

        LocalNotificationsManager ??= SceneObject.AddComponent<LocalNotificationsManager>();
        ADS.Start();
        LoadDebugComponents();
    }

    /// <summary>Raises OnSave; with <paramref name="writeToDB"/>, then flushes the store to disk.</summary>
    public void Save(bool writeToDB)
    {
        OnSave?.Invoke();
        if (writeToDB)
        {
            SaveDB.WriteToDB();
        }
    }

    /// <summary>Tears every component down and loads the start-up scene, whose loader then runs its sequence again.</summary>
    public void RestartGame(bool resetSave)
    {
        StopRoutine(_tryEachTime);
        _tryEachTime = null;
        DestroyDebugObject(ref _gmFPSCounter);
        DestroyDebugObject(ref _gmConsole);
        DestroyDebugObject(ref _gmVersionView);
        Game.PrepareClear();
        Game.Clear();

        BackButton?.EscapeActions.Clear();
        foreach (var dependent in _dependComponents)
        {
            dependent.PrepareClear();
        }

        foreach (var dependent in _dependComponents)
        {
            dependent.Clear();
        }

        _dependComponents.Clear();
        _componentsLoaded = false;
        if (resetSave)
        {
            SaveDB.DeleteAll();
        }

        if (SceneLoader.Instance is { } loader)
        {
            loader.LoadLoader(null);
        }
        else
        {
            World.Scenes.LoadSceneAsync(GameBootstrap.FirstScene);
        }
    }

    public void ExitGame() => World.Services.Get<IApplicationServices>()?.Quit();

    public void OpenURL(string url) => World.Services.Get<IApplicationServices>()?.OpenUrl(url);

    public void Register(IDependent component) => _dependComponents.Add(component);

    /// <summary>
    /// Schedules a reminder; false when there is no notifications manager, notifications are off, or the
    /// platform did not take it.
    /// </summary>
    public bool CreateNotification(string titleID, string descriptionID, DateTime time)
    {
        if (LocalNotificationsManager is not { } manager || Game.Settings?.NotificationEnabled != true)
        {
            return false;
        }

        return manager.CreateNotification(titleID, descriptionID, time);
    }

    /// <summary>A random integer in [0, right).</summary>
    public int GetRandomValue(int right) => Random.Range(0, right);

    /// <summary>A random integer in [left, right).</summary>
    public int GetRandomValue(int left, int right) => Random.Range(left, right);

    /// <summary>A random integer in [left, right], both ends included.</summary>
    public int GetRandomValueInRange(int left, int right) => Random.Range(left, right + 1);

    protected override void Awake()
    {
        WorldSingleton<GameCore>.Set(World, this);
        World.DontDestroyOnLoad(SceneObject);
        _isLoadMainComponents = false;
        _dependComponents = new List<IDependent>();

        // One pointer for the whole game, as with a single touch.
        Input.MultiTouchEnabled = false;
    }

    protected override void Start()
    {
        // Each service object of the first frame is created here, in this order, as its piece arrives:
        Network = new Services.Network.Network(this);
        Vibration = new Vibration();
        SaveArea = new SaveArea();

        CDialogManager.Create();
        SceneLoader.Create();
        SavingOffNotice.Attach(SceneLoader.Instance!, World);
        BackButton = new BackButton();
        CStrings.Instance.Init();
        IsStarted = true;
        OnStart?.Invoke();
    }

    protected override void Update() => OnUpdate?.Invoke();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            Log("OnFocusRecieve");
            OnFocusRecieve?.Invoke();
            return;
        }

        // The time manager and the session change their records on focus loss; the save then writes them.
        Log("OnFocusLost");
        OnFocusLost?.Invoke();
        OnSave?.Invoke();
        SaveDB.WriteToDB();
    }

    // Closing the window or quitting by the back key ends the run: what waits for the next save is written now.
    protected override void OnApplicationQuit()
    {
        Log("OnApplicationQuit");
        Save(true);
    }

    private void LoadDebugComponents()
    {
        if (GlobalSettings.Instance?.Config.DebugComponentsEnabled != true)
        {
            return;
        }

        _gmFPSCounter = World.CreateObject(FPSCounter.ObjectName);
        _gmFPSCounter.AddComponent<FPSCounter>();
        _gmVersionView = World.CreateObject(GameVersionView.ObjectName);
        _gmVersionView.AddComponent<GameVersionView>();

        // The cheat panel's controller stays on the core through restarts.
        if (GetComponent<CheaterController>() is null)
        {
            SceneObject.AddComponent<CheaterController>();
        }

        _gmConsole = InstantiateSceneObject(World.Resources.Load<Engine.Content.Template>(DebugConsole.TemplatePath));
    }

    private void DestroyDebugObject(ref SceneObject? slot)
    {
        Destroy(slot);
        slot = null;
    }

    private IEnumerator TryEachTime(float time)
    {
        var wait = new WaitForSeconds(time);
        while (true)
        {
            OnUpdateEachTime?.Invoke(time);
            yield return wait;
        }
    }
}
