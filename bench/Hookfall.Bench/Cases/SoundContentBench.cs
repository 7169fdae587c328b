using System.Diagnostics;
using Hookfall.Game.Content.Sounds;

namespace Hookfall.Bench.Cases;

/// <summary>Start-up synthesis of every clip the game ships: all effects, the bee loops and the five music loops.</summary>
public sealed class SoundContentBench : BenchCase
{
    public override string Name => "sound content: render every clip";

    public override string Target => "< 300 ms";

    public override int Iterations => 3;

    public override int Warmup => 1;

    public override void Setup()
    {
        // The game pays for the first rendering with cold code, so that figure is the one a player waits for.
        var sw = Stopwatch.StartNew();
        var set = SoundBook.Render();
        sw.Stop();
        var seconds = set.Music.Concat(set.Effects).Sum(c => c.Length);
        Console.WriteLine($"{"sound content: first render, code cold",-44} {sw.Elapsed.TotalMilliseconds:0.0} ms for {set.Music.Count + set.Effects.Count} clips, {seconds:0} s of audio  (target < 300 ms)");
    }

    public override void Iterate() => SoundBook.Render();
}
