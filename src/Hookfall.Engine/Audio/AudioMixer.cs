using Hookfall.Engine.Audio.Streaming;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Audio;

/// <summary>
/// Moves every enabled <see cref="AudioSource"/> of the world on at the end of each frame, by the frame's unscaled
/// time, whether or not a device exists, so what is playing is the same headless and with sound. How the sound
/// reaches a device depends on the output:
/// <list type="bullet">
/// <item>An <see cref="IStreamingAudioOutput"/> pulls the mix on its own audio thread from an
/// <see cref="AudioStreamMixer"/>; the sources only post what changes (play, stop, volume, loop, pitch...) through
/// a lock-free queue, so a long frame never leaves the device without sound.</item>
/// <item>Any other available output is fed on the frame: the frame's audio is mixed, passed through the master volume
/// and a soft limiter, queued, and the output pulls from the queue what its device needs.</item>
/// </list>
/// </summary>
public sealed class AudioMixer : IWorldSystem, IAudioFeed
{
    /// <summary>Frames mixed at a time; volume changes ramp over one block.</summary>
    internal const int BlockFrames = 512;

    /// <summary>Commands the audio thread may fall behind by before the game sends its whole state afresh.</summary>
    internal const int CommandCapacity = 4096;

    private readonly List<AudioSource> _sources = new();
    private readonly float[] _block = new float[BlockFrames * 2];
    private IAudioOutput _output = null!;
    private AudioRingBuffer _queue = null!;
    private MasterBus _bus = null!;
    private AudioStreamMixer? _stream;
    private bool _commandsLost;
    private double _pendingFrames;
    private float _masterVolume = 1f;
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
            (_output as IStreamingAudioOutput)?.Connect(null);
            _output = value;
            // A quarter of a second: room for a slow frame, yet a stalled device never lags far behind the game.
            _queue = new AudioRingBuffer(value.SampleRate / 4);
            _bus = new MasterBus(value.SampleRate) { Volume = _masterVolume };
            _pendingFrames = 0;
            _reportedSilence = false;
            _stream = null;
            if (value is IStreamingAudioOutput streaming && value.IsAvailable)
            {
                _stream = new AudioStreamMixer(value.SampleRate, CommandCapacity);
                SendWholeState();
                streaming.Connect(_stream);
            }
        }
    }

    public int SampleRate => _output.SampleRate;

    /// <summary>0 to 1 over the whole mix.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            var volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (volume == _masterVolume)
            {
                return;
            }

            _masterVolume = volume;
            _bus.Volume = volume;
            Post(new AudioCommand { Kind = AudioCommandKind.MasterVolume, Value = volume });
        }
    }

    /// <summary>Enabled sources, playing or not.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>True while a device pulls the mix on its own thread.</summary>
    public bool IsStreaming => _stream is not null;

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

    /// <summary>Moves every source on by <paramref name="seconds"/>, mixing and handing the audio to the output when it is fed on the frame.</summary>
    public void Advance(float seconds)
    {
        if (seconds > 0f)
        {
            _pendingFrames += seconds * (double)_output.SampleRate;
        }

        var frames = (int)_pendingFrames;
        _pendingFrames -= frames;
        if (_stream is not null)
        {
            if (_commandsLost)
            {
                SendWholeState();
            }

            RenderSources(Span<float>.Empty, frames);
            return;
        }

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
            _bus.Process(block);
            _queue.Write(block);
            frames -= n;
        }

        _output.Pump(this);
    }

    internal void Add(AudioSource source)
    {
        _sources.Add(source);
        if (_stream is not null)
        {
            source.Channel ??= new StreamChannel();
            Post(source, AudioCommandKind.Attach, null, 0f, 0);
        }
    }

    internal void Remove(AudioSource source)
    {
        _sources.Remove(source);
        Post(source, AudioCommandKind.Detach, null, 0f, 0);
    }

    /// <summary>Tells the audio thread what <paramref name="source"/> just did; nothing when the mix is fed on the frame.</summary>
    internal void Post(AudioSource source, AudioCommandKind kind, AudioClip? clip, float value, double position)
    {
        if (_stream is not null && source.Channel is { } channel)
        {
            Post(new AudioCommand
            {
                Kind = kind,
                Channel = channel,
                Clip = clip,
                Value = value,
                Position = position,
                Settings = source.Settings,
            });
        }
    }

    private void Post(in AudioCommand command)
    {
        // Once one command is lost the rest would be applied out of order: hold them until the whole state goes again.
        if (_stream is not null && !_commandsLost && !_stream.Commands.TryEnqueue(command))
        {
            _commandsLost = true;
        }
    }

    /// <summary>
    /// Replaces the audio thread's picture with the game's: every source, its settings and its voices where they are
    /// now. Used when a device starts pulling and after the audio thread fell so far behind that commands were lost;
    /// waits for a frame with room in the queue.
    /// </summary>
    private void SendWholeState()
    {
        var needed = 2;
        for (var i = 0; i < _sources.Count; i++)
        {
            needed += 2 + _sources[i].OneShotCount;
        }

        var commands = _stream!.Commands;
        if (commands.Free < needed)
        {
            _commandsLost = true;
            return;
        }

        _commandsLost = false;
        Post(new AudioCommand { Kind = AudioCommandKind.DetachAll });
        Post(new AudioCommand { Kind = AudioCommandKind.MasterVolume, Value = _masterVolume });
        for (var i = 0; i < _sources.Count; i++)
        {
            var source = _sources[i];
            source.Channel ??= new StreamChannel();
            Post(source, AudioCommandKind.Attach, null, 0f, 0);
            var voices = source.Voices;
            if (voices.MainClip is { } clip)
            {
                Post(source, AudioCommandKind.PlayMain, clip, 1f, voices.MainPosition);
            }

            for (var s = 0; s < voices.OneShotCount; s++)
            {
                ref readonly var shot = ref voices.OneShot(s);
                Post(source, AudioCommandKind.PlayOneShot, shot.Clip, shot.Scale, shot.Position);
            }
        }
    }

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
}
