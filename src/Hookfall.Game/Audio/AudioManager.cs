using System.Collections;
using Hookfall.Engine.Audio;
using Hookfall.Engine.Core;
using Hookfall.Engine.Routines;
using Hookfall.Engine.Tweening;
using Hookfall.Game.Core;

namespace Hookfall.Game.Audio;

/// <summary>
/// Plays the game's sounds by key: effects on a fixed pool of eight channels (looped effects too), music on two
/// sources that cross-fade from track to track. Created on first use, it lives for the whole run on "[AUDIO]";
/// its two switches are stored under "audio" and flushed on every change.
/// </summary>
public sealed class AudioManager : SaveController<AudioState>, IAudioManager
{
    public const int SFX_CHANNELS_COUNT = 8;

    /// <summary>Seconds over which one track fades out while the next fades in.</summary>
    public const float CrossFadeTime = 1f;

    public const string MusicMain = "mus_main";

    public const string MusicLevel = "mus_level";

    public const string ObjectName = "[AUDIO]";

    private readonly List<(AudioSource Source, AudioData Data)> _soundsSources = new(SFX_CHANNELS_COUNT);
    private readonly List<AudioClip> _musicList = new();
    private AudioSource _firstMusicSource = null!;
    private AudioSource _secondMusicSource = null!;
    private bool _firstSourceSelected;
    private int _currentMusicListIndex;
    private bool _musicMustBeInterrupted;

    // The music routine's wait, kept from track to track.
    private WaitForSecondsOrUntil? _clipWait;
    private MusicPlayback _musicPlaybackType = MusicPlayback.None;

    private AudioManager()
    {
    }

    public static IAudioManager Instance => WorldSingleton<AudioManager>.GetOrCreate(() => new AudioManager(), static m => m.Init());

    public AudioDB? AudioDB { get; private set; }

    public bool MusicEnabled
    {
        get => State.musicEnabled;
        set
        {
            State.musicEnabled = value;
            UpdateEnabledMode();
        }
    }

    public bool SoundsEnabled
    {
        get => State.soundsEnabled;
        set
        {
            State.soundsEnabled = value;
            UpdateEnabledMode();
        }
    }

    /// <summary>The louder of the two music sources; setting it sets both.</summary>
    public float MusicVolume
    {
        get => Math.Max(_firstMusicSource.Volume, _secondMusicSource.Volume);
        set
        {
            var volume = Math.Clamp(value, 0f, 1f);
            _firstMusicSource.Volume = volume;
            _secondMusicSource.Volume = volume;
        }
    }

    /// <summary>Fades both music sources to silence over this many seconds.</summary>
    public float MusicFade
    {
        set
        {
            FadeTo(_firstMusicSource, 0f, value);
            FadeTo(_secondMusicSource, 0f, value);
        }
    }

    protected override string ComponentName => "audio";

    private AudioSource CurrentMusicSource => _firstSourceSelected ? _firstMusicSource : _secondMusicSource;

    public void PlaySound(string clipKey, bool single)
    {
        if (!State.soundsEnabled || GetSoundOrWarn(clipKey) is not { } clip)
        {
            return;
        }

        if (single && SoundingChannel(clipKey) is not null)
        {
            return;
        }

        // With all eight busy the effect is dropped: nothing is allocated or queued at play time.
        if (FreeChannel() is { } channel)
        {
            channel.Source.PlayOneShot(clip);
            channel.Data.ClipKey = clipKey;
        }
    }

    public void PlaySoundDelayed(string clip, float delay, bool single) => Wait(delay, () => PlaySound(clip, single));

    public void PlayLoopedSound(string clipKey)
    {
        if (!State.soundsEnabled || GetSoundOrWarn(clipKey) is not { } clip || SoundingChannel(clipKey) is not null)
        {
            return;
        }

        if (FreeChannel() is { } channel)
        {
            var source = channel.Source;
            source.Clip = clip;
            source.PlayOneShot(clip);
            source.Loop = true;
            source.Play();
            channel.Data.ClipKey = clipKey;
        }
    }

