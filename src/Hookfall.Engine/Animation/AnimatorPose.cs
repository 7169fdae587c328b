using System.Numerics;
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
    // The few children a character's poses name, in the order first asked for. Poses ask by constant names every
    // frame, so the same string object is found first by reference, without hashing it.
    private readonly List<Joint> _children = new();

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
    public Transform? Child(string path) => _children[IndexOf(path)].Transform;

    /// <summary>
    /// Turns a descendant (as <see cref="Child"/> finds it) to Euler degrees, as <see cref="EulerAngles.ToQuaternion(Vector3)"/>
    /// gives them. A joint held at the same angles from frame to frame (a leg at rest, an arm held out) still has the
    /// rotation this pose gave it, so that is not worked out again.
    /// </summary>
    public void SetEulerAngles(string path, Vector3 degrees)
    {
        var at = IndexOf(path);
        var joint = _children[at];
        if (joint.Transform is not { } t)
        {
            return;
        }

        if (joint.Posed && SameBits.Of(joint.Degrees, degrees) && SameBits.Of(t.LocalRotation, joint.Rotation))
        {
            return;
        }

        t.LocalRotation = EulerAngles.ToQuaternion(degrees);
        _children[at] = joint with { Posed = true, Degrees = degrees, Rotation = t.LocalRotation };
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

    /// <summary>The entry of a child path, looked up (again when its transform is gone) and remembered.</summary>
    private int IndexOf(string path)
    {
        var at = Known(path);
        if (at >= 0 && _children[at].Transform is var known && (known is null || known.IsAlive()))
        {
            return at;
        }

        var joint = new Joint(path, Root.Find(path));
        if (at >= 0)
        {
            _children[at] = joint;
            return at;
        }

        _children.Add(joint);
        return _children.Count - 1;
    }

    private int Known(string path)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            if (ReferenceEquals(_children[i].Path, path))
            {
                return i;
            }
        }

        for (var i = 0; i < _children.Count; i++)
        {
            if (string.Equals(_children[i].Path, path, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>A child the poses name, and the rotation a pose last gave it from which angles.</summary>
    private readonly record struct Joint(string Path, Transform? Transform, bool Posed = false, Vector3 Degrees = default, Quaternion Rotation = default);

    internal void Forget()
    {
        _children.Clear();
        _channels.Clear();
        State = null;
    }
}
