namespace Hookfall.Engine.Animation;

/// <summary>A pose driver made from a callback.</summary>
internal sealed class DelegatePoseDriver : IPoseDriver
{
    private readonly Action<AnimatorPose> _evaluate;

    public DelegatePoseDriver(Action<AnimatorPose> evaluate) => _evaluate = evaluate;

    public void Evaluate(AnimatorPose pose) => _evaluate(pose);
}
