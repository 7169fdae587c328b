namespace Hookfall.Engine.Audio.Streaming;

/// <summary>
/// The audio thread's copy of one source: its settings and voices, mixed from the commands the source posts.
/// Made on the game thread, then touched only by the audio thread.
/// </summary>
internal sealed class StreamChannel
{
    public VoiceSettings Settings = VoiceSettings.Default;

    public readonly AudioVoiceSet Voices = new(preallocate: true);

    /// <summary>Next channel in the audio thread's list.</summary>
    public StreamChannel? Next;

    public bool Attached;
}
