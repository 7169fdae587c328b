using System.Globalization;
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.UI;
using Hookfall.Game.Audio;
using Hookfall.Game.Core;
using Hookfall.Game.Data;

namespace Hookfall.Game.Level;

/// <summary>
/// The owner of a level, on "MainCamera": builds the level the record calls for (new, tutorial or restored),
/// keeps the registries of what a level created and tears a level down before the next build. The build half
/// lives in this file and its partial siblings; the flow around a level (start, win, loss) joins it.
/// </summary>
public sealed partial class LevelController : MyBehaviour
{
    /// <summary>Slots 0 and 1: the enemy platforms in registration order; slot 2: the player platform.</summary>
    public SceneObject?[] platforms = new SceneObject?[3];

    /// <summary>Everything else a level made; a slot whose object is gone counts as empty.</summary>
    public SceneObject?[] clones = new SceneObject?[64];

    public LevelData levelData = new();

    public int NumEnemy;
    public int randNum;
    public int[] placeholdersOfDecor = new int[15];
    public bool noLevelChanging;
    public bool loseThisLevel;

    // Authored on the scene.
    internal Template? _justMob;
    internal Template? _onlyMoveMob;
    internal SceneObject? _shootingPanel;
    internal SceneObject? _controllerPanel;
    internal SceneObject? _playButton;
    internal SceneObject? _tutorialShooting;
    internal SceneObject? _tutorialRun;
    internal SceneObject? _homeButton;
    public SceneObject? lobbyHub;
    public SceneObject? hpBar;
    public SceneObject? lavaBossHPBar;
    internal Text? _moneyTextInLobby;
    internal Animator? _lobbyAnimator;
    internal Animator? _homeAnimator;
    internal Animator? _justLoaderAnimator;
    internal LevelSaga? _levelSaga;

    internal SceneObject? _platformEnemy;
    internal float _leftStop;
    internal float _rightStop;
    internal float _backStop;
    internal float _forwardStop;
    internal int _breakableObjectNum;
    internal int _numPlaceHoldersUnbreakableObj;
    internal int _numPlaceHoldersDecor;
    internal int _previousPlatform;
    internal int _countEnemysPlatforms;
    internal int[] _placeholdersAZoneFrontObjects = new int[9];
    internal int[] _placeholdersAZoneBackObjects = new int[9];
    internal bool _itNewNumber;
    internal bool _firstGeneration;
    internal bool _generatingEnd;
    internal Vector3 _cameraStartPos;
    internal Quaternion _cameraStartRotation = Quaternion.Identity;
    internal LevelSettings.Element _elements = new();
    internal SkinsSettings.SkinElements _skinElements = new();
    internal BiomPrefabsSettings.PrefabElements _prefabElements = new();
    internal EnemyShootingController? _shootingController;
    internal CameraMoving? _cameraMoving;

    /// <summary>The controller of the running level scene; none once it is gone or in another world.</summary>
    public static LevelController? Instance => WorldSingleton<LevelController>.Live();

    /// <summary>The biome record in force (written by every build).</summary>
    internal BiomePrefabs Biome => _elements.biomePrefabs;

    /// <summary>Builds the level the record calls for: a fresh tutorial layout, a fresh regular layout or the recorded one.</summary>
    public void NewGenerating()
    {
        GameCore.Instance?.Save(true);
        if (LevelCadence.IsTutorialLevel(levelData.levelNum))
        {
            // The tutorial step may hand over to a regular build once the number reaches 8; that build ends the same way.
            TutorialGeneration();
        }
        else if (levelData.nextLvl)
        {
            GenerateNewLevel();
        }
        else
        {
            GenerationSaveOperations();
        }

        _firstGeneration = false;
        _generatingEnd = true;
        loseThisLevel = false;
    }

    protected override void Awake()
    {
        base.Awake();
        WorldSingleton<LevelController>.Set(World, this);
        var level = Game.Level;
        if (Check.IsNotNull(level, "The level record is not loaded"))
        {
            levelData = level!.GetLevelData();
        }
    }

    protected override void Start()
    {
        _firstGeneration = true;
        _generatingEnd = true;
        _shootingController = GetComponent<EnemyShootingController>();
        _cameraStartPos = Transform.Position;
        _cameraStartRotation = Transform.Rotation;
        NumEnemy = 1;
        SetActive(_controllerPanel, false);
        _cameraMoving = GetComponent<CameraMoving>();
        _elements = LevelSettings.Instance?.GetElements() ?? _elements;
        _skinElements = SkinsSettings.Instance?.GetElements() ?? _skinElements;
        _prefabElements = BiomPrefabsSettings.Instance?.GetElements() ?? _prefabElements;
        RefreshCoinText();
        ApplyStartLevelOption();
        // A fresh record is "level 0 won": the build moves it on to level 1. The record never says "level 1, won"
        // before level 1 is played, so a crash at the first save point does not skip it on the next start.
        if (levelData.levelNum == 0)
        {
            levelData.nextLvl = true;
        }

        NewGenerating();
        SubscribeToSceneLoader();
        FitHealthBarsToScreen();
    }

