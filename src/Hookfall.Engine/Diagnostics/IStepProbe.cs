namespace Hookfall.Engine.Diagnostics;

/// <summary>
/// Told when a world's frame enters and leaves each piece of its work (a behaviour's message, a routine's step, a
/// tween's step, a clip event, a system's tick, the frame-end destruction), nested as the calls nest. For tools that
/// attribute what a frame spends to the piece that spent it; a world without one (<see cref="Core.World.Probe"/>
/// null, as in the game) pays a null check per piece.
/// </summary>
public interface IStepProbe
{
    /// <summary>The frame enters <paramref name="what"/> of <paramref name="subject"/> (a behaviour, a routine's body, a tween's completion, a system).</summary>
    void Enter(object subject, string what);

    /// <summary>The frame leaves the piece it entered last.</summary>
    void Leave();
}
