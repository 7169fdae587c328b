namespace Hookfall.Engine.Routines;

/// <summary>Waits scaled game seconds: at time scale 0 it never ends.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
