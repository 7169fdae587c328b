using Hookfall.Engine.Audio.Synthesis;
using static Hookfall.Game.Content.Sounds.SoundShapes;

namespace Hookfall.Game.Content.Sounds;

/// <summary>The player, the platform enemies and the drifting boxes and snowmen.</summary>
internal static class CharacterSounds
{
    public static IEnumerable<SoundRecipe> Create()
    {
        // The hook flies: a fast whoosh and the zip of the rope paying out.
        yield return new SoundRecipe("player_hook", 0.4f)
        {
            Layers =
            [
                Whoosh(0f, 0.35f, 4000f, 700f, 0.8f, 4f),
                new Tone { Wave = Waveform.Saw, Frequency = 900f, SlideTo = 320f, Length = 0.3f, Envelope = new Envelope(0.01f, 0.25f, 0f, 0.04f), Filter = Filter.LowPass(2000f), Gain = 0.18f },
            ],
        };

        // The hook strikes something hard: a clang with a metallic ring and a knock.
        yield return new SoundRecipe("player_hits_shark", 0.5f)
        {
            Layers =
            [
                Ping(523f, 0f, 0.35f, 0.5f, Waveform.Triangle),
                Ping(1371f, 0f, 0.22f, 0.3f),
                Ping(2240f, 0f, 0.1f, 0.15f),
                new Tone { Wave = Waveform.Noise, Length = 0.05f, Envelope = Envelope.Pluck(0.04f), Filter = Filter.HighPass(2500f), Gain = 0.4f },
                Thud(0f, 160f, 0.12f, 0.6f),
            ],
        };

        // "Oof": a short grunt over a body blow.
        yield return new SoundRecipe("player_hurts", 0.4f)
        {
            Layers = [.. Voice(0f, 0.32f, 230f, 150f, VowelO, VowelU, 0.8f, 0.3f), Thud(0f, 120f, 0.15f, 0.6f)],
        };

        // The player topples: a long falling "whoaaa" and the splash below.
        yield return new SoundRecipe("player_falls", 1.9f)
        {
            Layers = [.. Voice(0f, 1.1f, 360f, 170f, VowelO, VowelA, 0.7f, 0.8f), .. Splash(1.05f, 1.2f, 31)],
        };

        // Three enemy screams as they are caught: an "aah!", a yelp and a "wooah".
        yield return new SoundRecipe("enemy_scream_1", 1f)
        {
            Layers = [.. Voice(0f, 0.3f, 380f, 470f, VowelA, VowelA, 0.6f), .. Voice(0.25f, 0.7f, 470f, 300f, VowelA, VowelO, 0.6f, 0.9f)],
        };

        yield return new SoundRecipe("enemy_scream_2", 0.8f)
        {
            Layers = [.. Voice(0f, 0.2f, 520f, 700f, VowelE, VowelE, 0.5f, 0.3f), .. Voice(0.15f, 0.6f, 700f, 560f, VowelE, VowelA, 0.5f, 1.2f)],
        };

        yield return new SoundRecipe("enemy_scream_3", 1.1f)
        {
            Layers = [.. Voice(0f, 1.05f, 270f, 170f, VowelU, VowelO, 0.7f, 0.7f)],
        };

        yield return new SoundRecipe("enemy_fall_water", 1.2f) { Layers = [.. Splash(0f, 1.5f, 41)] };

        // A crate bursts: splinters cracking over a dull boom.
        yield return new SoundRecipe("boxes_explode", 0.9f)
        {
            Layers = [.. Boom(0f, 0.7f, 51), .. Crackle(0f, 0.35f, 14, 1800f, 0.5f, 53), Ping(180f, 0f, 0.12f, 0.4f, Waveform.Triangle)],
        };

        // A snowman topples: a soft crunch and a puff of snow with a few icy tinkles.
        yield return new SoundRecipe("snowman_falls", 1f)
        {
            Layers =
            [
                new Tone { Wave = Waveform.PinkNoise, Length = 0.6f, Envelope = new Envelope(0.03f, 0.5f, 0f, 0.05f), Filter = Filter.LowPass(2500f, 500f), Gain = 0.8f, Seed = 61 },
                .. Crackle(0f, 0.25f, 10, 3000f, 0.25f, 62),
                Thud(0.02f, 130f, 0.25f, 0.6f),
                .. Sparkle(0.1f, 0.5f, 6, 3500f, 6000f, 0.1f, 63),
            ],
        };
    }
}
