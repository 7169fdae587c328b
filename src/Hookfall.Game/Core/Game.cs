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
    public static ITimeManager? Time => Slots?.Time;

    public static ISession? Session => Slots?.Session;

    public static IUpdateGame? UpdateGame => Slots?.UpdateGame;

    /// <summary>
    /// The tutorial engine when one was set up. The registry does not create it: the game ships no tutorial
    /// (<see cref="Tutorial.TutorialsList"/>).
    /// </summary>
    public static Tutorial.CTutorial? Tutorial => WorldSingleton<Tutorial.CTutorial>.Get();

    public static CSettings? Settings => Slots?.Settings;

    public static IItems? Items => Slots?.Items;

    public static ILevel? Level => Slots?.Level;

    /// <summary>Sees every step the registry takes, as (step, component type); for tests.</summary>
    internal static Action<string, string>? Visited
    {
        get => Slots?.Visited;
        set => AllSlots.Visited = value;
    }

    private static Registry? Slots => WorldSingleton<Registry>.Get();

    private static Registry AllSlots => WorldSingleton<Registry>.GetOrCreate(() => new Registry());

    public static void Create()
    {
        var slots = AllSlots;
        slots.Time = Visit(nameof(Create), new TimeManager());
        slots.Session = Visit(nameof(Create), new CSession());
        slots.UpdateGame = Visit(nameof(Create), new CUpdateGame());
        slots.Settings = Visit(nameof(Create), new CSettings());
        slots.Items = Visit(nameof(Create), new CItems());
        slots.Level = Visit(nameof(Create), new CLevel());
    }

    public static void Init()
    {
        var s = Slots;
        Visit(nameof(Init), s?.Time)?.Init();
        Visit(nameof(Init), s?.Session)?.Init();
        Visit(nameof(Init), s?.UpdateGame)?.Init();
        Visit(nameof(Init), s?.Settings)?.Init();
        Visit(nameof(Init), s?.Items)?.Init();
        Visit(nameof(Init), s?.Level)?.Init();
    }

    public static void Start()
    {
        var s = Slots;
        Visit(nameof(Start), s?.Time)?.Start();
        Visit(nameof(Start), s?.Session)?.Start();
        Visit(nameof(Start), s?.UpdateGame)?.Start();
        Visit(nameof(Start), s?.Settings)?.Start();
        Visit(nameof(Start), s?.Items)?.Start();
        Visit(nameof(Start), s?.Level)?.Start();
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

        Slots?.Empty();
    }

    private static IEnumerable<IDependent> ClearOrder()
    {
        if (Slots is not { } s)
        {
            yield break;
        }

        IDependent?[] order = [s.Time, s.Items, s.Level, s.Session, s.UpdateGame, s.Settings];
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

    /// <summary>The slots of one world.</summary>
    private sealed class Registry
    {
        public TimeManager? Time { get; set; }

        public CSession? Session { get; set; }

        public CUpdateGame? UpdateGame { get; set; }

        public CSettings? Settings { get; set; }

        public CItems? Items { get; set; }

        public CLevel? Level { get; set; }

        public Action<string, string>? Visited { get; set; }

        public void Empty()
        {
            Time = null;
            Session = null;
            UpdateGame = null;
            Settings = null;
            Items = null;
            Level = null;
        }
    }
}
