namespace Hookfall.Engine.Audio;

/// <summary>One clip being played by a source: where it is and how loud it was at the end of the last block.</summary>
internal struct AudioVoice
{
    public AudioClip? Clip;

    /// <summary>Position in clip frames; fractional when the clip is resampled or pitched.</summary>
    public double Position;

    /// <summary>Volume of a one-shot relative to its source.</summary>
    public float Scale;

    /// <summary>Gain reached at the end of the last block; the next block ramps from here so volume changes do not click.</summary>
    public float Gain;

    public AudioVoice(AudioClip clip, float scale, float gain)
    {
        Clip = clip;
        Position = 0;
        Scale = scale;
        Gain = gain;
    }

    /// <summary>
    /// Adds <paramref name="frames"/> frames into interleaved stereo <paramref name="destination"/> (empty to advance
    /// without mixing), reading the clip at <paramref name="step"/> clip frames per output frame.
    /// Returns false once a clip that does not loop has played to its end.
    /// </summary>
    public bool Render(Span<float> destination, int frames, double step, float targetGain, bool loop)
    {
        var clip = Clip!;
        var length = clip.Frames;
        if (length == 0)
        {
            Clip = null;
            return false;
        }

        if (destination.IsEmpty || (Gain == 0f && targetGain == 0f))
        {
            Gain = targetGain;
            Position += frames * step;
            return Wrap(length, loop);
        }

        var data = clip.Data;
        var pos = Position;
        var gain = Gain;
        var gainStep = (targetGain - gain) / frames;
        var stereo = clip.Channels == 2;
        for (var i = 0; i < frames; i++)
        {
            var index = (int)pos;
            if (index >= length)
            {
                if (!loop)
                {
                    break;
                }

                pos -= length * Math.Floor(pos / length);
                index = (int)pos;
            }

            var frac = (float)(pos - index);
            var next = index + 1;
            var hasNext = next < length;
            if (!hasNext && loop)
            {
                next = 0;
                hasNext = true;
            }

            gain += gainStep;
            float left, right;
            if (stereo)
            {
                var a = data[2 * index];
                var b = data[(2 * index) + 1];
                var c = hasNext ? data[2 * next] : 0f;
                var d = hasNext ? data[(2 * next) + 1] : 0f;
                left = a + ((c - a) * frac);
                right = b + ((d - b) * frac);
            }
            else
            {
                var a = data[index];
                var c = hasNext ? data[next] : 0f;
                left = right = a + ((c - a) * frac);
            }

            destination[2 * i] += left * gain;
            destination[(2 * i) + 1] += right * gain;
            pos += step;
        }

        Position = pos;
        Gain = targetGain;
        return Wrap(length, loop);
    }

    private bool Wrap(int length, bool loop)
    {
        if (Position < length)
        {
            return true;
        }

        if (loop)
        {
            Position -= length * Math.Floor(Position / length);
            return true;
        }

        Clip = null;
        Position = 0;
        return false;
    }
}
