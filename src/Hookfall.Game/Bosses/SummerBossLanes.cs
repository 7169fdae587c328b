using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Game.Bosses;

/// <summary>
/// The four points of the summer boss's attack lanes, made with a summer boss level's player deck: plain objects at
/// fixed world positions in front of the player, each named once, that go when the deck goes. The boss looks them
/// up by name before each attack; they never move with it.
/// </summary>
public static class SummerBossLanes
{
    public const string PointPrefix = "PlaceHolderForMagnetto_";

    public const int PointCount = 4;

    // The points' names, made once: the boss looks them up before every attack.
    private static readonly string[] PointNames = [.. Enumerable.Range(1, PointCount).Select(n => PointPrefix + n)];

    /// <summary>The name of lane point <paramref name="number"/>, 1 to 4.</summary>
    public static string PointName(int number) => number is >= 1 and <= PointCount ? PointNames[number - 1] : PointPrefix + number;

    /// <summary>Adds the four points under <paramref name="deck"/>, at the settings' world positions.</summary>
    public static void AddTo(SceneObject deck)
    {
        var points = SummerBossSettings.Instance?.GetElements().lanePoints ?? new SummerBossSettings.Elements().lanePoints;
        for (var i = 0; i < PointCount && i < points.Length; i++)
        {
            var point = deck.CreateChild(PointName(i + 1));
            point.Transform.Position = points[i].ToVector();
        }
    }

    /// <summary>The four points by name into slots 0 to 3; a missing one stays none.</summary>
    public static void Find(World world, SceneObject?[] into)
    {
        for (var i = 0; i < into.Length && i < PointCount; i++)
        {
            into[i] = world.Find(PointName(i + 1));
        }
    }

    /// <summary>The lane's first point slot (where the swarm lands) and last point slot (where its sweep ends).</summary>
    public static (int First, int Last) Slots(DirectionOfAttack lane) => lane == DirectionOfAttack.Right ? (0, 1) : (2, 3);

    internal static Vector3 At(SceneObject?[] points, int slot, Vector3 fallback) =>
        slot >= 0 && slot < points.Length && points[slot] is { } p && p.IsAlive() ? p.Transform.Position : fallback;
}
