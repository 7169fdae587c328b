namespace Hookfall.Engine.Animation;

/// <summary>A snapshot of what a layer of an animator is playing.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float timeInState, float speed)
    {
        State = state;
        NormalizedTime = normalizedTime;
        TimeInState = timeInState;
        Speed = speed;
    }

    /// <summary>None when the animator has no controller.</summary>
    public AnimatorState? State { get; }

    public string Name => State?.Name ?? string.Empty;

    public string FullPath => State?.FullPath ?? string.Empty;

    /// <summary>Cycles played: above 1 once a one-shot state has finished; the whole part counts loops.</summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds since the state was entered.</summary>
    public float TimeInState { get; }

    /// <summary>Clip seconds per second: the animator's, the state's and the speed parameter's factors together.</summary>
    public float Speed { get; }

    public float Length => State?.Length ?? 0f;

    public bool Loop => State?.Loop ?? false;

    /// <summary>Matches the state's own name or its layer path ("Show" or "BaseLayer.Show").</summary>
    public bool IsName(string name) => State is not null && (name == State.Name || name == State.FullPath);

    public override string ToString() => State is null ? "(none)" : $"{State.FullPath} @ {NormalizedTime:0.###}";
}
