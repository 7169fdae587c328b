using Hookfall.Engine.Audio.Synthesis;
using static Hookfall.Game.Content.Sounds.SoundShapes;

namespace Hookfall.Game.Content.Sounds;

/// <summary>The lava boss: a rock giant that laughs, claps, shoots missiles and crumbles.</summary>
internal static class LavaBossSounds
{
    public static IEnumerable<SoundRecipe> Create()
    {
        // A hit on the hand: the shield glows with a humming chord.
        yield return new SoundRecipe("lava_boss_block_glow", 0.9f)
        {
            Layers =
            [
                .. new[] { "A3", "E4", "A4", "C#5" }.Select((n, i) => new Tone
                {
                    Wave = Waveform.Sine,
                    Frequency = Note.Frequency(n),
                    Length = 0.85f,
                    Vibrato = new Vibrato(7f + i, 0.15f),
                    Envelope = new Envelope(0.06f, 0.2f, 0.6f, 0.4f),
                    Gain = 0.35f,
                }),
                .. Sparkle(0.05f, 0.5f, 6, 3000f, 5000f, 0.12f, 101),
            ],
        };

        // The giant claps his hands: a stony slap and a gong that rolls on.
        yield return new SoundRecipe("lava_boss_clap_gung", 2f)
        {
            Layers =
            [
                new Tone { Wave = Waveform.Noise, Length = 0.1f, Envelope = Envelope.Pluck(0.08f), Filter = Filter.LowPass(3500f), Gain = 0.7f, Seed = 111 },
                .. new[] { 98f, 147f, 233f, 311f }.Select((hz, i) => Ping(hz, 0.01f, 1.8f - (0.35f * i), 0.45f / (1 + i)) with { Vibrato = new Vibrato(0.8f + i, 0.08f) }),
                Thud(0f, 80f, 0.4f, 0.7f),
            ],
            Echo = new Echo(0.21f, 0.3f, 0.25f),
        };

        // Defeat: a long roar that sinks while the body crumbles into rubble.
        yield return new SoundRecipe("lava_boss_death", 2.8f)
        {
            Layers =
            [
                .. Voice(0f, 1.8f, 115f, 48f, VowelA, VowelU, 0.8f, 1f),
                new Tone { Wave = Waveform.PinkNoise, Start = 0.6f, Length = 2.1f, Envelope = new Envelope(0.3f, 1.5f, 0.2f, 0.3f), Filter = Filter.LowPass(1200f, 150f), Gain = 0.7f, Seed = 121 },
                .. Crackle(0.8f, 1.6f, 30, 900f, 0.35f, 122),
                .. Boom(1.6f, 1.3f, 123),
            ],
        };

        // The head hits the ground: a heavy thump and a rumble.
        yield return new SoundRecipe("lava_boss_falls", 1.3f)
        {
            Layers =
            [
                Thud(0f, 70f, 0.7f, 1f),
                new Tone { Wave = Waveform.PinkNoise, Length = 1.2f, Envelope = new Envelope(0.005f, 1.1f, 0f, 0.08f), Filter = Filter.LowPass(900f, 80f), Gain = 0.8f, Seed = 131 },
                .. Crackle(0.05f, 0.6f, 10, 1200f, 0.3f, 132),
            ],
        };

        // A hook on the head: a rocky crack and a pained grunt.
        yield return new SoundRecipe("lava_boss_head_shot", 0.6f)
        {
            Layers =
            [
                new Tone { Wave = Waveform.Noise, Length = 0.06f, Envelope = Envelope.Pluck(0.05f), Filter = Filter.HighPass(1200f), Gain = 0.6f, Seed = 141 },
                Thud(0f, 140f, 0.2f, 0.8f),
                .. Voice(0.05f, 0.45f, 125f, 95f, VowelA, VowelO, 0.6f, 0.4f),
            ],
        };

        // An arm sinks back into the lava: grinding rock and a low slide.
        yield return new SoundRecipe("lava_boss_hides_arm", 1f)
        {
            Layers =
            [
                new Tone { Wave = Waveform.PinkNoise, Length = 0.95f, Envelope = new Envelope(0.1f, 0.3f, 0.6f, 0.3f), Filter = Filter.LowPass(700f, 200f, 2f), Gain = 0.7f, Seed = 151 },
                new Tone { Wave = Waveform.Saw, Frequency = 65f, SlideTo = 40f, Length = 0.95f, Vibrato = new Vibrato(9f, 0.8f), Envelope = new Envelope(0.08f, 0.3f, 0.6f, 0.3f), Filter = Filter.LowPass(400f), Gain = 0.5f },
                .. Crackle(0f, 0.8f, 12, 1500f, 0.2f, 152),
            ],
        };

        // "Ho, ho, ho!" in a voice of stone.
        yield return new SoundRecipe("lava_boss_laugh", 1.3f)
        {
            Layers =
            [
                .. new[] { 135f, 125f, 112f }.SelectMany((hz, i) => Voice(i * 0.36f, 0.3f, hz * 1.1f, hz, VowelO, VowelO, 0.8f, 0.3f)),
            ],
            Echo = new Echo(0.09f, 0.2f, 0.2f),
        };

        // A minion drops from the sky: a falling whistle and a small splat.
        yield return new SoundRecipe("lava_boss_minion_falls", 1f)
        {
            Layers =
            [
                new Tone { Wave = Waveform.Sine, Frequency = 1400f, SlideTo = 350f, Length = 0.75f, Envelope = new Envelope(0.05f, 0.6f, 0.6f, 0.05f), Vibrato = new Vibrato(9f, 0.2f), Gain = 0.4f },
                Thud(0.75f, 150f, 0.2f, 0.8f),
                new Tone { Wave = Waveform.Noise, Start = 0.75f, Length = 0.15f, Envelope = Envelope.Pluck(0.12f), Filter = Filter.LowPass(2500f), Gain = 0.4f, Seed = 161 },
            ],
        };

        yield return new SoundRecipe("lava_boss_shot_explode", 1.5f)
        {
            Layers = [.. Boom(0f, 1.5f, 171), .. Crackle(0.05f, 0.7f, 16, 1000f, 0.35f, 172)],
            Echo = new Echo(0.17f, 0.3f, 0.25f),
        };

        // A missile leaves the launcher: a deep thump, a blast of air and a rising whistle.
        yield return new SoundRecipe("lava_boss_shot_gun", 0.7f)
        {
            Layers =
            [
                Thud(0f, 110f, 0.25f, 1f),
                new Tone { Wave = Waveform.Noise, Length = 0.25f, Envelope = Envelope.Pluck(0.22f), Filter = Filter.LowPass(5000f, 600f), Gain = 0.6f, Seed = 181 },
                new Tone { Wave = Waveform.Sine, Frequency = 500f, SlideTo = 1500f, Start = 0.05f, Length = 0.6f, Envelope = new Envelope(0.05f, 0.4f, 0.3f, 0.15f), Gain = 0.2f },
            ],
        };
    }
}
