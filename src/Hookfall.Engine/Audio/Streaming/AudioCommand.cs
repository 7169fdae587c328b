namespace Hookfall.Engine.Audio.Streaming;

/// <summary>One message from the game thread to the audio thread. A plain value, copied through the queue.</summary>
internal struct AudioCommand
{
    public AudioCommandKind Kind;

    /// <summary>The audio thread's copy of the source it concerns (none for the master volume and detach-all).</summary>
    public StreamChannel? Channel;

    public AudioClip? Clip;

    /// <summary>A one-shot's relative volume, or the master volume.</summary>
    public float Value;

    /// <summary>Position in clip frames for a start or a seek.</summary>
    public double Position;

    public VoiceSettings Settings;
}
