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
/// The owner of a level, on "MainCamera": keeps the record and the registries of what a level created, and
/// runs the flow around a level (lobby, start, win, loss) in its partial siblings. The building, restoring and
/// tearing down of a level is <see cref="LevelBuilder"/>'s, the enemies' placing <see cref="LevelEnemySpawner"/>'s;
/// the controller owns both and keeps the state they share with the flow.
/// </summary>
public sealed partial class LevelController : MyBehaviour
{
    /// <summary>Slots 0 and 1: the enemy platforms in registration order; slot 2: the player platform.</summary>
    public SceneObject?[] platforms = new SceneObject?[3];

    /// <summary>Everything else a level made; a slot whose object is gone counts as empty.</summary>
    public SceneObject?[] clones = new SceneObject?[64];

    public LevelData levelData = new();

    public int NumEnemy;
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

    internal bool _firstGeneration;
    internal bool _generatingEnd;
    internal Vector3 _cameraStartPos;
    internal Quaternion _cameraStartRotation = Quaternion.Identity;
    internal LevelSettings.Element _elements = new();
    internal SkinsSettings.SkinElements _skinElements = new();
    internal BiomPrefabsSettings.PrefabElements _prefabElements = new();
    internal EnemyShootingController? _shootingController;
    internal CameraMoving? _cameraMoving;

    private LevelBuilder? _builder;
    private LevelEnemySpawner? _enemies;

    /// <summary>Builds, restores and tears down the level.</summary>
    internal LevelBuilder Builder => _builder ??= new LevelBuilder(this);

    /// <summary>Places the enemies or the boss when a level starts.</summary>
    internal LevelEnemySpawner Enemies => _enemies ??= new LevelEnemySpawner(this);

    /// <summary>The controller of the running level scene; none once it is gone or in another world.</summary>
    public static LevelController? Instance => WorldSingleton<LevelController>.Live();

    /// <summary>The biome record in force (written by every build).</summary>
    internal BiomePrefabs Biome => _elements.biomePrefabs;

    /// <summary>Builds the level the record calls for: a fresh tutorial layout, a fresh regular layout or the recorded one.</summary>
    public void NewGenerating() => Builder.NewGenerating();

    /// <summary>Restores the recorded level after a delay; ignored while another build is on its way.</summary>
    public void GeneratingSave() => Builder.GeneratingSave();

    /// <summary>Replaces the platforms, obstacles and decor of the current regular level by a fresh set; the record is not saved.</summary>
    public void NewEnvironment() => Builder.NewEnvironment();

    /// <summary>Destroys every registered clone; the slots read as empty once their objects are gone.</summary>
    public void DestroyClones() => Builder.DestroyClones();

    /// <summary>Destroys everything the level made: clones, enemies, the player and the platforms.</summary>
    internal void DestroyAll() => Builder.DestroyAll();

    /// <summary>Clears the obstacle draw and the record's lists of what a layout placed.</summary>
    public void RefreshData() => Builder.Layout.RefreshData();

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

    internal void RefreshCoinText()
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
