/*
 * Turns a recipe into a mono clip: it sizes a buffer, has ToneRenderer add each layer or note into
 * it, passes the sum to ClipFinisher for echo and peak, and wraps the result as an AudioClip.
 * Sounds place their layers by seconds and cut them at the end; music places notes by step and
 * wraps their tails to the start. The RenderAll overloads run the same single-recipe methods in
 * parallel.
 */
namespace Hookfall.Engine.Audio.Synthesis;

/// <summary>Renders recipes to clips, once, at start-up. Rendering is deterministic: a recipe always gives the same samples.</summary>
public static class Synthesizer
{
    /// <summary>Longest sound or loop a recipe may ask for.</summary>
    public const float MaxSeconds = 120f;

    public static AudioClip Render(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var rate = recipe.SampleRate;
        var buffer = new float[Samples(recipe.Duration, rate, recipe.Name)];
        foreach (var layer in recipe.Layers)
        {
            var start = (int)(Math.Max(0f, layer.Start) * rate);
            // Without a length the layer runs to the end of the sound. A start beyond the end
            // makes this negative, and ToneRenderer then adds nothing.
            var length = layer.Length > 0f ? (int)(layer.Length * rate) : buffer.Length - start;
            // The release is part of the layer's length: 0.5 s with a 0.1 s release at 22050 Hz
            // holds for 11025 - 2205 = 8820 samples. A release longer than the layer leaves held
            // at 0 and still plays in full, up to the buffer's end.
            var held = Math.Max(0, length - (int)(layer.Envelope.Release * rate));
            ToneRenderer.Render(layer, layer.Frequency, layer.Gain, buffer, start, held, rate, wrap: false);
        }

        ClipFinisher.Finish(buffer, recipe.Echo, recipe.Peak, rate, loop: false);
        return AudioClip.Adopt(recipe.Name, buffer, 1, rate);
    }

    public static AudioClip Render(MusicRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (recipe.Tempo <= 0f || recipe.StepsPerBeat <= 0)
        {
            throw new ArgumentException($"Music '{recipe.Name}' needs a positive tempo and steps per beat.", nameof(recipe));
        }

        // All patterns are parsed before any rendering, because the buffer's size may depend on
        // the longest one.
        var parsed = new (List<PatternParser.NoteEvent> Notes, int Steps)[recipe.Tracks.Count];
        var steps = recipe.Steps;
        for (var t = 0; t < parsed.Length; t++)
        {
            var track = recipe.Tracks[t];
            try
            {
                parsed[t] = PatternParser.Parse(track.Pattern, track.Instrument.Frequency);
            }
            catch (FormatException e)
            {
                throw new FormatException($"Music '{recipe.Name}', track {t + 1}: {e.Message}", e);
            }

            // A fixed step count wins over the patterns: longer ones are cut to it and shorter
            // ones repeat.
            if (recipe.Steps <= 0)
            {
                steps = Math.Max(steps, parsed[t].Steps);
            }
        }

        var rate = recipe.SampleRate;
        // Kept fractional, since a step is rarely a whole number of samples: tempo 120 with 4
        // steps a beat gives 2756.25. Each start is rounded from its step number, so errors do not
        // add up, and step 4 lands exactly on 11025.
        var stepSamples = rate * (double)recipe.StepSeconds;
        var buffer = new float[Samples((float)(steps * recipe.StepSeconds), rate, recipe.Name)];
        for (var t = 0; t < parsed.Length; t++)
        {
            var track = recipe.Tracks[t];
            var (notes, patternSteps) = parsed[t];
            var instrument = track.Instrument;
            var hit = 0;
            // Lays the pattern end to end: 6 steps in a loop of 16 start at 0, 6 and 12, and the
            // last pass stops after 4 steps.
            for (var offset = 0; offset < steps; offset += patternSteps)
            {
                foreach (var note in notes)
                {
                    var step = offset + note.Step;
                    // Later notes in the pass start later still, so none of them can fit either.
                    if (step >= steps)
                    {
                        break;
                    }

                    var start = (int)Math.Round(step * stepSamples);
                    // The gate shortens only the held part, and the release follows it: 2 steps of
                    // 2756.25 samples at 0.85 hold for 4685.
                    var held = (int)(note.Length * stepSamples * Math.Clamp(track.Gate, 0.05f, 1f));
                    // Each hit of a noise instrument gets its own noise, so repeated drums do not sound stamped.
                    var voice = instrument.Wave is Waveform.Noise or Waveform.PinkNoise ? instrument with { Seed = instrument.Seed + hit } : instrument;
                    ToneRenderer.Render(voice, note.Frequency, instrument.Gain * track.Gain, buffer, start, held, rate, wrap: true);
                    hit++;
                }
            }
        }

        ClipFinisher.Finish(buffer, recipe.Echo, recipe.Peak, rate, loop: true);
        return AudioClip.Adopt(recipe.Name, buffer, 1, rate);
    }

    /// <summary>Renders many sounds across the machine's cores; the clips come back in the recipes' order.</summary>
    public static AudioClip[] RenderAll(IReadOnlyList<SoundRecipe> recipes) => RenderAll(recipes, Render);

    /// <summary>Renders many loops across the machine's cores; the clips come back in the recipes' order.</summary>
    public static AudioClip[] RenderAll(IReadOnlyList<MusicRecipe> recipes) => RenderAll(recipes, Render);

    private static AudioClip[] RenderAll<T>(IReadOnlyList<T> recipes, Func<T, AudioClip> render)
    {
        var clips = new AudioClip[recipes.Count];
        // Each index writes only its own slot, which keeps the order whichever finishes first. A
        // recipe that throws surfaces as an AggregateException.
        Parallel.For(0, recipes.Count, i => clips[i] = render(recipes[i]));
        return clips;
    }

    private static int Samples(float seconds, int rate, string name)
    {
        // Written as a negation so that NaN is refused too. Music with no tracks and no step count
        // has length 0 and is also stopped here.
        if (!(seconds > 0f) || seconds > MaxSeconds)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"'{name}' must last more than 0 and at most {MaxSeconds} s.");
        }

        if (rate is not (44100 or 22050))
        {
            throw new ArgumentOutOfRangeException(nameof(rate), rate, $"'{name}' must be rendered at 44100 or 22050 Hz.");
        }

        return (int)MathF.Round(seconds * rate);
    }
}
