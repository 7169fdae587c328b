using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Storage;
using Hookfall.Engine.UI;
using Hookfall.Game.Content.Scenes;
using Hookfall.Game.Core;
using Hookfall.Game.Level;
using Hookfall.Game.Services.Gdpr;
using Hookfall.Game.Player;
using Hookfall.Game.Startup;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Windows;

namespace Hookfall.TestSupport;

/// <summary>
/// The steps that bring the real game up on a headless host ready to play, shared by the test fixtures and the bench
/// so both always start the game the same way: a player who consented on an earlier run, the data components loaded
/// with the start-up held there, the level scene built, and PLAY pressed.
/// </summary>
public static class ReadyGame
{
    public const string ConsentKey = "gdpr";
    public const string ConsentGiven = "{\"Applied\":true}";

    /// <summary>Frames from the level controller's first frame until a fresh build has placed and saved everything.</summary>
    public const int BuildFrames = 3;

    /// <summary>The game's own configuration of a fresh world; with <paramref name="consent"/>, as a player who accepted the consent window before.</summary>
    public static void Configure(World world, bool consent = true)
    {
        GameBootstrap.Configure(world);
        if (consent)
        {
            world.Services.Require<PreferencesStore>().SetString(ConsentKey, ConsentGiven);
        }
    }

    /// <summary>A host on the game's first scene, configured by <see cref="Configure"/> and then by <paramref name="configure"/>.</summary>
    public static GameHost NewHost(RunOptions? options = null, Action<World>? configure = null, bool consent = true) =>
        new(
            w =>
            {
                Configure(w, consent);
                configure?.Invoke(w);
            },
            GameBootstrap.FirstScene,
            options);

    /// <summary>
    /// Runs frames until the loader has created the data components, accepting the consent window as a player would
    /// when it opens (after a reset), then holds the start-up there (no second logo, no move to the play scene).
    /// </summary>
    public static void RunToComponents(GameHost host)
    {
        host.RunUntil(() => GameCore.Instance?.ComponentsLoaded == true || AcceptConsent(host.World), 10f, "the data components");
        foreach (var loader in host.World.FindObjectsOfType<Loader>())
        {
            loader.Enabled = false;
        }
    }

    /// <summary>Presses the consent window's accept button once the window has shown; false while it has not.</summary>
    public static bool AcceptConsent(World world)
    {
        if (world.FindObjectOfType<GDPRWindow>() is { IsActive: true, IsBusy: false } window
            && window.SceneObject.GetComponentInChildren<SubmitButton>() is { } accept)
        {
            accept.GetComponent<Button>()!.Click();
        }

        return false;
    }

    /// <summary>Loads the level scene at once (no curtain) and runs until the level is built.</summary>
    public static void LoadLevelScene(GameHost host)
    {
        host.World.Scenes.LoadScene(LevelScene.Name);
        host.RunFrames(BuildFrames);
    }

    /// <summary>
    /// Loads a scene as the game does, through the scene loader and its curtain, and runs until the curtain has gone
    /// and the scene's dialog container takes window requests.
    /// </summary>
    public static void LoadThroughSceneLoader(GameHost host, string scene)
    {
        var loader = (SceneLoader)(SceneLoader.Instance ?? throw new InvalidOperationException("No scene loader."));
        loader.LoadScene(scene, null);
        host.RunUntil(() => !loader.IsAnySceneLoading, 10f, $"the scene {scene}");
        RunUntilDialogsReady(host, 1f);
    }

    /// <summary>Runs until the scene's dialog container takes window requests.</summary>
    public static void RunUntilDialogsReady(GameHost host, float timeout = 2f) =>
        host.RunUntil(() => CDialogManager.Instance is CDialogManager { IsProcessAllowed: true }, timeout, "the dialog container");

    /// <summary>Makes the next build of the level scene build level <paramref name="levelNum"/>, as a win on the level before it would.</summary>
    public static void NextBuildIs(int levelNum)
    {
        var record = Game.Game.Level!.GetLevelData();
        (record.levelNum, record.nextLvl) = (levelNum - 1, true);
    }

    /// <summary>The level has started and is neither won nor lost.</summary>
    public static bool LevelBeingPlayed => LevelController.Instance?.IsBeingPlayed == true;

    /// <summary>The enemies the level record asks for.</summary>
    public static int EnemiesOfLevel => Game.Game.Level!.GetLevelData().countEnemys;

    /// <summary>A press and release at a screen point, as a player's tap.</summary>
    public static void Tap(GameHost host, System.Numerics.Vector2 screenPoint)
    {
        host.Pointer.Press(screenPoint.X, screenPoint.Y);
        host.RunFrames(1);
        host.Pointer.Release();
        host.RunFrames(1);
    }

    /// <summary>Taps the lobby's PLAY button and runs until the player stands on its deck.</summary>
    public static void PressPlay(GameHost host)
    {
        var button = LevelController.Instance?._playButton ?? throw new InvalidOperationException("No play button.");
        Tap(host, button.GetComponent<RectTransform>()!.ScreenRect.Center);
        host.RunUntil(() => host.World.FindWithTag(GameNames.Player) is not null, 2f, "the player");
    }

    /// <summary>Runs until the camera flight has handed the player control.</summary>
    public static void RunUntilPlayerControls(GameHost host) =>
        host.RunUntil(() => host.World.FindObjectOfType<PlayerControl>() is { Enabled: true }, 10f, "the player to take control");

    /// <summary>
    /// From a fresh host to the lobby of level <paramref name="levelNum"/>: boot, then load the level scene through the
    /// scene loader with that level built fresh (as a win on the level before it would).
    /// </summary>
    public static GameHost OnLevel(int levelNum, int seed = 7, RunOptions? options = null, Action<World>? configure = null)
    {
        var host = NewHost(options, configure);
        RunToComponents(host);
        RunUntilDialogsReady(host);
        host.World.Random.Reseed(seed);
        NextBuildIs(levelNum);
        LoadThroughSceneLoader(host, LevelScene.Name);
        host.RunFrames(BuildFrames);
        return host;
    }

    /// <summary>Presses PLAY and runs until the camera flight has handed the player control.</summary>
    public static void Play(GameHost host)
    {
        PressPlay(host);
        RunUntilPlayerControls(host);
    }
}
