namespace Hookfall.Engine.Routines;

/// <summary>
/// Waits scaled game seconds: at time scale 0 it never ends. A routine reads <see cref="Seconds"/> when it yields the
/// wait, so one wait can be kept and yielded again with a new length.
/// </summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; set; }
}
