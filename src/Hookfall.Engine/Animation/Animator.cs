/*
 * Plays one object's copy of a shared controller. Parameter values sit in two arrays indexed by
 * parameter, and each layer has a playback object holding its state and clip time. Advance steps
 * the playbacks, which call back into ClipSpeed, FireEvent, Test and ConsumeTriggers, and then
 * runs the pose drivers. Play enters a state at once, while a parameter change waits for the next
 * transition test that reads it. Rebind sizes the arrays to the controller, so it has to run
 * whenever the controller changes and before an index is used.
 */
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: parameters, one playing state per layer, transitions,
/// clip events sent to the object's behaviours, and each state's procedural pose. Stepped by the
/// <see cref="AnimatorSystem"/> after tweens. Reactivating the object starts again from the default states and
/// parameter values unless <see cref="KeepStateOnDisable"/> is set.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>
    /// The kind is part of the warning key, so a state and an event that share a name are each
    /// reported.
    /// </summary>
    private const int WarnNoController = 0;
    private const int WarnState = 1;
    private const int WarnEvent = 2;
    private const int WarnParameter = 3;

    private AnimatorController? _controller;
    private AnimatorLayerPlayback[] _layers = [];
    /// <summary>
    /// Both arrays have a slot for every parameter whatever its type, so one index fits either;
    /// bools and triggers are kept in _ints as 0 or 1.
    /// </summary>
    private float[] _floats = [];
    private int[] _ints = [];
    private HashSet<(int Kind, string Name)>? _warned;
    private AnimatorPose? _pose;
    /// <summary>
    /// False until the first OnEnable, so states played and parameters set before then are not
    /// wiped by a rebind.
    /// </summary>
    private bool _wasLive;

    /// <summary>Setting a controller seals it and starts its default states.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
            {
                return;
            }

            // Sealing comes before the assignment: if it throws, the animator keeps its old
            // controller and state.
            value?.Seal();
            _controller = value;
            Rebind();
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; }

    public bool KeepStateOnDisable { get; set; }

    public int LayerCount => _layers.Length;

    /// <summary>The pose drivers' working object and the channels they wrote.</summary>
    public AnimatorPose Pose => _pose ??= new AnimatorPose(this);

    /// <summary>The base layer's state.</summary>
    public AnimatorStateInfo CurrentState => GetCurrentAnimatorStateInfo(0);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        // The unsigned cast turns a negative layer into a huge number, so one comparison rejects
        // both ends.
        if ((uint)layer >= (uint)_layers.Length || _layers[layer].State is not { } state)
        {
            return default;
        }

        var p = _layers[layer];
        return new AnimatorStateInfo(state, p.NormalizedTime, p.TimeInState, ClipSpeed(state));
    }

    /// <summary>
    /// Switches a layer to a state, named alone or as "Layer.State". With no <paramref name="layer"/> (−1) every layer
    /// is searched, base first. With no <paramref name="normalizedTime"/> the state starts at 0, or carries on if it is
    /// already playing; with one it (re)starts there.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        if (_controller is null)
        {
            if (FirstWarning(WarnNoController, string.Empty))
            {
                World.Log.Warning($"Animator on '{Name}' has no controller to play '{stateName}'.");
            }

            return;
        }

        var state = FindState(stateName, layer);
        if (state is null)
        {
            if (FirstWarning(WarnState, stateName))
            {
                World.Log.Warning($"Animator on '{Name}': state '{stateName}' not found in controller '{_controller.Name}'.");
            }

            return;
        }

        // The index comes from the state found, since the layer argument may be −1.
        var playback = _layers[state.Layer.Index];
        // Negative infinity means that no time was given, which keeps it apart from an explicit 0
        // that restarts a playing state.
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (playback.State == state)
            {
                return;
            }

            normalizedTime = 0f;
        }

        // Entering raises the playback's entry count; when an event handler calls Play on the
        // layer being stepped, that step stops without firing more events or testing transitions.
        playback.Enter(state, normalizedTime);
    }

    /// <summary>
    /// Unlike Play, a failed search here logs nothing.
    /// </summary>
    public bool HasState(string stateName, int layer = -1) => _controller is not null && FindState(stateName, layer) is not null;

    /// <summary>
    /// The 1 stays until a transition that tests the trigger is taken, or a reset or rebind clears
    /// it; setting it twice before that counts once.
    /// </summary>
    public void SetTrigger(string name) => SetInt(name, AnimatorParameterType.Trigger, 1);

    public void ResetTrigger(string name) => SetInt(name, AnimatorParameterType.Trigger, 0);

    public void SetBool(string name, bool value) => SetInt(name, AnimatorParameterType.Bool, value ? 1 : 0);

    public void SetInteger(string name, int value) => SetInt(name, AnimatorParameterType.Int, value);

    public void SetFloat(string name, float value)
    {
        if (Parameter(name, AnimatorParameterType.Float) is { } p)
        {
            _floats[p.Index] = value;
        }
    }

    /// <summary>A bool, or whether a trigger is still waiting to be consumed.</summary>
    public bool GetBool(string name) => Parameter(name, AnimatorParameterType.Bool) is { } p && _ints[p.Index] != 0;

    public int GetInteger(string name) => Parameter(name, AnimatorParameterType.Int) is { } p ? _ints[p.Index] : 0;

    public float GetFloat(string name) => Parameter(name, AnimatorParameterType.Float) is { } p ? _floats[p.Index] : 0f;

    /// <summary>Back to the controller's default states and parameter values.</summary>
    public void Rebind()
    {
        _pose?.Forget();
        if (_controller is null)
        {
            _layers = [];
            _floats = [];
            _ints = [];
            return;
        }

        // An animator enabled again (a pooled object sent out anew) keeps its arrays when they fit the controller.
        var parameters = _controller.Parameters;
        // Checking _floats alone is enough because _ints is always replaced together with it.
        if (_floats.Length != parameters.Count)
        {
            _floats = new float[parameters.Count];
            _ints = new int[parameters.Count];
        }

        // Triggers still waiting are dropped here too, as their default is 0.
        for (var i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            _floats[p.Index] = p.DefaultFloat;
            _ints[p.Index] = p.DefaultInt;
        }

        var layers = _controller.Layers;
        if (_layers.Length != layers.Count)
        {
            _layers = new AnimatorLayerPlayback[layers.Count];
        }

        for (var i = 0; i < layers.Count; i++)
        {
            // A playback is reused only for the very same layer object; another controller with
            // equally many layers gets new ones.
            if (_layers[i]?.Layer == layers[i])
            {
                _layers[i].Clear();
            }
            else
            {
                _layers[i] = new AnimatorLayerPlayback(layers[i]);
            }

            // A layer without a default state stays empty, and its steps do nothing until Play
            // enters one.
            if (layers[i].DefaultState is { } s)
            {
                _layers[i].Enter(s, 0f);
            }
        }
    }

    /// <summary>Steps every layer by <paramref name="deltaTime"/> seconds (before <see cref="Speed"/>) and poses the object.</summary>
    public void Advance(float deltaTime)
    {
        for (var i = 0; i < _layers.Length; i++)
        {
            _layers[i].Step(this, deltaTime);
            // An event handler may have disabled the animator; later layers are then not stepped
            // and nothing is posed.
            if (!IsActiveAndEnabled)
            {
                return;
            }
        }

        // Posing waits until every layer has stepped, so drivers see the states left by this
        // frame's transitions. Drivers run in layer order.
        for (var i = 0; i < _layers.Length; i++)
        {
            if (_layers[i].State?.PoseDriver is { } driver)
            {
                var pose = Pose;
                pose.Begin(i, _layers[i], deltaTime);
                var probe = World.Probe;
                probe?.Enter(driver, _layers[i].State!.Name);
                driver.Evaluate(pose);
                probe?.Leave();
            }
        }
    }

    /// <summary>
    /// The factors multiply: Speed 2, state speed 0.5 and a parameter at 3 give 3. A negative index
    /// means no speed parameter. Layer stepping holds the clip still when the product is zero or
    /// below.
    /// </summary>
    internal float ClipSpeed(AnimatorState state) =>
        Speed * state.Speed * (state.SpeedParameterIndex >= 0 ? _floats[state.SpeedParameterIndex] : 1f);

    internal bool Test(AnimatorCondition c)
    {
        var p = c.Resolved!;
        if (p.Type == AnimatorParameterType.Float)
        {
            // For floats, any mode but Greater tests for less; a value equal to the threshold
            // passes neither way.
            var f = _floats[p.Index];
            return c.Mode == AnimatorConditionMode.Greater ? f > c.Threshold : f < c.Threshold;
        }

        // Greater and Less compare with the fractional threshold, so 3 passes Greater 2.5 and 2
        // does not; the equality modes cut the threshold to a whole number first.
        var v = _ints[p.Index];
        return c.Mode switch
        {
            AnimatorConditionMode.If => v != 0,
            AnimatorConditionMode.IfNot => v == 0,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => v == (int)c.Threshold,
            _ => v != (int)c.Threshold,
        };
    }

    /// <summary>
    /// Called once all of a transition's conditions hold, so a trigger whose transition is not
    /// taken keeps waiting. Layers step in order: a trigger consumed by layer 0 already reads 0
    /// when layer 1 tests it.
    /// </summary>
    internal void ConsumeTriggers(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (conditions[i].Resolved is { Type: AnimatorParameterType.Trigger } p)
            {
                _ints[p.Index] = 0;
            }
        }
    }

    internal void FireEvent(AnimationEvent e)
    {
        var probe = World.Probe;
        probe?.Enter(this, e.FunctionName);
        var found = AnimationEventDispatcher.Dispatch(SceneObject, e.FunctionName);
        probe?.Leave();
        // A missing receiver is only logged, and playback goes on.
        if (!found)
        {
            if (FirstWarning(WarnEvent, e.FunctionName))
            {
                World.Log.Warning($"Animation event '{e.FunctionName}' on '{Name}' has no receiver: no behaviour of the object has a public parameterless method of that name.");
            }

        }
    }

    protected override void OnEnable()
    {
        if (_wasLive && !KeepStateOnDisable)
        {
            Rebind();
        }

        _wasLive = true;
        World.RequireSystem<AnimatorSystem>().Add(this);
    }

    protected override void OnDisable() => World.GetSystem<AnimatorSystem>()?.Remove(this);

    private AnimatorState? FindState(string path, int layer)
    {
        var controller = _controller!;
        // Any layer outside the range, not just −1, falls through to the search of all layers,
        // where the lowest index wins.
        if ((uint)layer < (uint)controller.Layers.Count)
        {
            return Lookup(controller.Layers[layer], path);
        }

        foreach (var l in controller.Layers)
        {
            if (Lookup(l, path) is { } s)
            {
                return s;
            }
        }

        return null;
    }

    private static AnimatorState? Lookup(AnimatorLayer layer, string path)
    {
        if (layer.FindState(path) is { } direct)
        {
            return direct;
        }

        // The whole path was tried first, so a state name may itself contain a dot. For
        // "BaseLayer.Run" the dot is at 9, the prefix matches the layer, and "Run" is looked up.
        var dot = path.IndexOf('.');
        return dot > 0 && path.AsSpan(0, dot).SequenceEqual(layer.Name) ? layer.FindState(path[(dot + 1)..]) : null;
    }

    private void SetInt(string name, AnimatorParameterType type, int value)
    {
        if (Parameter(name, type) is { } p)
        {
            _ints[p.Index] = value;
        }
    }

    /// <summary>
    /// Null means missing or of the wrong type: setters then write nothing and getters return false
    /// or 0.
    /// </summary>
    private AnimatorParameter? Parameter(string name, AnimatorParameterType type)
    {
        var p = _controller?.FindParameter(name);
        if (p is null)
        {
            if (FirstWarning(WarnParameter, name))
            {
                World.Log.Warning($"Animator on '{Name}': parameter '{name}' does not exist.");
            }

            return null;
        }

        // Bool access also accepts a trigger, which lets GetBool read a waiting one; trigger
        // access to a bool is refused.
        var fits = p.Type == type || (type == AnimatorParameterType.Bool && p.Type == AnimatorParameterType.Trigger);
        if (!fits)
        {
            if (FirstWarning(WarnParameter, name))
            {
                World.Log.Warning($"Animator on '{Name}': parameter '{name}' is a {p.Type}, not a {type}.");
            }

            return null;
        }

        return p;
    }

    /// <summary>
    /// Add returns false for a key already present, so each problem is logged once per animator,
    /// even across rebinds.
    /// </summary>
    private bool FirstWarning(int kind, string name)
    {
        _warned ??= new HashSet<(int Kind, string Name)>();
        return _warned.Add((kind, name));
    }
}
