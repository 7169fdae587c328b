/*
 * Builds the recipe of a sixteen-bar loop as step-pattern strings. The chord list drives the
 * basses and stabs through Score.Over, one bar per chord, while the lead and the drum fills are
 * written separately against the same sixteen bars. A change of length must therefore reach the
 * chords, the lead and the counts given to Score.Bars together.
 */
using Hookfall.Engine.Audio.Synthesis;

namespace Hookfall.Game.Content.Sounds;

/// <summary>Lava: E Phrygian at a gallop; a growling bass, power-chord stabs, a saw lead and heavy drums with fills.</summary>
internal static class LavaMusic
{
    public const string Key = "rm_lava_mus_loop";

    /// <summary>
    /// Power chords, not notes: "E5" is root E of kind "5", and the octave comes from Score.Over.
    /// With only two tones, digit 2 is already the root an octave up, so the bass at octave 2 plays
    /// E2 for 0, B2 for 1 and E3 for 2.
    /// </summary>
    private static readonly string[] s_chords = ["E5", "E5", "F5", "E5", "E5", "E5", "G5", "F5", "C5", "D5", "E5", "E5", "C5", "D5", "F5", "E5"];

    private const string Rest = ". . . . . . . . | ";

    /// <summary>
    /// Eight eighth-note steps per bar, which Score.Eighths doubles to the sixteen steps of the
    /// other tracks.
    /// </summary>
    private const string Lead =
        Rest + Rest + "B4 - C5 B4 . . A4 . | F4 - - - E4 - - - | " +
        "E4 - F4 - G4 - F4 E4 | F4 - - - E4 - - - | G4 - A4 - B4 - C5 B4 | A4 - - - F4 - - - | " +
        Rest + Rest + "B4 - C5 B4 . . A4 . | F4 - - - E4 - - - | " +
        "C5 - B4 - C5 - D5 - | E5 - - - D5 - C5 - | B4 - C5 - B4 - A4 G4 | F4 - - - E4 - - - |";

    public static MusicRecipe Create()
    {
        const string kick = "x . . . x . . x x . . . x . . .";
        const string snare = ". . . . x . . . . . . . x . . x";
        // Replaces the bars at zero-based indexes 7 and 15, in both snare tracks so rattle and
        // body strike together.
        const string snareFill = ". . . . x . . . x . x x x x x x";
        // Silent on purpose; the toms sound just in the bars replaced at indexes 3 and 11.
        const string toms = ". . . . . . . . . . . . . . . .";
        return new MusicRecipe(Key)
        {
            Tempo = 138f,
            Tracks =
            [
                new MusicTrack(Instruments.DriveBass(), Score.Over(s_chords, 2, "0 . 0 0 2 . 0 0 0 . 0 0 2 . 1 0")) { Gain = 0.75f, Gate = 0.7f },
                new MusicTrack(Instruments.SubBass(), Score.Over(s_chords, 1, "0 - - - - - - - 0 - - - - - - -")) { Gain = 0.45f },
                new MusicTrack(Instruments.Stab(), Score.Over(s_chords, 3, "0 - - . . . 0 - . . 0 - . . . .")) { Gain = 0.3f },
                new MusicTrack(Instruments.Stab(), Score.Over(s_chords, 3, "1 - - . . . 1 - . . 1 - . . . .")) { Gain = 0.25f },
                new MusicTrack(Instruments.SawLead(), Score.Eighths(Lead)) { Gain = 0.32f, Gate = 0.8f },
                new MusicTrack(Instruments.Kick(170f, 0.3f), kick) { Gain = 1f },
                new MusicTrack(Instruments.SnareNoise(900f, 0.16f), Score.Bars(snare, 16, (7, snareFill), (15, snareFill))) { Gain = 0.32f },
                new MusicTrack(Instruments.SnareBody(180f), Score.Bars(snare, 16, (7, snareFill), (15, snareFill))) { Gain = 0.4f },
                new MusicTrack(Instruments.Hat(0.03f), "x . x . x . x . x . x . x . x x") { Gain = 0.12f },
                new MusicTrack(Instruments.Tom(150f), Score.Bars(toms, 16, (3, ". . . . . . . . . . . . x . x x"), (11, ". . . . . . . . . . . . x . x x"))) { Gain = 0.5f },
            ],
            Echo = new Echo(0.11f, 0.2f, 0.15f),
        };
    }
}
