using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Platform;
using Hookfall.Engine.Platform.Notifications;

namespace Hookfall.Engine.Hosting;

/// <summary>
/// Runs the real game with no window: fixed 1/60 s frames, scripted pointer, keys and focus, a manual clock
/// that moves with every frame and on request. Used by tests, the autoplay bot and headless runs.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly ScriptedInput _input;
    private readonly bool _ownsDataDirectory;

    /// <param name="configure">Registers the game's scenes, resources and services on the new world.</param>
    /// <param name="firstScene">The scene loaded before the first frame; none to start empty.</param>
    public GameHost(Action<World> configure, string? firstScene, RunOptions? options = null)
    {
        Options = options ?? new RunOptions();
        Options.Headless = true;
        if (string.IsNullOrEmpty(Options.DataDirectory))
        {
            Options.DataDirectory = Path.Combine(Path.GetTempPath(), "hookfall-host-" + Guid.NewGuid().ToString("N"));
            _ownsDataDirectory = true;
        }

        Directory.CreateDirectory(Options.DataDirectory);
        Clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local));
        var log = new Logger { Capture = true };
        World = new World(Clock, Options.Seed ?? 12345, log);
        _input = new ScriptedInput(Options.WindowSize);
        World.InputSource = _input;
        World.Services.Set(Options);
        Application = new HeadlessApplicationServices();
        World.Services.Set<IApplicationServices>(Application);
        Notifications = new RecordingNotificationService();
        World.Services.Set<INotificationService>(Notifications);
        Pointer = new ScriptedPointer(_input);
        Keys = new ScriptedKeys(_input);
        Gamepad = new ScriptedGamepad(_input);
        configure(World);
        if (!string.IsNullOrEmpty(firstScene))
        {
            World.Scenes.LoadScene(firstScene);
        }
    }

    public World World { get; }

    public RunOptions Options { get; }

    public ManualClock Clock { get; }

    /// <summary>Quit requests and opened links of the game, for tests to check.</summary>
    public HeadlessApplicationServices Application { get; }

    public Logger Log => World.Log;

    /// <summary>The reminders the game scheduled, cancelled and dismissed, for tests to check.</summary>
    public RecordingNotificationService Notifications { get; }

    public ScriptedPointer Pointer { get; }

    public ScriptedKeys Keys { get; }

    public ScriptedGamepad Gamepad { get; }

    public Vector2 ScreenSize => _input.ScreenSize;

    /// <summary>Frames run so far.</summary>
    public int Frames => World.Time.FrameCount;

    public void SetFocus(bool focus) => _input.SetFocus(focus);

    /// <summary>What closing the game's window does: the next frame asks to quit.</summary>
    public void CloseWindow() => _input.RequestQuit();

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames for that much unscaled time.</summary>
    public void RunFor(float seconds) => RunFrames((int)MathF.Ceiling((seconds / FrameSeconds) - 1e-3f));

    /// <summary>Runs frames until the condition holds; throws <see cref="HostTimeoutException"/> after the timeout.</summary>
    public void RunUntil(Func<bool> condition, float timeoutSeconds = 30f, string? what = null)
    {
        var limit = (int)MathF.Ceiling(timeoutSeconds / FrameSeconds);
        for (var i = 0; i < limit; i++)
        {
            if (condition())
            {
                return;
            }

            Step();
        }

        if (!condition())
        {
            throw new HostTimeoutException($"Timed out after {timeoutSeconds} s waiting for {what ?? "the condition"}.");
        }
    }

    public void Dispose()
    {
        if (_ownsDataDirectory)
        {
            try
            {
                Directory.Delete(Options.DataDirectory, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Raised after every frame the host runs (a window watching the run draws it here).</summary>
    public event Action? Stepped;

    /// <summary>One frame of <paramref name="seconds"/>: the clock moves by as much, then the world steps.</summary>
    public void Step(float seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        World.Step(seconds);
        Stepped?.Invoke();
    }

    private void Step() => Step(FrameSeconds);
}
