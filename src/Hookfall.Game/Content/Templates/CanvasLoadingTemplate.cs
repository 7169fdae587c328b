using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Startup;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Helpers;
using Hookfall.Game.UI.Kit;

namespace Hookfall.Game.Content.Templates;

/// <summary>
/// The loading screen: a sea-blue curtain with the game's mark, a hook, a wave band and a spinner. It drops in,
/// spins while the scene loads and lifts away (<see cref="LoadingCurtainAnimations"/>).
/// </summary>
public static class CanvasLoadingTemplate
{
    /// <summary>Above everything else on screen.</summary>
    public const int SortOrder = 1000;

    public const string CurtainName = "Curtain";
    public const string MarkName = "Mark";
    public const string HookName = "Hook";
    public const string SpinnerName = "Spinner";
    public const string CrestName = "Crest";

    public const int SpinnerDots = 8;

    /// <summary>Where the eye sits in the hook icon's rectangle (the icon draws it at (0.35, 0.82) of its unit square).</summary>
    private static readonly Vector2 HookEye = new(0.675f, 0.91f);

    public static Template Create() => new(SceneLoader.LoadingScreenPath, Build);

    private static void Build(SceneObject root)
    {
        DialogContainer.AddCanvas(root, SortOrder);
        var rect = root.GetComponent<RectTransform>()!;

        var curtain = KitLayout.Fill(rect, CurtainName);
        curtain.AnchoredPosition = new Vector2(0f, LoadingCurtainAnimations.Offstage);
        var sky = KitDecor.Shape(curtain, KitPalette.CurtainTop, shape: ImageShape.Gradient, corner: 0f, blocksPresses: true);
        sky.GradientColor = KitPalette.CurtainBottom;

        Scallops(curtain);
        Bubbles(curtain);
        Sea(curtain);
        Mark(curtain);
        Spinner(curtain);

        var loading = KitLayout.Place(curtain, "Loading", new Vector2(800f, 90f), new Vector2(0f, 160f), KitLayout.Bottom);
        KitText.Outlined(loading, "str_loading", 60f, KitPalette.TextOutline);

        var animator = root.AddComponent<Animator>();
        animator.Controller = LoadingCurtainAnimations.Controller;
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        var loader = root.AddComponent<SceneLoaderObject>();
        loader.animator = animator;
        loader.animStopAction = root.AddComponent<AnimStopAction>();
    }

    private static void Bubbles(RectTransform curtain)
    {
        (float X, float Y, float Size)[] bubbles = [(-380f, 640f, 70f), (330f, 520f, 46f), (-250f, 300f, 34f), (410f, 800f, 90f), (160f, 720f, 28f), (-420f, -120f, 40f), (360f, 60f, 56f)];
        for (var i = 0; i < bubbles.Length; i++)
        {
            var (x, y, size) = bubbles[i];
            var bubble = KitLayout.Place(curtain, "Bubble" + i, new Vector2(size), new Vector2(x, y));
            var image = KitDecor.Shape(bubble, new Color(1f, 1f, 1f, 0.13f), shape: ImageShape.Circle);
            image.OutlineColor = new Color(1f, 1f, 1f, 0.28f);
            image.OutlineWidth = 3f;
        }
    }

    // A band of sea along the bottom whose crest is a row of overlapping circles with foam on top.
    private static void Sea(RectTransform curtain)
    {
        var sea = KitLayout.Place(curtain, "Sea", new Vector2(1400f, 520f), new Vector2(0f, 260f), KitLayout.Bottom);
        var water = KitDecor.Shape(sea, KitPalette.Wave, shape: ImageShape.Gradient, corner: 0f);
        water.GradientColor = KitPalette.CurtainBottom;

        var crest = KitLayout.Place(sea, CrestName, new Vector2(1400f, 120f), new Vector2(0f, 0f), KitLayout.Top);
        for (var i = 0; i < 13; i++)
        {
            var x = -720f + (i * 120f);
            var foam = KitLayout.Place(crest, "Foam" + i, new Vector2(132f, 132f), new Vector2(x, 6f));
            KitDecor.Shape(foam, KitPalette.WaveFoam, shape: ImageShape.Circle);
            var wave = KitLayout.Place(crest, "Wave" + i, new Vector2(132f, 132f), new Vector2(x, -10f));
            KitDecor.Shape(wave, KitPalette.Wave, shape: ImageShape.Circle);
        }
    }

    private static void Mark(RectTransform curtain)
    {
        var mark = KitLayout.Place(curtain, MarkName, new Vector2(1000f, 620f), new Vector2(0f, 180f));

        // The rope runs down from the top of the screen to the hook's eye, which is also the point it swings about.
        const float eyeY = 190f;
        var rope = KitLayout.Place(mark, "Rope", new Vector2(16f, 640f), new Vector2(0f, eyeY + 320f));
        var ropeImage = KitDecor.Shape(rope, Color.Hex("#F3E3C3"));
        ropeImage.OutlineColor = KitPalette.TextOutline;
        ropeImage.OutlineWidth = 3f;

        var hook = KitLayout.Place(mark, HookName, new Vector2(240f), new Vector2(0f, eyeY));
        hook.Pivot = HookEye;
        KitDecor.Shape(hook, KitPalette.Coin, shape: ImageShape.Icon, shadowDrop: 10f).Icon = GameIcons.Hook;

        var title = KitLayout.Place(mark, "Title", new Vector2(1000f, 200f), new Vector2(0f, -150f));
        var text = KitText.Outlined(title, "", 168f, KitPalette.TextOutline);
        text.Value = "HOOKFALL";
        text.OutlineWidth = 14f;
    }

    // The curtain's lower edge is scalloped like a wave, which shows while it drops and lifts.
    private static void Scallops(RectTransform curtain)
    {
        for (var i = 0; i < 11; i++)
        {
            var scallop = KitLayout.Place(curtain, "Scallop" + i, new Vector2(150f), new Vector2(-650f + (i * 130f), 0f), KitLayout.Bottom);
            KitDecor.Shape(scallop, KitPalette.CurtainBottom, shape: ImageShape.Circle);
        }
    }

    private static void Spinner(RectTransform curtain)
    {
        var spinner = KitLayout.Place(curtain, SpinnerName, new Vector2(170f), new Vector2(0f, 320f), KitLayout.Bottom);
        for (var i = 0; i < SpinnerDots; i++)
        {
            // Dots brighten and grow toward the leading one, so the turning reads as a spinner.
            var k = (i + 1f) / SpinnerDots;
            var angle = i * (MathF.Tau / SpinnerDots);
            var size = 18f + (18f * k);
            var dot = KitLayout.Place(spinner, "Dot" + i, new Vector2(size), new Vector2(MathF.Sin(angle) * 70f, MathF.Cos(angle) * 70f));
            KitDecor.Shape(dot, new Color(1f, 1f, 1f, 0.25f + (0.75f * k)), shape: ImageShape.Circle);
        }
    }
}
