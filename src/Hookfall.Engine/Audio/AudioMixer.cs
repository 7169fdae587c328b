using Hookfall.Engine.Core;

namespace Hookfall.Engine.Audio;

/// <summary>
/// Mixes every enabled <see cref="AudioSource"/> of the world into one interleaved stereo float stream at the
/// output's rate, at the end of each frame, by the frame's unscaled time. Sources advance by exactly that time
/// whether or not a device exists, so what is playing is the same headless and with sound. The mix passes a master
/// volume and a soft limiter, is queued, and the output pulls from the queue what its device needs.
/// </summary>
public sealed class AudioMixer : IWorldSystem, IAudioFeed
{
    /// <summary>Frames mixed at a time; volume changes ramp over one block.</summary>
    internal const int BlockFrames = 512;

    private readonly List<AudioSource> _sources = new();
    private readonly float[] _block = new float[BlockFrames * 2];
    private IAudioOutput _output = null!;
    private AudioRingBuffer _queue = null!;
    private SoftLimiter _limiter = null!;
    private double _pendingFrames;
    private float _masterVolume = 1f;
    private float _masterGain = 1f;
    private bool _reportedSilence;

    public AudioMixer()
        : this(new NullAudioOutput())
    {
    }

    public AudioMixer(IAudioOutput output) => Output = output;

    public FramePhase Phase => FramePhase.EndOfFrame;

    /// <summary>Where the mix goes; the backend sets its device output here. Changing it empties the queue.</summary>
    public IAudioOutput Output
    {
        get => _output;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _output = value;
            // A quarter of a second: room for a slow frame, yet a stalled device never lags far behind the game.
            _queue = new AudioRingBuffer(value.SampleRate / 4);
            _limiter = new SoftLimiter(value.SampleRate);
            _pendingFrames = 0;
            _reportedSilence = false;
        }
    }

    public int SampleRate => _output.SampleRate;

    /// <summary>0 to 1 over the whole mix.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Enabled sources, playing or not.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    public int FramesAvailable => _queue.Frames;

    public int Read(Span<float> destination) => _queue.Read(destination);

    public void Tick(World world, float deltaTime)
    {
        if (!_output.IsAvailable && !_reportedSilence)
        {
            _reportedSilence = true;
            world.Log.Info("No sound device: the game runs silent.");
        }

        Advance(deltaTime);
    }

    /// <summary>Moves every source on by <paramref name="seconds"/>, mixing and handing the audio to the output when it has a device.</summary>
    public void Advance(float seconds)
    {
        if (seconds > 0f)
        {
            _pendingFrames += seconds * (double)_output.SampleRate;
        }

        var frames = (int)_pendingFrames;
        _pendingFrames -= frames;
        if (!_output.IsAvailable)
        {
            RenderSources(Span<float>.Empty, frames);
            return;
        }

        // After a long stall only the newest queue-full is worth mixing; the rest is skipped in time.
        var skip = frames - _queue.CapacityFrames;
        if (skip > 0)
        {
            RenderSources(Span<float>.Empty, skip);
            frames -= skip;
        }

        while (frames > 0)
        {
            var n = Math.Min(frames, BlockFrames);
            var block = _block.AsSpan(0, n * 2);
            block.Clear();
            RenderSources(block, n);
            ApplyMaster(block, n);
            _limiter.Process(block);
            _queue.Write(block);
            frames -= n;
        }

        _output.Pump(this);
    }

    internal void Add(AudioSource source) => _sources.Add(source);

    internal void Remove(AudioSource source) => _sources.Remove(source);

    private void RenderSources(Span<float> block, int frames)
    {
        if (frames <= 0)
        {
            return;
        }

        var rate = _output.SampleRate;
        for (var i = 0; i < _sources.Count; i++)
        {
            _sources[i].Render(block, frames, rate);
        }
    }

    private void ApplyMaster(Span<float> block, int frames)
    {
        var gain = _masterGain;
        var target = _masterVolume;
        if (gain == 1f && target == 1f)
        {
            return;
        }

        var step = (target - gain) / frames;
        for (var i = 0; i < block.Length; i += 2)
        {
            gain += step;
            block[i] *= gain;
            block[i + 1] *= gain;
        }

        _masterGain = target;
    }
}
