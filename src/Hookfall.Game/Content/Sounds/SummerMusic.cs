/*
 * Builds a tune from separate step patterns that must agree on bar length: Create spreads one-bar
 * figures over the chord list, then adds the melody and one-bar drum patterns.
 */
using Hookfall.Engine.Audio.Synthesis;

namespace Hookfall.Game.Content.Sounds;

/// <summary>Summer islands: C major, marimba and steel drum over a calypso bass, shaker and bongos.</summary>
internal static class SummerMusic
{
    public const string Key = "rm_summer_mus_loop";

    /// <summary>
    /// One chord a bar: the 16 entries match the 16 bars of Melody, so a change in length must be
    /// made to both.
    /// </summary>
    private static readonly string[] s_chords = ["C", "G", "Am", "F", "C", "G", "F", "G", "F", "G", "Em", "Am", "Dm", "G", "C", "G"];

    /// <summary>
    /// Each bar has eight tokens against sixteen in the other patterns, hence the Score.Eighths
    /// call in Create.
    /// </summary>
    private const string Melody =
        "G5 - E5 G5 - . C6 . | B5 - A5 G5 - . D5 . | E5 - C5 E5 - . A5 . | G5 - F5 E5 - . . . | " +
        "G5 - E5 G5 - . C6 . | D6 - B5 G5 - . B5 . | C6 - A5 F5 - . A5 G5 | G5 - - - . . . . | " +
        "A5 . A5 C6 - A5 G5 F5 | G5 . G5 B5 - G5 F5 D5 | E5 . G5 B5 - G5 E5 . | A5 - - C6 - - B5 A5 | " +
        "F5 . A5 D6 - C6 A5 . | B5 - G5 D5 - . G5 A5 | C6 - G5 E5 - C5 E5 G5 | D5 - - . B4 . D5 . |";

    /// <summary>
    /// The echo's 0.388 is three quarters of a beat (60 / 116 × 0.75), so it should change with
    /// Tempo.
    /// </summary>
    public static MusicRecipe Create()
    {
        // Shared by the marimba and its knock so that both strike on the same steps.
        const string arpeggio = "0 . 2 3 . 2 4 . 3 . 2 3 . 2 1 .";
        return new MusicRecipe(Key)
        {
            Tempo = 116f,
            Tracks =
            [
                new MusicTrack(Instruments.PluckBass(), Score.Over(s_chords, 2, "0 - . 0 - . 2 . 0 - . 0 - . 2 .")) { Gain = 0.95f, Gate = 0.7f },
                new MusicTrack(Instruments.Marimba(), Score.Over(s_chords, 4, arpeggio)) { Gain = 0.4f },
                new MusicTrack(Instruments.MarimbaKnock(), Score.Over(s_chords, 6, arpeggio)) { Gain = 0.07f },
                new MusicTrack(Instruments.SteelPan(), Score.Eighths(Melody)) { Gain = 0.5f, Gate = 0.6f },
                new MusicTrack(Instruments.Kick(120f, 0.22f), "x . . . . . . . x . . x . . . .") { Gain = 0.8f },
                new MusicTrack(Instruments.Woodblock(), ". . . . x . . . . . . . x . . x") { Gain = 0.18f },
                new MusicTrack(Instruments.Shaker(), "x x x x x x x x x x x x x x x x") { Gain = 0.07f },
                new MusicTrack(Instruments.Shaker(), ". . x . . . x . . . x . . . x .") { Gain = 0.07f },
                new MusicTrack(Instruments.Bongo(330f), ". . . . . . x . . . . . . x . x") { Gain = 0.3f },
                new MusicTrack(Instruments.Bongo(240f), ". . . x . . . . . . x . . . . .") { Gain = 0.3f },
            ],
            Echo = new Echo(0.388f, 0.25f, 0.2f),
        };
    }
}
