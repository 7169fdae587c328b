namespace Hookfall.Engine.Audio.Streaming;

/// <summary>
/// The mix as a device's audio thread pulls it: <see cref="Render"/> applies what the game has posted since the last
/// call and mixes exactly the frames asked for, so the device never waits for a game frame. It keeps its own copy of
/// every source's voices; the game's copies go on advancing with the frames, so what the game reads stays
/// deterministic. Nothing here allocates or takes a lock.
/// </summary>
public sealed class AudioStreamMixer
{
    private readonly MasterBus _bus;
    private StreamChannel? _first;

    internal AudioStreamMixer(int sampleRate, int commandCapacity)
    {
        SampleRate = sampleRate;
        _bus = new MasterBus(sampleRate);
        Commands = new AudioCommandQueue(commandCapacity);
    }

    public int SampleRate { get; }

    /// <summary>Frames mixed so far (read it on the audio thread, or after it stopped).</summary>
    public long FramesRendered { get; private set; }

    internal AudioCommandQueue Commands { get; }

    /// <summary>Fills interleaved stereo <paramref name="destination"/>, on the device's thread.</summary>
    public void Render(Span<float> destination)
    {
        ApplyCommands();
        destination.Clear();
        while (destination.Length >= 2)
        {
            var frames = Math.Min(destination.Length / 2, AudioMixer.BlockFrames);
            var block = destination[..(frames * 2)];
            for (var c = _first; c is not null; c = c.Next)
            {
                c.Voices.Render(block, frames, SampleRate, c.Settings);
            }

            _bus.Process(block);
            destination = destination[(frames * 2)..];
            FramesRendered += frames;
        }
    }

    private void ApplyCommands()
    {
        while (Commands.TryDequeue(out var command))
        {
            var channel = command.Channel;
            switch (command.Kind)
            {
                case AudioCommandKind.Attach:
                    channel!.Settings = command.Settings;
                    if (!channel.Attached)
                    {
                        channel.Attached = true;
                        channel.Next = _first;
                        _first = channel;
                    }

                    break;
                case AudioCommandKind.Detach:
                    Detach(channel!);
                    break;
                case AudioCommandKind.DetachAll:
                    while (_first is not null)
                    {
                        Detach(_first);
                    }

                    break;
                case AudioCommandKind.Settings:
                    channel!.Settings = command.Settings;
                    break;
                case AudioCommandKind.PlayMain:
                    channel!.Voices.PlayMain(command.Clip!, channel.Settings, command.Position);
                    break;
                case AudioCommandKind.PlayOneShot:
                    channel!.Voices.PlayOneShot(command.Clip!, command.Value, channel.Settings, command.Position);
                    break;
                case AudioCommandKind.StopMain:
                    channel!.Voices.StopMain();
                    break;
                case AudioCommandKind.Stop:
                    channel!.Voices.Stop();
                    break;
                case AudioCommandKind.Seek:
                    channel!.Voices.MainPosition = command.Position;
                    break;
                case AudioCommandKind.MasterVolume:
                    _bus.Volume = command.Value;
                    break;
            }
        }
    }

    private void Detach(StreamChannel channel)
    {
        if (!channel.Attached)
        {
            return;
        }

        if (_first == channel)
        {
            _first = channel.Next;
        }
        else
        {
            var c = _first;
            while (c is not null && c.Next != channel)
            {
                c = c.Next;
            }

            if (c is not null)
            {
                c.Next = channel.Next;
            }
        }

        channel.Next = null;
        channel.Attached = false;
        channel.Voices.Stop();
    }
}
