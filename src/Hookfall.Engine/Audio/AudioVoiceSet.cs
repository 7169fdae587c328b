namespace Hookfall.Engine.Audio;

/// <summary>
/// The voices of one source: a main clip and up to <see cref="MaxOneShots"/> overlapping one-shots. The game
/// keeps one set per source (advanced with the frames); a streaming mix keeps its own copy on the audio thread.
/// </summary>
internal sealed class AudioVoiceSet
{
    /// <summary>Overlapping one-shots; one more replaces the one nearest its end.</summary>
    public const int MaxOneShots = 16;

    private AudioVoice _main;
    private AudioVoice[]? _oneShots;
    private int _oneShotCount;

    /// <param name="preallocate">Make the one-shot slots now, for a set that must never allocate later (a source's, the audio thread's).</param>
    public AudioVoiceSet(bool preallocate = false)
    {
        if (preallocate)
        {
            _oneShots = new AudioVoice[MaxOneShots];
        }
    }

    public AudioClip? MainClip => _main.Clip;

    public double MainPosition
    {
        get => _main.Position;
        set
        {
            if (_main.Clip is { } c)
            {
                _main.Position = Math.Clamp(value, 0, c.Frames);
            }
        }
    }

    public int OneShotCount => _oneShotCount;

    public bool IsSounding => _main.Clip is not null || _oneShotCount > 0;

    public ref readonly AudioVoice OneShot(int index) => ref _oneShots![index];

    public void PlayMain(AudioClip clip, in VoiceSettings settings, double position = 0)
    {
        _main = new AudioVoice(clip, 1f, settings.TargetGain(1f)) { Position = position };
    }

    public void StopMain() => _main = default;

    public void PlayOneShot(AudioClip clip, float scale, in VoiceSettings settings, double position = 0)
    {
        _oneShots ??= new AudioVoice[MaxOneShots];
        var slot = _oneShotCount < MaxOneShots ? _oneShotCount++ : NearestToEnd();
        _oneShots[slot] = new AudioVoice(clip, scale, settings.TargetGain(scale)) { Position = position };
    }

    public void Stop()
    {
        _main = default;
        if (_oneShots is not null)
        {
            Array.Clear(_oneShots, 0, _oneShotCount);
        }

        _oneShotCount = 0;
    }

    /// <summary>Mixes (or, with an empty destination, only advances) every voice by one block.</summary>
    public void Render(Span<float> destination, int frames, int outputRate, in VoiceSettings settings)
    {
        if (settings.Paused)
        {
            return;
        }

        var pitch = (double)settings.Pitch / outputRate;
        if (_main.Clip is { } clip)
        {
            _main.Render(destination, frames, clip.SampleRate * pitch, settings.TargetGain(1f), settings.Loop);
        }

        for (var i = _oneShotCount - 1; i >= 0; i--)
        {
            ref var shot = ref _oneShots![i];
            if (!shot.Render(destination, frames, shot.Clip!.SampleRate * pitch, settings.TargetGain(shot.Scale), false))
            {
                // Walking backwards, the last voice has already been mixed this block.
                _oneShots[i] = _oneShots[--_oneShotCount];
                _oneShots[_oneShotCount] = default;
            }
        }
    }

    private int NearestToEnd()
    {
        var best = 0;
        var bestLeft = double.MaxValue;
        for (var i = 0; i < _oneShotCount; i++)
        {
            var v = _oneShots![i];
            var left = (v.Clip!.Frames - v.Position) / v.Clip.SampleRate;
            if (left < bestLeft)
            {
                bestLeft = left;
                best = i;
            }
        }

        return best;
    }
}
