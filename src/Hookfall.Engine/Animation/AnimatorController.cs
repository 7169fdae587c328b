namespace Hookfall.Engine.Animation;

/// <summary>
/// A code-defined state machine shared by animators: parameters, layers of states and transitions, clip events and
/// poses. Build it completely, then give it to animators; it is sealed when the first animator takes it.
/// </summary>
public sealed class AnimatorController
{
    public const string BaseLayerName = "BaseLayer";

    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<string, AnimatorParameter> _parameterByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorLayer> _layers = new();

    public AnimatorController(string name)
    {
        Name = name;
        _layers.Add(new AnimatorLayer(this, BaseLayerName, 0));
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    public AnimatorLayer BaseLayer => _layers[0];

    public bool IsSealed { get; private set; }

    /// <summary>The base layer's default state.</summary>
    public AnimatorState? DefaultState
    {
        get => BaseLayer.DefaultState;
        set => BaseLayer.DefaultState = value;
    }

    public AnimatorLayer AddLayer(string name)
    {
        ThrowIfSealed();
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindLayer(name) is not null)
        {
            throw new ArgumentException($"Controller '{Name}' already has a layer '{name}'.", nameof(name));
        }

        var layer = new AnimatorLayer(this, name, _layers.Count);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>Adds a state to the base layer.</summary>
    public AnimatorState AddState(string name, float length, bool loop = false) => BaseLayer.AddState(name, length, loop);

    /// <summary>Adds a transition from any state of the base layer.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination) => destination.Layer.AddAnyStateTransition(destination);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f, 0);

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, 0f, defaultValue ? 1 : 0);

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue, 0);

    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, 0f, defaultValue);

    public AnimatorParameter? FindParameter(string name)
    {
        // Walkers set their parameters every frame by constant names: the same string object is found by reference
        // among the few parameters before any name is hashed.
        for (var i = 0; i < _parameters.Count; i++)
        {
            if (ReferenceEquals(_parameters[i].Name, name))
            {
                return _parameters[i];
            }
        }

        return _parameterByName.GetValueOrDefault(name);
    }

    public AnimatorLayer? FindLayer(string name)
    {
        foreach (var l in _layers)
        {
            if (l.Name == name)
            {
                return l;
            }
        }

        return null;
    }

    /// <summary>Checks every reference by name and freezes the controller; later changes throw.</summary>
    public void Seal()
    {
        if (IsSealed)
        {
            return;
        }

        foreach (var l in _layers)
        {
            l.Resolve();
        }

        IsSealed = true;
    }

    internal void ThrowIfSealed()
    {
        if (IsSealed)
        {
            throw new InvalidOperationException($"Animator controller '{Name}' is in use; build it completely before giving it to an animator.");
        }
    }

    private AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultFloat, int defaultInt)
    {
        ThrowIfSealed();
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_parameterByName.ContainsKey(name))
        {
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        }

        var p = new AnimatorParameter(name, type, _parameters.Count, defaultFloat, defaultInt);
        _parameters.Add(p);
        _parameterByName.Add(name, p);
        return this;
    }
}
