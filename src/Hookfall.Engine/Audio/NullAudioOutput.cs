namespace Hookfall.Engine.Audio;

/// <summary>No device: headless runs and machines without a sound card. Sources still advance in time.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public NullAudioOutput(int sampleRate = 44100) => SampleRate = sampleRate;

    public int SampleRate { get; }

    public bool IsAvailable => false;

    public void Pump(IAudioFeed feed)
    {
    }
}
