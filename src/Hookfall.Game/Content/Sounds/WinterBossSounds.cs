using Hookfall.Engine.Audio.Synthesis;
using static Hookfall.Game.Content.Sounds.SoundShapes;

namespace Hookfall.Game.Content.Sounds;

/// <summary>The winter boss: a giant of ice that creaks, groans and bursts into freezing clouds.</summary>
internal static class WinterBossSounds
{
    public static IEnumerable<SoundRecipe> Create()
    {
        // A freezing cloud bursts: a soft burst of air and ice shards showering down.
        yield return new SoundRecipe("winter_boss_cloud_explode", 1.4f)
        {
            Layers =
            [
                new Tone { Wave = Waveform.Noise, Length = 0.7f, Envelope = new Envelope(0.01f, 0.6f, 0f, 0.08f), Filter = Filter.HighPass(1500f, 5000f), Gain = 0.5f, Seed = 71 },
                new Tone { Wave = Waveform.PinkNoise, Length = 0.9f, Envelope = new Envelope(0.02f, 0.8f, 0f, 0.1f), Filter = Filter.LowPass(1800f, 250f), Gain = 0.7f, Seed = 72 },
                .. Sparkle(0.05f, 0.9f, 18, 2500f, 7000f, 0.25f, 73),
                Thud(0f, 90f, 0.3f, 0.5f),
            ],
            Echo = new Echo(0.13f, 0.35f, 0.3f),
        };

        // Ice settling: dry crackles and a creak that bends up and down.
        yield return new SoundRecipe("winter_boss_sounds_1", 1.3f)
        {
            Layers =
            [
                .. Crackle(0f, 1.1f, 22, 2500f, 0.45f, 81),
                new Tone
                {
                    Wave = Waveform.Saw,
                    Frequency = 140f,
                    SlideTo = 210f,
                    Length = 0.9f,
                    Start = 0.2f,
                    Vibrato = new Vibrato(3f, 1.5f),
                    Envelope = new Envelope(0.15f, 0.3f, 0.6f, 0.3f),
                    Filter = Filter.LowPass(700f, 0f, 6f),
                    Gain = 0.35f,
                },
            ],
        };

        // A deep groan from inside the glacier, with a cold wind around it.
        yield return new SoundRecipe("winter_boss_sounds_6", 2f)
        {
            Layers =
            [
                .. Voice(0f, 1.8f, 72f, 55f, VowelO, VowelU, 0.8f, 0.4f),
                new Tone { Wave = Waveform.PinkNoise, Length = 1.9f, Envelope = new Envelope(0.6f, 0.5f, 0.6f, 0.7f), Filter = Filter.LowPass(600f, 1400f, 4f), Gain = 0.3f, Seed = 91 },
                .. Crackle(0.9f, 0.8f, 8, 3500f, 0.2f, 92),
            ],
        };
    }
}
