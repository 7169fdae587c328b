using Hookfall.Engine.Audio;
using Hookfall.Engine.Audio.Synthesis;
using Hookfall.Engine.Core;
using Hookfall.Game.Audio;

namespace Hookfall.Game.Content.Sounds;

/// <summary>
/// Every sound of the game by key: the recipe behind each clip of the sound table. The game ships no audio files;
/// the clips are synthesized once per process across all cores, in the background from the start-up on.
/// </summary>
public static class SoundBook
{
    /// <summary>Key of the victory window's coin counter.</summary>
    public const string CoinCount = UiSounds.CoinCount;

    /// <summary>Key of the top panel's coin counter.</summary>
    public const string CoinBank = UiSounds.CoinBank;

    // Clips never change once made, so every world of the process (tests start many) shares one rendering.
    private static readonly Lazy<SoundSet> s_rendered = new(Render);

    private static int s_prepared;

    /// <summary>The rendered clips; the first call synthesizes them, or waits for <see cref="Prepare"/>'s rendering to end.</summary>
    public static SoundSet Clips => s_rendered.Value;

    /// <summary>
    /// Starts synthesizing the clips in the background (once per process), so the start-up's first frames and logo
    /// run while they are made and the first sound finds them ready.
    /// </summary>
    public static void Prepare()
    {
        if (Interlocked.Exchange(ref s_prepared, 1) == 0)
        {
            _ = Task.Run(() => s_rendered.Value);
        }
    }

    /// <summary>Registers the sound table "AudioDB" and starts synthesizing its clips in the background.</summary>
    public static void Register(World world)
    {
        world.Resources.Register(AudioDB.ResourcePath, CreateAudioDB);
        Prepare();
    }

    /// <summary>A fresh table over the shared clips; the looped effects sit with the other effects.</summary>
    public static AudioDB CreateAudioDB()
    {
        var clips = Clips;
        return new AudioDB
        {
            MusicList = clips.Music.Select(c => new AudioDB.Element { Key = c.Name, Clip = c }).ToList(),
            SoundsList = clips.Effects.Select(c => new AudioDB.Element { Key = c.Name, Clip = c }).ToList(),
        };
    }

    public static IReadOnlyList<MusicRecipe> MusicRecipes() =>
        [MenuMusic.Create(), LevelMusic.Create(), SummerMusic.Create(), WinterMusic.Create(), LavaMusic.Create()];

    /// <summary>Effects that are played looped; they are rendered as seamless loops.</summary>
    public static IReadOnlyList<MusicRecipe> LoopedEffectRecipes() => SummerBossSounds.Loops().ToArray();

    public static IReadOnlyList<SoundRecipe> EffectRecipes() =>
    [
        .. UiSounds.Create(),
        .. CharacterSounds.Create(),
        .. SummerBossSounds.Create(),
        .. WinterBossSounds.Create(),
        .. LavaBossSounds.Create(),
    ];

    /// <summary>Synthesizes every clip afresh, in one pass over all cores (the long loops first, so they finish in time).</summary>
    public static SoundSet Render()
    {
        var music = MusicRecipes();
        var loops = LoopedEffectRecipes();
        var effects = EffectRecipes();
        var jobs = new List<Func<AudioClip>>(music.Count + loops.Count + effects.Count);
        jobs.AddRange(music.Select(r => (Func<AudioClip>)(() => Synthesizer.Render(r))));
        jobs.AddRange(loops.Select(r => (Func<AudioClip>)(() => Synthesizer.Render(r))));
        jobs.AddRange(effects.Select(r => (Func<AudioClip>)(() => Synthesizer.Render(r))));

        var clips = new AudioClip[jobs.Count];
        Parallel.For(0, jobs.Count, i => clips[i] = jobs[i]());
        return new SoundSet(clips[..music.Count], clips[music.Count..]);
    }
}
