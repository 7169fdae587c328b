using System.Collections;
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Audio;
using Hookfall.Game.Player;

namespace Hookfall.Game.Level;

/// <summary>
/// The road of a level around its build: lobby, start, replay and the rebuild behind the curtain. The player
/// meets the level here through <see cref="IPlayerLevel"/>.
/// </summary>
public sealed partial class LevelController : IPlayerLevel
{
    public const string BossLavaName = "BossLava";

    internal static readonly Vector3 PlayerSpawnPosition = new(0f, -0.28f, -2f);

    /// <summary>A level won within this many seconds of its start earns the speed bonus.</summary>
    internal const float SpeedRunSeconds = 15f;

    /// <summary>The lava boss is beaten by its own defeat, never by this count running out.</summary>
    internal const int LavaBossEnemyCount = 20;

    public bool iWin;

    internal bool _speedRun;
    internal bool _levelIsStart;
    internal Animator? _lavaBossAnimator;
    internal ButtonMethods? _buttonMethods;
    internal SceneObject? _enemyTarget;

    SceneObject? IPlayerLevel.HpBar => hpBar;

    bool IPlayerLevel.IWin => iWin;

    int IPlayerLevel.LevelNumber => levelData.levelNum;

    /// <summary>The home button's control, whose interactable flag gates the replay.</summary>
    private Button? HomeControl =>
        _homeButton is { } home && home.Transform.ChildCount > 0 ? home.Transform.GetChild(0).SceneObject.GetComponent<Button>() : null;

    /// <summary>Shows the lobby: every build ends here.</summary>
    public void LobbyON()
    {
        SetActive(_tutorialShooting, false);
        SetActive(_tutorialRun, false);
        SetActive(_homeButton, true);
        _lobbyAnimator?.SetBool("ShowLobby", true);
        _homeAnimator?.SetBool("ShowHome", false);
        if (!_firstGeneration)
        {
            Joystick()?.ToStartPosition();
            Aiming()?.OffTrajectory();
        }

        SetActive(_controllerPanel, false);
        SetActive(_shootingPanel, false);
        SetActive(lobbyHub, true);
        SetActive(_playButton, true);
        SetActive(hpBar, false);
        RemovePauseFromBackKey();
    }

    /// <summary>Starts the level: the play button's action.</summary>
    public void SpawnCharacters()
    {
        var n = levelData.levelNum;
        LevelFlowAnalytics.Progression(World, "Start", SceneName(), n);
        LevelFlowAnalytics.AppEvent(World, "LevelStarted", n);

        _levelIsStart = true;
        iWin = false;
        if (n == 1)
        {
            SetActive(_tutorialRun, true);
        }

        SetActive(_playButton, false);
        _lobbyAnimator?.SetBool("ShowLobby", false);
        _homeAnimator?.SetBool("ShowHome", true);
        if (_buttonMethods is { settingsActive: true })
        {
            _buttonMethods.CloseSettings();
        }

        AudioManager.Instance.PlaySound("ui_cam_moves", true);
        if (_cameraMoving is not null)
        {
            _cameraMoving.Enabled = true;
        }

        Transform.Position = _cameraStartPos;
        Transform.Rotation = _cameraStartRotation;

        NumEnemy = 0;
        PushPauseOnBackKey();
        Enemies.CharactersForLevel();
        if (_elements.playerPrefab.Template is { } player)
        {
            World.Instantiate(player, PlayerSpawnPosition, Quaternion.Identity);
        }

        if (!LevelCadence.IsLavaBossLevel(n))
        {
            StartEnemyShooting();
        }
        else
        {
            StartRoutine(DelayStartBoss());
        }

        StartRoutine(SpeedRunCheck());
    }

    /// <summary>Starts the water hazards of a regular level, once per level start.</summary>
    public void StartEvents()
    {
        if (!LevelCadence.IsLavaBossLevel(levelData.levelNum))
        {
            StartRoutine(afterFrameStart());
        }
    }

    /// <summary>Abandons the running level and builds it again: the home button's action and the pause window's "Home".</summary>
    public void ReplayLevel()
    {
        if (!_generatingEnd || !_levelIsStart || HomeControl is { Interactable: false })
        {
            return;
        }

        if (!levelData.nextLvl)
        {
            loseThisLevel = true;
        }

        if (_cameraMoving is not null)
        {
            _cameraMoving.Enabled = false;
        }

        SetActive(_shootingPanel, false);
        SetActive(_controllerPanel, false);
        GeneratingLevel();
    }

    /// <summary>Asks for a rebuild behind the curtain; dropped while one is under way.</summary>
    public void GeneratingLevel()
    {
        if (!_generatingEnd)
        {
            return;
        }

        _generatingEnd = false;
        _levelIsStart = false;
        RefreshCoinText();
        if (!_firstGeneration)
        {
            AudioManager.Instance.PlaySound("ui_window_close", true);
            _justLoaderAnimator?.SetTrigger("HideScene");
        }
    }

    /// <summary>The curtain has closed: build behind it, then offer the rate-us window.</summary>
    public void TransitOnNewLevelFinished()
    {
        NewGenerating();
        CheckRateUs();
    }

    public void UIInteractibleOff() => SetHomeInteractable(false);

    public void UIInteractibleOn() => SetHomeInteractable(true);

    public void ButtonSound() => AudioManager.Instance.PlaySound("ui_x2_button", true);

    /// <summary>One enemy fewer; the level is won when none is left.</summary>
    public void EnemyDefeated()
    {
        NumEnemy--;
        if (NumEnemy <= 0)
        {
            WinPanelOn();
        }
    }

    public void SetEnemyTarget(SceneObject player)
    {
        _enemyTarget = player;
        if (_shootingController is not null)
        {
            _shootingController.player = player;
        }
    }

    /// <summary>The biome's name for the analytics keys; none for a record with no biome of the three.</summary>
    internal string? SceneName() => levelData.scene switch
    {
        Scene.SummerScene => "Summer",
        Scene.WinterScene => "Winter",
        Scene.LavaScene => "Lava",
        _ => null,
    };

    private IEnumerator DelayStartBoss()
    {
        yield return null;
        _lavaBossAnimator = World.Find(BossLavaName)?.GetComponentInChildren<Animator>(true);
        SetActive(lavaBossHPBar, true);
        _lavaBossAnimator?.SetTrigger("LevelStart");
        NumEnemy = LavaBossEnemyCount;
    }

    private IEnumerator SpeedRunCheck()
    {
        _speedRun = true;
        yield return new Engine.Routines.WaitForSeconds(SpeedRunSeconds);
        _speedRun = false;
    }

    private IEnumerator afterFrameStart()
    {
        yield return null;
        if (platforms.Length > 2 && platforms[2]?.GetComponent<SwimingBoxCreating>() is { } water)
        {
            StartRoutine(water.SharkyCycle());
        }
    }

    private void StartEnemyShooting()
    {
        if (_shootingController is not null)
        {
            _shootingController.StopAllRoutines();
            StartRoutine(_shootingController.delayShooting());
        }
    }

    private void SetHomeInteractable(bool value)
    {
        if (HomeControl is { } control)
        {
            control.Interactable = value;
        }
    }

    private ControllerCreating? Joystick() => _controllerPanel?.GetComponent<ControllerCreating>();

    private ClickRegistration? Aiming() => _shootingPanel?.GetComponent<ClickRegistration>();
}
