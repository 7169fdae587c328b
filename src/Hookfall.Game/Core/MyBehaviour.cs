using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Routines;

namespace Hookfall.Game.Core;

/// <summary>
/// Base of the game's behaviours: handlers are attached exactly while the behaviour is enabled
/// (override <see cref="SubscribeToEvents"/> and <see cref="UnsubscribeFromEvents"/> and call the base),
/// plus delayed actions and instantiation helpers. Subclasses that override OnEnable or OnDisable call the base.
/// </summary>
public abstract class MyBehaviour : Behaviour
{
    private Transform? _cachedTransform;

    protected bool isSubscribeToEvents;

    public Transform CachedTransform => _cachedTransform ??= Transform;

    /// <summary>Runs <paramref name="action"/> after <paramref name="timeOut"/> scaled seconds; at once, inside the call, when it is 0 or less.</summary>
    public DelayedRoutine DoAfterDelay(float timeOut, Action? action)
    {
        if (timeOut <= 0f || action is null)
        {
            action?.Invoke();
            return default;
        }

        return StartDelayed(timeOut, action);
    }

    /// <summary>A copy of the template, under <paramref name="parent"/> with the template's local pose; none (with an error) without a template.</summary>
    public static SceneObject? InstantiateSceneObject(Template? template, Transform? parent = null, string? name = null)
    {
        if (template is null)
        {
            World.Current.Log.Error($"The template to instantiate{(name is null ? "" : $" as '{name}'")} is missing.");
            return null;
        }

        var copy = World.Current.Instantiate(template, parent);
        copy.Name = name ?? template.Name;
        return copy;
    }

    /// <summary>A copy of the template named <paramref name="name"/> (or the template's name), as the object itself or its component <typeparamref name="T"/>.</summary>
    public static T? Instantiate<T>(Template? template, string? name = null) where T : class => As<T>(InstantiateSceneObject(template, null, name));

    public static T? Instantiate<T>(Template? template, Transform? parent, string? name) where T : class => As<T>(InstantiateSceneObject(template, parent, name));

    /// <summary>A new empty object, under <paramref name="parent"/> when given.</summary>
    public static Transform InstantiateContainer(Transform? parent, string name) => World.Current.CreateObject(name, parent).Transform;

    // InstantiateUIContainer (a container with a rect stretched over its parent) arrives with the interface toolkit.

    /// <summary>
    /// The components of <paramref name="type"/> on the object and below it: the first one when
    /// <paramref name="name"/> is none, otherwise the last one whose object has that name.
    /// </summary>
    public static Component? GetComponentInChildren(SceneObject? obj, Type type, string? name, bool includeInactive)
    {
        if (obj is null)
        {
            return null;
        }

        var found = obj.GetComponentsInChildren<Component>(includeInactive);
        found.RemoveAll(c => !type.IsInstanceOfType(c));
        return Pick(found, name);
    }

    public static T? GetComponentInChildren<T>(SceneObject? obj, string? name, bool includeInactive) where T : class =>
        obj is null ? null : Pick(obj.GetComponentsInChildren<T>(includeInactive), name);

    public Component? GetComponentInChildren(Type type, string? name, bool includeInactive) =>
        GetComponentInChildren(SceneObject, type, name, includeInactive);

    public T? GetComponentInChildren<T>(string? name, bool includeInactive) where T : class =>
        GetComponentInChildren<T>(SceneObject, name, includeInactive);

    public static void Destroy(SceneObject? obj) => obj?.World.Destroy(obj);

    public static void Destroy(Component? component) => component?.World.Destroy(component);

    protected virtual void SubscribeToEvents() => isSubscribeToEvents = true;

    protected virtual void UnsubscribeFromEvents() => isSubscribeToEvents = false;

    protected override void OnEnable()
    {
        if (!isSubscribeToEvents)
        {
            SubscribeToEvents();
        }
    }

    protected override void OnDisable()
    {
        if (isSubscribeToEvents)
        {
            UnsubscribeFromEvents();
        }
    }

    private static T? Pick<T>(List<T> found, string? name) where T : class
    {
        if (found.Count == 0)
        {
            return null;
        }

        if (name is null)
        {
            return found[0];
        }

        for (var i = found.Count - 1; i >= 0; i--)
        {
            if (found[i] is Component c && c.SceneObject.Name == name)
            {
                return found[i];
            }
        }

        return null;
    }

    private static T? As<T>(SceneObject? copy) where T : class => copy as T ?? copy?.GetComponent<T>();
}
