using System.Diagnostics;
using Hookfall.Engine.Audio;
using Hookfall.Engine.Audio.Streaming;
using Hookfall.Engine.Core;
using Hookfall.Engine.Platform;
using Hookfall.Game.Content.Sounds;

namespace Hookfall.Bench.Cases;

/// <summary>
/// A busy level's sound (its music looped, a looped effect and one-shots on eight channels, several a second) while
/// the game thread runs 60 frames a second broken by stalls of 100 to 300 ms. A fake device on its own thread
/// consumes frames at 44100 Hz with three 10 ms periods queued, as a sound server does, and counts every period it
/// could not fill in time. Streaming, the device pulls the mix itself; frame-fed, it waits for the game frame.
/// Each iteration is one second of play that ends in a stall.
/// </summary>
public sealed class AudioStallBench : BenchCase
{
    private static readonly int[] s_stallsMs = [100, 180, 240, 300];

    private readonly bool _streaming;
    private World _world = null!;
    private AudioMixer _mixer = null!;
    private FakeDevice _device = null!;
    private AudioSource[] _channels = null!;
    private AudioClip[] _effects = null!;
    private Stopwatch _clock = null!;
    private double _lastFrame;
    private int _iteration;
    private int _shot;

    public AudioStallBench(bool streaming) => _streaming = streaming;

    public override string Name => _streaming ? "audio: stalled frames, device pulls the mix" : "audio: stalled frames, mix fed on the frame";

    public override string Target => _streaming ? "0 underruns, 0 B" : "comparison";

    public override int Iterations => 2;

    public override int Warmup => 1;

    public override void Setup()
    {
        var clips = SoundBook.Clips;
        _world = new World(new ManualClock(new DateTime(2026, 1, 1)), 1);
        _device = _streaming ? new PullingDevice() : new FrameFedDevice();
        _mixer = new AudioMixer(_device);
        _world.AddSystem(_mixer);
        var music = _world.CreateObject("music").AddComponent<AudioSource>();
        music.Clip = clips.Music.First(c => c.Name.Contains("level", StringComparison.OrdinalIgnoreCase) || c.Name.Contains("summer", StringComparison.OrdinalIgnoreCase));
        music.Loop = true;
        music.Play();
        var loop = _world.CreateObject("loop").AddComponent<AudioSource>();
        loop.Clip = clips.Effects.FirstOrDefault(c => c.Name.Contains("loop", StringComparison.OrdinalIgnoreCase)) ?? clips.Effects[0];
        loop.Loop = true;
        loop.Volume = 0.5f;
        loop.Play();
        _channels = Enumerable.Range(0, 8).Select(i => _world.CreateObject("sfx" + i).AddComponent<AudioSource>()).ToArray();
        _effects = clips.Effects.Where(c => c.Length < 2f).ToArray();
        _clock = Stopwatch.StartNew();
        _lastFrame = 0;
        _device.Start(_mixer);
    }

    public override void Iterate()
    {
        // One second at 60 frames a second: a one-shot every fourth frame, a volume change every frame.
        var end = _clock.Elapsed.TotalSeconds + 1.0;
        var frame = 0;
        while (_clock.Elapsed.TotalSeconds < end)
        {
            if (frame++ % 4 == 0)
            {
                var channel = _channels[_shot % _channels.Length];
                channel.Volume = 0.6f + (0.05f * (_shot % 8));
                channel.PlayOneShot(_effects[_shot % _effects.Length], 0.8f);
                _shot++;
            }

            RunFrame(1.0 / 60.0);
        }

        RunFrame(s_stallsMs[_iteration++ % s_stallsMs.Length] / 1000.0);
    }

    public override void Teardown()
    {
        _device.Stop();
        Console.WriteLine($"{"  " + (_streaming ? "pulled" : "frame-fed") + ": device underruns",-44} {_device.Underruns} over {_device.PeriodsPlayed} periods of 10 ms; device thread allocated {_device.AllocatedBytes} B after start-up");
    }

    /// <summary>Waits out a frame of <paramref name="seconds"/> (a stall when long), then ends it as the game loop does.</summary>
    private void RunFrame(double seconds)
    {
        var until = _lastFrame + seconds;
        while (_clock.Elapsed.TotalSeconds < until)
        {
            Thread.Sleep(1);
        }

        var now = _clock.Elapsed.TotalSeconds;
        _mixer.Tick(_world, (float)(now - _lastFrame));
        _lastFrame = now;
    }

