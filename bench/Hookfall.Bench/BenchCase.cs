namespace Hookfall.Bench;

/// <summary>One measured case: set up once, then timed over many iterations with allocations counted.</summary>
public abstract class BenchCase
{
    public abstract string Name { get; }

    /// <summary>What the figure is compared with, for the printed line.</summary>
    public abstract string Target { get; }

    public virtual int Iterations => 2000;

    public virtual int Warmup => 200;

    /// <summary>Timed rounds of <see cref="Iterations"/>; the best round is the figure.</summary>
    public virtual int Rounds => 5;

    /// <summary>False for a case that measures and prints in <see cref="Setup"/> itself; the runner then times nothing.</summary>
    public virtual bool Timed => true;

    /// <summary>A quick run (set by the runner before <see cref="Setup"/>): one setup and a few iterations, to prove the case runs.</summary>
    public bool Quick { get; set; }

    /// <summary>Takes <paramref name="full"/> in a full run and <paramref name="quick"/> in a quick one, for counts a case uses itself.</summary>
    protected int Count(int full, int quick = 3) => Quick ? Math.Min(full, quick) : full;

    public abstract void Setup();

    public abstract void Iterate();

    public virtual void Teardown()
    {
    }
}
