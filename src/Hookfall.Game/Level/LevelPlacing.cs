using System.Collections;
using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;
using Hookfall.Game.Data;

namespace Hookfall.Game.Level;

/// <summary>
/// The placing routines of a fresh build, which put obstacles and decor on the platforms' places and record them
/// in the level record. Each waits one frame, so the platforms made by the same build have registered themselves
/// and their places can be found through the controller's platform slots. They run on the controller, so they
/// end with it.
/// </summary>
internal sealed class LevelPlacing
{
    internal const int ObstaclePlacesChild = 0;
    internal const int DecorPlacesChild = 2;

    /// <summary>Height of a breakable obstacle's pivot, whatever its template says.</summary>
    internal const float BreakableY = -1.9f;

    private readonly LevelController _level;

    internal LevelPlacing(LevelController level) => _level = level;

    private World World => _level.World;

    private LevelData Record => _level.levelData;

    private BiomePrefabs Biome => _level.Biome;

    internal IEnumerator CreatingUnbreakableObj(int platformWithUnbreakableObj, int numPlaceHoldersUnbreakableObj)
    {
        yield return null;
        if (PlaceRandom(Biome.unbreakableObjects, platformWithUnbreakableObj, ObstaclePlacesChild, numPlaceHoldersUnbreakableObj) is not var (template, position))
        {
            yield break;
        }

        var list = Record.prefabUnbreakableObjects;
        var slot = IsEmptyEntry(list, 0) ? 0 : list.Length == 2 ? 1 : -1;
        if (slot >= 0 && slot < list.Length)
        {
            list[slot] = Entry(template.Name, position);
        }
    }

    internal IEnumerator CreatingBreakableObj(int platformWithBreakableObj, int numPlaceHoldersBreakableObj)
    {
        yield return null;
        var template = Biome.breakableObject.Template;
        if (template is null || PlacePosition(platformWithBreakableObj, ObstaclePlacesChild, numPlaceHoldersBreakableObj) is not { } place)
        {
            yield break;
        }

        var position = new Vector3(place.X, BreakableY, place.Z);
        World.Instantiate(template, position, RandomYaw());
        Record.prefabBreakableObject = Entry("", position);
    }

    internal IEnumerator CreatingDecor(int platformWithDecor, int numPlaceHolderDecor)
    {
        yield return null;
        if (PlaceRandom(Biome.decorObjects, platformWithDecor, DecorPlacesChild, numPlaceHolderDecor) is not var (template, position))
        {
            yield break;
        }

        var list = Record.decorObjects;
        for (var i = 0; i < list.Length; i++)
        {
            if (IsEmptyEntry(list, i))
            {
                list[i] = Entry(template.Name, position);
                break;
            }
        }
    }

    /// <summary>
    /// World position of place <paramref name="index"/> in group <paramref name="group"/> (obstacles or decor) of
    /// the platform in slot <paramref name="slot"/>; none when that platform or place does not exist.
    /// </summary>
    internal Vector3? PlacePosition(int slot, int group, int index)
    {
        var platforms = _level.platforms;
        if (!SceneSlots.IsFilled(platforms, slot))
        {
            Check.IsTrue(false, "No platform in slot {0} to place on", slot);
            return null;
        }

        var root = platforms[slot]!.Transform;
        if (root.ChildCount == 0)
        {
            return null;
        }

        var places = root.GetChild(0);
        if (group >= places.ChildCount)
        {
            return null;
        }

        var holder = places.GetChild(group);
        if (!Check.IsTrue(index >= 0 && index < holder.ChildCount, "Platform '{0}' has no place {1}", root.Name, index))
        {
            return null;
        }

        return holder.GetChild(index).Position;
    }

    internal Quaternion RandomYaw() => EulerAngles.ToQuaternion(0f, World.Random.Range(0, 360), 0f);

    /// <summary>Places one of <paramref name="templates"/>, picked at random, on a platform place; what and where, or none.</summary>
    private (Template Template, Vector3 Position)? PlaceRandom(TemplateRef[] templates, int slot, int group, int index)
    {
        if (templates.Length == 0 || PlacePosition(slot, group, index) is not { } place)
        {
            return null;
        }

        var template = templates[World.Random.Range(0, templates.Length)].Template;
        if (template is null)
        {
            return null;
        }

        var position = new Vector3(place.X, template.Position.Y, place.Z);
        World.Instantiate(template, position, RandomYaw());
        return (template, position);
    }

    private static ObjectLevel Entry(string name, Vector3 position)
    {
        var entry = new ObjectLevel { name = name };
        entry.SetPosition(position);
        return entry;
    }

    /// <summary>An entry is empty when it is absent or names no template.</summary>
    internal static bool IsEmptyEntry(ObjectLevel?[] list, int index) =>
        index >= list.Length || list[index] is not { } entry || string.IsNullOrEmpty(entry.name);
}
