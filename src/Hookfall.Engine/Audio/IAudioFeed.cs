namespace Hookfall.Engine.Audio;

/// <summary>The mixed stream as an output sees it: interleaved stereo float frames waiting to be played.</summary>
public interface IAudioFeed
{
    /// <summary>Frames (left/right pairs) ready to read.</summary>
    int FramesAvailable { get; }

    /// <summary>Copies up to <c>destination.Length / 2</c> frames, oldest first; returns the number of frames read.</summary>
    int Read(Span<float> destination);
}
