/*
 * Renders short recipes and measures the samples, since the sound can't be compared with a stored
 * one. Crossings stands in for pitch, Rms for level and Brightness for the share of high
 * frequencies; the tests cut windows from a clip and hand them to these helpers. Window positions
 * are sample numbers at 22050 Hz, the rate of the recipes measured this way, so 2205 samples are
 * 0.1 s. The remaining tests cover note names, pattern errors and the order of a batch.
 */
using Hookfall.Engine.Audio;
using Hookfall.Engine.Audio.Synthesis;

namespace Hookfall.Engine.Tests.Audio;

public class SynthesizerTests
{
    /// <summary>
    /// Each row sends a different waveform, filter or effect through the same checks. The last sets
    /// Peak to 0, which turns off scaling to a set peak, and has a gain of 3, so its level must be
    /// kept below 1 in some other way.
    /// </summary>
    public static TheoryData<string, SoundRecipe> Recipes => new()
    {
        { "pulse with slide", new SoundRecipe("hook", 0.35f) { Layers = [new Tone { Wave = Waveform.Square, PulseWidth = 0.2f, Frequency = 900, SlideTo = 200, Envelope = Envelope.Pluck(0.3f) }] } },
        { "saw with vibrato", new SoundRecipe("scream", 0.8f) { Layers = [new Tone { Wave = Waveform.Saw, Frequency = 520, Vibrato = new Vibrato(7, 1.5f), Filter = Filter.LowPass(3000, 800, 2f) }] } },
        { "pink rumble", new SoundRecipe("explode", 1.5f) { Layers = [new Tone { Wave = Waveform.PinkNoise, Frequency = 0, Envelope = new Envelope(0.005f, 1.2f, 0f, 0.2f), Filter = Filter.OnePoleLowPass(2000, 150) }] } },
        { "layers and echo", new SoundRecipe("click", 0.1f)
            {
                SampleRate = 44100,
                Layers =
                [
                    new Tone { Wave = Waveform.Triangle, Frequency = 1200, Envelope = Envelope.Pluck(0.04f) },
                    new Tone { Wave = Waveform.Noise, Start = 0.01f, Length = 0.03f, Filter = Filter.HighPass(4000), Gain = 0.3f },
                ],
                Echo = new Echo(0.03f, 0.4f, 0.5f),
            }
        },
        { "held sine, raw level", new SoundRecipe("tone", 0.5f) { Peak = 0f, Layers = [new Tone { Frequency = 300, Gain = 3f, Envelope = Envelope.Organ }] } },
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void A_rendered_sound_has_the_length_asked_no_dc_offset_and_a_clean_peak_and_end(string what, SoundRecipe recipe)
    {
        var clip = Synthesizer.Render(recipe);
        var s = clip.Samples.ToArray();

        Assert.Equal(recipe.Duration, clip.Length, 4);
        Assert.Equal(recipe.SampleRate, clip.SampleRate);
        // The name of the case goes into the message because the sound itself would say little in
        // a failed run.
        Assert.True(Math.Abs(s.Average()) < 2e-3, $"{what}: mean {s.Average()}");
        var peak = s.Max(MathF.Abs);
        Assert.True(peak is > 0.3f and < 1f, $"{what}: peak {peak}");
        if (recipe.Peak > 0f)
        {
            Assert.Equal(recipe.Peak, peak, 3);
        }

        // Ending exactly on zero avoids a click when the clip stops.
        Assert.Equal(0f, s[^1]);
        // Rendering the same recipe twice must give identical samples, noise included.
        Assert.Equal(s, Synthesizer.Render(recipe).Samples.ToArray());
    }

    [Fact]
    public void Pitch_follows_the_frequency_and_an_exponential_slide()
    {
        var steady = Synthesizer.Render(new SoundRecipe("a", 1f) { Layers = [new Tone { Frequency = 440, Envelope = Envelope.Organ }] });
        // 0.1 s is cut from each end to leave out the fades. The other 0.8 s holds 352 cycles of
        // 440 Hz with two zero crossings each, so 704, give or take 4.
        Assert.InRange(Crossings(steady.Samples[2205..^2205]), 0.8 * 2 * 440 - 4, 0.8 * 2 * 440 + 4);

        // 880 Hz down to 220 over one second passes 440 Hz at the half-way point.
        var slide = Synthesizer.Render(new SoundRecipe("s", 1f) { Layers = [new Tone { Frequency = 880, SlideTo = 220, Envelope = Envelope.Organ }] });
        // 2205 samples are 0.1 s, so dividing the crossings by 0.1 gives crossings per second,
        // twice the frequency.
        var window = 2205;
        // The window is centred on sample 11025, half a second in. A linear slide would be at 550
        // Hz there, outside the 5% allowed around 440.
        var middle = Crossings(slide.Samples.Slice(11025 - (window / 2), window)) / 0.1;
        Assert.InRange(middle, 2 * 440 * 0.95, 2 * 440 * 1.05);
        // The window ends 400 samples before the end to stay clear of the fade. The slide is still
        // falling from about 259 to 226 Hz inside it, which is why the upper limit is built on 240
        // and not on 220.
        var end = Crossings(slide.Samples.Slice(22050 - window - 400, window)) / 0.1;
        Assert.InRange(end, 2 * 220 * 0.95, 2 * 240 * 1.05);
    }

    public static TheoryData<Filter, bool> FilterCases => new()
    {
        // filter on white noise, whether it should leave less high-frequency energy than low
        { Filter.LowPass(500), true },
        { Filter.OnePoleLowPass(500), true },
        { Filter.HighPass(5000), false },
        { Filter.OnePoleHighPass(5000), false },
        { Filter.LowPass(8000, 300), true },
    };

    [Theory]
    [MemberData(nameof(FilterCases))]
    public void Filters_move_the_balance_of_white_noise_toward_their_pass_band(Filter filter, bool darker)
    {
        // The unfiltered noise is the yardstick; the filtered recipe differs from it only in its
        // name and filter.
        var white = Synthesizer.Render(new SoundRecipe("w", 0.5f) { Layers = [new Tone { Wave = Waveform.Noise, Envelope = Envelope.Organ }] });
        var filtered = Synthesizer.Render(new SoundRecipe("f", 0.5f) { Layers = [new Tone { Wave = Waveform.Noise, Envelope = Envelope.Organ, Filter = filter }] });
        // The energy of the differences against the energy of the signal rises with the share of high frequencies.
        var before = Brightness(white.Samples);
        var after = Brightness(filtered.Samples);
        // Brightness is near 2 for independent random samples and at most about 4, so the limits
        // are roughly below 0.6 for a darker result and above 2.6 for a brighter one.
        Assert.True(darker ? after < before * 0.3 : after > before * 1.3, $"brightness {before:0.###} -> {after:0.###}");
    }

    [Fact]
    public void The_envelope_shapes_the_level_and_a_layer_sounds_only_in_its_own_span()
    {
        var clip = Synthesizer.Render(new SoundRecipe("env", 1f)
        {
            Layers = [new Tone { Wave = Waveform.Square, Frequency = 200, Start = 0.2f, Length = 0.5f, Envelope = new Envelope(0.1f, 0.1f, 0.5f, 0.1f) }],
        });
        var s = clip.Samples;
        // The layer starts at 0.2 s, sample 4410; the check stops ten samples short of it.
        Assert.True(Rms(s[..4400]) < 1e-3, "silent before the layer starts");
        // The windows start 0.02, 0.1 and 0.3 s into the layer: early in the attack, at the top
        // and in the sustain. Each has 441 samples, exactly four cycles of 200 Hz, so the phase at
        // which a window starts hardly matters to its level.
        var attack = Rms(s.Slice(4410 + 440, 441));
        var top = Rms(s.Slice(4410 + 2205, 441));
        var sustain = Rms(s.Slice(4410 + 6615, 441));
        Assert.True(attack < top * 0.7 && sustain < top * 0.7 && sustain > top * 0.3, $"{attack} {top} {sustain}");
        // The layer ends at 0.2 + 0.5 = 0.7 s, sample 15435. Silence from 15500 on means that the
        // release lies inside the layer's Length and isn't added after it.
        Assert.True(Rms(s[15500..]) < 1e-3, "silent after its release");
    }

    [Fact]
    public void A_music_loop_lasts_its_steps_repeats_short_patterns_and_rings_over_its_seam()
    {
        var kick = new Tone { Wave = Waveform.Sine, Frequency = 150, SlideTo = 45, SlideTime = 0.08f, Envelope = Envelope.Pluck(0.2f) };
        var pad = new Tone { Wave = Waveform.Triangle, Envelope = new Envelope(0.01f, 0f, 1f, 0.4f) };
        var music = new MusicRecipe("loop")
        {
            Tempo = 120,
            Steps = 16,
            Tracks =
            [
                new MusicTrack(kick, "x . . . | . . . ."),
                new MusicTrack(pad, ". . . . . . . . . . . . . . C4 -") { Gate = 1f },
            ],
        };

        var clip = Synthesizer.Render(music);
        // At tempo 120 a beat lasts 0.5 s and a step is a quarter of it, 0.125 s, so 16 steps make
        // 2 s.
        Assert.Equal(16 * 0.125f, clip.Length, 4);
        var s = clip.Samples;
        // 0.125 s is 2756.25 samples. Dropping the fraction puts step 8 only two samples early,
        // which a 400-sample window doesn't notice.
        var step = 2756;
        // The kick's pattern has eight steps, since the bar line isn't one, and must start again
        // at step 8 to fill the 16.
        Assert.True(Rms(s.Slice(8 * step, 400)) > 0.05, "the one-bar kick pattern plays again in the second bar");
        // Step 4 is 0.5 s in, after the kick's 0.2 s and also after a 0.4 s pad release carried
        // over from the end of the loop.
        Assert.True(Rms(s.Slice(4 * step, 400)) < 0.01, "rests are silent");
        Assert.True(Rms(s[400..1400]) > 0.05, "the pad's release carries over the loop seam");
        Assert.True(Math.Abs(s.ToArray().Average()) < 1e-4);
    }

    /// <summary>
    /// A4 is 440 Hz and each semitone multiplies by the twelfth root of two: C4 lies nine below it,
    /// at 261.63. A#3 and Bb3 are two spellings of one pitch.
    /// </summary>
    public static TheoryData<string, float> NoteNames => new()
    {
        { "A4", 440f }, { "C4", 261.63f }, { "A#3", 233.08f }, { "Bb3", 233.08f }, { "E2", 82.41f }, { "C8", 4186.01f },
    };

    [Theory]
    [MemberData(nameof(NoteNames))]
    public void Note_names_give_equal_tempered_pitches(string name, float hz) => Assert.Equal(hz, Note.Frequency(name), 1);

    /// <summary>
    /// In order: a letter that is no note, a count of zero, a note without its octave, and bar
    /// lines without a single step.
    /// </summary>
    [Theory]
    [InlineData("C4 . H4")]
    [InlineData("C4 x*0")]
    [InlineData("C")]
    [InlineData("| |")]
    public void A_bad_pattern_names_its_music_and_track(string pattern)
    {
        // The first track is valid, so the message has to point at the second, counting from one.
        // The error is expected from Render, not from building the recipe.
        var music = new MusicRecipe("theme") { Tracks = [new MusicTrack(new Tone(), "x"), new MusicTrack(new Tone(), pattern)] };
        var e = Assert.Throws<FormatException>(() => Synthesizer.Render(music));
        Assert.Contains("'theme', track 2", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Render_all_keeps_the_order_of_the_recipes()
    {
        // Every recipe has its own length, from 0.05 to 0.6 s, so a clip that got the wrong name
        // would show up in the lengths.
        var recipes = Enumerable.Range(1, 12).Select(i => new SoundRecipe("s" + i, 0.05f * i) { Layers = [new Tone()] }).ToArray();
        var clips = Synthesizer.RenderAll(recipes);
        Assert.Equal(recipes.Select(r => r.Name), clips.Select(c => c.Name));
        // A clip holds whole samples, and one at 22050 Hz is about 0.000045 s, so a tolerance of
        // 0.0001 covers the rounding.
        Assert.Equal(recipes.Select(r => r.Duration), clips.Select(c => c.Length), new ToleranceComparer(1e-4f));
    }

    /// <summary>
    /// Counts changes between negative and not negative. Zero counts as not negative, so -0.1, 0,
    /// 0.1 is one crossing and not two.
    /// </summary>
    private static int Crossings(ReadOnlySpan<float> s)
    {
        var n = 0;
        for (var i = 1; i < s.Length; i++)
        {
            if ((s[i - 1] < 0f) != (s[i] < 0f))
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>
    /// The span must not be empty: zero divided by zero gives NaN, which fails every comparison
    /// made with it.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s)
        {
            sum += x * x;
        }

        return Math.Sqrt(sum / s.Length);
    }

    /// <summary>
    /// Dividing by the signal's energy takes the loudness out, so clips scaled to different levels
    /// can be compared. A silent span would give NaN.
    /// </summary>
    private static double Brightness(ReadOnlySpan<float> s)
    {
        double diff = 0, level = 0;
        for (var i = 1; i < s.Length; i++)
        {
            diff += (s[i] - s[i - 1]) * (s[i] - s[i - 1]);
            level += s[i] * s[i];
        }

        return diff / level;
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash code; a constant
        /// is the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
