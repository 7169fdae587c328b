using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Storage;
using Hookfall.Game.Core;
using Hookfall.Game.Startup;

namespace Hookfall.Game.Tests;

/// <summary>
/// The real game on a headless host: bootstrap, "Loader" scene, a real store file in a data folder that outlives
/// the host when given, so a second fixture on the same folder is the next run of the game.
/// </summary>
internal sealed class GameFixture : IDisposable
{
    public GameFixture(string? dataDirectory = null, Action<World>? configure = null, bool debug = false, bool reset = false)
    {
        Host = new GameHost(
            w =>
            {
                GameBootstrap.Configure(w);
                // Tests read the core's debug lines, so they log in every build configuration.
                GlobalSettings.Instance?.Config.ApplyRun(debugRun: false, debugBuild: true);
                configure?.Invoke(w);
            },
            GameBootstrap.FirstScene,
            new RunOptions { DataDirectory = dataDirectory ?? "", Debug = debug, Reset = reset });
    }

    public GameHost Host { get; }

    public World World => Host.World;

    public GameCore Core => GameCore.Instance ?? throw new InvalidOperationException("No core yet.");

    public PreferencesStore Store => World.Services.Require<PreferencesStore>();

    public string PrefsFile => Path.Combine(Host.Options.DataDirectory, PreferencesStore.FileName);

    /// <summary>What the store file holds now, read by a fresh store as the next run would.</summary>
    public PreferencesStore Disk() => new(Host.Options.DataDirectory, new Engine.Diagnostics.Logger());

    /// <summary>Runs frames until the loader has created the data components.</summary>
    public GameFixture Boot()
    {
        Host.RunUntil(() => GameCore.Instance?.ComponentsLoaded == true, 5f, "the data components");
        return this;
    }

    /// <summary>Sends the game to the background for <paramref name="away"/> of wall-clock time and brings it back.</summary>
    public void Background(TimeSpan away)
    {
        Host.SetFocus(false);
        Host.RunFrames(1);
        Host.Clock.Advance(away);
        Host.SetFocus(true);
        Host.RunFrames(1);
    }

    public string[] Errors() => Host.Log.Captured.Where(e => e.Level == Engine.Diagnostics.LogLevel.Error).Select(e => e.Message).ToArray();

    public void Dispose() => Host.Dispose();
}
