namespace Hookfall.Bench;

/// <summary>One measured case: set up once, then timed over many iterations with allocations counted.</summary>
public abstract class BenchCase
{
    public abstract string Name { get; }

    /// <summary>What the figure is compared with, for the printed line.</summary>
    public abstract string Target { get; }

    public virtual int Iterations => 2000;

    public virtual int Warmup => 200;

    public abstract void Setup();

    public abstract void Iterate();

    public virtual void Teardown()
    {
    }
}
