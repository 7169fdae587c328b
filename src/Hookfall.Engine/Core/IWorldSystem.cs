namespace Hookfall.Engine.Core;

/// <summary>
/// An engine service ticked by the frame loop (physics, tweens, animators, mixer).
/// Systems run in the phase they name, in the order they were added.
/// </summary>
public interface IWorldSystem
{
    FramePhase Phase { get; }

    /// <summary>Runs once per frame in its phase; for <see cref="FramePhase.FixedStep"/> once per physics step.</summary>
    void Tick(World world, float deltaTime);
}