    protected override void OnDestroy()
    {
        TearDownFlow();
        WorldSingleton<LevelController>.Release(World, this);
    }

    private void GenerateNewLevel()
    {
        GameCore.Log("GeneratingNewLevel()");
        LevelChanging();
        Transform.Position = _cameraStartPos;
        MobRandomise();
        ChangeBiomPrefab();
        DestroyAll();
        IdentityCheck();
        RefreshData();
        LobbyON();
        if (!LevelCadence.IsLavaBossLevel(levelData.levelNum))
        {
            InstantiatingPlatforms();
            DecorRandomize();
            InstantiateEnvironment();
        }
        else
        {
            // The lava boss has a layout of its own; the platform list stays the previous level's, so the
            // level after it compares its platform count with the level before the boss.
            CreateBiomFeature();
            CreatePlayerPlatform();
            Spawn(Biome.bossPrefab.Template, BossPosition, Quaternion.Identity);
        }

        RefreshSaga();
        levelData.nextLvl = false;
        OpenCurtain();
        StartRoutine(SaveGeneration());
    }

    /// <summary>The biome follows the level number in blocks of seven that end on their boss level.</summary>
    internal void ChangeBiomPrefab()
    {
        GameCore.Log("LevelNumber = " + levelData.levelNum);
        levelData.scene = LevelCadence.BiomeOf(levelData.levelNum);
        var biomes = _prefabElements.biomePrefabs;
        var index = (int)levelData.scene;
        if (Check.IsTrue(index < biomes.Length, "No biome record for {0}", levelData.scene))
        {
            _elements.biomePrefabs = biomes[index];
        }
    }

    internal void LevelChanging()
    {
        if (!noLevelChanging && levelData.nextLvl)
        {
            levelData.levelNum = LevelPlan.NextLevel(levelData.levelNum);
        }

        noLevelChanging = false;
    }

    internal void MobRandomise() => levelData.countEnemys = LevelPlan.EnemyCount(levelData.levelNum, levelData.countEnemys, Random);

    /// <summary>One or two enemy platforms; a count repeated twice in a row is forced to change.</summary>
    internal void IdentityCheck() =>
        (_countEnemysPlatforms, levelData.numSamePlatforms) =
            LevelPlan.PlatformCount(levelData.levelNum, levelData.prefabIslands.Length, levelData.numSamePlatforms, Random);

    public void RefreshData()
    {
        _breakableObjectNum = Random.Range(0, 2);
        levelData.prefabBreakableObject = null;
        levelData.prefabUnbreakableObjects = [];
        levelData.decorObjects = [];
        _numPlaceHoldersUnbreakableObj = 0;
        Array.Clear(_placeholdersAZoneFrontObjects);
        Array.Clear(_placeholdersAZoneBackObjects);
    }

    private void RefreshSaga()
    {
        _levelSaga?.ChangeBiom();
        _levelSaga?.ChangePosThisLevel();
    }

    private void OpenCurtain()
    {
        if (_firstGeneration)
        {
            return;
        }

        AudioManager.Instance.PlaySound("ui_window_open", true);
        _justLoaderAnimator?.SetTrigger("HideLoading");
    }

    private void RefreshCoinText()
    {
        if (_moneyTextInLobby is not null)
        {
            var coins = Game.Items?.GetItem("coin")?.Count ?? 0;
            _moneyTextInLobby.Value = string.Format(CultureInfo.InvariantCulture, "{0}", coins);
        }
    }

    /// <summary>A run started with a level asked for builds that level fresh, once.</summary>
    private void ApplyStartLevelOption()
    {
        var options = World.Services.Get<RunOptions>();
        if (options?.StartLevel is not { } level || level is < 1 or > LevelCadence.MaxLevel)
        {
            return;
        }

        options.StartLevel = null;
        levelData.levelNum = level - 1;
        levelData.nextLvl = true;
        noLevelChanging = false;
    }

    private void FitHealthBarsToScreen()
    {
        var size = Input.ScreenSize;
        if (size.X <= 0f)
        {
            return;
        }

        var ratio = size.Y / size.X;
        if (ratio >= 1.7786666f)
        {
            return;
        }

        if (hpBar is null)
        {
            return;
        }

        // The lava boss's bar keeps its place in the stack under the player's, so the two never overlap.
        var p = hpBar.Transform.LocalPosition;
        var lavaOffset = lavaBossHPBar is null ? 0f : lavaBossHPBar.Transform.LocalPosition.Y - p.Y;
        hpBar.Transform.LocalPosition = p with { Y = p.Y * (ratio / 1.7786666f) };
        if (lavaBossHPBar is not null)
        {
            var lava = lavaBossHPBar.Transform.LocalPosition;
            lavaBossHPBar.Transform.LocalPosition = lava with { X = hpBar.Transform.LocalPosition.X, Y = hpBar.Transform.LocalPosition.Y + lavaOffset };
        }
    }

    private static void SetActive(SceneObject? target, bool value) => target?.SetActive(value);
}
