using Hookfall.Engine.Core;

namespace Hookfall.Engine.Audio;

/// <summary>
/// Plays clips through the world's <see cref="AudioMixer"/>: one main clip (<see cref="Play"/>, optionally looped)
/// and any number of overlapping one-shots (<see cref="PlayOneShot"/>), all under the source's volume and pitch.
/// Time moves with the mixer's unscaled frame time, with or without a sound device.
/// </summary>
/// <remarks>
/// As in common engines: a muted source keeps playing and advancing, only silently; disabling the source or
/// deactivating its object stops it (<see cref="IsPlaying"/> turns false), and playing a disabled source is refused
/// with a warning. <see cref="PlayOnAwake"/> starts the clip each time the source becomes enabled.
/// </remarks>
public sealed class AudioSource : Component, IVolumeTarget
{
    /// <summary>Overlapping one-shots per source; one more replaces the one nearest its end.</summary>
    public const int MaxOneShots = 16;

    private AudioVoice _main;
    private AudioVoice[]? _oneShots;
    private int _oneShotCount;
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _paused;
    private AudioMixer? _mixer;

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the main clip (one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            _clip = value;
            _main = default;
        }
    }

    /// <summary>0 (silent) to 1; also scales the one-shots. Changes are ramped over one mix block.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch together, 0 to 3 (1 is as recorded).</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Clamp(value, 0f, 3f);
    }

    /// <summary>Whether the main clip starts over at its end; may be switched while it plays.</summary>
    public bool Loop { get; set; }

    /// <summary>Silent but still playing and advancing.</summary>
    public bool Mute { get; set; }

    /// <summary>Starts <see cref="Clip"/> whenever the source becomes enabled. Off unless set.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the main clip or any one-shot is sounding (false while paused).</summary>
    public bool IsPlaying => !_paused && (_main.Clip is not null || _oneShotCount > 0);

    public bool IsPaused => _paused;

    /// <summary>Seconds into the main clip; 0 when it is not playing. Setting it seeks while it plays.</summary>
    public float Time
    {
        get => _main.Clip is { } c ? (float)(_main.Position / c.SampleRate) : 0f;
        set
        {
            if (_main.Clip is { } c)
            {
                _main.Position = Math.Clamp(value * (double)c.SampleRate, 0, c.Frames);
            }
        }
    }

    /// <summary>One-shots currently sounding.</summary>
    public int OneShotCount => _oneShotCount;

    /// <summary>Starts <see cref="Clip"/> from its beginning (restarting it if it plays); one-shots are left alone.</summary>
    public void Play()
    {
        if (!CanPlay(nameof(Play)) || _clip is null)
        {
            return;
        }

        _main = new AudioVoice(_clip, 1f, TargetGain(1f));
        _paused = false;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source is already playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay(nameof(PlayOneShot)))
        {
            return;
        }

        if (clip is null)
        {
            World.Log.Warning($"PlayOneShot on '{Name}' was given no clip.");
            return;
        }

        _oneShots ??= new AudioVoice[MaxOneShots];
        var scale = Clamp(volumeScale, 0f, 1f);
        var slot = _oneShotCount < MaxOneShots ? _oneShotCount++ : NearestToEnd();
        _oneShots[slot] = new AudioVoice(clip, scale, TargetGain(scale));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        _main = default;
        if (_oneShots is not null)
        {
            Array.Clear(_oneShots, 0, _oneShotCount);
        }

        _oneShotCount = 0;
        _paused = false;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            _paused = true;
        }
    }

    public void UnPause() => _paused = false;

    /// <summary>Mixes (or, with an empty destination, only advances) this source's voices by one block.</summary>
    internal void Render(Span<float> destination, int frames, int outputRate)
    {
        if (_paused)
        {
            return;
        }

        var pitch = (double)_pitch / outputRate;
        if (_main.Clip is { } clip)
        {
            _main.Render(destination, frames, clip.SampleRate * pitch, TargetGain(1f), Loop);
        }

        for (var i = _oneShotCount - 1; i >= 0; i--)
        {
            ref var shot = ref _oneShots![i];
            if (!shot.Render(destination, frames, shot.Clip!.SampleRate * pitch, TargetGain(shot.Scale), false))
            {
                // Walking backwards, the last voice has already been mixed this block.
                _oneShots[i] = _oneShots[--_oneShotCount];
                _oneShots[_oneShotCount] = default;
            }
        }
    }

    protected override void OnEnable()
    {
        _mixer = World.RequireSystem<AudioMixer>();
        _mixer.Add(this);
        if (PlayOnAwake && _clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        _mixer?.Remove(this);
        _mixer = null;
    }

    private static float Clamp(float value, float min, float max) => float.IsNaN(value) ? min : Math.Clamp(value, min, max);

    private float TargetGain(float scale) => Mute ? 0f : _volume * scale;

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }

        World.Log.Warning($"{what} on '{Name}' ignored: the audio source is disabled.");
        return false;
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
