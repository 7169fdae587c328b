using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Platform;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;
using Hookfall.Game.Data;
using Hookfall.Game.Level;
using Hookfall.Game.Rewards;
using Hookfall.Game.Tests.UI;
using Hookfall.Game.UI.Windows;
using Hookfall.TestSupport;

namespace Hookfall.Game.Tests.Flow;

/// <summary>
/// The booted game on the real level scene, loaded through the scene loader over a level record the test sets
/// up, with the analytics it sends recorded. Enemies do not exist yet, so levels are won and lost through the
/// flow's own entry points.
/// </summary>
internal sealed class FlowFixture : IDisposable
{
    public FlowFixture(Action<LevelData>? record = null, Action<IItems>? items = null, int seed = 7, System.Numerics.Vector2? window = null, Action<World>? configure = null)
    {
        Windows = new WindowFixture(configure: configure, window: window);
        World.Random.Reseed(seed);
        World.Services.Set<IAnalyticsSink>(Analytics);
        record?.Invoke(Record);
        items?.Invoke(Items);
        Windows.Load(LevelScene);
        Host.RunFrames(3);
    }

    public const string LevelScene = "Level";

    public WindowFixture Windows { get; }

    public GameHost Host => Windows.Host;

    public World World => Windows.World;

    public RecordingAnalytics Analytics { get; } = new();

    public LevelController Controller => LevelController.Instance ?? throw new InvalidOperationException("No level controller.");

    public LevelData Record => Hookfall.Game.Game.Level!.GetLevelData();

    public IItems Items => Hookfall.Game.Game.Items!;

    public int Coins => HookItems.CountOf(Items, HookItems.Coin);

    public int Progress => HookItems.CountOf(Items, HookItems.Progress);

    /// <summary>The play button's press, then frames until the player stands on its platform.</summary>
    public void Play() => ReadyGame.PressPlay(Host);

    /// <summary>Plays the level and wins it at once.</summary>
    public void PlayAndWin()
    {
        Play();
        Controller.WinPanelOn();
    }

    public bool IsShowing(string window) => Windows.Record(window)?.State is WindowState.SHOWING or WindowState.SHOWED;

    public void RunUntilShowing(string window, float timeout = 5f) => Host.RunUntil(() => IsShowing(window), timeout, $"{window} on screen");

    /// <summary>Frames until the window has finished its entrance and takes taps.</summary>
    public void RunUntilShown(string window, float timeout = 5f) =>
        Host.RunUntil(() => Windows.Record(window)?.State == WindowState.SHOWED, timeout, $"{window} shown");

    /// <summary>Frames until the curtain has closed, the next level has been built and the curtain has opened on the lobby.</summary>
    public void RunUntilRebuilt(float timeout = 5f)
    {
        Host.RunUntil(() => !Controller._generatingEnd, timeout, "the rebuild request");
        Host.RunUntil(() => Controller._generatingEnd && Controller._playButton!.ActiveSelf, timeout, "the rebuild");
        var blocker = World.FindObjectOfType<GeneratingAfterHiding>()!._raycastPanel!;
        Host.RunUntil(() => !blocker.ActiveSelf, timeout, "the curtain to open");
    }

    public T Window<T>(string name) where T : WindowBehaviour => Windows.WindowObject(name).GetComponent<T>()!;

    public static RectTransform RectOf(SceneObject target) => target.GetComponent<RectTransform>()!;

    public void Dispose() => Windows.Dispose();

    /// <summary>Every analytics and app event, as (event, fields).</summary>
    internal sealed class RecordingAnalytics : IAnalyticsSink
    {
        public List<(string Event, IReadOnlyDictionary<string, object?> Fields)> Sent { get; } = new();

        public void Send(string eventName, IReadOnlyDictionary<string, object?> fields) => Sent.Add((eventName, new Dictionary<string, object?>(fields)));
    }
}
