using System.Collections.Concurrent;
using System.Reflection;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Animation;

/// <summary>
/// Calls an animation event's method on the behaviours of an object. The method of each behaviour type is
/// found once by reflection and kept as a compiled call.
/// </summary>
internal static class AnimationEventDispatcher
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), Action<Behaviour>?> _calls = new();

    private static readonly MethodInfo _bindOpen = typeof(AnimationEventDispatcher).GetMethod(nameof(BindOpen), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>Calls the method on every behaviour of <paramref name="target"/> that has it; false when none has.</summary>
    public static bool Dispatch(SceneObject target, string functionName)
    {
        var found = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsAlive())
            {
                continue;
            }

            var call = _calls.GetOrAdd((b.GetType(), functionName), static key => Resolve(key.Type, key.Name));
            if (call is not null)
            {
                found = true;
                var probe = target.World.Probe;
                probe?.Enter(b, functionName);
                call(b);
                probe?.Leave();
            }
        }

        return found;
    }

    private static Action<Behaviour>? Resolve(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        if (method is null || method.IsGenericMethodDefinition)
        {
            return null;
        }

        if (method.ReturnType != typeof(void))
        {
            return b => method.Invoke(b, null);
        }

        return (Action<Behaviour>)_bindOpen.MakeGenericMethod(type).Invoke(null, [method])!;
    }

    private static Action<Behaviour> BindOpen<T>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T>>();
        return b => call((T)b);
    }
}
