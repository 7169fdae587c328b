/*
 * Builds the recipes that the synthesis benchmark renders. Effects varies five sound designs over
 * eight steps, and Music turns five chord progressions into loops through Loop, which writes the
 * note patterns as text. Nothing is random, so each call describes the same sounds and timings
 * stay comparable between runs.
 */
using Hookfall.Engine.Audio.Synthesis;

namespace Hookfall.Bench.Cases;

/// <summary>A stand-in for the game's sounds: 40 effects of 0.1–1.5 s and 5 music loops of 20–30 s, all at 22050 Hz.</summary>
public static class AudioRecipeSet
{
    public static SoundRecipe[] Effects()
    {
        var list = new List<SoundRecipe>();
        // Eight passes of five recipes give the 40 effects.
        for (var i = 0; i < 8; i++)
        {
            // Scales the pitches from 1 at i = 0 to 2.05 at i = 7, so a click starts at 1400 and
            // ends at 2870. The explosions ignore it and grow in length instead, from 1.2 to 1.48
            // s.
            var k = 1f + (0.15f * i);
            list.Add(new SoundRecipe("click" + i, 0.1f) { Layers = [new Tone { Wave = Waveform.Triangle, Frequency = 1400 * k, Envelope = Envelope.Pluck(0.06f) }, new Tone { Wave = Waveform.Noise, Length = 0.02f, Filter = Filter.HighPass(5000), Gain = 0.3f }] });
            list.Add(new SoundRecipe("hook" + i, 0.35f) { Layers = [new Tone { Wave = Waveform.Square, PulseWidth = 0.25f, Frequency = 700 * k, SlideTo = 180 * k, Envelope = Envelope.Pluck(0.3f) }, new Tone { Wave = Waveform.Noise, Envelope = new Envelope(0.01f, 0.2f, 0f, 0.1f), Filter = Filter.LowPass(6000, 900, 1.5f), Gain = 0.5f }] });
            list.Add(new SoundRecipe("scream" + i, 0.8f) { Layers = [new Tone { Wave = Waveform.Saw, Frequency = 600 * k, SlideTo = 350 * k, Vibrato = new Vibrato(8, 1.2f), Envelope = new Envelope(0.03f, 0.2f, 0.6f, 0.25f), Filter = Filter.LowPass(3500, 1500, 3f) }] });
            list.Add(new SoundRecipe("explode" + i, 1.2f + (0.04f * i)) { Layers = [new Tone { Wave = Waveform.PinkNoise, Envelope = new Envelope(0.005f, 1f, 0f, 0.2f), Filter = Filter.LowPass(3000, 120) }, new Tone { Wave = Waveform.Sine, Frequency = 90, SlideTo = 35, Envelope = Envelope.Pluck(0.6f), Gain = 0.8f }], Echo = new Echo(0.09f, 0.3f, 0.3f) });
            // The four notes start 0.12 s apart and last 0.3 s each, so the last ends at 0.36 +
            // 0.3 = 0.66 s, inside the 0.9 s of the recipe.
            list.Add(new SoundRecipe("jingle" + i, 0.9f)
            {
                Layers = Enumerable.Range(0, 4).Select(n => new Tone { Wave = Waveform.Square, Frequency = Note.Transpose(523.25f * k, new[] { 0, 4, 7, 12 }[n]), Start = 0.12f * n, Length = 0.3f, Envelope = new Envelope(0.005f, 0.1f, 0.4f, 0.1f), Gain = 0.5f }).ToArray(),
                Echo = new Echo(0.15f, 0.35f, 0.35f),
            });
        }

        return list.ToArray();
    }

