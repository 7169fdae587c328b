using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Audio;
using Hookfall.Game.Data;

namespace Hookfall.Game.Level;

/// <summary>
/// The layout of a fresh level: the platforms, the draw of decor and obstacle places, the biome's water and
/// light. It writes what it lays out into the controller's level record.
/// </summary>
internal sealed class LevelLayout
{
    internal static readonly Vector3 PlayerPlatformPosition = new(0f, -4.13f, 0f);
    internal static readonly Vector3 BigPlatformPosition = new(0f, -2.8f, 28.06f);
    internal static readonly Vector3 BossPosition = new(0f, 0f, 16f);
    internal static readonly Quaternion PlatformRotation = EulerAngles.ToQuaternion(0f, 90f, 0f);

    internal const float SmallPlatformX = 6.6f;
    internal const float SmallPlatformY = -2.72f;

    internal static readonly string[] BiomeMusic = { "rm_summer_mus_loop", "rm_winter_mus_loop", "rm_lava_mus_loop" };

    private readonly LevelController _level;

    internal int[] placeholdersOfDecor = new int[15];
    internal int randNum;
    internal int _breakableObjectNum;
    internal int _numPlaceHoldersUnbreakableObj;
    internal int _numPlaceHoldersDecor;
    internal int _countEnemysPlatforms;
    internal int[] _placeholdersAZoneFrontObjects = new int[9];
    internal int[] _placeholdersAZoneBackObjects = new int[9];
    internal bool _itNewNumber;

    internal LevelLayout(LevelController level)
    {
        _level = level;
        Places = new LevelPlacing(level);
    }

    /// <summary>The routines that put obstacles and decor on the platforms' places.</summary>
    internal LevelPlacing Places { get; }

    private World World => _level.World;

    private RandomSource Random => _level.World.Random;

    private LevelData Record => _level.levelData;

    private BiomePrefabs Biome => _level.Biome;

    /// <summary>Clears the obstacle draw and the record's lists of what a layout placed.</summary>
    internal void RefreshData()
    {
        _breakableObjectNum = Random.Range(0, 2);
        Record.prefabBreakableObject = null;
        Record.prefabUnbreakableObjects = [];
        Record.decorObjects = [];
        _numPlaceHoldersUnbreakableObj = 0;
        Array.Clear(_placeholdersAZoneFrontObjects);
        Array.Clear(_placeholdersAZoneBackObjects);
    }

    /// <summary>One or two enemy platforms; a count repeated twice in a row is forced to change.</summary>
    internal void IdentityCheck() =>
        (_countEnemysPlatforms, Record.numSamePlatforms) =
            LevelPlan.PlatformCount(Record.levelNum, Record.prefabIslands.Length, Record.numSamePlatforms, Random);

    /// <summary>The tutorial's fixed platform and enemy counts.</summary>
    internal void BuildTutorialPlatforms(int platformCount, int enemyCount)
    {
        _countEnemysPlatforms = platformCount;
        Record.countEnemys = enemyCount;
        InstantiatingPlatforms();
    }

    internal void InstantiatingPlatforms()
    {
        CreateBiomFeature();
        switch (_countEnemysPlatforms)
        {
            case 2:
                Record.typeSharky = Random.Range(2, 4);
                Record.prefabIslands = new ObjectLevel[2];
                CreatingEnemysPlatform(Biome.enemyPlatformSmall.Template, new Vector3(SmallPlatformX, SmallPlatformY, Random.Range(25f, 30f)));
                CreatingEnemysPlatform(Biome.enemyPlatformSmall.Template, new Vector3(-SmallPlatformX, SmallPlatformY, Random.Range(25f, 30f)));
                CreatePlayerPlatform();
                _numPlaceHoldersUnbreakableObj = 6;
                _numPlaceHoldersDecor = 6;
                break;
            case 1:
                Record.typeSharky = Random.Range(0, 4);
                Record.prefabIslands = new ObjectLevel[1];
                CreatingEnemysPlatform(Biome.enemyPlatformBig.Template, BigPlatformPosition);
                CreatePlayerPlatform();
                _numPlaceHoldersUnbreakableObj = 18;
                _numPlaceHoldersDecor = 15;
                break;
        }
    }

    internal void CreatingEnemysPlatform(Template? platformPrefab, Vector3 platformPosition)
    {
        Spawn(platformPrefab, platformPosition, PlatformRotation);
        var islands = Record.prefabIslands;
        var slot = IsEmptyIsland(islands, 0) ? 0 : 1;
        if (slot < islands.Length)
        {
            var entry = new ObjectLevel();
            entry.SetPosition(platformPosition);
            islands[slot] = entry;
        }
    }

    /// <summary>Draws the decor places, all distinct, and starts a placing routine for each.</summary>
    internal void DecorRandomize()
    {
        var count = _level._elements.countDecorObjects;
        Array.Fill(placeholdersOfDecor, -1);
        for (var j = 0; j < count; j++)
        {
            do
            {
                randNum = Random.Range(0, _numPlaceHoldersDecor);
                _itNewNumber = Array.IndexOf(placeholdersOfDecor, randNum, 0, count) < 0;
            }
            while (!_itNewNumber);

            placeholdersOfDecor[j] = randNum;
        }

        Record.decorObjects = new ObjectLevel[count];
        for (var j = 0; j < count; j++)
        {
            var d = placeholdersOfDecor[j];

            // Two small platforms share the draw: places 0 to 2 on the first, 3 to 5 on the second.
            if (_countEnemysPlatforms == 2 && d >= 3)
            {
                _level.StartRoutine(Places.CreatingDecor(1, d - 3));
            }
            else
            {
                _level.StartRoutine(Places.CreatingDecor(0, d));
            }
        }
    }

