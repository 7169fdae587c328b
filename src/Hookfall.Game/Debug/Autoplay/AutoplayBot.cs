using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Input;
using Hookfall.Engine.UI;
using Hookfall.Game.Level;
using Hookfall.Game.Player;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Debug.Autoplay;

/// <summary>
/// Plays levels through the player's own input on a headless host: taps the lobby's play button, aims and throws
/// on the aiming panel until the level is won or lost, then taps its way through the windows back to the lobby.
/// A boss level whose boss does not exist yet ends the run.
/// </summary>
public sealed class AutoplayBot
{
    public const string Won = "won";
    public const string Lost = "lost";
    public const string OutOfTime = "timeout";
    public const string Skipped = "no boss";

    /// <summary>Game seconds a level may take before the bot gives up on it.</summary>
    public const float LevelTimeLimit = 240f;

    /// <summary>Game seconds the lobby, the flight or the windows may take before the run is considered stuck.</summary>
    public const float StepTimeLimit = 60f;

    // Buttons the bot would rather press to move on, and ones it leaves alone (ads, the shop, settings).
    private static readonly string[] s_forward = ["continue", "next", "claim", "close", "ok", "replay", "retry", "play", "nothanks", "no"];
    private static readonly string[] s_avoid = ["x2", "double", "ads", "advert", "shop", "settings", "rate", "home"];

    private readonly GameHost _host;
    private readonly BotPilot _pilot;

    public AutoplayBot(GameHost host)
    {
        _host = host;
        _pilot = new BotPilot(host);
    }

    private World World => _host.World;

    /// <summary>Plays <paramref name="levels"/> levels from the current one, reporting each as it ends.</summary>
    public AutoplayReport Play(int levels, Action<LevelOutcome>? onLevel = null)
    {
        var report = new AutoplayReport();
        for (var i = 0; i < levels; i++)
        {
            var outcome = PlayLevel();
            report.Add(outcome);
            onLevel?.Invoke(outcome);
            if (outcome.Result == Skipped || outcome.Result == OutOfTime && !WaitForLobby())
            {
                break;
            }
        }

        return report;
    }

    private LevelOutcome PlayLevel()
    {
        if (!WaitForLobby())
        {
            return new LevelOutcome(0, "?", OutOfTime, 0f, 0);
        }

        var controller = LevelController.Instance!;
        var number = controller.levelData.levelNum;
        var biome = controller.levelData.scene.ToString().Replace("Scene", "", StringComparison.Ordinal);
        var coins = Coins();
        if (LevelCadence.IsBossLevel(number) && controller.Biome.bossPrefab.Template is null)
        {
            return new LevelOutcome(number, biome, Skipped, 0f, 0);
        }

        if (!StartLevel(controller))
        {
            return new LevelOutcome(number, biome, OutOfTime, 0f, 0);
        }

        var started = World.Time.Time;
        var result = OutOfTime;
        while (World.Time.Time - started < LevelTimeLimit)
        {
            if (PlayerLevel.Find(World) is { IWin: true })
            {
                result = Won;
                break;
            }

            if (controller.loseThisLevel)
            {
                result = Lost;
                break;
            }

            _pilot.Step();
            _host.RunFrames(1);
        }

        _pilot.Stop();
        var seconds = World.Time.Time - started;
        if (result != OutOfTime)
        {
            WaitForLobby();
        }

        return new LevelOutcome(number, biome, result, seconds, Coins() - coins);
    }

    /// <summary>Taps play until the level starts: a tap that lands while the lobby is still coming in is lost.</summary>
    private bool StartLevel(LevelController controller)
    {
        for (var attempt = 0; attempt < 10; attempt++)
        {
            TapObject(controller._playButton);
            for (var i = 0; i < 60; i++)
            {
                if (controller._playButton is not { ActiveInHierarchy: true })
                {
                    return true;
                }

                _host.RunFrames(1);
            }

            if (!WaitForLobby())
            {
                return false;
            }
        }

        return false;
    }

    /// <summary>Runs until the lobby of a finished build shows its play button, tapping through any window on the way.</summary>
    private bool WaitForLobby()
    {
        var limit = World.Time.Time + StepTimeLimit;
        var lastTap = float.NegativeInfinity;
        while (World.Time.Time < limit)
        {
            if (LevelController.Instance is { _generatingEnd: true, _playButton: { ActiveInHierarchy: true } } && !WindowOpen())
            {
                // Let the lobby settle for a moment so its button takes the tap.
                _host.RunFor(0.5f);
                return true;
            }

            if (World.Time.Time - lastTap > 0.6f)
            {
                if (TopWindowButton() is { } button)
                {
                    lastTap = World.Time.Time;
                    TapObject(button.SceneObject);
                }
                else if (WindowOpen() || LevelController.Instance is null)
                {
                    // A window that only offers what the bot leaves alone (the new hook's "to the shop"), or another
                    // scene: the back key leads on, as it would for a player.
                    lastTap = World.Time.Time;
                    _host.Keys.Press(Key.Escape);
                }
            }

            _host.RunFrames(1);
        }

        return false;
    }

    private bool WindowOpen() => World.FindObjectsOfType<WindowBehaviour>().Any(w => w.IsActive);

    private Button? TopWindowButton()
    {
        var window = World.FindObjectsOfType<WindowBehaviour>().LastOrDefault(w => w.IsActive && !w.IsBusy);
        if (window is null)
        {
            return null;
        }

        var buttons = window.SceneObject.GetComponentsInChildren<Button>().Where(b => b.IsInteractable()).ToList();
        return buttons.FirstOrDefault(b => Named(b, s_forward) && !Named(b, s_avoid)) ?? buttons.FirstOrDefault(b => !Named(b, s_avoid));
    }

    private static bool Named(Button b, string[] words)
    {
        var name = b.SceneObject.Name.ToLowerInvariant();
        return words.Any(w => name.Contains(w, StringComparison.Ordinal));
    }

    /// <summary>A tap in the middle of an interface object's rectangle: press, then release a frame later.</summary>
    private void TapObject(SceneObject? target)
    {
        if (target?.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var centre = rect.ScreenRect.Center;
        _host.Pointer.Press(centre.X, centre.Y);
        _host.RunFrames(2);
        _host.Pointer.Release();
        _host.RunFrames(2);
    }

    private static int Coins() => Game.Items?.GetItem("coin")?.Count ?? 0;
}
