using System.Collections;
using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Routines;
using Hookfall.Game.Core;
using Hookfall.Game.Data;

namespace Hookfall.Game.Level;

/// <summary>Rebuilding the recorded level, and tearing a level down. A restore writes nothing to the record.</summary>
public sealed partial class LevelController
{
    internal const float SaveGenerationDelay = 1.5f;

    /// <summary>Restores the recorded level after a delay; ignored while another build is on its way.</summary>
    public void GeneratingSave()
    {
        if (!_generatingEnd)
        {
            return;
        }

        _generatingEnd = false;
        RefreshCoinText();
        _firstGeneration = false;
        StartRoutine(DelaySaveGeneration());
    }

    /// <summary>Replaces the platforms, obstacles and decor of the current regular level by a fresh set; the record is not saved.</summary>
    public void NewEnvironment()
    {
        DestroyClones();
        DestroyPlatforms();
        RefreshData();
        InstantiatingPlatforms();
        DecorRandomize();
        InstantiateEnvironment();
    }

    /// <summary>Destroys every registered clone; the slots read as empty once their objects are gone.</summary>
    public void DestroyClones()
    {
        foreach (var clone in clones)
        {
            if (clone is not null && clone.IsAlive())
            {
                World.Destroy(clone);
            }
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
        if (!LevelCadence.IsTutorialLevel(levelData.levelNum) || _firstGeneration || loseThisLevel)
        {
            ChangeBiomPrefab();
            LobbyON();
            Transform.Position = _cameraStartPos;
            DestroyAll();
            if (!LevelCadence.IsLavaBossLevel(levelData.levelNum))
            {
                CreatingSavePlatforms();
                CreatingSaveEnvironment();
            }
            else
            {
                CreateBiomFeature();
                Spawn(Biome.bossPrefab.Template, BossPosition, Quaternion.Identity);
                CreatePlayerPlatform();
            }

            OpenCurtain();
        }
        else
        {
            // A tutorial level asked for again without a loss gets a fresh layout.
            TutorialGeneration();
        }

        _firstGeneration = false;
        loseThisLevel = false;
        _generatingEnd = true;
    }

    internal void CreatingSavePlatforms()
    {
        var islands = levelData.prefabIslands;
        if (islands.Length is not (1 or 2))
        {
            return;
        }

        var template = islands.Length == 2 ? Biome.enemyPlatformSmall.Template : Biome.enemyPlatformBig.Template;
        foreach (var island in islands)
        {
            Spawn(template, island?.GetPosition() ?? Vector3.Zero, PlatformRotation);
        }

        CreatePlayerPlatform();
    }

    internal void CreatingSaveEnvironment()
    {
        CreateBiomFeature();
        UnbreakableObjectSaveGenerating();
        BreakableObjectSaveGenerating();
        DecorObjectsSaveGenerating();
    }

    internal void UnbreakableObjectSaveGenerating() => RestoreNamed(levelData.prefabUnbreakableObjects, Biome.unbreakableObjects);

    internal void BreakableObjectSaveGenerating()
    {
        var entry = levelData.prefabBreakableObject;
        if (entry is null || entry.GetPosition() == Vector3.Zero)
        {
            return;
        }

        Spawn(Biome.breakableObject.Template, entry.GetPosition(), RandomYaw());
    }

    internal void DecorObjectsSaveGenerating() => RestoreNamed(levelData.decorObjects, Biome.decorObjects);

    /// <summary>Destroys everything the level made: clones, enemies, the player and the platforms.</summary>
    internal void DestroyAll()
    {
        lavaBossHPBar?.SetActive(false);
        DestroyClones();
        if (_shootingController is not null)
        {
            foreach (var enemy in _shootingController.enemys)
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

    private void DestroyPlatforms()
    {
        for (var i = 0; i < platforms.Length; i++)
        {
            World.Destroy(platforms[i]);
            platforms[i] = null;
        }
    }

    /// <summary>Each named entry is built from the last template of that name; a name the biome lacks is skipped.</summary>
    private void RestoreNamed(ObjectLevel?[] entries, TemplateRef[] templates)
    {
        foreach (var entry in entries)
        {
            if (entry is null || string.IsNullOrEmpty(entry.name))
            {
                continue;
            }

            Template? match = null;
            foreach (var t in templates)
            {
                if (t.Template is { } candidate && candidate.Name == entry.name)
                {
                    match = candidate;
                }
            }

            if (match is not null)
            {
                World.Instantiate(match, entry.GetPosition(), RandomYaw());
            }
        }
    }
}
