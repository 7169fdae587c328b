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

    private static AudioStreamMixer? s_mixer;
    private static long s_callbackFrames;

    private AudioStream _stream;
    private bool _ownsDevice;
    private bool _disposed;

    /// <param name="sampleRate">Rate of the stream, 44100 or 22050 Hz; the device resamples if it runs at another.</param>
    /// <param name="subBufferFrames">Frames raylib keeps per sub-buffer of the stream.</param>
    public RaylibAudioOutput(int sampleRate = 44100, int subBufferFrames = DefaultSubBufferFrames)
    {
        if (sampleRate is not (44100 or 22050))
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The stream runs at 44100 or 22050 Hz.");
        }

        ArgumentOutOfRangeException.ThrowIfLessThan(subBufferFrames, 64);
        SampleRate = sampleRate;
        SubBufferFrames = subBufferFrames;
        try
        {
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

    private void Open()
    {
        if (!RL.IsAudioDeviceReady())
        {
            using (var report = RaylibTraceCapture.Start("AUDIO:", "    > "))
            {
                RL.InitAudioDevice();
                DeviceDescription = report.Summary();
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
