using Hookfall.Game.Core;
using Hookfall.Game.Data;
using Hookfall.Game.Startup;
using Hookfall.Game.Time;

// In the root namespace so "Game.Items" means this registry from every game namespace; in a nested one the
// name would lose to the namespace Hookfall.Game.
namespace Hookfall.Game;

/// <summary>
/// The data components of the game, created, initialised and started in one order and torn down in another.
/// The slots are empty before the loader's data-components step and after a restart.
/// </summary>
public static class Game
{
    public static ITimeManager? Time { get; private set; }

    public static ISession? Session { get; private set; }

    public static IUpdateGame? UpdateGame { get; private set; }

    // Tutorial (CTutorial) stays empty in this game.
    public static CSettings? Settings { get; private set; }

    public static IItems? Items { get; private set; }

    public static ILevel? Level { get; private set; }

    /// <summary>Sees every step the registry takes, as (step, component type); for tests.</summary>
    internal static Action<string, string>? Visited { get; set; }

    private static TimeManager? _time;
    private static CSession? _session;
    private static CUpdateGame? _updateGame;
    private static CSettings? _settings;
    private static CItems? _items;
    private static CLevel? _level;

    public static void Create()
    {
        Time = _time = Visit(nameof(Create), new TimeManager());
        Session = _session = Visit(nameof(Create), new CSession());
        UpdateGame = _updateGame = Visit(nameof(Create), new CUpdateGame());
        Settings = _settings = Visit(nameof(Create), new CSettings());
        Items = _items = Visit(nameof(Create), new CItems());
        Level = _level = Visit(nameof(Create), new CLevel());
    }

    public static void Init()
    {
        Visit(nameof(Init), _time)?.Init();
        Visit(nameof(Init), _session)?.Init();
        Visit(nameof(Init), _updateGame)?.Init();
        Visit(nameof(Init), _settings)?.Init();
        Visit(nameof(Init), _items)?.Init();
        Visit(nameof(Init), _level)?.Init();
    }

    public static void Start()
    {
        Visit(nameof(Start), _time)?.Start();
        Visit(nameof(Start), _session)?.Start();
        Visit(nameof(Start), _updateGame)?.Start();
        Visit(nameof(Start), _settings)?.Start();
        Visit(nameof(Start), _items)?.Start();
        Visit(nameof(Start), _level)?.Start();
    }

    /// <summary>Not the creation order: the time manager, items and level go before the session and settings.</summary>
    public static void PrepareClear()
    {
        foreach (var component in ClearOrder())
        {
            Visit(nameof(PrepareClear), component).PrepareClear();
        }
    }

    public static void Clear()
    {
        foreach (var component in ClearOrder())
        {
            Visit(nameof(Clear), component).Clear();
        }

        EmptySlots();
    }

    internal static void ResetStatics()
    {
        EmptySlots();
        Visited = null;
    }

    private static void EmptySlots()
    {
        Time = _time = null;
        Session = _session = null;
        UpdateGame = _updateGame = null;
        Settings = _settings = null;
        Items = _items = null;
        Level = _level = null;
    }

    private static IEnumerable<IDependent> ClearOrder()
    {
        IDependent?[] order = [_time, _items, _level, _session, _updateGame, _settings];
        foreach (var component in order)
        {
            if (component is not null)
            {
                yield return component;
            }
        }
    }

    private static T Visit<T>(string step, T component)
    {
        if (component is not null)
        {
            Visited?.Invoke(step, component.GetType().Name);
        }

        return component;
    }
}
