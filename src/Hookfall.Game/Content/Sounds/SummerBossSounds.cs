using Hookfall.Engine.Audio.Synthesis;
using static Hookfall.Game.Content.Sounds.SoundShapes;

namespace Hookfall.Game.Content.Sounds;

/// <summary>The summer boss and its bee swarm.</summary>
internal static class SummerBossSounds
{
    public static IEnumerable<SoundRecipe> Create()
    {
        // The swarm takes off: a buzz that swells and climbs.
        yield return new SoundRecipe("summer_boss_bees_angry", 1.1f)
        {
            Layers =
            [
                .. new[] { 180f, 191f, 203f }.Select((hz, i) => Buzz(hz, 1.1f) with
                {
                    SlideTo = hz * 1.45f,
                    Envelope = new Envelope(0.5f, 0.2f, 0.9f, 0.3f),
                    Filter = Filter.LowPass(900f, 3000f, 3f),
                    Vibrato = new Vibrato(23f + (4 * i), 0.7f),
                }),
            ],
        };

        // The bees knock the hook away: a sharp buzz cut short by a woody thock.
        yield return new SoundRecipe("summer_boss_block", 0.4f)
        {
            Layers =
            [
                Buzz(260f, 0.15f) with { Wave = Waveform.Square, PulseWidth = 0.3f, Envelope = new Envelope(0.005f, 0.1f, 0.5f, 0.03f) },
                Ping(420f, 0.1f, 0.12f, 0.6f, Waveform.Triangle),
                Thud(0.1f, 150f, 0.15f, 0.5f),
            ],
        };

        // The boss is stung by its own honey: a low groan and a sticky blob.
        yield return new SoundRecipe("summer_boss_hurts2", 0.9f)
        {
            Layers =
            [
                .. Voice(0f, 0.75f, 155f, 105f, VowelO, VowelU, 0.8f, 0.6f),
                new Tone { Wave = Waveform.Sine, Frequency = 300f, SlideTo = 700f, SlideTime = 0.08f, Start = 0.05f, Length = 0.12f, Envelope = Envelope.Pluck(0.1f), Gain = 0.4f },
            ],
        };
    }

    /// <summary>
    /// The swarm idling around the boss, far and calm, and close and agitated while it attacks. A looped effect's
    /// first pass sounds twice over (a one-shot under the loop), so the peaks leave room for that.
    /// </summary>
    public static IEnumerable<MusicRecipe> Loops()
    {
        yield return Swarm("summer_boss_bees_loop_vol_down", 1f, 0.28f);
        yield return Swarm("summer_boss_bees_loop_vol_up", 1.2f, 0.45f);
    }

    private static Tone Buzz(float hz, float length) => new()
    {
        Wave = Waveform.Saw,
        Frequency = hz,
        Length = length,
        Vibrato = new Vibrato(24f, 0.5f),
        Envelope = Envelope.Organ,
        Filter = Filter.LowPass(1800f, 0f, 3f),
        Gain = 0.5f,
    };

    /// <summary>
    /// A two-second loop of four bees, each a chain of overlapping notes that fade into one another; the last note of
    /// every bee rings on into the loop's start, so the buzz has no seam.
    /// </summary>
    private static MusicRecipe Swarm(string key, float pitch, float peak)
    {
        var bees = new[] { (Hz: 205f, Beat: 23f), (Hz: 218f, Beat: 27f), (Hz: 231f, Beat: 25f), (Hz: 246f, Beat: 29f) };
        return new MusicRecipe(key)
        {
            Tempo = 120f,
            StepsPerBeat = 2,
            Steps = 8,
            Peak = peak,
            // Each bee starts one step after the last; its second note runs past the loop's end and wraps.
            Tracks = bees.Select((bee, i) => new MusicTrack(
                new Tone
                {
                    Wave = Waveform.Saw,
                    Frequency = bee.Hz * pitch,
                    SlideTo = bee.Hz * pitch * (i % 2 == 0 ? 1.04f : 0.96f),
                    Vibrato = new Vibrato(bee.Beat * pitch, 0.6f),
                    Envelope = new Envelope(0.35f, 0f, 1f, 0.4f),
                    Filter = Filter.LowPass(1500f * pitch, 0f, 2.5f),
                },
                string.Concat(Enumerable.Repeat(". ", i)) + "x - - - x - - -")
            { Gate = 1f }).ToArray(),
        };
    }
}
