namespace Hookfall.Engine.Audio;

/// <summary>
/// Where the mixer's stream goes. The mixer mixes at <see cref="SampleRate"/>, queues each frame's audio and then
/// calls <see cref="Pump"/>, in which the output reads as many frames as its device wants right now.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Frames per second of the stream the output expects (44100 or 22050).</summary>
    int SampleRate { get; }

    /// <summary>False when there is no device: the mixer then only advances its sources and mixes nothing.</summary>
    bool IsAvailable { get; }

    /// <summary>Called on the game thread once a frame, after the frame's audio was queued.</summary>
    void Pump(IAudioFeed feed);
}
