/*
 * Ties a list of components, a name and an active flag to a node of the transform tree, where the
 * parent and child links are kept. The constructor attaches the transform, joins a scene's roots
 * or a parent, and then registers with the world. SetActive and re-parenting both end in
 * RefreshHierarchyActive, which updates the cached active state, lets the components react and
 * descends while the state changes. Destruction first marks a whole subtree.
 */
using Hookfall.Engine.Scenes;

namespace Hookfall.Engine.Core;

/// <summary>A named object in a scene: a transform, an ordered list of components, a tag, a layer and an active flag.</summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    /// <summary>
    /// Cached result of the own flag and the parent's cached state; it has to be refreshed whenever
    /// either changes.
    /// </summary>
    private bool _activeInHierarchy = true;
    /// <summary>
    /// Set only while the object is a root; a child finds its scene through Transform.Root, so
    /// moving a root takes its subtree along.
    /// </summary>
    private Scene? _scene;
    private string _name;

    internal SceneObject(World world, string name, Scene scene, Transform? parent)
    {
        World = world;
        _name = name;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        if (parent is null)
        {
            _scene = scene;
            scene.AddRoot(this);
        }
        else
        {
            // Needs World and the attached Transform set above, since SetParent reads the pose and
            // calls back into this object. Its DetachRoot call does nothing here because _scene is
            // still null.
            Transform.SetParent(parent, false);
        }

        _activeInHierarchy = ComputeActiveInHierarchy();
        world.RegisterObject(this);
    }

    public World World { get; }

    public string Name
    {
        get => _name;
        set
        {
            if (string.Equals(_name, value, StringComparison.Ordinal))
            {
                return;
            }

            var old = _name;
            _name = value;
            // The old name goes along because a name index entry can only be found under the name
            // it was filed with.
            World.Renamed(this, old);
        }
    }

    public string Tag { get; set; } = Untagged;

    public int Layer { get; set; }

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>The scene whose roots hold this object's root.</summary>
    public Scene Scene => Transform.Root.SceneObject._scene ?? throw new InvalidOperationException("Object has no scene.");

    public IReadOnlyList<Component> Components => _components;

    internal bool Destroyed { get; private set; }

    /// <summary>The object's place in its world's creation order (from 1); 0 before it is registered and once it is gone.</summary>
    internal long Serial { get; set; }

    internal int RootIndex => _scene?.IndexOfRoot(this) ?? -1;

    /// <summary>False from the moment Destroy is called on this object or an ancestor.</summary>
    public bool IsAlive() => !Destroyed;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Creates an empty child object (local pose at the origin).</summary>
    public SceneObject CreateChild(string name) => World.CreateObject(name, Transform);

    /// <summary>
    /// Under an inactive parent only the own flag changes; the hierarchy state stays false, so no
    /// component message fires until the ancestors are active too.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        RefreshHierarchyActive();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    /// <summary>Attaches a component built elsewhere; Awake / OnEnable run now if the object is active.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (Destroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        }

        component.Attach(this);
        _components.Add(component);
        // Comes after Attach, without which it would return early, and after the list add, so an
        // Awake that runs here can already find its own component through GetComponent.
        component.RefreshLiveState();
        return component;
    }

    /// <summary>
    /// Returns the first match in attach order; T may be an interface, and components marked
    /// destroyed are skipped while still listed.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>
    /// Appends to the list without clearing it, which lets CollectInChildren gather a whole subtree
    /// into one list.
    /// </summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                into.Add(t);
            }
        }
    }

    /// <summary>The first component of that type on this object or a descendant (depth first, own object first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its branch, since everything below it is inactive
        // in the hierarchy as well.
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Starts with this object and then climbs to the root, whatever the active flags are.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => Name;

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }

        GetComponents(into);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(into, includeInactive);
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>
    /// Adds each newly marked object before its children. One marked earlier ends the descent: if B
    /// under A is already marked, marking A adds A and its other children but not B. Only the
    /// objects' flags change here; no component message runs.
    /// </summary>
    internal void MarkDestroyedRecursive(List<SceneObject> into)
    {
        if (Destroyed)
        {
            return;
        }

        Destroyed = true;
        into.Add(this);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.MarkDestroyedRecursive(into);
        }
    }

    internal void DetachRoot()
    {
        _scene?.RemoveRoot(this);
        _scene = null;
    }

    /// <summary>
    /// An object that loses its parent joins the active scene, which need not be the scene of its
    /// former parent.
    /// </summary>
    internal void AttachRoot()
    {
        _scene = World.Scenes.ActiveScene;
        _scene.AddRoot(this);
    }

    internal void MoveToScene(Scene scene)
    {
        if (Transform.Parent is not null)
        {
            throw new InvalidOperationException($"Only root objects can move between scenes ('{Name}' has a parent).");
        }

        _scene?.RemoveRoot(this);
        _scene = scene;
        scene.AddRoot(this);
    }

    internal void SetRootIndex(int index) => _scene?.SetRootIndex(this, index);

    internal void ParentChanged() => RefreshHierarchyActive();

    /// <summary>Re-runs the live-state check of every component below, for example after a template build.</summary>
    internal void RefreshComponentsRecursive()
    {
        // Walks by index because Awake or OnEnable may add components or children, which would
        // make a foreach throw.
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].RefreshLiveState();
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.RefreshComponentsRecursive();
        }
    }

    /// <summary>
    /// A root counts as having an active parent. The parent's cached flag is read, so a parent must
    /// be updated before its children.
    /// </summary>
    private bool ComputeActiveInHierarchy() => _activeSelf && (Transform.Parent?.SceneObject._activeInHierarchy ?? true);

    private void RefreshHierarchyActive()
    {
        var now = ComputeActiveInHierarchy();
        // No change here means none below: with P active and its child C switched off, turning P
        // off stops at C, and C's children are not visited.
        if (now == _activeInHierarchy)
        {
            return;
        }

        // Stored before the loops, because the components' live check and the children's own
        // computation both read it.
        _activeInHierarchy = now;
        if (!now)
        {
            // Runs before the components are refreshed, so the routines are stopped by the time
            // OnDisable is called.
            World.Routines.StopAllOn(this);
        }

        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].RefreshLiveState();
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.RefreshHierarchyActive();
        }
    }
}