    /// <summary>A device thread playing in 10 ms periods and keeping three queued; an unfilled period is an underrun.</summary>
    private abstract class FakeDevice : IAudioOutput
    {
        protected const int PeriodFrames = 441;
        private const int QueuedPeriods = 3;

        private readonly float[] _period = new float[PeriodFrames * 2];
        private Thread? _thread;
        private volatile bool _running;

        public int SampleRate => 44100;

        public bool IsAvailable => true;

        public int Underruns { get; private set; }

        public long PeriodsPlayed { get; private set; }

        public long AllocatedBytes { get; private set; }

        public abstract void Pump(IAudioFeed feed);

        public void Start(AudioMixer mixer)
        {
            _running = true;
            _thread = new Thread(Run) { IsBackground = true, Name = "fake sound device", Priority = ThreadPriority.Highest };
            _thread.Start();
        }

        public void Stop()
        {
            _running = false;
            _thread?.Join();
        }

        /// <summary>Fills one period on the device thread; returns the frames it had.</summary>
        protected abstract int Fill(Span<float> period);

        private void Run()
        {
            var clock = Stopwatch.StartNew();
            long queuedUntil = 0; // frame position up to which audio has been handed to the device
            var warm = false;
            long allocatedAtStart = 0;
            while (_running)
            {
                var played = (long)(clock.Elapsed.TotalSeconds * SampleRate);
                if (warm && played > queuedUntil)
                {
                    // The device played past what it had: it ran dry before this thread came back.
                    Underruns++;
                    queuedUntil = played;
                }

                while (queuedUntil - played < QueuedPeriods * PeriodFrames)
                {
                    var got = Fill(_period);
                    if (warm && got < PeriodFrames)
                    {
                        Underruns++;
                    }

                    queuedUntil += PeriodFrames;
                    PeriodsPlayed++;
                }

                if (!warm && PeriodsPlayed > 50)
                {
                    warm = true;
                    allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
                }

                Thread.Sleep(2);
            }

            AllocatedBytes = warm ? GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart : 0;
        }
    }

    /// <summary>Pulls the mix on its own thread, as the window's device does through raylib's callback.</summary>
    private sealed class PullingDevice : FakeDevice, IStreamingAudioOutput
    {
        private AudioStreamMixer? _mixer;

        public void Connect(AudioStreamMixer? mixer) => Volatile.Write(ref _mixer, mixer);

        public override void Pump(IAudioFeed feed)
        {
        }

        protected override int Fill(Span<float> period)
        {
            if (Volatile.Read(ref _mixer) is not { } mixer)
            {
                period.Clear();
                return 0;
            }

            mixer.Render(period);
            return period.Length / 2;
        }
    }

    /// <summary>Gets the mix once a frame into two 1024-frame sub-buffers, as the window's device used to.</summary>
    private sealed class FrameFedDevice : FakeDevice
    {
        private const int SubBufferFrames = 1024;
        private readonly float[] _ring = new float[SubBufferFrames * 2 * 2];
        private readonly float[] _chunk = new float[SubBufferFrames * 2];
        private readonly object _lock = new();
        private int _read;
        private int _count;

        public override void Pump(IAudioFeed feed)
        {
            while (feed.FramesAvailable >= SubBufferFrames)
            {
                lock (_lock)
                {
                    if (_ring.Length - _count < _chunk.Length)
                    {
                        return;
                    }
                }

                feed.Read(_chunk);
                lock (_lock)
                {
                    for (var i = 0; i < _chunk.Length; i++)
                    {
                        _ring[(_read + _count + i) % _ring.Length] = _chunk[i];
                    }

                    _count += _chunk.Length;
                }
            }
        }

        protected override int Fill(Span<float> period)
        {
            lock (_lock)
            {
                var n = Math.Min(period.Length, _count);
                for (var i = 0; i < n; i++)
                {
                    period[i] = _ring[(_read + i) % _ring.Length];
                }

                period[n..].Clear();
                _read = (_read + n) % _ring.Length;
                _count -= n;
                return n / 2;
            }
        }
    }
}
