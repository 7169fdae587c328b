using Hookfall.Engine.Core;

namespace Hookfall.Game.Level;

/// <summary>
/// The level's sounds and music by key, one per world. Until the audio manager is in the game it only
/// remembers what was asked, which is also what the level's tests read.
/// </summary>
public sealed class LevelAudio
{
    private readonly List<string> _sounds = new();

    /// <summary>The music key asked for last; none before the first build.</summary>
    public string? Music { get; private set; }

    public IReadOnlyList<string> Sounds => _sounds;

    public static LevelAudio Of(World world)
    {
        var audio = world.Services.Get<LevelAudio>();
        if (audio is null)
        {
            audio = new LevelAudio();
            world.Services.Set(audio);
        }

        return audio;
    }

    public static void PlayMusic(string key) => Of(World.Current).Music = key;

    public static void PlaySound(string key) => Of(World.Current)._sounds.Add(key);
}
