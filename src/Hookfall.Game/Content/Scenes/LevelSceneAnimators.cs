using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Level;
using Hookfall.Game.Player;
using Hookfall.Game.UI.Helpers;

namespace Hookfall.Game.Content.Scenes;

/// <summary>
/// The level interface's animator controllers. Each drives a canvas group's fade (and optionally more) through a
/// pose, with <c>amount</c> going from 0 (hidden) to 1 (shown).
/// </summary>
internal static class LevelSceneAnimators
{
    public const float FadeSeconds = 0.3f;
    public const float CurtainSeconds = 0.45f;
    public const float HintPulseSeconds = 1.2f;

    /// <summary>Shown while the bool is true: Hidden → Showing → Shown → Hiding → Hidden.</summary>
    public static AnimatorController Toggle(string name, string boolName, bool startShown, Action<AnimatorPose, float> apply)
    {
        var c = new AnimatorController(name).AddBool(boolName, startShown);
        var hidden = c.AddState("Hidden", 1f, loop: true).SetPose(p => apply(p, 0f));
        var shown = c.AddState("Shown", 1f, loop: true).SetPose(p => apply(p, 1f));
        var showing = c.AddState("Showing", FadeSeconds).SetPose(p => apply(p, Ease(p.CycleTime)));
        var hiding = c.AddState("Hiding", FadeSeconds).SetPose(p => apply(p, 1f - Ease(p.CycleTime)));
        c.BaseLayer.DefaultState = startShown ? shown : hidden;
        hidden.AddTransition(showing).WhenBool(boolName, true);
        shown.AddTransition(hiding).WhenBool(boolName, false);
        showing.AddTransition(hiding).WhenBool(boolName, false);
        hiding.AddTransition(showing).WhenBool(boolName, true);
        showing.AddTransition(shown).SetExitTime(1f);
        hiding.AddTransition(hidden).SetExitTime(1f);
        c.Seal();
        return c;
    }

    /// <summary>The loader curtain: "HideScene" closes it over the level, "HideLoading" opens it again.</summary>
    public static AnimatorController Curtain(Action<AnimatorPose, float> apply)
    {
        var c = new AnimatorController("JustLoader").AddTrigger("HideScene").AddTrigger("HideLoading");
        var opened = c.AddState("Opened", 1f, loop: true).SetPose(p => apply(p, 0f));
        var closed = c.AddState("Closed", 1f, loop: true).SetPose(p => apply(p, 1f));
        // Input is blocked while the curtain moves; the next level is built once it has closed.
        var closing = c.AddState("HideScene", CurtainSeconds).SetPose(p => apply(p, Ease(p.CycleTime)))
            .AddEvent(0f, nameof(GeneratingAfterHiding.RaycastPanellOn))
            .AddEndEvent(nameof(GeneratingAfterHiding.NewGenerating));
        var opening = c.AddState("HideLoading", CurtainSeconds).SetPose(p => apply(p, 1f - Ease(p.CycleTime)))
            .AddEndEvent(nameof(GeneratingAfterHiding.RaycastPanellOff));
        c.BaseLayer.DefaultState = opened;
        c.AddAnyStateTransition(closing).When("HideScene");
        c.AddAnyStateTransition(opening).When("HideLoading");
        closing.AddTransition(closed).SetExitTime(1f);
        opening.AddTransition(opened).SetExitTime(1f);
        c.Seal();
        return c;
    }

    /// <summary>The lobby's settings panel, played by state name: "BackPanelSettingsShow" and "BackPanelSettingsHiding".</summary>
    public static AnimatorController SettingsPanel(Action<AnimatorPose, float> apply)
    {
        var c = new AnimatorController("PanelSettings");
        var idle = c.AddState("BackPanelSettingsIdle", 1f, loop: true).SetPose(p => apply(p, 0f));
        c.AddState(ButtonMethods.ShowState, FadeSeconds).SetPose(p => apply(p, Ease(p.CycleTime))).AddEndEvent(nameof(AnimStopAction.CompleteAnim));
        c.AddState(ButtonMethods.HideState, FadeSeconds).SetPose(p => apply(p, 1f - Ease(p.CycleTime))).AddEndEvent(nameof(AnimStopAction.CompleteAnim));
        c.BaseLayer.DefaultState = idle;
        c.Seal();
        return c;
    }

    /// <summary>
    /// A tutorial hint: it pulses while shown and fades out on "Hide"; <paramref name="hiddenEvent"/>, when given,
    /// is the event sent once it has gone.
    /// </summary>
    public static AnimatorController Hint(string name, string? hiddenEvent)
    {
        var c = new AnimatorController(name).AddTrigger(PlayerNames.HideTrigger);
        var shown = c.AddState("Shown", HintPulseSeconds, loop: true).SetPose(p =>
        {
            Fade(p, 1f);
            p.Root.LocalScale = new System.Numerics.Vector3(1f + (0.04f * MathF.Sin(p.CycleTime * MathF.Tau)));
        });
        var hiding = c.AddState("Hiding", FadeSeconds).SetPose(p => FadeAndPop(p, 1f - Ease(p.CycleTime)));
        var hidden = c.AddState("Hidden", 1f, loop: true).SetPose(p => Fade(p, 0f));
        if (hiddenEvent is not null)
        {
            hiding.AddEndEvent(hiddenEvent);
        }

        c.BaseLayer.DefaultState = shown;
        shown.AddTransition(hiding).When(PlayerNames.HideTrigger);
        hiding.AddTransition(hidden).SetExitTime(1f);
        c.Seal();
        return c;
    }

    /// <summary>Fades the animator's canvas group; input passes through once it is mostly gone.</summary>
    public static void Fade(AnimatorPose pose, float amount)
    {
        if (pose.Root.SceneObject.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = amount;
            group.BlocksRaycasts = amount > 0.5f;
            group.Interactable = amount > 0.5f;
        }
    }

    /// <summary>A fade that also pops the element in from a little smaller.</summary>
    public static void FadeAndPop(AnimatorPose pose, float amount)
    {
        Fade(pose, amount);
        pose.Root.LocalScale = new System.Numerics.Vector3(0.85f + (0.15f * amount));
    }

    public static Animator Attach(SceneObject target, AnimatorController controller)
    {
        target.AddComponent<CanvasGroup>();
        var animator = target.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private static float Ease(float t) => 1f - ((1f - t) * (1f - t));
}
