using System.Collections;
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Routines;
using Hookfall.Game.Audio;
using Hookfall.Game.Core;
using Hookfall.Game.Data;

namespace Hookfall.Game.Level;

/// <summary>
/// Builds the level the record calls for (a fresh tutorial layout, a fresh regular layout or the recorded one)
/// and tears a level down before the next build. The controller owns it and keeps the state a build shares with
/// the flow around it (the record, the build gates, the camera's start pose, the registries).
/// </summary>
internal sealed class LevelBuilder
{
    internal const float SaveGenerationDelay = 1.5f;

    private readonly LevelController _level;

    internal LevelBuilder(LevelController level)
    {
        _level = level;
        Layout = new LevelLayout(level);
        Restorer = new LevelRestorer(level, Layout);
    }

    /// <summary>The fresh layout's steps and placing routines.</summary>
    internal LevelLayout Layout { get; }

    /// <summary>The rebuild of the recorded level.</summary>
    internal LevelRestorer Restorer { get; }

    private World World => _level.World;

    private LevelData Record => _level.levelData;

    /// <summary>Builds the level the record calls for: a fresh tutorial layout, a fresh regular layout or the recorded one.</summary>
    internal void NewGenerating()
    {
        GameCore.Instance?.Save(true);
        if (LevelCadence.IsTutorialLevel(Record.levelNum))
        {
            // The tutorial step may hand over to a regular build once the number reaches 8; that build ends the same way.
            TutorialGeneration();
        }
        else if (Record.nextLvl)
        {
            GenerateNewLevel();
        }
        else
        {
            GenerationSaveOperations();
        }

        _level._firstGeneration = false;
        _level._generatingEnd = true;
        _level.loseThisLevel = false;
    }

    /// <summary>Restores the recorded level after a delay; ignored while another build is on its way.</summary>
    internal void GeneratingSave()
    {
        if (!_level._generatingEnd)
        {
            return;
        }

        _level._generatingEnd = false;
        _level.RefreshCoinText();
        _level._firstGeneration = false;
        _level.StartRoutine(DelaySaveGeneration());
    }

    /// <summary>Replaces the platforms, obstacles and decor of the current regular level by a fresh set; the record is not saved.</summary>
    internal void NewEnvironment()
    {
        DestroyClones();
        DestroyPlatforms();
        Layout.RefreshData();
        Layout.InstantiatingPlatforms();
        Layout.DecorRandomize();
        Layout.InstantiateEnvironment();
    }

    private void GenerateNewLevel()
    {
        GameCore.Log("GeneratingNewLevel()");
        LevelChanging();
        _level.Transform.Position = _level._cameraStartPos;
        MobRandomise();
        ChangeBiomPrefab();
        DestroyAll();
        Layout.IdentityCheck();
        Layout.RefreshData();
        _level.LobbyON();
        if (!LevelCadence.IsLavaBossLevel(Record.levelNum))
        {
            Layout.InstantiatingPlatforms();
            Layout.DecorRandomize();
            Layout.InstantiateEnvironment();
        }
        else
        {
            // The lava boss has a layout of its own; the platform list stays the previous level's, so the
            // level after it compares its platform count with the level before the boss.
            Layout.CreateLavaBossLayout();
        }

        RefreshSaga();
        Record.nextLvl = false;
        OpenCurtain();
        _level.StartRoutine(SaveGeneration());
    }

    /// <summary>Levels 1 to 7: fixed layouts that bring in one thing at a time.</summary>
    internal void TutorialGeneration()
    {
        _level.RefreshCoinText();
        _level.Transform.Position = _level._cameraStartPos;
        LevelChanging();
        ChangeBiomPrefab();
        DestroyAll();
        _level.LobbyON();
        if ((_level.loseThisLevel || _level._firstGeneration) && !Record.nextLvl)
        {
            GenerationSaveOperations();
            return;
        }

        GameCore.Log("TutorGeneration " + Record.levelNum);
        Layout.RefreshData();
        if (!TutorialLayout(Record.levelNum))
        {
            // The number has just become 8: the first regular level.
            _level.noLevelChanging = true;
            NewGenerating();
            return;
        }

        Layout.DecorRandomize();
        OpenCurtain();
        _level._firstGeneration = false;
        Record.nextLvl = false;
        RefreshSaga();
        _level.StartRoutine(SaveGeneration());
    }

