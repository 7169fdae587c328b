using Hookfall.Engine.Core;

namespace Hookfall.Engine.Animation;

/// <summary>
/// What a pose driver works with, one per animator: the playing state's times, the animator's object and its
/// children, and named float channels (limb angles, bob, squash) that stay readable after the frame for
/// whoever draws the character.
/// </summary>
public sealed class AnimatorPose
{
    private readonly Dictionary<string, float> _channels = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Transform?> _children = new(StringComparer.Ordinal);

    internal AnimatorPose(Animator animator) => Animator = animator;

    public Animator Animator { get; }

    /// <summary>The animator's own transform.</summary>
    public Transform Root => Animator.Transform;

    /// <summary>The state being posed.</summary>
    public AnimatorState? State { get; private set; }

    public int LayerIndex { get; private set; }

    /// <summary>Cycles played: the whole part counts finished cycles of a looping state.</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>Progress through the current cycle, 0 to 1 (a one-shot state holds 1 once finished).</summary>
    public float CycleTime { get; private set; }

    /// <summary>Seconds of animator time since the state was entered.</summary>
    public float TimeInState { get; private set; }

    /// <summary>Seconds this step advanced.</summary>
    public float DeltaTime { get; private set; }

    public IReadOnlyDictionary<string, float> Channels => _channels;

    /// <summary>A named channel; 0 until written.</summary>
    public float this[string channel]
    {
        get => _channels.GetValueOrDefault(channel);
        set => _channels[channel] = value;
    }

    public bool TryGet(string channel, out float value) => _channels.TryGetValue(channel, out value);

    /// <summary>A descendant of the animator's object by name or "a/b" path, looked up once and remembered.</summary>
    public Transform? Child(string path)
    {
        if (_children.TryGetValue(path, out var t) && (t is null || t.IsAlive()))
        {
            return t;
        }

        t = Root.Find(path);
        _children[path] = t;
        return t;
    }

    internal void Begin(int layer, AnimatorLayerPlayback playback, float deltaTime)
    {
        State = playback.State;
        LayerIndex = layer;
        NormalizedTime = playback.NormalizedTime;
        CycleTime = playback.CycleTime;
        TimeInState = playback.TimeInState;
        DeltaTime = deltaTime;
    }

    internal void Forget()
    {
        _children.Clear();
        _channels.Clear();
        State = null;
    }
}
