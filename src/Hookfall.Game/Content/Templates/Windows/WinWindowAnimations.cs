/*
 * Builds the hook slot's animator controller on first use and shares that one instance afterwards.
 * Both states compute their pose in code: each turns CycleTime into a won amount and a scale, and
 * Pose applies these to the slot's children. The children are found by the name constants below,
 * which WinWindowTemplate also uses to create them, and a missing child or CanvasGroup is skipped
 * without an error.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Tweening;
using Hookfall.Engine.UI;
using Hookfall.Game.Rewards;

namespace Hookfall.Game.Content.Templates.Windows;

/// <summary>The hook slot of the hook-progress window: a locked, dimmed hook while it is earned, a burst once it is won.</summary>
internal static class WinWindowAnimations
{
    public const float WinSeconds = 0.7f;
    public const string Hooks = "Hooks";
    public const string Lock = "Lock";
    public const string Glow = "Glow";
    public const string Unlocked = "Unlocked";

    private static readonly Lazy<AnimatorController> s_slot = new(BuildSlot);

    public static AnimatorController Slot => s_slot.Value;

    private static AnimatorController BuildSlot()
    {
        var c = new AnimatorController("HookSlot");
        // One whole sine per 2.4-second cycle ends where it began, so the 3 percent breathing
        // loops without a jump.
        var empty = c.AddState(WinWindow.EmptyState, 2.4f, loop: true).SetPose(p => Pose(p, 0f, 1f + (0.03f * MathF.Sin(p.CycleTime * MathF.Tau))));
        // The 1.4 ends the bump early: scale peaks at 1.3 near CycleTime 0.36 and is back at 1
        // from about 0.71, while won still climbs to 1.
        c.AddState(WinWindow.HooksWinState, WinSeconds).SetPose(p => Pose(p, p.CycleTime, 1f + (0.3f * MathF.Sin(MathF.Min(1f, p.CycleTime * 1.4f) * MathF.PI))));
        c.BaseLayer.DefaultState = empty;
        c.Seal();
        return c;
    }

    /// <summary><paramref name="won"/> 0: locked and dimmed; 1: in full colour with its glow and caption.</summary>
    private static void Pose(AnimatorPose pose, float won, float scale)
    {
        var k = Easing.Evaluate(Ease.OutQuad, won);
        if (pose.Child(Hooks) is { } hooks)
        {
            hooks.LocalScale = new Vector3(scale, scale, 1f);
            if (hooks.SceneObject.GetComponent<CanvasGroup>() is { } group)
            {
                group.Alpha = 0.7f + (0.3f * k);
            }
        }

        Alpha(pose.Child(Lock), 1f - k);
        Alpha(pose.Child(Unlocked), k);
        if (pose.Child(Glow) is { } glow)
        {
            Alpha(glow, k);
            glow.LocalScale = new Vector3(0.6f + (0.4f * k));
            glow.LocalEulerAngles = new Vector3(0f, 0f, 90f * pose.TimeInState);
        }
    }

    private static void Alpha(Engine.Core.Transform? target, float alpha)
    {
        if (target?.SceneObject.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
        }
    }
}
