using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Navigation;

/// <summary>The walkable areas of the world running on this thread, for level code.</summary>
public static class NavigationAreas
{
    public static NavigationWorld Current => World.Current.RequireSystem<NavigationWorld>();

    public static WalkableArea Register(WalkableArea area) => Current.Register(area);

    /// <summary>A rectangle of <paramref name="size"/> (x, z) centred on <paramref name="center"/>, at its height.</summary>
    public static WalkableArea Register(Vector3 center, Vector2 size) => Current.Register(WalkableArea.FromCenter(center, size));

    public static void Unregister(WalkableArea area) => Current.Unregister(area);

    public static WalkableArea? Find(Vector3 point) => Current.FindArea(point);
}
