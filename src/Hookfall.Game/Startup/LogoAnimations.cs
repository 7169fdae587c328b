/*
 * Defines the three animator controllers of the start-up scene as code: states with lengths and
 * events, and pose functions that work out each joint's alpha, position, rotation and scale from
 * the time in the state. LoaderScene puts the controllers on its objects; Loader sets the speed of
 * the two logos and moves on when their end events arrive. The poses write absolute values and
 * keep nothing between frames, so a clip looks the same at any speed.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.UI;

namespace Hookfall.Game.Startup;

/// <summary>The authored clips of the start-up scene: the game's logo, the studio mark and the loading dots.</summary>
public static class LogoAnimations
{
    /// <summary>
    /// Loader divides this by the wanted seconds to get the playing speed: 2.6 over a setting of
    /// 1.3 gives speed 2.
    /// </summary>
    public const float LogoLength = 2.6f;

    /// <summary>The swinging hook crosses the middle here: the wordmark pops and the logo sound plays.</summary>
    public const float LogoActionPoint = 0.3f;

    public const float StudioLength = 1.9f;

    /// <summary>
    /// Static initializers run in textual order, so DotPaths is still null while these three are
    /// built. That works because only PoseDots reads it, when a pose is evaluated; a builder must
    /// not read it directly.
    /// </summary>
    public static readonly AnimatorController Logo = BuildLogo();
    public static readonly AnimatorController Studio = BuildStudio();
    public static readonly AnimatorController Loading = BuildLoading();

    // The same path objects every frame: the pose finds its joints by reference, and a new string would be a new joint.
    private static readonly string[] DotPaths = ["Dots/Dot0", "Dots/Dot1", "Dots/Dot2"];

    private static AnimatorController BuildLogo()
    {
        var controller = new AnimatorController("LogoLoader");
        // A time of -1 selects PoseLogo's hidden branch. No transition leads out of this state;
        // Loader plays LogoShowState by name.
        var idle = controller.AddState("Idle", 1f, loop: true).SetPose(pose => PoseLogo(pose, -1f));
        controller.DefaultState = idle;
        controller.AddState(Loader.LogoShowState, LogoLength)
            .AddEvent(LogoActionPoint, "Action1")
            .AddEndEvent("CompleteAnim")
            .SetPose(pose => PoseLogo(pose, pose.TimeInState));
        controller.Seal();
        return controller;
    }

    private static AnimatorController BuildStudio()
    {
        var controller = new AnimatorController("LogoStudio");
        controller.DefaultState = controller.AddState("Show", StudioLength)
            .AddEndEvent("CompleteAnim")
            .SetPose(PoseStudio);
        controller.Seal();
        return controller;
    }

    private static AnimatorController BuildLoading()
    {
        var controller = new AnimatorController("LoadingOverlay");
        controller.AddTrigger(BaseLoader.StartStaticTrigger);
        var idle = controller.AddState("Idle", 1f, loop: true).SetPose(pose => Group(pose, "Dots", 0f));
        controller.DefaultState = idle;
        var steady = controller.AddState("Static", 1.2f, loop: true).SetPose(PoseDots);
        // The only way out of Idle, so the dots stay at alpha 0 until the trigger is set. Nothing
        // leads back.
        idle.AddTransition(steady).When(BaseLoader.StartStaticTrigger);
        controller.Seal();
        return controller;
    }

    /// <summary>Before the clip (t below 0) nothing shows; then the hook drops in on its rope and swings out.</summary>
    private static void PoseLogo(AnimatorPose pose, float t)
    {
        var rig = pose.Child("HookRig");
        var wordmark = pose.Child("Wordmark");
        var splash = pose.Child("Splash");
        if (t < 0f)
        {
            Group(pose, "Wordmark", 0f);
            Group(pose, "Splash", 0f);
            Move(rig, new Vector2(0f, 900f));
            return;
        }

        // A damped pendulum from the upper left, the rope dropping to its length on the way.
        var drop = EaseOut(Math.Clamp(t / LogoActionPoint, 0f, 1f));
        // The rig starts 900 above its place and arrives at 0 exactly at LogoActionPoint.
        Move(rig, new Vector2(0f, (1f - drop) * 900f));
        // The swing starts at -70 degrees. At 0.3 s the cosine's angle is 5.24 * 0.3 = 1.57, a
        // quarter turn, so the rope hangs straight at LogoActionPoint; change one and the other
        // must follow. At 0.6 s it has swung to about +19 degrees, and by the clip's end less than
        // a quarter of a degree is left.
        Rotate(rig, -70f * MathF.Exp(-2.2f * t) * MathF.Cos(5.24f * t));

        var pop = t - LogoActionPoint;
        Group(pose, "Wordmark", Math.Clamp(pop / 0.15f, 0f, 1f));
        Scale(wordmark, pop <= 0f ? 0.4f : 0.4f + (0.6f * EaseOutBack(Math.Clamp(pop / 0.4f, 0f, 1f))));

        var ring = Math.Clamp(pop / 0.7f, 0f, 1f);
        // The test on pop is needed: before the action point ring is 0, and the formula alone
        // would show the ripple at 0.85.
        Group(pose, "Splash", pop <= 0f ? 0f : 0.85f * (1f - ring));
        Scale(splash, 0.3f + (2.2f * EaseOut(ring)));
    }

    private static void PoseStudio(AnimatorPose pose)
    {
        var t = pose.TimeInState;
        // The parts overlap: backdrop from 0 to 0.25 s, badge from 0.2 to 0.6, name from 0.45 to
        // 0.8. The finished picture then holds until StudioLength.
        Group(pose, "Backdrop", Math.Clamp(t / 0.25f, 0f, 1f));
        var badge = Math.Clamp((t - 0.2f) / 0.4f, 0f, 1f);
        Scale(pose.Child("Badge"), EaseOutBack(badge));
        var name = Math.Clamp((t - 0.45f) / 0.35f, 0f, 1f);
        Group(pose, "Name", name);
        Move(pose.Child("Name"), new Vector2(0f, -230f - (60f * (1f - EaseOut(name)))));
    }

    private static void PoseDots(AnimatorPose pose)
    {
        Group(pose, "Dots", Math.Clamp(pose.TimeInState / 0.3f, 0f, 1f));
        for (var i = 0; i < 3; i++)
        {
            // Each dot runs 0.18 behind the one before. Adding 1 keeps the remainder from going
            // negative: at cycle time 0 the third dot gets 0.64, not -0.36. A bump fills the first
            // 0.4 of the phase and peaks at 0.2.
            var phase = (pose.CycleTime - (i * 0.18f) + 1f) % 1f;
            var bump = phase < 0.4f ? MathF.Sin(phase / 0.4f * MathF.PI) : 0f;
            Scale(pose.Child(DotPaths[i]), 0.7f + (0.45f * bump));
        }
    }

    private static void Group(AnimatorPose pose, string path, float alpha)
    {
        if (pose.Child(path)?.SceneObject.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
        }
    }

    private static void Move(Hookfall.Engine.Core.Transform? t, Vector2 position)
    {
        if (t?.SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = position;
        }
    }

    private static void Rotate(Hookfall.Engine.Core.Transform? t, float degrees)
    {
        if (t is not null)
        {
            t.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        }
    }

    private static void Scale(Hookfall.Engine.Core.Transform? t, float scale)
    {
        if (t is not null)
        {
            t.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    /// <summary>
    /// Expects x from 0 to 1, as the callers clamp it; above 1 the curve falls again. Half way in
    /// it has already reached 0.75.
    /// </summary>
    private static float EaseOut(float x) => 1f - ((1f - x) * (1f - x));

    /// <summary>
    /// Goes from 0 to 1 but overshoots to about 1.1 near x = 0.58, which gives the pop; the
    /// wordmark's scale therefore peaks near 1.06 before it settles at 1.
    /// </summary>
    private static float EaseOutBack(float x)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        return 1f + (c3 * MathF.Pow(x - 1f, 3f)) + (c1 * MathF.Pow(x - 1f, 2f));
    }
}
