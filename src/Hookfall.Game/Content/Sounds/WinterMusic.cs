/*
 * Builds a slow tune on an eighth-note grid, where chord figures, melody and drums all count eight
 * steps to a bar. The melody is used twice, once as written and once transposed as a faint
 * shimmer.
 */
using Hookfall.Engine.Audio.Synthesis;

namespace Hookfall.Game.Content.Sounds;

/// <summary>Winter ice: A minor, slow; bells and celesta over a soft pad, a heartbeat kick and a whisper of hats.</summary>
internal static class WinterMusic
{
    public const string Key = "rm_winter_mus_loop";

    /// <summary>
    /// Eight chords, one for each bar of Melody; at four beats a bar and 78 beats a minute they
    /// last about 24.6 seconds.
    /// </summary>
    private static readonly string[] s_chords = ["Am", "F", "C", "G", "Am", "F", "Dm", "E"];

    // Eighth notes, eight a bar.
    private const string Melody =
        "A5 - - - E5 - - - | F5 - - - C6 - A5 - | G5 - - - E5 - - - | D5 - - - G5 - B5 - | " +
        "C6 - - - B5 - A5 - | A5 - - - F5 - C5 - | D5 - F5 - A5 - D6 - | B5 - - - G#5 - - - |";

    /// <summary>
    /// With two steps to a beat, Melody needs no conversion. The three pad tracks hold one chord
    /// tone each, and the kick pattern spans two bars. The echo's 0.577 is three quarters of a beat
    /// (60 / 78 × 0.75).
    /// </summary>
    public static MusicRecipe Create() => new(Key)
    {
        Tempo = 78f,
        StepsPerBeat = 2,
        Tracks =
        [
            new MusicTrack(Instruments.Pad(), Score.Over(s_chords, 3, "0 - - - - - - -")) { Gain = 0.22f, Gate = 1f },
            new MusicTrack(Instruments.Pad(), Score.Over(s_chords, 3, "1 - - - - - - -")) { Gain = 0.18f, Gate = 1f },
            new MusicTrack(Instruments.Pad(), Score.Over(s_chords, 3, "2 - - - - - - -")) { Gain = 0.18f, Gate = 1f },
            new MusicTrack(Instruments.SubBass(), Score.Over(s_chords, 2, "0 - - - - - 0 -")) { Gain = 0.7f },
            new MusicTrack(Instruments.Celesta(), Score.Over(s_chords, 5, "0 . 1 2 3 . 2 1")) { Gain = 0.22f },
            new MusicTrack(Instruments.Bell(), Melody) { Gain = 0.45f },
            new MusicTrack(Instruments.BellShimmer(), Score.Transpose(Melody, 19)) { Gain = 0.06f },
            new MusicTrack(Instruments.Kick(90f, 0.35f), "x . . . . . . . x . . . . . x .") { Gain = 0.55f },
            new MusicTrack(Instruments.Hat(0.05f, 8000f), ". . x . . . x .") { Gain = 0.08f },
        ],
        Echo = new Echo(0.577f, 0.4f, 0.35f),
    };
}
