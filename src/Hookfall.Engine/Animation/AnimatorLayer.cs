namespace Hookfall.Engine.Animation;

/// <summary>One state machine of a controller; every layer of an animator plays at the same time.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _byName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyState = new();
    private AnimatorState? _default;

    internal AnimatorLayer(AnimatorController controller, string name, int index)
    {
        Controller = controller;
        Name = name;
        Index = index;
    }

    public AnimatorController Controller { get; }

    public string Name { get; }

    public int Index { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions tested from whatever state plays, before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state the layer enters when the animator starts; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _default;
        set
        {
            Controller.ThrowIfSealed();
            _default = value is null ? null : Own(value);
        }
    }

    public AnimatorState AddState(string name, float length, bool loop = false)
    {
        Controller.ThrowIfSealed();
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_byName.ContainsKey(name))
        {
            throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        }

        var state = new AnimatorState(this, name, length, loop);
        _states.Add(state);
        _byName.Add(name, state);
        _default ??= state;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        Controller.ThrowIfSealed();
        var t = new AnimatorTransition(Controller, null, Own(destination));
        _anyState.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        // As with parameters: a constant name is found by reference among the few states before it is hashed.
        for (var i = 0; i < _states.Count; i++)
        {
            if (ReferenceEquals(_states[i].Name, name))
            {
                return _states[i];
            }
        }

        return _byName.GetValueOrDefault(name);
    }

    internal AnimatorState Own(AnimatorState state) =>
        state.Layer == this ? state : throw new ArgumentException($"State '{state.FullPath}' belongs to another layer than '{Name}'.", nameof(state));

    internal void Resolve()
    {
        foreach (var t in _anyState)
        {
            t.Resolve();
        }

        foreach (var s in _states)
        {
            s.Resolve();
        }
    }
}
