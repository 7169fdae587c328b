using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;
using Hookfall.Game.Data;

namespace Hookfall.Game.Level;

/// <summary>Places the enemies or the boss on the enemy platforms' walking areas when a level starts.</summary>
internal sealed class LevelEnemySpawner
{
    /// <summary>Share of a walking area's width and depth that spawn points are drawn from, so no one spawns on an edge.</summary>
    internal const float SpawnShare = 0.56f;

    private readonly LevelController _level;

    private SceneObject? _platformEnemy;
    private float _leftStop;
    private float _rightStop;
    private float _backStop;
    private float _forwardStop;
    private int _previousPlatform;

    internal LevelEnemySpawner(LevelController level) => _level = level;

    private World World => _level.World;

    private BiomePrefabs Biome => _level.Biome;

    internal void CharactersForLevel()
    {
        LevelData record = _level.levelData;
        var n = record.levelNum;
        if (LevelCadence.IsBossLevel(n))
        {
            // The summer and winter bosses walk platform 1; the lava boss stands in its own layout already.
            if (!LevelCadence.IsLavaBossLevel(n) && FindWalkingArea(1))
            {
                Spawn(Biome.bossPrefab.Template, RandomPointOfWalkingArea());
            }

            return;
        }

        _previousPlatform = 0;
        for (var i = 0; i < record.countEnemys; i++)
        {
            int platform;
            if (record.prefabIslands.Length == 2)
            {
                // The first enemy goes to a random platform, the following ones alternate.
                platform = World.Random.Range(1, 3);
                if (_previousPlatform == 2)
                {
                    platform = 1;
                }
                else if (_previousPlatform == 1)
                {
                    platform = 2;
                }

                _previousPlatform = platform;
            }
            else
            {
                platform = 1;
            }

            if (!FindWalkingArea(platform))
            {
                continue;
            }

            // The two first tutorial enemies stand on the centre of their platform.
            var centre = _platformEnemy!.Transform.Position;
            var position = n > 2 ? RandomPointOfWalkingArea() : new Vector3(centre.X, 0.44f, centre.Z);
            Spawn(EnemyTemplateFor(n), position);
        }
    }

    /// <summary>Takes the walking area of platform <paramref name="number"/> and the bounds spawn points come from.</summary>
    private bool FindWalkingArea(int number)
    {
        _platformEnemy = World.Find(GameNames.WalkingArea(number));
        if (!Check.IsNotNull(_platformEnemy, "No walking area {0}{1} to place enemies on", GameNames.WalkingAreaPrefix, number))
        {
            return false;
        }

        var t = _platformEnemy!.Transform;
        var p = t.Position;
        var s = t.LossyScale;
        _leftStop = p.X - (0.5f * SpawnShare * s.X);
        _rightStop = p.X + (0.5f * SpawnShare * s.X);
        _backStop = p.Z - (0.5f * SpawnShare * s.Z);
        _forwardStop = p.Z + (0.5f * SpawnShare * s.Z);
        return true;
    }

    private Vector3 RandomPointOfWalkingArea() =>
        new(World.Random.Range(_leftStop, _rightStop), 0.24f, World.Random.Range(_backStop, _forwardStop));

    private Template? EnemyTemplateFor(int levelNum) => levelNum > 2 ? Biome.PrefabMob.Template : levelNum == 2 ? _level._onlyMoveMob : _level._justMob;

    private void Spawn(Template? template, Vector3 position)
    {
        if (template is not null)
        {
            World.Instantiate(template, position, Quaternion.Identity);
        }
    }
}