    public void StopLoopedSound(string clipKey)
    {
        if (!State.soundsEnabled || SoundingChannel(clipKey) is not { } channel)
        {
            return;
        }

        channel.Source.Stop();
        channel.Source.Clip = null;
        channel.Source.Loop = false;
        channel.Data.ClipKey = "";
    }

    public void PlayMusic(string clipKey)
    {
        if (GetMusic(clipKey) is { } clip && _musicList.Contains(clip))
        {
            return;
        }

        _musicMustBeInterrupted = true;
        PlayMusicList([clipKey], MusicPlayback.Loop);
    }

    public void PlayMusicOnce(string clipKey)
    {
        if (GetMusic(clipKey) is { } clip && _musicList.Contains(clip))
        {
            return;
        }

        _musicMustBeInterrupted = true;
        PlayMusicList([clipKey], MusicPlayback.Once);
    }

    /// <summary>Replaces the playlist; keys without a track are skipped. The music routine picks it up.</summary>
    public void PlayMusicList(List<string> clips, MusicPlayback type)
    {
        _musicPlaybackType = type;
        _musicList.Clear();
        foreach (var key in clips)
        {
            if (GetMusic(key) is { } clip)
            {
                _musicList.Add(clip);
            }
        }

        _currentMusicListIndex = 0;
    }

    /// <summary>
    /// Stops the current track, fading it over one second or at once. The playlist goes with it, so the music
    /// routine brings nothing back: the music stays stopped until a track or a list is played again.
    /// </summary>
    public void StopMusic(bool withFade)
    {
        var current = CurrentMusicSource;
        if (withFade)
        {
            FadeTo(current, 0f, CrossFadeTime).OnComplete(current.Stop);
        }
        else
        {
            Tween.Kill(current);
            current.Stop();
        }

        _musicList.Clear();
        _musicPlaybackType = MusicPlayback.None;
        _musicMustBeInterrupted = true;
    }

    public void SetStateEnabled(bool state)
    {
        MusicEnabled = state;
        SoundsEnabled = state;
    }

    protected override AudioState CreateDefaultState() => new();

    protected override void ClearComponent() => WorldSingleton<AudioManager>.Release(this);

    private void Init()
    {
        Initialize();

        AudioDB = World.Current.Resources.Load<AudioDB>(AudioDB.ResourcePath);
        if (Check.IsNotNull(AudioDB, "AudioDB is not loaded"))
        {
            AudioDB!.Init();
        }

        var holder = World.Current.CreateObject(ObjectName);
        _firstMusicSource = holder.AddComponent<AudioSource>();
        _secondMusicSource = holder.AddComponent<AudioSource>();
        for (var i = 0; i < SFX_CHANNELS_COUNT; i++)
        {
            _soundsSources.Add((holder.AddComponent<AudioSource>(), new AudioData()));
        }

        UpdateEnabledMode();
        World.Current.DontDestroyOnLoad(holder);
        if (Check.IsNotNull(GameCore.Instance, "The audio manager has no game core to run its music on"))
        {
            GameCore.Instance!.StartRoutine(PlayClip());
        }
    }

    private AudioClip? GetMusic(string key) => AudioDB?.GetMusic(key);

    private AudioClip? GetSound(string key) => AudioDB?.GetSound(key);

    private AudioClip? GetSoundOrWarn(string clipKey)
    {
        var clip = GetSound(clipKey);
        if (clip is null)
        {
            World.Current.Log.Warning("SFX with key " + clipKey + " was not found, ignoring.");
        }

        return clip;
    }

    private (AudioSource Source, AudioData Data)? SoundingChannel(string clipKey)
    {
        foreach (var channel in _soundsSources)
        {
            if (channel.Source.IsPlaying && channel.Data.ClipKey == clipKey)
            {
                return channel;
            }
        }

        return null;
    }

    private (AudioSource Source, AudioData Data)? FreeChannel()
    {
        foreach (var channel in _soundsSources)
        {
            if (!channel.Source.IsPlaying)
            {
                return channel;
            }
        }

        return null;
    }

