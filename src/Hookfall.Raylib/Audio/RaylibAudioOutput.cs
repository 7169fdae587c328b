using Hookfall.Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hookfall.Raylib.Audio;

/// <summary>
/// Sends the engine mix to the sound card through one raylib audio stream (stereo 32-bit float). raylib double-buffers
/// the stream; on the game thread, once a frame, every sub-buffer it has finished playing is refilled with exactly one
/// sub-buffer of mixed frames. Without a sound device (or without the native library) it stays unavailable and does
/// nothing, and the mixer runs silent.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>About 23 ms at 44100 Hz: small enough for prompt effects, above the usual device period.</summary>
    public const int DefaultSubBufferFrames = 1024;

    private readonly float[] _buffer;
    private AudioStream _stream;
    private bool _ownsDevice;
    private bool _disposed;

    /// <param name="sampleRate">Rate of the stream, 44100 or 22050 Hz; the device resamples if it runs at another.</param>
    /// <param name="subBufferFrames">Frames raylib plays per sub-buffer; two of them are queued on the device.</param>
    public RaylibAudioOutput(int sampleRate = 44100, int subBufferFrames = DefaultSubBufferFrames)
    {
        if (sampleRate is not (44100 or 22050))
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The stream runs at 44100 or 22050 Hz.");
        }

        ArgumentOutOfRangeException.ThrowIfLessThan(subBufferFrames, 64);
        SampleRate = sampleRate;
        SubBufferFrames = subBufferFrames;
        _buffer = new float[subBufferFrames * 2];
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

    public void Pump(IAudioFeed feed)
    {
        if (!IsAvailable)
        {
            return;
        }

        // UpdateAudioStream takes at most one sub-buffer and pads a short one with silence, so only whole ones go in;
        // frames that do not make one yet wait in the mixer's queue for the next frame.
        while (feed.FramesAvailable >= SubBufferFrames && RL.IsAudioStreamProcessed(_stream))
        {
            var frames = feed.Read(_buffer);
            fixed (float* data = _buffer)
            {
                RL.UpdateAudioStream(_stream, data, frames);
            }
        }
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
            RL.StopAudioStream(_stream);
            RL.UnloadAudioStream(_stream);
        }

        if (_ownsDevice)
        {
            _ownsDevice = false;
            RL.CloseAudioDevice();
        }
    }

    private void Open()
    {
        if (!RL.IsAudioDeviceReady())
        {
            RL.InitAudioDevice();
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

        RL.PlayAudioStream(_stream);
        IsAvailable = true;
    }
}
