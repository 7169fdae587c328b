namespace Hookfall.Engine.Animation;

public enum AnimatorParameterType
{
    /// <summary>A bool that a transition resets when it fires on it.</summary>
    Trigger,
    Bool,
    Float,
    Int,
}
