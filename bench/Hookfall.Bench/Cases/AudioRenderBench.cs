/*
 * Times the rendering of the whole recipe set, either through RenderAll or one recipe at a time,
 * as the constructor argument chooses. Setup builds the recipes beforehand, so only synthesis is
 * timed, and the rendered results are discarded.
 */
using Hookfall.Engine.Audio.Synthesis;

namespace Hookfall.Bench.Cases;

/// <summary>Start-up synthesis of a game's worth of sounds, on one core and across all of them.</summary>
public sealed class AudioRenderBench(bool parallel) : BenchCase
{
    private SoundRecipe[] _effects = null!;
    private MusicRecipe[] _music = null!;

    public override string Name => parallel ? "audio: render 40 effects + 5 loops, all cores" : "audio: render 40 effects + 5 loops, one core";

    public override string Target => "< 300 ms";

    public override int Iterations => 5;

    public override int Warmup => 1;

    public override void Setup()
    {
        _effects = AudioRecipeSet.Effects();
        _music = AudioRecipeSet.Music();
    }

    public override void Iterate()
    {
        // The runner counts bytes allocated on the calling thread only, so whatever other threads
        // allocate is absent from the printed figure.
        if (parallel)
        {
            Synthesizer.RenderAll(_effects);
            Synthesizer.RenderAll(_music);
            return;
        }

        foreach (var r in _effects)
        {
            Synthesizer.Render(r);
        }

        foreach (var r in _music)
        {
            Synthesizer.Render(r);
        }
    }
}
