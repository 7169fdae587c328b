using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Storage;
using Hookfall.Game.Core;
using Hookfall.Game.Services.Gdpr;
using Hookfall.Game.Startup;
using Hookfall.Game.UI.Windows;
using Hookfall.TestSupport;

namespace Hookfall.Game.Tests;

/// <summary>
/// The real game on a headless host: bootstrap, "Loader" scene, a real store file in a data folder that outlives
/// the host when given, so a second fixture on the same folder is the next run of the game.
/// </summary>
internal sealed class GameFixture : IDisposable
{
    public const string ConsentKey = ReadyGame.ConsentKey;
    public const string ConsentGiven = ReadyGame.ConsentGiven;

    /// <param name="consent">Start as a player who accepted the consent window on an earlier run, so start-up does not stop at it.</param>
    /// <param name="coreLog">Turn the core's debug lines on whatever the settings file says, for tests that read them.</param>
    /// <param name="window">The window size in pixels; the default portrait one without it.</param>
    public GameFixture(string? dataDirectory = null, Action<World>? configure = null, bool debug = false, bool reset = false, bool consent = true, bool coreLog = true, System.Numerics.Vector2? window = null)
    {
        Host = ReadyGame.NewHost(
            new RunOptions { DataDirectory = dataDirectory ?? "", Debug = debug, Reset = reset, WindowSize = window ?? new RunOptions().WindowSize },
            w =>
            {
                configure?.Invoke(w);

                // Tests read the core's debug lines. After the test's own set-up, which may give the world other
                // settings files.
                if (coreLog)
                {
                    GlobalSettings.Instance?.Config.TurnLogOn();
                }
            },
            consent);
    }

    public GameHost Host { get; }

    public World World => Host.World;

    public GameCore Core => GameCore.Instance ?? throw new InvalidOperationException("No core yet.");

    public PreferencesStore Store => World.Services.Require<PreferencesStore>();

    public string PrefsFile => Path.Combine(Host.Options.DataDirectory, PreferencesStore.FileName);

    /// <summary>What the store file holds now, read by a fresh store as the next run would.</summary>
    public PreferencesStore Disk() => new(Host.Options.DataDirectory, new Engine.Diagnostics.Logger());

    /// <summary>
    /// Runs frames until the loader has created the data components, accepting the consent window as a player
    /// would when it opens (after a reset), then holds the start-up there (no second logo, no move to the play
    /// scene), so the test owns the scene from then on.
    /// </summary>
    public GameFixture Boot()
    {
        ReadyGame.RunToComponents(Host);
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

    /// <summary>What every start with the shipped configuration warns about: the server connection is off.</summary>
    public static readonly string[] ServerOffWarnings = ["Connection with server disabled!", "You set develop aws, but it is release build!"];

    /// <summary>The warnings so far, less the ones every start with the server connection off gives.</summary>
    public string[] Warnings() => Host.Log.Captured
        .Where(e => e.Level == Engine.Diagnostics.LogLevel.Warning && !ServerOffWarnings.Contains(e.Message))
        .Select(e => e.Message)
        .ToArray();

    /// <summary>Presses the consent window's accept button once the window has shown; false while it has not.</summary>
    public bool AcceptConsent() => ReadyGame.AcceptConsent(World);

    public string[] Errors() => Host.Log.Captured.Where(e => e.Level == Engine.Diagnostics.LogLevel.Error).Select(e => e.Message).ToArray();

    public void Dispose() => Host.Dispose();
}
