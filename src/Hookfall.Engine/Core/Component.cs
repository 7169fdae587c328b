namespace Hookfall.Engine.Core;

/// <summary>
/// A part of a scene object. Lifecycle: <see cref="Awake"/> once when the object is first active,
/// <see cref="OnEnable"/>/<see cref="OnDisable"/> whenever it becomes live or stops being live
/// (object active in hierarchy and component enabled), <see cref="OnDestroy"/> at frame end after destruction.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _sceneObject;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("Component is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    /// <summary>Enabling or disabling fires OnEnable / OnDisable when the live state changes.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            RefreshLiveState();
        }
    }

    /// <summary>True while the object is active in the hierarchy, the component enabled and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _sceneObject is { ActiveInHierarchy: true, Destroyed: false };

    /// <summary>False from the moment this component or its object is destroyed.</summary>
    public bool IsAlive() => !IsDestroyed && _sceneObject is { } o && o.IsAlive();

    internal bool IsDestroyed { get; private set; }

    internal bool HasAwoken { get; private set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool IsLive { get; private set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Runs once, when the object is first active in the hierarchy (inside AddComponent or Instantiate).</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Runs each time the component becomes live.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs each time the component stops being live, and before OnDestroy.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs at the end of the frame in which the component or its object was destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    internal bool IsAttachedTo(SceneObject target) => _sceneObject == target;

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Brings Awake / OnEnable / OnDisable up to date with the current active and enabled flags.</summary>
    internal void RefreshLiveState()
    {
        if (_sceneObject is null || _sceneObject.World.IsBuildSuspended)
        {
            return;
        }

        if (!HasAwoken && _sceneObject.ActiveInHierarchy && !IsDestroyed)
        {
            HasAwoken = true;
            Awake();
        }

        var want = IsActiveAndEnabled && HasAwoken;
        if (want == IsLive)
        {
            return;
        }

        IsLive = want;
        if (want)
        {
            World.ComponentBecameLive(this);
            OnEnable();
        }
        else
        {
            OnDisable();
        }
    }

    internal void RunDestroy()
    {
        if (IsLive)
        {
            IsLive = false;
            OnDisable();
        }

        if (HasAwoken)
        {
            OnDestroy();
        }
    }
}
