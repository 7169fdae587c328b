using System.Collections.Concurrent;
using Hookfall.Engine.Core;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Platform;
using Hookfall.Raylib.Diagnostics;

namespace Hookfall.Raylib.Tests.Window;

/// <summary>
/// One window for all window tests, owned by one thread: GL only works on the thread that opened the window, and
/// xunit moves tests between threads. Work is queued to that thread and waited for.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _thread;
    private readonly TaskCompletionSource<RaylibApp?> _opened = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public WindowFixture()
    {
        Log = new Logger { Capture = true };
        _thread = new Thread(Loop) { IsBackground = true, Name = "window" };
        _thread.Start();
        App = _opened.Task.GetAwaiter().GetResult();
    }

    public Logger Log { get; }

    /// <summary>None when the window could not be opened; <see cref="Failure"/> says why.</summary>
    public RaylibApp? App { get; }

    public string Failure { get; private set; } = "";

    /// <summary>A fresh world on a manual clock, its input and text measuring wired to the window.</summary>
    public World NewWorld(Action<World> build)
    {
        var world = new World(new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local)), 1, Log);
        world.Scenes.Register("Test", build);
        return Run(app =>
        {
            app.Attach(world);
            world.Scenes.LoadScene("Test");
            return world;
        });
    }

    /// <summary>Runs work on the window's thread and waits for it.</summary>
    public T Run<T>(Func<RaylibApp, T> work) => RunAsync(work).GetAwaiter().GetResult();

    public Task<T> RunAsync<T>(Func<RaylibApp, T> work)
    {
        var app = App ?? throw new InvalidOperationException("No window: " + Failure);
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _work.Add(() =>
        {
            try
            {
                done.SetResult(work(app));
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        return done.Task;
    }

    /// <summary>Steps the world a fixed 1/60 s and draws, <paramref name="frames"/> times; the last frame is saved to <paramref name="png"/>.</summary>
    public void Frames(World world, int frames, string? png = null) => Run(app =>
    {
        for (var i = 0; i < frames; i++)
        {
            world.Step(1f / 60f);
            Assert.True(app.RenderFrame(world, i == frames - 1 ? png : null), "the screenshot was not written");
        }

        return 0;
    });

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join(10_000);
    }

    private void Loop()
    {
        RaylibApp? app = null;
        try
        {
            if (!VirtualDisplay.Ensure(out var reason))
            {
                Failure = reason;
            }
            else
            {
                app = RaylibApp.TryOpen(new RaylibAppOptions { TargetFps = 0 }, Log);
                if (app is null)
                {
                    Failure = "the window did not open on " + VirtualDisplay.Display;
                }
            }
        }
        catch (Exception e)
        {
            Failure = e.Message;
        }

        _opened.SetResult(app);
        foreach (var work in _work.GetConsumingEnumerable())
        {
            work();
        }

        app?.Dispose();
    }
}
