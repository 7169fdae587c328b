using Hookfall.Engine.Audio;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Audio;

/// <summary>
/// The sound table (resource path "AudioDB"): music tracks and effects by key. Music and effects are separate key
/// spaces, so a key may name a track and an effect at once.
/// </summary>
public sealed class AudioDB : MySettingsAsset
{
    public const string ResourcePath = "AudioDB";

    private readonly Dictionary<string, AudioClip?> _music = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> _sounds = new(StringComparer.Ordinal);

    public List<Element> MusicList = new();

    public List<Element> SoundsList = new();

    /// <summary>Builds the key maps; of two elements with one key, the first wins and the second is reported.</summary>
    public void Init()
    {
        Fill(_music, MusicList);
        Fill(_sounds, SoundsList);
    }

    public AudioClip? GetMusic(string key) => _music.GetValueOrDefault(key);

    public AudioClip? GetSound(string key) => _sounds.GetValueOrDefault(key);

    private static void Fill(Dictionary<string, AudioClip?> map, List<Element> elements)
    {
        map.Clear();
        foreach (var element in elements)
        {
            if (!map.TryAdd(element.Key, element.Clip))
            {
                World.Current.Log.Warning("Dublicate key " + element.Key + " in AudioDB");
            }
        }
    }

    /// <summary>One row of the table.</summary>
    public sealed class Element
    {
        public string Key = "";

        public AudioClip? Clip;
    }
}