    public static MusicRecipe[] Music()
    {
        var progressions = new[]
        {
            new[] { "C", "A", "F", "G" },
            new[] { "D", "B", "G", "A" },
            new[] { "E", "C", "A", "B" },
            new[] { "F", "D", "A#", "C" },
            new[] { "G", "E", "C", "D" },
        };
        // Tempo rises from 100 to 132 BPM. Twelve bars are 48 beats, so the loops last from 48 *
        // 60 / 100 = 28.8 s down to about 21.8 s.
        return progressions.Select((chords, i) => Loop("music" + i, 100 + (8 * i), chords)).ToArray();
    }

    /// <summary>Twelve bars of 16 steps (about 24 s at 120 BPM): bass, lead, arpeggio, kick, snare and hat.</summary>
    private static MusicRecipe Loop(string name, float tempo, string[] chords)
    {
        const int bars = 12;
        // Writes one bar as 16 tokens separated by spaces; the step number starts again at 0 in
        // each bar.
        string Bar(Func<string, int, string> step, string chord) => string.Join(' ', Enumerable.Range(0, 16).Select(s => step(chord, s)));
        // Joins the bars with a separator and takes the chord by bar number modulo the
        // progression's length, so four chords go round three times in twelve bars.
        string Song(Func<string, int, string> step) => string.Join(" | ", Enumerable.Range(0, bars).Select(b => Bar(step, chords[b % chords.Length])));

        // For chord C each group of four steps reads "C2 - . .", and for A# it starts with A#2:
        // the octave digit is simply appended to the root.
        var bass = Song((c, s) => s % 4 == 0 ? c + "2" : s % 4 == 1 ? "-" : ".");
        // A note falls on steps 0, 3, 6, 9, 12 and 15, with octave 5 on even steps and 4 on odd
        // ones. As 16 is no multiple of 3, the note on step 15 is followed directly by the next
        // bar's first note.
        var lead = Song((c, s) => s % 3 == 0 ? c + (s % 2 == 0 ? "5" : "4") : s % 3 == 1 ? "-" : ".");
        // Four steps in octave 4 alternate with four in octave 5, with a note on every step.
        var arp = Song((c, s) => c + (s % 8 < 4 ? "4" : "5"));
        // Steps is 12 * 16 = 192, the number of note tokens in bass, lead and arp, and both follow
        // from bars. The three drum patterns are one bar of 16 tokens, which divides 192 evenly.
        return new MusicRecipe(name)
        {
            Tempo = tempo,
            Steps = bars * 16,
            Tracks =
            [
                new MusicTrack(new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.005f, 0.1f, 0.7f, 0.08f), Filter = Filter.OnePoleLowPass(900) }, bass) { Gain = 0.9f },
                new MusicTrack(new Tone { Wave = Waveform.Square, PulseWidth = 0.3f, Vibrato = new Vibrato(5, 0.2f), Envelope = new Envelope(0.01f, 0.1f, 0.6f, 0.15f), Filter = Filter.LowPass(2500) }, lead) { Gain = 0.35f },
                new MusicTrack(new Tone { Wave = Waveform.Saw, Envelope = Envelope.Pluck(0.12f), Filter = Filter.LowPass(1800, 0, 2f) }, arp) { Gain = 0.2f, Gate = 0.5f },
                new MusicTrack(new Tone { Wave = Waveform.Sine, Frequency = 150, SlideTo = 45, SlideTime = 0.08f, Envelope = Envelope.Pluck(0.25f) }, "x . . . x . . . x . . . x . x .") { Gain = 0.9f },
                new MusicTrack(new Tone { Wave = Waveform.Noise, Envelope = Envelope.Pluck(0.15f), Filter = Filter.HighPass(1200) }, ". . . . x . . . . . . . x . . .") { Gain = 0.4f },
                new MusicTrack(new Tone { Wave = Waveform.Noise, Envelope = Envelope.Pluck(0.03f), Filter = Filter.HighPass(7000) }, "x x x x x x x x x x x x x x x x") { Gain = 0.15f },
            ],
            Echo = new Echo(0.3f, 0.25f, 0.2f),
        };
    }
}