    internal void InstantiateEnvironment()
    {
        if (_countEnemysPlatforms == 1)
        {
            InstantiateEnvironmentOnBigPlatform();
        }
        else
        {
            InstantiateEnvironmentOnSamallPlatforms();
        }
    }

    internal void InstantiateEnvironmentOnSamallPlatforms()
    {
        var n = _numPlaceHoldersUnbreakableObj;
        Record.prefabUnbreakableObjects = new ObjectLevel[2];
        if (Random.Range(0, 2) == 1)
        {
            // One obstacle on a small platform, the breakable one on the other, one on the player's platform.
            var s = Random.Range(0, 2);
            _level.StartRoutine(Places.CreatingUnbreakableObj(1 - s, Random.Range(0, n)));
            if (_breakableObjectNum == 1)
            {
                _level.StartRoutine(Places.CreatingBreakableObj(s, Random.Range(0, n)));
            }

            _level.StartRoutine(Places.CreatingUnbreakableObj(2, Random.Range(0, 4)));
        }
        else
        {
            _level.StartRoutine(Places.CreatingUnbreakableObj(0, Random.Range(0, n)));
            _level.StartRoutine(Places.CreatingUnbreakableObj(1, Random.Range(0, n)));
            if (_breakableObjectNum == 1)
            {
                _level.StartRoutine(Places.CreatingBreakableObj(2, Random.Range(0, 4)));
            }
        }
    }

    internal void InstantiateEnvironmentOnBigPlatform()
    {
        var a = Random.Range(0, 2);
        Record.prefabUnbreakableObjects = new ObjectLevel[2];
        if (a == 1)
        {
            _level.StartRoutine(Places.CreatingUnbreakableObj(0, SZoneRandomize()));
            if (_breakableObjectNum == 1)
            {
                _level.StartRoutine(Places.CreatingBreakableObj(0, SZoneRandomize()));
            }

            _level.StartRoutine(Places.CreatingUnbreakableObj(2, Random.Range(0, 4)));
        }
        else
        {
            if (!LevelCadence.IsBossLevel(Record.levelNum))
            {
                _level.StartRoutine(Places.CreatingUnbreakableObj(0, SZoneRandomize()));
            }

            _level.StartRoutine(Places.CreatingUnbreakableObj(0, SZoneRandomize()));
            if (_breakableObjectNum == 1)
            {
                _level.StartRoutine(Places.CreatingBreakableObj(2, Random.Range(0, 4)));
            }
        }
    }

    /// <summary>
    /// A big-platform obstacle place whose column is free; it blocks its column and both neighbours, so two
    /// obstacles drawn here never stand side by side.
    /// </summary>
    internal int SZoneRandomize()
    {
        int place;
        int column;
        do
        {
            place = Random.Range(0, _numPlaceHoldersUnbreakableObj);
            column = place < 9 ? place : place - 9;
        }
        while (_placeholdersAZoneFrontObjects[column] == 1);

        for (var c = column - 1; c <= column + 1; c++)
        {
            if (c is >= 0 and <= 8)
            {
                _placeholdersAZoneFrontObjects[c] = 1;
                _placeholdersAZoneBackObjects[c] = 1;
            }
        }

        return place;
    }

    /// <summary>The biome's light, water, ambient effect and music.</summary>
    internal void CreateBiomFeature()
    {
        var biome = Biome;
        RenderSettings.Of(World).AmbientColor = biome.biomLightColor;
        Spawn(biome.water.Template);
        if (!biome.biomParticle.IsEmpty)
        {
            Spawn(biome.biomParticle.Template);
        }

        var scene = (int)Record.scene;
        if (scene >= 0 && scene < BiomeMusic.Length)
        {
            AudioManager.Instance.PlayMusic(BiomeMusic[scene]);
        }
    }

    internal void CreatePlayerPlatform()
    {
        var deck = Spawn(Biome.playerPlatform.Template, PlayerPlatformPosition, Quaternion.Identity);
        if (deck is not null && LevelCadence.IsSummerBossLevel(Record.levelNum))
        {
            // The summer boss's swarm sweeps two lanes in front of the player; their points belong to the deck.
            Bosses.SummerBossLanes.AddTo(deck);
        }
    }

    /// <summary>The lava boss's own layout: the biome, the player's platform and the boss.</summary>
    internal void CreateLavaBossLayout()
    {
        CreateBiomFeature();
        CreatePlayerPlatform();
        Spawn(Biome.bossPrefab.Template, BossPosition, Quaternion.Identity);
    }

    /// <summary>A copy of the template at a pose; a template the biome lacks (not authored yet) places nothing.</summary>
    internal SceneObject? Spawn(Template? template, Vector3 position, Quaternion rotation) =>
        template is null ? null : World.Instantiate(template, position, rotation);

    private SceneObject? Spawn(Template? template) => template is null ? null : World.Instantiate(template);

    private static bool IsEmptyIsland(ObjectLevel?[] islands, int index) => index >= islands.Length || islands[index] is null;
}
