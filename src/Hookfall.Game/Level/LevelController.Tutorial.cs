/*
 * Builds the tutorial layouts by level number, or restores the recorded one after a loss or on the
 * first build. TutorialGeneration clears the scene, shows the lobby and picks a case that sets up
 * platforms and obstacles, then runs a shared ending of decor, curtain and saving. Past level 7 it
 * hands over to NewGenerating.
 */
using Hookfall.Game.Core;
using Hookfall.Game.Data;

namespace Hookfall.Game.Level;

/// <summary>Levels 1 to 7: fixed layouts that bring in one thing at a time.</summary>
public sealed partial class LevelController
{
    internal void TutorialGeneration()
    {
        RefreshCoinText();
        Transform.Position = _cameraStartPos;
        LevelChanging();
        ChangeBiomPrefab();
        DestroyAll();
        LobbyON();
        // Lose level 3 and nextLvl is still false, so its recorded layout comes back; win it and
        // nextLvl is true, so a fresh layout follows.
        if ((loseThisLevel || _firstGeneration) && !levelData.nextLvl)
        {
            // The restore tests the same two flags, so it takes its recorded branch instead of
            // calling back here, and it clears both itself.
            GenerationSaveOperations();
            return;
        }

        GameCore.Log("TutorGeneration " + levelData.levelNum);
        // Must stay after the restore, which reads the record's lists that this clears.
        RefreshData();
        switch (levelData.levelNum)
        {
            case 1:
                BuildTutorialPlatforms(1, 1);
                levelData.prefabUnbreakableObjects = new ObjectLevel[1];
                StartRoutine(CreatingUnbreakableObj(0, 0));
                break;
            case 2:
                BuildTutorialPlatforms(1, 1);
                StartRoutine(CreatingBreakableObj(0, Random.Range(0, 18)));
                break;
            case 3:
                BuildTutorialPlatforms(1, 2);
                levelData.prefabUnbreakableObjects = new ObjectLevel[2];
                StartRoutine(CreatingUnbreakableObj(0, 15));
                StartRoutine(CreatingUnbreakableObj(2, 2));
                break;
            case 4:
                BuildTutorialPlatforms(2, 2);
                InstantiateEnvironmentOnSamallPlatforms();
                break;
            case 5:
                BuildTutorialPlatforms(1, 2);
                InstantiateEnvironmentOnBigPlatform();
                break;
            case 6:
                BuildTutorialPlatforms(1, 3);
                InstantiateEnvironmentOnBigPlatform();
                break;
            case 7:
                // Passes the record's own enemy count back, so it stays as it stands; the cases
                // above set fixed counts.
                BuildTutorialPlatforms(1, levelData.countEnemys);
                InstantiateEnvironmentOnBigPlatform();

                // This list replaces the one just made; the routines record into whichever is in force when they run.
                levelData.prefabUnbreakableObjects = new ObjectLevel[2];
                if (Random.Range(0, 2) == 1)
                {
                    StartRoutine(CreatingUnbreakableObj(0, Random.Range(0, 18)));
                }
                else
                {
                    StartRoutine(CreatingUnbreakableObj(2, Random.Range(0, 4)));
                }

                break;
            default:
                // The number has just become 8: the first regular level.
                noLevelChanging = true;
                NewGenerating();
                return;
        }

        DecorRandomize();
        OpenCurtain();
        _firstGeneration = false;
        // Cleared before SaveGeneration starts, so the record holds this level as not yet won.
        levelData.nextLvl = false;
        RefreshSaga();
        StartRoutine(SaveGeneration());
    }

    private void BuildTutorialPlatforms(int platformCount, int enemyCount)
    {
        _countEnemysPlatforms = platformCount;
        levelData.countEnemys = enemyCount;
        InstantiatingPlatforms();
    }
}
