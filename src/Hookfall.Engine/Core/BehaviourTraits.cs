/*
 * Finds by reflection which frame messages a behaviour type overrides and caches the answer per
 * type as flags; Behaviour.InitTraits passes its runtime type to Of and keeps the result.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hookfall.Engine.Core;

/// <summary>Which frame messages a behaviour type overrides, so the loop calls only those.</summary>
[Flags]
internal enum BehaviourTraits
{
    None = 0,
    Start = 1,
    Update = 2,
    FixedUpdate = 4,
    LateUpdate = 8,
    Focus = 16,
    Pause = 32,
    Quit = 64,
}

internal static class BehaviourTraitCache
{
    private static readonly ConcurrentDictionary<Type, BehaviourTraits> _cache = new();

    public static BehaviourTraits Of(Type type) => _cache.GetOrAdd(type, Compute);

    private static BehaviourTraits Compute(Type type)
    {
        var traits = BehaviourTraits.None;
        if (Overrides(type, "Start")) traits |= BehaviourTraits.Start;
        if (Overrides(type, "Update")) traits |= BehaviourTraits.Update;
        if (Overrides(type, "FixedUpdate")) traits |= BehaviourTraits.FixedUpdate;
        if (Overrides(type, "LateUpdate")) traits |= BehaviourTraits.LateUpdate;
        if (Overrides(type, "OnApplicationFocus", typeof(bool))) traits |= BehaviourTraits.Focus;
        if (Overrides(type, "OnApplicationPause", typeof(bool))) traits |= BehaviourTraits.Pause;
        if (Overrides(type, "OnApplicationQuit")) traits |= BehaviourTraits.Quit;
        return traits;
    }

    private static bool Overrides(Type type, string name, params Type[] args)
    {
        // The exact parameter list picks one signature, so an overload such as Update(int) neither
        // matches nor makes the lookup ambiguous.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, args, null);
        // An inherited method is its own base definition, so both declaring types are Behaviour
        // and the result is false; an override, even one in an intermediate class, is declared
        // below Behaviour and gives true.
        return method is not null && method.GetBaseDefinition().DeclaringType != method.DeclaringType;
    }
}
