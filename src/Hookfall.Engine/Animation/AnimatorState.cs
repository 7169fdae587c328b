namespace Hookfall.Engine.Animation;

/// <summary>A state of a layer: a clip of <see cref="Length"/> seconds, its events, its pose and its outgoing transitions.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimationEvent> _events = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private float _speed = 1f;
    private string? _speedParameter;
    private IPoseDriver? _pose;

    internal AnimatorState(AnimatorLayer layer, string name, float length, bool loop)
    {
        if (!(length > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"State '{name}' needs a clip length above 0.");
        }

        Layer = layer;
        Name = name;
        FullPath = layer.Name + "." + name;
        Length = length;
        Loop = loop;
    }

    public AnimatorLayer Layer { get; }

    public string Name { get; }

    /// <summary>The layer-qualified name, as in "BaseLayer.Show".</summary>
    public string FullPath { get; }

    /// <summary>Seconds of one cycle at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public float Speed
    {
        get => _speed;
        set
        {
            Controller.ThrowIfSealed();
            _speed = value;
        }
    }

    /// <summary>A float parameter that multiplies <see cref="Speed"/>, or none.</summary>
    public string? SpeedParameter
    {
        get => _speedParameter;
        set
        {
            Controller.ThrowIfSealed();
            _speedParameter = value;
        }
    }

    public IPoseDriver? PoseDriver => _pose;

    /// <summary>Events in time order (ties keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal int SpeedParameterIndex { get; private set; } = -1;

    private AnimatorController Controller => Layer.Controller;

    /// <summary>Adds an event <paramref name="time"/> seconds into the clip (0 to <see cref="Length"/>).</summary>
    public AnimatorState AddEvent(float time, string functionName)
    {
        Controller.ThrowIfSealed();
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        if (time < 0f || time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Event '{functionName}' lies outside state '{Name}' (0 to {Length} s).");
        }

        var at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time)
        {
            at--;
        }

        _events.Insert(at, new AnimationEvent(time, functionName));
        return this;
    }

    /// <summary>Adds an event at the end of the clip: on a looping state, at the end of every cycle.</summary>
    public AnimatorState AddEndEvent(string functionName) => AddEvent(Length, functionName);

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        Controller.ThrowIfSealed();
        var t = new AnimatorTransition(Controller, this, Layer.Own(destination));
        _transitions.Add(t);
        return t;
    }

    /// <summary>Poses the animator's object procedurally while this state plays.</summary>
    public AnimatorState SetPose(IPoseDriver driver)
    {
        Controller.ThrowIfSealed();
        _pose = driver;
        return this;
    }

    public AnimatorState SetPose(Action<AnimatorPose> evaluate) => SetPose(new DelegatePoseDriver(evaluate));

    public override string ToString() => FullPath;

    internal void Resolve()
    {
        if (_speedParameter is not null)
        {
            var p = Controller.FindParameter(_speedParameter);
            if (p is not { Type: AnimatorParameterType.Float })
            {
                throw new InvalidOperationException($"Animator controller '{Controller.Name}': state '{Name}' takes its speed from '{_speedParameter}', which is not a float parameter.");
            }

            SpeedParameterIndex = p.Index;
        }

        foreach (var t in _transitions)
        {
            t.Resolve();
        }
    }
}
