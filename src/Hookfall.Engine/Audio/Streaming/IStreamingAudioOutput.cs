namespace Hookfall.Engine.Audio.Streaming;

/// <summary>
/// A device that pulls the mix on its own audio thread instead of being fed once a frame. The mixer hands it an
/// <see cref="AudioStreamMixer"/> and from then on only posts commands; <see cref="IAudioOutput.Pump"/> is not used.
/// </summary>
public interface IStreamingAudioOutput : IAudioOutput
{
    /// <summary>Starts pulling from <paramref name="mixer"/>, or stops pulling when it is null. Called on the game thread.</summary>
    void Connect(AudioStreamMixer? mixer);
}
