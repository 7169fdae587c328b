using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Input;
using Hookfall.Engine.Platform;
using Hookfall.Engine.Routines;
using Hookfall.Engine.Scenes;

namespace Hookfall.Engine.Core;

/// <summary>
/// Owns the scenes, the survivors, the clock, the services and the frame loop. One frame, in order:
/// input and focus, Start of new behaviours, physics steps (FixedUpdate, systems, fixed-step routines),
/// Update, routines, tweens, animators, LateUpdate, frame-end destruction, end-of-frame systems.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? _current;

    private readonly List<SceneObject> _objects = new();
    private readonly NameIndex _names = new();
    private long _serials;
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Behaviour> _startBatch = new();
    private readonly List<Behaviour> _updates = new();
    private readonly List<Behaviour> _fixedUpdates = new();
    private readonly List<Behaviour> _lateUpdates = new();
    private readonly List<Behaviour> _focusListeners = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<SceneObject> _objectBatch = new();
    private readonly List<Component> _componentBatch = new();
    private bool _flushing;
    private readonly List<(SceneObject Target, float Due)> _delayedDestroys = new();
    private readonly List<IWorldSystem> _systems = new();
    private int _buildDepth;
    private bool _behaviourListsDirty;

    public World(IClock? clock = null, int seed = 0, Logger? logger = null)
    {
        Clock = clock ?? new SystemClock();
        Random = new RandomSource(seed);
        Log = logger ?? new Logger();
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        _current = this;
    }

    /// <summary>The world being stepped on this thread (set on creation and at the start of every frame).</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world is running on this thread.");

    public static World? CurrentOrNull => _current;

    public GameTime Time { get; } = new();

    public RandomSource Random { get; }

    public Logger Log { get; }

    public IClock Clock { get; set; }

    public InputState Input { get; } = new();

    public IInputSource? InputSource { get; set; }

    public ResourceRegistry Resources { get; } = new();

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    public ServiceRegistry Services { get; } = new();

    /// <summary>
    /// A diagnostic told about each piece of work of a frame (null, the default, tells nobody): where the time goes
    /// (<see cref="FrameProfile"/>) or the bytes.
    /// </summary>
    public IStepProbe? Probe { get; set; }

    /// <summary>Every object that is alive, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    public void MakeCurrent() => _current = this;

    public void AddSystem(IWorldSystem system) => _systems.Add(system);

    public T? GetSystem<T>() where T : class, IWorldSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t)
            {
                return t;
            }
        }

        return null;
    }

    public T RequireSystem<T>() where T : class, IWorldSystem, new()
    {
        var s = GetSystem<T>();
        if (s is null)
        {
            s = new T();
            AddSystem(s);
        }

        return s;
    }

    /// <summary>A new empty object in the active scene, or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null) => new(this, name, Scenes.ActiveScene, parent);

    /// <summary>Builds a copy of the template at its own pose; Awake and OnEnable run after the whole hierarchy exists.</summary>
    public SceneObject Instantiate(Template template, Transform? parent = null)
    {
        return Build(template, parent, root =>
        {
            root.Transform.LocalPosition = template.Position;
            root.Transform.LocalRotation = template.Rotation;
            root.Transform.LocalScale = template.Scale;
        });
    }

    /// <summary>Builds a copy of the template at a world pose, optionally under a parent.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        return Build(template, parent, root =>
        {
            root.Transform.LocalScale = template.Scale;
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
        });
    }

    public SceneObject? Find(string name)
    {
        if (name is null || _names.Named(name) is not { } named)
        {
            return null;
        }

        foreach (var o in named)
        {
            if (o.ActiveInHierarchy && !o.Destroyed)
            {
                return o;
            }
        }

        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
        {
            if (o.ActiveInHierarchy && !o.Destroyed && o.Tag == tag)
            {
                return o;
            }
        }

        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag) =>
        _objects.Where(o => o.ActiveInHierarchy && !o.Destroyed && o.Tag == tag).ToList();

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in _objects)
        {
            if (!o.Destroyed && (includeInactive || o.ActiveInHierarchy))
            {
                var c = o.GetComponent<T>();
                if (c is not null)
                {
                    return c;
                }
            }
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in _objects)
        {
            if (!o.Destroyed && (includeInactive || o.ActiveInHierarchy))
            {
                o.GetComponents(list);
            }
        }

        return list;
    }

    /// <summary>Destroys the object and its children at the end of this frame; the alive check is false at once.</summary>
    public void Destroy(SceneObject? target, float delay = 0f)
    {
        if (target is null || target.Destroyed)
        {
            return;
        }

        if (delay > 0f)
        {
            _delayedDestroys.Add((target, Time.Time + delay));
            return;
        }

        var start = _destroyQueue.Count;
        target.MarkDestroyedRecursive(_destroyQueue);
        for (var i = start; i < _destroyQueue.Count; i++)
        {
            Routines.StopAllOn(_destroyQueue[i]);
        }
    }

    /// <summary>Destroys one component at the end of this frame (destroying a transform destroys its object).</summary>
    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed)
        {
            return;
        }

        if (component is Transform t)
        {
            Destroy(t.SceneObject);
            return;
        }

        component.MarkDestroyed();
        if (component is Behaviour b)
        {
            Routines.StopAllOf(b);
        }

        _componentDestroyQueue.Add(component);
    }

    public void DontDestroyOnLoad(SceneObject target) => Scenes.DontDestroyOnLoad(target);

    /// <summary>The unscaled seconds of the frame being stepped, known from the start of <see cref="Step"/> (before input is read).</summary>
    public float StepDeltaTime { get; private set; }

    /// <summary>Runs one frame of <paramref name="unscaledDeltaTime"/> seconds.</summary>
    public void Step(float unscaledDeltaTime)
    {
        _current = this;
        StepDeltaTime = unscaledDeltaTime;

        // 1. Input and focus first, so a frame that loses focus is already stopped when the world waits in the
        //    background; then the frame's time, pending scene operations and the early systems.
        Input.Advance(InputSource);
        if (Input.FocusChanged)
        {
            DeliverFocus(Input.HasFocus);
        }

        var time = Time;
        time.FrameCount++;
        time.UnscaledDeltaTime = unscaledDeltaTime;
        time.UnscaledTime += unscaledDeltaTime;
        time.PausedInBackground = !time.RunInBackground && !Input.HasFocus;
        var scaled = time.PausedInBackground ? 0f : unscaledDeltaTime * time.TimeScale;
        time.DeltaTime = scaled;
        time.Time += scaled;

        Scenes.Tick();
        TickSystems(FramePhase.EarlyFrame, scaled);

        // 2. Start of behaviours that became live since the last frame.
        RunStarts();

        // 3. Physics steps.
        time.FixedAccumulator += scaled;
        var steps = 0;
        while (time.FixedAccumulator >= GameTime.FixedStep - 1e-6f && steps < GameTime.MaxFixedStepsPerFrame)
        {
            time.FixedAccumulator -= GameTime.FixedStep;
            time.FixedTime += GameTime.FixedStep;
            time.DeltaTime = GameTime.FixedStep;
            for (var i = 0; i < _fixedUpdates.Count; i++)
            {
                var b = _fixedUpdates[i];
                if (b.HasStarted && b.IsLive)
                {
                    Probe?.Enter(b, "FixedUpdate");
                    b.CallFixedUpdate();
                    Probe?.Leave();
                }
            }

            TickSystems(FramePhase.FixedStep, GameTime.FixedStep);
            Routines.ResumeFixedStep();
            steps++;
        }

        if (steps == GameTime.MaxFixedStepsPerFrame && time.FixedAccumulator > GameTime.FixedStep)
        {
            time.FixedAccumulator = 0f;
        }

        time.DeltaTime = scaled;

        // 4. Update.
        for (var i = 0; i < _updates.Count; i++)
        {
            var b = _updates[i];
            if (b.HasStarted && b.IsLive)
            {
                Probe?.Enter(b, "Update");
                b.CallUpdate();
                Probe?.Leave();
            }
        }

        // 5–7. Routines, tweens, animators.
        Routines.ResumeFrame();
        TickSystems(FramePhase.Tweens, scaled);
        TickSystems(FramePhase.Animators, scaled);

        // 8. LateUpdate.
        for (var i = 0; i < _lateUpdates.Count; i++)
        {
            var b = _lateUpdates[i];
            if (b.HasStarted && b.IsLive)
            {
                Probe?.Enter(b, "LateUpdate");
                b.CallLateUpdate();
                Probe?.Leave();
            }
        }

        // 9. Destruction.
        Probe?.Enter(this, "destroy");
        RunDelayedDestroys();
        FlushDestroyed();
        Probe?.Leave();
        TickSystems(FramePhase.EndOfFrame, unscaledDeltaTime);

        // 10. A quit asked for this frame (the window closing or the game itself) is the application's last word.
        if (!HasQuit && (Input.QuitRequested || Services.Get<IApplicationServices>()?.QuitRequested == true))
        {
            DeliverQuit();
        }
    }

    /// <summary>The application has been told it ends; hosts stop stepping it.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Sends OnApplicationQuit, once, to every live behaviour that listens.</summary>
    public void DeliverQuit()
    {
        if (HasQuit)
        {
            return;
        }

        HasQuit = true;
        for (var i = 0; i < _focusListeners.Count; i++)
        {
            var b = _focusListeners[i];
            if (b.IsLive && (b.Traits & BehaviourTraits.Quit) != 0)
            {
                b.CallQuit();
            }
        }
    }

    /// <summary>Sends a focus change to every behaviour that listens (the desktop pauses with focus loss).</summary>
    public void DeliverFocus(bool hasFocus)
    {
        for (var i = 0; i < _focusListeners.Count; i++)
        {
            var b = _focusListeners[i];
            if (!b.IsLive)
            {
                continue;
            }

            if ((b.Traits & BehaviourTraits.Focus) != 0)
            {
                b.CallFocus(hasFocus);
            }

            if ((b.Traits & BehaviourTraits.Pause) != 0)
            {
                b.CallPause(!hasFocus);
            }
        }
    }

    /// <summary>Removes everything destroyed so far: OnDisable, OnDestroy, children before parents.</summary>
    internal void FlushDestroyed()
    {
        // The batches are kept for the next frame; a flush from inside a destroy handler takes fresh ones.
        var outer = !_flushing;
        _flushing = true;
        try
        {
            FlushDestroyed(outer ? _componentBatch : new List<Component>(), outer ? _objectBatch : new List<SceneObject>());
        }
        finally
        {
            _flushing = !outer;
        }
    }

    private void FlushDestroyed(List<Component> doomedComponents, List<SceneObject> batch)
    {
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            if (_componentDestroyQueue.Count > 0)
            {
                doomedComponents.Clear();
                doomedComponents.AddRange(_componentDestroyQueue);
                _componentDestroyQueue.Clear();
                foreach (var c in doomedComponents)
                {
                    c.RunDestroy();
                    c.SceneObject.RemoveComponent(c);
                }

                _behaviourListsDirty = true;
            }

            if (_destroyQueue.Count > 0)
            {
                batch.Clear();
                batch.AddRange(_destroyQueue);
                _destroyQueue.Clear();
                for (var i = batch.Count - 1; i >= 0; i--)
                {
                    var o = batch[i];
                    var comps = o.Components;
                    for (var k = comps.Count - 1; k >= 0; k--)
                    {
                        comps[k].MarkDestroyed();
                        comps[k].RunDestroy();
                    }
                }

                _names.RemoveDestroyed(batch);
                foreach (var o in batch)
                {
                    o.Serial = 0;
                    var parent = o.Transform.Parent;
                    if (parent is null)
                    {
                        o.DetachRoot();
                    }
                    else if (!parent.SceneObject.Destroyed)
                    {
                        parent.RemoveChildForDestroy(o.Transform);
                    }
                }

                _objects.RemoveAll(static o => o.Destroyed);
                _behaviourListsDirty = true;
            }
        }

        doomedComponents.Clear();
        batch.Clear();

        if (_behaviourListsDirty)
        {
            _behaviourListsDirty = false;
            _updates.RemoveAll(static b => b.IsDestroyed);
            _fixedUpdates.RemoveAll(static b => b.IsDestroyed);
            _lateUpdates.RemoveAll(static b => b.IsDestroyed);
            _focusListeners.RemoveAll(static b => b.IsDestroyed);
            _startQueue.RemoveAll(static b => b.IsDestroyed);
        }
    }

    internal void RegisterObject(SceneObject o)
    {
        o.Serial = ++_serials;
        _objects.Add(o);
        _names.Add(o);
    }

    internal void Renamed(SceneObject o, string oldName)
    {
        // Not yet registered (the constructor names it first), or destroyed and gone from the world.
        if (o.Serial == 0)
        {
            return;
        }

        _names.Remove(o, oldName);
        _names.Add(o);
    }

    /// <summary>True while a template or scene recipe is being built; components wake when it is done.</summary>
    internal bool IsBuildSuspended => _buildDepth > 0;

    /// <summary>Runs a builder with awakening held back, then wakes the new roots of <paramref name="scene"/> (or the given root).</summary>
    internal void BuildSuspended(Action build, Scene scene)
    {
        var before = scene.Roots.Count;
        _buildDepth++;
        try
        {
            build();
        }
        finally
        {
            _buildDepth--;
        }

        if (_buildDepth == 0)
        {
            var roots = scene.Roots.Skip(before).ToArray();
            foreach (var root in roots)
            {
                root.RefreshComponentsRecursive();
            }
        }
    }

    internal void ComponentBecameLive(Component c)
    {
        if (c is not Behaviour b)
        {
            return;
        }

        if (!b.IsRegistered)
        {
            b.IsRegistered = true;
            b.InitTraits();
            if ((b.Traits & BehaviourTraits.Update) != 0) _updates.Add(b);
            if ((b.Traits & BehaviourTraits.FixedUpdate) != 0) _fixedUpdates.Add(b);
            if ((b.Traits & BehaviourTraits.LateUpdate) != 0) _lateUpdates.Add(b);
            if ((b.Traits & (BehaviourTraits.Focus | BehaviourTraits.Pause | BehaviourTraits.Quit)) != 0) _focusListeners.Add(b);
        }

        if (!b.HasStarted && !b.StartQueued)
        {
            b.StartQueued = true;
            _startQueue.Add(b);
        }
    }

    private SceneObject Build(Template template, Transform? parent, Action<SceneObject> pose)
    {
        SceneObject? root = null;
        _buildDepth++;
        try
        {
            root = CreateObject(template.Name, parent);
            template.Build(root);
            pose(root);
        }
        finally
        {
            _buildDepth--;
        }

        if (_buildDepth == 0)
        {
            root.RefreshComponentsRecursive();
        }

        return root;
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0)
        {
            return;
        }

        _startBatch.Clear();
        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        for (var i = 0; i < _startBatch.Count; i++)
        {
            var b = _startBatch[i];
            b.StartQueued = false;
            if (b.HasStarted || b.IsDestroyed)
            {
                continue;
            }

            if (!b.IsLive)
            {
                // Disabled again before its first frame: start when it next becomes live.
                continue;
            }

            b.HasStarted = true;
            if ((b.Traits & BehaviourTraits.Start) != 0)
            {
                Probe?.Enter(b, "Start");
                b.CallStart();
                Probe?.Leave();
            }
        }

        _startBatch.Clear();
    }

    private void RunDelayedDestroys()
    {
        if (_delayedDestroys.Count == 0)
        {
            return;
        }

        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = _delayedDestroys[i];
            if (Time.Time >= due)
            {
                _delayedDestroys.RemoveAt(i);
                Destroy(target);
            }
        }
    }

    private void TickSystems(FramePhase phase, float deltaTime)
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            if (_systems[i].Phase == phase)
            {
                Probe?.Enter(_systems[i], "Tick");
                _systems[i].Tick(this, deltaTime);
                Probe?.Leave();
            }
        }
    }
}
