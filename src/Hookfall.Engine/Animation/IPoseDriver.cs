namespace Hookfall.Engine.Animation;

/// <summary>
/// Poses a character procedurally for one state: reads the state's time from the pose, then moves child
/// transforms or writes named channels. Shared by every animator that uses the controller, so it keeps no
/// per-character data of its own.
/// </summary>
public interface IPoseDriver
{
    void Evaluate(AnimatorPose pose);
}
