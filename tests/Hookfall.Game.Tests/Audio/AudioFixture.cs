using Hookfall.Engine.Audio;
using Hookfall.Engine.Core;
using Hookfall.Engine.Diagnostics;
using Hookfall.Game.Audio;

namespace Hookfall.Game.Tests.Audio;

/// <summary>
/// The booted game with its audio manager made, and the ten sources of "[AUDIO]" at hand: two music sources, then
/// the eight effect channels. Given a table, the game uses it instead of the shipped one.
/// </summary>
internal sealed class AudioFixture : IDisposable
{
    public AudioFixture(AudioDB? table = null, string? dataDirectory = null)
    {
        Game = new GameFixture(dataDirectory, configure: w =>
        {
            if (table is not null)
            {
                w.Resources.Register(AudioDB.ResourcePath, WithStartupSounds(table));
            }
        }).Boot();
        Manager = (AudioManager)AudioManager.Instance;
        var sources = World.Find(AudioManager.ObjectName)!.GetComponents<AudioSource>();
        Music = sources.Take(2).ToArray();
        Channels = sources.Skip(2).ToArray();
    }

    public GameFixture Game { get; }

    public World World => Game.World;

    public AudioManager Manager { get; }

    public AudioSource[] Music { get; }

    public AudioSource[] Channels { get; }

    public int Sounding => Channels.Count(c => c.IsPlaying);

    /// <summary>A silent clip of the given length; the mixer only needs its length to know what is playing.</summary>
    public static AudioClip Clip(string name, float seconds) => AudioClip.FromSamples(name, new float[(int)(seconds * 22050)], 1, 22050);

    public static AudioDB Table(IEnumerable<(string Key, AudioClip Clip)> music, IEnumerable<(string Key, AudioClip Clip)> sounds) => new()
    {
        MusicList = music.Select(m => new AudioDB.Element { Key = m.Key, Clip = m.Clip }).ToList(),
        SoundsList = sounds.Select(s => new AudioDB.Element { Key = s.Key, Clip = s.Clip }).ToList(),
    };

    /// <summary>The start-up logo plays its sound before the test begins; a short silent one keeps it quiet and free.</summary>
    private static AudioDB WithStartupSounds(AudioDB table)
    {
        if (!table.SoundsList.Any(e => e.Key == "audio_logo"))
        {
            table.SoundsList.Add(new AudioDB.Element { Key = "audio_logo", Clip = Clip("audio_logo", 0.05f) });
        }

        return table;
    }

    public void RunFor(float seconds) => Game.Host.RunFor(seconds);

    public void RunFrames(int frames) => Game.Host.RunFrames(frames);

    public string[] Warnings() => Game.Warnings();

    public void Dispose() => Game.Dispose();
}
