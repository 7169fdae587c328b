/*
 * Builds one animator controller, on first use, for the tutorial's pointers to share. The looping
 * Showing state is its default, and TutorialPanel plays the hiding states by name, so the names on
 * both sides must match.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Tweening;

namespace Hookfall.Game.Tutorial;

/// <summary>The pointers' controller: a gentle bob while shown, and a shrink for each pointer's hiding state.</summary>
public static class TutorialPanelAnimations
{
    public const string Showing = "Showing";
    public static readonly string[] HidingStates = ["ArrowHiding", "ArrowMirrorHiding", "ArrowTopHiding", "FingerHiding"];

    private const float HideSeconds = 0.25f;
    private static readonly Lazy<AnimatorController> s_pointer = new(Build);

    public static AnimatorController Pointer => s_pointer.Value;

    private static AnimatorController Build()
    {
        var c = new AnimatorController("TutorialPointer");
        // The scale swings between 0.92 and 1.08; at a CycleTime of 0.25 the sine is 1, giving
        // 1.08.
        var showing = c.AddState(Showing, 0.9f, loop: true).SetPose(p => Scale(p, 1f + (0.08f * MathF.Sin(p.CycleTime * MathF.Tau))));
        c.DefaultState = showing;
        foreach (var state in HidingStates)
        {
            // InQuad squares the time, so the scale is 0.75 halfway and 0 at the end.
            c.AddState(state, HideSeconds).SetPose(p => Scale(p, 1f - Easing.Evaluate(Ease.InQuad, p.CycleTime)));
        }

        return c;
    }

    private static void Scale(AnimatorPose pose, float s)
    {
        var target = new Vector3(s, s, 1f);
        if (pose.Root.LocalScale != target)
        {
            pose.Root.LocalScale = target;
        }
    }
}
