/*
 * Restoring reuses the spawn helpers of the fresh layout but takes the platform count and all
 * positions from the level record instead of drawing them. Restore picks one of two paths by level
 * number; the regular path builds platforms first, then the biome, obstacles and decor. Everything
 * here is placed at once, since recorded positions need no lookup of platform places. Yaw is not
 * recorded, so obstacles and decor come back at the same points but turned differently.
 */
using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;
using Hookfall.Game.Data;

namespace Hookfall.Game.Level;

/// <summary>Rebuilds the level the record describes: its platforms, obstacles and decor. A restore writes nothing to the record.</summary>
internal sealed class LevelRestorer
{
    private readonly LevelController _level;
    private readonly LevelLayout _layout;

    internal LevelRestorer(LevelController level, LevelLayout layout)
    {
        _level = level;
        _layout = layout;
    }

    private LevelData Record => _level.levelData;

    private BiomePrefabs Biome => _level.Biome;

    /// <summary>The recorded level in the biome already chosen: the lava boss's own layout, or the regular one.</summary>
    internal void Restore()
    {
        // The lava boss layout records no islands, so the regular path would rebuild from whatever
        // an earlier level left in the record.
        if (!LevelCadence.IsLavaBossLevel(Record.levelNum))
        {
            CreatingSavePlatforms();
            CreatingSaveEnvironment();
        }
        else
        {
            _layout.CreateBiomFeature();
            _layout.Spawn(Biome.bossPrefab.Template, LevelLayout.BossPosition, Quaternion.Identity);
            _layout.CreatePlayerPlatform();
        }
    }

    internal void CreatingSavePlatforms()
    {
        var islands = Record.prefabIslands;
        // The array length alone selects the layout: 2 means small platforms, 1 the big one. With
        // any other length the player's platform is not built either.
        if (islands.Length is not (1 or 2))
        {
            return;
        }

        var template = islands.Length == 2 ? Biome.enemyPlatformSmall.Template : Biome.enemyPlatformBig.Template;
        foreach (var island in islands)
        {
            // A null entry still yields a platform, placed at the world origin.
            _layout.Spawn(template, island?.GetPosition() ?? Vector3.Zero, LevelLayout.PlatformRotation);
        }

        _layout.CreatePlayerPlatform();
    }

    internal void CreatingSaveEnvironment()
    {
        _layout.CreateBiomFeature();
        UnbreakableObjectSaveGenerating();
        BreakableObjectSaveGenerating();
        DecorObjectsSaveGenerating();
    }

    internal void UnbreakableObjectSaveGenerating() => RestoreNamed(Record.prefabUnbreakableObjects, Biome.unbreakableObjects);

    internal void BreakableObjectSaveGenerating()
    {
        var entry = Record.prefabBreakableObject;
        // Breakable entries are recorded with an empty name, so position marks presence; a placed
        // one has Y -1.9 and cannot equal zero.
        if (entry is null || entry.GetPosition() == Vector3.Zero)
        {
            return;
        }

        _layout.Spawn(Biome.breakableObject.Template, entry.GetPosition(), _layout.Places.RandomYaw());
    }

    internal void DecorObjectsSaveGenerating() => RestoreNamed(Record.decorObjects, Biome.decorObjects);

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
                _level.World.Instantiate(match, entry.GetPosition(), _layout.Places.RandomYaw());
            }
        }
    }
}
