using Hookfall.Engine.Audio.Streaming;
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
    public const int MaxOneShots = AudioVoiceSet.MaxOneShots;

    // Its one-shot slots are made with the source, so the first one-shot in play allocates nothing either.
    private readonly AudioVoiceSet _voices = new(preallocate: true);
    private VoiceSettings _settings = VoiceSettings.Default;
    private AudioClip? _clip;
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
            _voices.StopMain();
            Post(AudioCommandKind.StopMain);
        }
    }

    /// <summary>0 (silent) to 1; also scales the one-shots. Changes are ramped over one mix block.</summary>
    public float Volume
    {
        get => _settings.Volume;
        set => Change(ref _settings.Volume, Clamp(value, 0f, 1f));
    }

    /// <summary>Playback speed and pitch together, 0 to 3 (1 is as recorded).</summary>
    public float Pitch
    {
        get => _settings.Pitch;
        set => Change(ref _settings.Pitch, Clamp(value, 0f, 3f));
    }

    /// <summary>Whether the main clip starts over at its end; may be switched while it plays.</summary>
    public bool Loop
    {
        get => _settings.Loop;
        set => Change(ref _settings.Loop, value);
    }

    /// <summary>Silent but still playing and advancing.</summary>
    public bool Mute
    {
        get => _settings.Mute;
        set => Change(ref _settings.Mute, value);
    }

    /// <summary>Starts <see cref="Clip"/> whenever the source becomes enabled. Off unless set.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the main clip or any one-shot is sounding (false while paused).</summary>
    public bool IsPlaying => !_settings.Paused && _voices.IsSounding;

    public bool IsPaused => _settings.Paused;

    /// <summary>Seconds into the main clip; 0 when it is not playing. Setting it seeks while it plays.</summary>
    public float Time
    {
        get => _voices.MainClip is { } c ? (float)(_voices.MainPosition / c.SampleRate) : 0f;
        set
        {
            if (_voices.MainClip is { } c)
            {
                _voices.MainPosition = value * (double)c.SampleRate;
                Post(AudioCommandKind.Seek, position: _voices.MainPosition);
            }
        }
    }

    /// <summary>One-shots currently sounding.</summary>
    public int OneShotCount => _voices.OneShotCount;

    internal VoiceSettings Settings => _settings;

    internal AudioVoiceSet Voices => _voices;

    /// <summary>The audio thread's copy of this source, while the mixer streams to a device.</summary>
    internal StreamChannel? Channel { get; set; }

    /// <summary>Starts <see cref="Clip"/> from its beginning (restarting it if it plays); one-shots are left alone.</summary>
    public void Play()
    {
        if (!CanPlay(nameof(Play)) || _clip is null)
        {
            return;
        }

        Change(ref _settings.Paused, false);
        _voices.PlayMain(_clip, _settings);
        Post(AudioCommandKind.PlayMain, _clip);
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

        var scale = Clamp(volumeScale, 0f, 1f);
        _voices.PlayOneShot(clip, scale, _settings);
        Post(AudioCommandKind.PlayOneShot, clip, scale);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        _voices.Stop();
        Post(AudioCommandKind.Stop);
        Change(ref _settings.Paused, false);
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            Change(ref _settings.Paused, true);
        }
    }

    public void UnPause() => Change(ref _settings.Paused, false);

    /// <summary>Mixes (or, with an empty destination, only advances) this source's voices by one block.</summary>
    internal void Render(Span<float> destination, int frames, int outputRate) =>
        _voices.Render(destination, frames, outputRate, _settings);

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

    private void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
        {
            return;
        }

        field = value;
        Post(AudioCommandKind.Settings);
    }

    private void Post(AudioCommandKind kind, AudioClip? clip = null, float value = 0f, double position = 0) =>
        _mixer?.Post(this, kind, clip, value, position);

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }

        World.Log.Warning($"{what} on '{Name}' ignored: the audio source is disabled.");
        return false;
    }
}
