namespace Hookfall.Engine.Routines;

/// <summary>A wait of the routine's own making: the routine resumes on the first frame <see cref="KeepWaiting"/> is false.</summary>
public abstract class CustomWait
{
    public abstract bool KeepWaiting { get; }
}
