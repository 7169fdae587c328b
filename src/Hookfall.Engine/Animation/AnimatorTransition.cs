namespace Hookfall.Engine.Animation;

/// <summary>
/// A change to <see cref="Destination"/> when every condition holds and, if set, the exit time has been reached.
/// Triggers named in the conditions are reset when the transition fires. The change is instant (no blending).
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();
    private readonly AnimatorController _controller;

    internal AnimatorTransition(AnimatorController controller, AnimatorState? source, AnimatorState destination)
    {
        _controller = controller;
        Source = source;
        Destination = destination;
    }

    /// <summary>The state the transition leaves, or none for a transition from any state.</summary>
    public AnimatorState? Source { get; }

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public bool HasExitTime { get; private set; }

    /// <summary>
    /// Normalized time of the source state at which the transition may fire. On a looping state it is reached again
    /// every cycle (0.5: the middle of each cycle, 1: each cycle's end); on a one-shot state it stays reached once passed.
    /// </summary>
    public float ExitTime { get; private set; }

    /// <summary>Normalized time the destination starts at.</summary>
    public float Offset { get; set; }

    /// <summary>For a transition from any state: whether it may restart the state it leads to. Off by default.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition SetExitTime(float normalizedTime)
    {
        _controller.ThrowIfSealed();
        HasExitTime = true;
        ExitTime = MathF.Max(0f, normalizedTime);
        return this;
    }

    /// <summary>Fires on a set trigger (or a true bool).</summary>
    public AnimatorTransition When(string parameter) => Add(parameter, AnimatorConditionMode.If, 0f);

    public AnimatorTransition WhenBool(string parameter, bool value) =>
        Add(parameter, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0f);

    /// <summary>A float or int parameter above <paramref name="threshold"/>.</summary>
    public AnimatorTransition WhenGreater(string parameter, float threshold) => Add(parameter, AnimatorConditionMode.Greater, threshold);

    /// <summary>A float or int parameter below <paramref name="threshold"/>.</summary>
    public AnimatorTransition WhenLess(string parameter, float threshold) => Add(parameter, AnimatorConditionMode.Less, threshold);

    public AnimatorTransition WhenEquals(string parameter, int value) => Add(parameter, AnimatorConditionMode.Equals, value);

    public AnimatorTransition WhenNotEqual(string parameter, int value) => Add(parameter, AnimatorConditionMode.NotEqual, value);

    internal void Resolve()
    {
        if (!HasExitTime && _conditions.Count == 0)
        {
            throw new InvalidOperationException(
                $"Animator controller '{_controller.Name}': the transition from {Source?.Name ?? "any state"} to {Destination.Name} has neither a condition nor an exit time.");
        }

        foreach (var c in _conditions)
        {
            var p = _controller.FindParameter(c.Parameter)
                ?? throw new InvalidOperationException($"Animator controller '{_controller.Name}': a transition to {Destination.Name} tests unknown parameter '{c.Parameter}'.");
            var fits = p.Type switch
            {
                AnimatorParameterType.Trigger => c.Mode == AnimatorConditionMode.If,
                AnimatorParameterType.Bool => c.Mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot,
                AnimatorParameterType.Float => c.Mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
                _ => c.Mode is not (AnimatorConditionMode.If or AnimatorConditionMode.IfNot),
            };
            if (!fits)
            {
                throw new InvalidOperationException($"Animator controller '{_controller.Name}': {p.Type} parameter '{p.Name}' cannot be tested with {c.Mode}.");
            }

            c.Resolved = p;
        }
    }

    private AnimatorTransition Add(string parameter, AnimatorConditionMode mode, float threshold)
    {
        _controller.ThrowIfSealed();
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}
