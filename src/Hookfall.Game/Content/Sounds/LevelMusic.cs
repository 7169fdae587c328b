/*
 * Builds the recipe of a sixteen-bar loop in which bass and arpeggio are derived from one chord
 * list and the tune is written out by hand. Score.Over and Score.Eighths bring them to the same
 * sixteen steps per bar, so chords and melody must keep equal bar counts to stay aligned.
 */
using Hookfall.Engine.Audio.Synthesis;

namespace Hookfall.Game.Content.Sounds;

/// <summary>In-level theme: D Mixolydian, upbeat chip tune; pulse lead and arpeggio, square bass, punchy drums.</summary>
internal static class LevelMusic
{
    public const string Key = "mus_level";

    /// <summary>
    /// All triads, so digit 3 in the rhythms is the root an octave up: "D" at octave 2 gives D2 for
    /// 0, A2 for 2 and D3 for 3. A seventh chord here would turn digit 3 into its seventh.
    /// </summary>
    private static readonly string[] s_chords = ["D", "C", "G", "D", "D", "C", "G", "A", "Bm", "G", "D", "A", "Bm", "G", "A", "A"];

    /// <summary>
    /// One bar per chord, eight eighth-note steps each; "-" takes up a step just as a note does.
    /// </summary>
    private const string Melody =
        "F#5 - A5 - D6 - A5 - | G5 - E5 - C5 - E5 - | D5 - G5 - B5 - G5 - | A5 - - - F#5 - - - | " +
        "F#5 - A5 - D6 - E6 - | E6 - D6 - C6 - G5 - | B5 - A5 - G5 - D5 - | E5 - - - C#5 - E5 - | " +
        "F#5 - - B5 - - A5 - | G5 - - D5 - - B4 - | A5 - - F#5 - - D5 - | E5 - - C#5 - - A4 - | " +
        "B4 - D5 - F#5 - B5 - | D6 - B5 - G5 - B5 - | C#6 - - - A5 - - - | E5 - - - . . . . |";

    public static MusicRecipe Create() => new(Key)
    {
        Tempo = 128f,
        Tracks =
        [
            new MusicTrack(Instruments.ChipBass(), Score.Over(s_chords, 2, "0 - 3 - 0 - 3 - 0 - 3 - 2 - 3 -")) { Gain = 0.5f, Gate = 0.6f },
            new MusicTrack(Instruments.ChipLead(0.125f), Score.Over(s_chords, 4, "0 1 2 3 0 1 2 3 0 1 2 3 0 1 2 3")) { Gain = 0.1f, Gate = 0.5f },
            new MusicTrack(Instruments.ChipLead(), Score.Eighths(Melody)) { Gain = 0.3f, Gate = 0.75f },
            new MusicTrack(Instruments.Kick(160f, 0.22f), "x . . . x . . . x . . . x . x .") { Gain = 0.9f },
            new MusicTrack(Instruments.SnareNoise(1100f, 0.12f), ". . . . x . . . . . . . x . . .") { Gain = 0.4f },
            new MusicTrack(Instruments.SnareBody(200f), ". . . . x . . . . . . . x . . .") { Gain = 0.3f },
            new MusicTrack(Instruments.Hat(), ". . x . . . x . . . x . . . x x") { Gain = 0.12f },
        ],
        Echo = new Echo(0.35f, 0.2f, 0.15f),
    };
}
