namespace Hookfall.Engine.Animation;

/// <summary>
/// A point on a state's clip that calls the public parameterless method <see cref="FunctionName"/> on every behaviour
/// of the animator's object, once per cycle (an event at the clip's length fires at the end of every cycle).
/// </summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string functionName)
    {
        Time = time;
        FunctionName = functionName;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }

    public string FunctionName { get; }
}
