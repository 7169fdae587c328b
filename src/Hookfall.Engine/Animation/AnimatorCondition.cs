/*
 * Holds the fixed operands of one comparison, which Animator.Test evaluates against an animator's
 * current values.
 */
namespace Hookfall.Engine.Animation;

/// <summary>One test a transition makes on a parameter.</summary>
public sealed class AnimatorCondition
{
    internal AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    public string Parameter { get; }

    public AnimatorConditionMode Mode { get; }

    public float Threshold { get; }

    /// <summary>
    /// Must be set before Animator.Test runs, which reads it without a null check.
    /// </summary>
    internal AnimatorParameter? Resolved { get; set; }
}
