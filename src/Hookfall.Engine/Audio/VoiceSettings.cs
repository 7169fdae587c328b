namespace Hookfall.Engine.Audio;

/// <summary>How a source's voices sound: its volume, pitch, loop, mute and pause, as one value the mix reads.</summary>
internal struct VoiceSettings
{
    public float Volume;
    public float Pitch;
    public bool Loop;
    public bool Mute;
    public bool Paused;

    public static VoiceSettings Default => new() { Volume = 1f, Pitch = 1f };

    /// <summary>The gain a voice of relative volume <paramref name="scale"/> heads for.</summary>
    public readonly float TargetGain(float scale) => Mute ? 0f : Volume * scale;
}
