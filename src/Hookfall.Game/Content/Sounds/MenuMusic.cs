/*
 * Builds the recipe of an eight-bar loop: bass and guitar follow the chord list through
 * Score.Over, and the flute plays a written line widened by Score.Eighths. Both hold eight bars,
 * so adding or removing a chord needs the same change in the melody.
 */
using Hookfall.Engine.Audio.Synthesis;

namespace Hookfall.Game.Content.Sounds;

/// <summary>Main menu: G major, easy-going; plucked guitar, a flute tune, round bass and a light clap.</summary>
internal static class MenuMusic
{
    public const string Key = "mus_main";

    private static readonly string[] s_chords = ["G", "D", "Em", "C", "G", "C", "D", "D"];

    private const string Melody =
        "B4 - D5 - B4 A4 G4 - | A4 - - - F#4 - D4 - | G4 - B4 - G4 F#4 E4 - | E4 - - - . . G4 A4 | " +
        "B4 - D5 - G5 - F#5 E5 | E5 - D5 C5 - . A4 B4 | C5 - B4 A4 - . F#4 A4 | G4 - - - . . . . |";

    /// <summary>
    /// The guitar's digits climb past the triad: for "G" at octave 3, 0 is G3, 2 is D4, 3 is G4 and
    /// 4 wraps to the third an octave up, B4.
    /// </summary>
    public static MusicRecipe Create() => new(Key)
    {
        Tempo = 100f,
        Tracks =
        [
            new MusicTrack(Instruments.PluckBass(), Score.Over(s_chords, 2, "0 - - . . . 2 . 0 - - . 2 . 1 .")) { Gain = 0.9f, Gate = 0.8f },
            new MusicTrack(Instruments.Guitar(), Score.Over(s_chords, 3, "0 . 2 . 3 . 2 . 4 . 2 . 3 . 2 .")) { Gain = 0.35f },
            new MusicTrack(Instruments.Flute(), Score.Eighths(Melody)) { Gain = 0.5f, Gate = 0.9f },
            new MusicTrack(Instruments.Kick(110f, 0.25f), "x . . . . . . . x . . . . . . .") { Gain = 0.6f },
            new MusicTrack(Instruments.SnareNoise(1500f, 0.1f), ". . . . x . . . . . . . x . . .") { Gain = 0.25f },
            new MusicTrack(Instruments.Shaker(), ". . x . . . x . . . x . . . x x") { Gain = 0.08f },
        ],
        Echo = new Echo(0.45f, 0.3f, 0.22f),
    };
}