    /// <summary>Lays out tutorial level <paramref name="levelNum"/>; false for a number past the tutorial.</summary>
    private bool TutorialLayout(int levelNum)
    {
        var layout = Layout;
        switch (levelNum)
        {
            case 1:
                layout.BuildTutorialPlatforms(1, 1);
                Record.prefabUnbreakableObjects = new ObjectLevel[1];
                _level.StartRoutine(layout.Places.CreatingUnbreakableObj(0, 0));
                return true;
            case 2:
                layout.BuildTutorialPlatforms(1, 1);
                _level.StartRoutine(layout.Places.CreatingBreakableObj(0, World.Random.Range(0, 18)));
                return true;
            case 3:
                layout.BuildTutorialPlatforms(1, 2);
                Record.prefabUnbreakableObjects = new ObjectLevel[2];
                _level.StartRoutine(layout.Places.CreatingUnbreakableObj(0, 15));
                _level.StartRoutine(layout.Places.CreatingUnbreakableObj(2, 2));
                return true;
            case 4:
                layout.BuildTutorialPlatforms(2, 2);
                layout.InstantiateEnvironmentOnSamallPlatforms();
                return true;
            case 5:
                layout.BuildTutorialPlatforms(1, 2);
                layout.InstantiateEnvironmentOnBigPlatform();
                return true;
            case 6:
                layout.BuildTutorialPlatforms(1, 3);
                layout.InstantiateEnvironmentOnBigPlatform();
                return true;
            case 7:
                layout.BuildTutorialPlatforms(1, Record.countEnemys);
                layout.InstantiateEnvironmentOnBigPlatform();

                // This list replaces the one just made; the routines record into whichever is in force when they run.
                Record.prefabUnbreakableObjects = new ObjectLevel[2];
                if (World.Random.Range(0, 2) == 1)
                {
                    _level.StartRoutine(layout.Places.CreatingUnbreakableObj(0, World.Random.Range(0, 18)));
                }
                else
                {
                    _level.StartRoutine(layout.Places.CreatingUnbreakableObj(2, World.Random.Range(0, 4)));
                }

                return true;
            default:
                return false;
        }
    }

    internal IEnumerator DelaySaveGeneration()
    {
        yield return new WaitForSeconds(SaveGenerationDelay);
        GenerationSaveOperations();
    }

    internal void GenerationSaveOperations()
    {
        GameCore.Log("GeneratingSave()");
        if (!LevelCadence.IsTutorialLevel(Record.levelNum) || _level._firstGeneration || _level.loseThisLevel)
        {
            ChangeBiomPrefab();
            _level.LobbyON();
            _level.Transform.Position = _level._cameraStartPos;
            DestroyAll();
            Restorer.Restore();
            OpenCurtain();
        }
        else
        {
            // A tutorial level asked for again without a loss gets a fresh layout.
            TutorialGeneration();
        }

        _level._firstGeneration = false;
        _level.loseThisLevel = false;
        _level._generatingEnd = true;
    }

    /// <summary>The biome follows the level number in blocks of seven that end on their boss level.</summary>
    internal void ChangeBiomPrefab()
    {
        GameCore.Log("LevelNumber = " + Record.levelNum);
        Record.scene = LevelCadence.BiomeOf(Record.levelNum);
        var biomes = _level._prefabElements.biomePrefabs;
        var index = (int)Record.scene;
        if (Check.IsTrue(index < biomes.Length, "No biome record for {0}", Record.scene))
        {
            _level._elements.biomePrefabs = biomes[index];
        }
    }

    internal void LevelChanging()
    {
        if (!_level.noLevelChanging && Record.nextLvl)
        {
            Record.levelNum = LevelPlan.NextLevel(Record.levelNum);
        }

        _level.noLevelChanging = false;
    }

    internal void MobRandomise() => Record.countEnemys = LevelPlan.EnemyCount(Record.levelNum, Record.countEnemys, World.Random);

    /// <summary>Destroys everything the level made: clones, enemies, the player and the platforms.</summary>
    internal void DestroyAll()
    {
        _level.lavaBossHPBar?.SetActive(false);
        DestroyClones();
        if (_level._shootingController is not null)
        {
            foreach (var enemy in _level._shootingController.enemys)
            {
                if (enemy is not null && enemy.IsAlive())
                {
                    World.Destroy(enemy);
                }
            }
        }

        World.Destroy(World.FindWithTag(GameNames.Player));
        DestroyPlatforms();
    }

    /// <summary>Destroys every registered clone; the slots read as empty once their objects are gone.</summary>
    internal void DestroyClones()
    {
        foreach (var clone in _level.clones)
        {
            if (clone is not null && clone.IsAlive())
            {
                World.Destroy(clone);
            }
        }
    }

    private void DestroyPlatforms()
    {
        var platforms = _level.platforms;
        for (var i = 0; i < platforms.Length; i++)
        {
            World.Destroy(platforms[i]);
            platforms[i] = null;
        }
    }

    /// <summary>Two frames, so every placing routine of the build has recorded what it placed.</summary>
    private IEnumerator SaveGeneration()
    {
        yield return null;
        yield return null;
        Game.Level?.SaveLevelData(Record);
    }

    private void RefreshSaga()
    {
        _level._levelSaga?.ChangeBiom();
        _level._levelSaga?.ChangePosThisLevel();
    }

    private void OpenCurtain()
    {
        if (_level._firstGeneration)
        {
            return;
        }

        AudioManager.Instance.PlaySound("ui_window_open", true);
        _level._justLoaderAnimator?.SetTrigger("HideLoading");
    }
}
