using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hookfall.Engine.Audio;
using Hookfall.Engine.Audio.Streaming;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hookfall.Raylib.Audio;

/// <summary>
/// Sends the engine mix to the sound card through one raylib audio stream (stereo 32-bit float) whose frames come
/// from raylib's stream callback: the device's own thread asks for the frames it needs and the engine's
/// <see cref="AudioStreamMixer"/> mixes them there and then, so a slow game frame never starves it. Without a sound
/// device (or without the native library) it stays unavailable and the mixer runs silent.
/// </summary>
/// <remarks>
/// raylib's callback carries no context, so the mixer it pulls from sits in a static field: one output per process.
/// The callback runs on the device thread under raylib's audio lock; it must neither throw nor allocate.
/// </remarks>
public sealed unsafe class RaylibAudioOutput : IStreamingAudioOutput, IDisposable
{
    /// <summary>Frames raylib converts per step of the stream (about 12 ms at 44100 Hz); the callback fills them.</summary>
    public const int DefaultSubBufferFrames = 512;

    /// <summary>
    /// How far ahead the sound server is kept filled, in milliseconds. raylib asks for about 20 ms, which a busy
    /// machine's scheduler can overrun before the device thread runs again; 80 ms rides that out and is still
    /// prompt for effects.
    /// </summary>
    public const int DefaultDeviceLatencyMilliseconds = 80;

    private const string LatencyVariable = "PULSE_LATENCY_MSEC";

    private static AudioStreamMixer? s_mixer;
    private static long s_callbackFrames;

    private AudioStream _stream;
    private bool _ownsDevice;
    private bool _disposed;

    /// <param name="sampleRate">Rate of the stream, 44100 or 22050 Hz; the device resamples if it runs at another.</param>
    /// <param name="subBufferFrames">Frames raylib keeps per sub-buffer of the stream.</param>
    /// <param name="deviceLatencyMilliseconds">Buffer asked of a PulseAudio (or PipeWire) server; a latency the user set in <c>PULSE_LATENCY_MSEC</c> wins.</param>
    public RaylibAudioOutput(int sampleRate = 44100, int subBufferFrames = DefaultSubBufferFrames, int deviceLatencyMilliseconds = DefaultDeviceLatencyMilliseconds)
    {
        if (sampleRate is not (44100 or 22050))
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The stream runs at 44100 or 22050 Hz.");
        }

        ArgumentOutOfRangeException.ThrowIfLessThan(subBufferFrames, 64);
        ArgumentOutOfRangeException.ThrowIfLessThan(deviceLatencyMilliseconds, 5);
        SampleRate = sampleRate;
        SubBufferFrames = subBufferFrames;
        DeviceLatencyMilliseconds = deviceLatencyMilliseconds;
        try
        {
            AskForDeviceLatency(deviceLatencyMilliseconds);
            Open();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            FailureReason = "the native raylib library could not be loaded (" + e.Message + ")";
            IsAvailable = false;
        }
    }

    public int SampleRate { get; }

    public int SubBufferFrames { get; }

    /// <summary>The buffer asked of the sound server (what the user set in <c>PULSE_LATENCY_MSEC</c> overrides it).</summary>
    public int DeviceLatencyMilliseconds { get; }

    public bool IsAvailable { get; private set; }

    /// <summary>Why there is no sound, when <see cref="IsAvailable"/> is false.</summary>
    public string? FailureReason { get; private set; }

    /// <summary>What raylib reported about the device it opened (backend, format, rate, period), when it opened one.</summary>
    public string? DeviceDescription { get; private set; }

    /// <summary>Frames the device has pulled through the callback so far.</summary>
    public static long FramesPulled => Interlocked.Read(ref s_callbackFrames);

    public void Connect(AudioStreamMixer? mixer)
    {
        if (mixer is not null && mixer.SampleRate != SampleRate)
        {
            throw new ArgumentException("The mix must run at the stream's rate.", nameof(mixer));
        }

        Volatile.Write(ref s_mixer, IsAvailable ? mixer : null);
    }

    /// <summary>Not used: the device pulls the mix on its own thread.</summary>
    public void Pump(IAudioFeed feed)
    {
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (IsAvailable)
        {
            IsAvailable = false;
            // Unloading takes raylib's audio lock, so no callback is running once it returns.
            RL.StopAudioStream(_stream);
            RL.UnloadAudioStream(_stream);
            Volatile.Write(ref s_mixer, null);
        }

        if (_ownsDevice)
        {
            _ownsDevice = false;
            RL.CloseAudioDevice();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnDeviceWantsFrames(void* buffer, uint frames)
    {
        var destination = new Span<float>(buffer, (int)frames * 2);
        try
        {
            if (Volatile.Read(ref s_mixer) is { } mixer)
            {
                mixer.Render(destination);
            }
            else
            {
                destination.Clear();
            }
        }
        catch
        {
            // An exception must not cross into native code: this stretch is silent instead.
            destination.Clear();
        }

        Interlocked.Add(ref s_callbackFrames, frames);
    }

    /// <summary>
    /// The PulseAudio client library reads its latency from the process environment when the stream connects, and
    /// raylib offers no other way to size the device buffer. The native environment is the one that counts (the
    /// runtime keeps its own copy), so the variable is set there, unless the user already chose a value.
    /// </summary>
    private static void AskForDeviceLatency(int milliseconds)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable(LatencyVariable)))
        {
            try
            {
                SetNativeEnvironment(LatencyVariable, milliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // Without it the server's own default applies.
            }
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    private void Open()
    {
        if (!RL.IsAudioDeviceReady())
        {
            using (var report = RaylibTraceCapture.Start("AUDIO:", "    > "))
            {
                RL.InitAudioDevice();
                // The period raylib reports is the server's whole queue once a latency was asked for: left out.
                DeviceDescription = report.Summary("Periods size");
            }

            if (!RL.IsAudioDeviceReady())
            {
                FailureReason = "no sound device could be opened";
                return;
            }

            _ownsDevice = true;
        }

        // The size must be set before the stream is made: raylib reads it in LoadAudioStream.
        RL.SetAudioStreamBufferSizeDefault(SubBufferFrames);
        _stream = RL.LoadAudioStream((uint)SampleRate, 32, 2);
        if (!RL.IsAudioStreamValid(_stream))
        {
            FailureReason = "the audio stream could not be created";
            if (_ownsDevice)
            {
                _ownsDevice = false;
                RL.CloseAudioDevice();
            }

            return;
        }

        RL.SetAudioStreamCallback(_stream, &OnDeviceWantsFrames);
        RL.PlayAudioStream(_stream);
        IsAvailable = true;
    }
}
