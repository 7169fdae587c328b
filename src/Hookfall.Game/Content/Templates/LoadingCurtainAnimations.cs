using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Tweening;
using Hookfall.Engine.UI;
using Hookfall.Game.Startup;

namespace Hookfall.Game.Content.Templates;

/// <summary>
/// The loading screen's states: "Show" drops the curtain in, "Static" loops while the scene loads (the spinner
/// turns, the hook sways, the crest rolls), "Hide" lifts it away. Each raises the completion at its end, "Static"
/// at the end of every cycle.
/// </summary>
public static class LoadingCurtainAnimations
{
    /// <summary>How far above its place the curtain waits, in reference units (more than the canvas height).</summary>
    public const float Offstage = 2200f;

    public const float ShowLength = 0.45f;
    public const float StaticLength = 0.8f;
    public const float HideLength = 0.45f;

    private const string Complete = "CompleteAnim";

    private const string SpinnerPath = CanvasLoadingTemplate.CurtainName + "/" + CanvasLoadingTemplate.SpinnerName;
    private const string HookPath = CanvasLoadingTemplate.CurtainName + "/" + CanvasLoadingTemplate.MarkName + "/" + CanvasLoadingTemplate.HookName;
    private const string CrestPath = CanvasLoadingTemplate.CurtainName + "/Sea/" + CanvasLoadingTemplate.CrestName;

    private static readonly Lazy<AnimatorController> _controller = new(Build);

    public static AnimatorController Controller => _controller.Value;

    private static AnimatorController Build()
    {
        var c = new AnimatorController(SceneLoader.LoadingScreenPath);
        var show = c.AddState(SceneLoaderObject.ShowState, ShowLength).AddEndEvent(Complete)
            .SetPose(p => Pose(p, Offstage * (1f - Easing.Evaluate(Ease.OutCubic, p.CycleTime)), p.TimeInState));
        c.AddState(SceneLoaderObject.StaticState, StaticLength, loop: true).AddEndEvent(Complete)
            .SetPose(p => Pose(p, 0f, ShowLength + p.TimeInState));
        c.AddState(SceneLoaderObject.HideState, HideLength).AddEndEvent(Complete)
            .SetPose(p => Pose(p, Offstage * Easing.Evaluate(Ease.InCubic, p.CycleTime), p.TimeInState));
        c.DefaultState = show;
        return c;
    }

    /// <param name="curtainY">The curtain's height above its place.</param>
    /// <param name="time">Seconds the loop motions have run.</param>
    private static void Pose(AnimatorPose pose, float curtainY, float time)
    {
        if (pose.Child(CanvasLoadingTemplate.CurtainName)?.SceneObject.GetComponent<RectTransform>() is { } curtain)
        {
            curtain.AnchoredPosition = new Vector2(0f, curtainY);
        }

        var turn = time / StaticLength;
        Rotate(pose.Child(SpinnerPath), -360f * turn);
        Rotate(pose.Child(HookPath), 9f * MathF.Sin(turn * MathF.PI));
        if (pose.Child(CrestPath)?.SceneObject.GetComponent<RectTransform>() is { } crest)
        {
            crest.AnchoredPosition = new Vector2(60f * MathF.Sin(turn * MathF.PI * 0.5f), 12f * MathF.Sin(turn * MathF.Tau));
        }
    }

    private static void Rotate(Engine.Core.Transform? target, float degrees)
    {
        if (target is not null)
        {
            target.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));
        }
    }
}