    /// <summary>A disabled source is silent; every change is flushed at once.</summary>
    private void UpdateEnabledMode()
    {
        _firstMusicSource.Enabled = State.musicEnabled;
        _secondMusicSource.Enabled = State.musicEnabled;
        foreach (var (source, _) in _soundsSources)
        {
            source.Enabled = State.soundsEnabled;
        }

        Save(true);
    }

    private void Wait(float delay, Action? action)
    {
        if (action is null)
        {
            World.Current.Log.Warning("Trying execute null action with delay");
            return;
        }

        if (delay < 0f)
        {
            World.Current.Log.Warning("Trying wait for negative time");
            return;
        }

        GameCore.Instance?.StartRoutine(WaitFor(delay, action));
    }

    private static IEnumerator WaitFor(float delay, Action action)
    {
        // Within a frame of now it is not worth waiting a frame for.
        if (Math.Abs(delay) > 0.017f)
        {
            yield return new WaitForSeconds(delay);
        }

        action();
    }

    private AudioClip? NextClip()
    {
        var inList = _currentMusicListIndex >= 0 && _currentMusicListIndex < _musicList.Count;
        return _musicPlaybackType switch
        {
            MusicPlayback.Once => inList ? _musicList[_currentMusicListIndex] : null,
            MusicPlayback.Loop => _musicList.Count > 0 ? _musicList[_currentMusicListIndex % _musicList.Count] : null,
            _ => null,
        };
    }

    private void AdvanceMusicList()
    {
        _currentMusicListIndex++;
        if (_currentMusicListIndex >= _musicList.Count && _musicPlaybackType == MusicPlayback.Loop)
        {
            _currentMusicListIndex = 0;
        }
    }

    private bool NeedInterruption() => _musicMustBeInterrupted;

    /// <summary>Runs for the life of the app: each track starts fading in during the last second of the one before.</summary>
    private IEnumerator PlayClip()
    {
        while (true)
        {
            var clip = NextClip();
            var waitTime = 1f;
            if (clip is not null && LoopsOnItsOwn(clip))
            {
                waitTime = clip.Length;
            }
            else if (clip is not null)
            {
                CrossFadeTo(clip);
                AdvanceMusicList();
                waitTime = _musicList.Count < 2 ? clip.Length : clip.Length - CrossFadeTime;
            }

            _musicMustBeInterrupted = false;
            yield return _clipWait is null ? _clipWait = new WaitForSecondsOrUntil(waitTime, NeedInterruption) : _clipWait.Restart(waitTime);
        }
    }

    /// <summary>
    /// A single looping track loops on its source, seamlessly, rather than being started again by this routine: the
    /// device plays on its own clock, which runs ahead of the game's whenever a long frame is cut short, and a
    /// restart timed by the game would then come after the track had already ended.
    /// </summary>
    private bool SingleLoop => _musicPlaybackType == MusicPlayback.Loop && _musicList.Count == 1;

    private bool LoopsOnItsOwn(AudioClip clip) =>
        SingleLoop && CurrentMusicSource is { IsPlaying: true, Loop: true } current && ReferenceEquals(current.Clip, clip);

    private void CrossFadeTo(AudioClip clip)
    {
        var (from, to) = _firstSourceSelected ? (_firstMusicSource, _secondMusicSource) : (_secondMusicSource, _firstMusicSource);
        to.Clip = clip;
        to.Loop = SingleLoop;
        if (State.musicEnabled)
        {
            to.Play();
            World.Current.Log.Info($"Music: {clip.Name} starts.");
        }

        // Faded out, the old track stops (a looping one would otherwise go on for ever at no volume).
        FadeTo(from, 0f, CrossFadeTime).OnComplete(from.Stop);
        FadeTo(to, 1f, CrossFadeTime);
        _firstSourceSelected = !_firstSourceSelected;
    }

    /// <summary>A new fade replaces one still running on the source, so two fades never fight over its volume.</summary>
    private static Tween FadeTo(AudioSource source, float volume, float seconds)
    {
        Tween.Kill(source);
        return source.DoVolume(volume, seconds).SetUpdate(unscaled: true);
    }
}
