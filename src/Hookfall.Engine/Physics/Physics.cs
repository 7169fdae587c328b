using Hookfall.Engine.Core;

namespace Hookfall.Engine.Physics;

/// <summary>The physics of the world running on this thread, for behaviours: ray casts and the layer matrix.</summary>
public static class Physics
{
    /// <summary>Objects on this layer are skipped by ray casts with the default mask.</summary>
    public const int IgnoreRaycastLayer = 2;

    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    public const int AllLayers = ~0;

    public static PhysicsWorld Current => World.Current.RequireSystem<PhysicsWorld>();

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool includeTriggers = true) =>
        Current.Raycast(ray, out hit, maxDistance, layerMask, includeTriggers);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool includeTriggers = true) =>
        Current.RaycastAll(ray, maxDistance, layerMask, includeTriggers);

    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => Current.Settings.IgnoreLayerCollision(a, b, ignore);

    public static bool GetIgnoreLayerCollision(int a, int b) => Current.Settings.GetIgnoreLayerCollision(a, b);
}
