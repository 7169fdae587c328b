/*
 * Builds the start-up scene in code and hands its parts to the Loader component that runs it.
 * Build lays one canvas, paints sky and sea, then adds the game's logo, the studio mark and the
 * loading dots, each a subtree whose root carries an Animator. Loader receives the animators and
 * AnimStopActions of both logos; the dots' animator goes to BaseLoader. The object names given
 * here are the paths the poses in LogoAnimations look up, and those poses pass over a joint they
 * do not find, so a name must change in both places.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Helpers;
using Hookfall.Game.UI.Kit;

namespace Hookfall.Game.Startup;

/// <summary>
/// The start-up scene "Loader": the loader, the logo canvas (the game's logo, the studio mark, the loading dots)
/// and the dialog container for the consent and update windows.
/// </summary>
public static class LoaderScene
{
    /// <summary>
    /// Same text as SceneLoader.LoaderSceneName, which LoadLoader looks up among the registered
    /// scenes; the two must change together.
    /// </summary>
    public const string Name = "Loader";

    /// <summary>
    /// The internal colours here are also used by GameIconArt, so changing one repaints the game's
    /// icon as well as this scene.
    /// </summary>
    internal static readonly Color s_skyTop = Color.Hex("#43B6EE");
    internal static readonly Color s_skyBottom = Color.Hex("#0D3F78");
    internal static readonly Color s_rope = Color.Hex("#F3E2B8");
    private static readonly Color s_ropeRim = Color.Hex("#9C7A45");
    internal static readonly Color s_hook = Color.Hex("#FFD23F");
    private static readonly Color s_seaFar = Color.Hex("#56B2E6");
    internal static readonly Color s_seaNear = Color.Hex("#123F73");
    private static readonly Color s_studio = Color.Hex("#0B1A33");
    private static readonly Color s_studioInner = Color.Hex("#16305A");

    public static void Build(World world)
    {
        var canvasObject = world.CreateObject("CanvasLogo");
        var canvas = DialogContainer.AddCanvas(canvasObject, 0).RectTransform.Stretch();
        Background(canvas);

        var logo = BuildLogo(canvas);
        var studio = BuildStudio(canvas);
        var loading = BuildLoading(canvas);

        var loader = world.CreateObject(nameof(Loader)).AddComponent<Loader>();
        // Loader copes with gaps here: a null animStopAction makes it go straight on to the
        // consent step, and a null animStopActionHook ends the second logo as soon as it is shown.
        loader.animatorLoader = logo.GetComponent<Animator>();
        loader.animStopAction = logo.GetComponent<AnimStopAction>();
        loader.animatorLogoHook = studio.GetComponent<Animator>();
        loader.animStopActionHook = studio.GetComponent<AnimStopAction>();
        loading.AddComponent<BaseLoader>()._loadingAnimator = loading.GetComponent<Animator>();

        DialogContainer.Create(world);
    }

    private static void Background(RectTransform canvas)
    {
        var sky = canvas.CreateChild("Background").Stretch().SceneObject.AddComponent<Image>();
        sky.Shape = ImageShape.Gradient;
        sky.CornerRadius = 0f;
        sky.Color = s_skyTop;
        sky.GradientColor = s_skyBottom;
        // The sky is not made through Fill, so it has to give up pointer hits by itself.
        sky.RaycastTarget = false;

        // Three bands of sea along the bottom, each with a row of round crests, lighter toward the horizon.
        for (var i = 0; i < 3; i++)
        {
            var color = i switch { 0 => s_seaFar, 1 => KitPalette.Wave, _ => s_seaNear };
            // Heights run 420, 300, 180, so each later band is lower and leaves a strip of the one
            // before it in view. The offset of half the height rests the band on the canvas's
            // bottom edge.
            var height = 420f - (i * 120f);
            var band = KitLayout.Place(canvas, $"Wave{i}", new Vector2(1400f, height), new Vector2(0f, height * 0.5f), KitLayout.Bottom);
            Fill(band, color);
            for (var c = 0; c < 9; c++)
            {
                // Crests are 260 wide but 200 apart, so neighbours overlap by 60 and leave no gap.
                // The first band's run from x = -800 to 800; each further band shifts by 70 so
                // that its crests do not line up with those behind. Their centres lie 6 below the
                // band's top edge, which leaves about half of each circle standing out.
                var crest = KitLayout.Place(band, $"Crest{c}", new Vector2(260f, 110f), new Vector2(-800f + (c * 200f) + (i * 70f), (height * 0.5f) - 6f));
                Fill(crest, color).Shape = ImageShape.Circle;
            }
        }
    }

    private static SceneObject BuildLogo(RectTransform canvas)
    {
        var logo = KitLayout.Place(canvas, "Logo", new Vector2(1080f, 1400f), new Vector2(0f, 120f));
        var animator = logo.SceneObject.AddComponent<Animator>();
        logo.SceneObject.AddComponent<AnimStopAction>();

        var splash = KitLayout.Place(logo, "Splash", new Vector2(420f, 420f), new Vector2(0f, -170f));
        // PoseLogo fades the ripple through this group's alpha; without the component the fade is
        // skipped. The scale runs from 0.3 to 2.5, so the 420 circle grows from 126 to 1050 units
        // across.
        splash.SceneObject.AddComponent<CanvasGroup>();
        // A ripple: only the rim of the circle is drawn.
        var ring = Fill(splash, KitPalette.WaveFoam.WithAlpha(0f));
        ring.Shape = ImageShape.Circle;
        ring.OutlineColor = KitPalette.WaveFoam;
        ring.OutlineWidth = 12f;

        var wordmark = KitLayout.Place(logo, "Wordmark", new Vector2(1000f, 260f), new Vector2(0f, -170f));
        wordmark.SceneObject.AddComponent<CanvasGroup>();
        var word = Label(wordmark, "HOOKFALL", 200f);
        word.OutlineColor = KitPalette.TextOutline;
        word.OutlineWidth = 16f;
        word.ShadowColor = KitPalette.Shadow;
        word.ShadowOffset = new Vector2(0f, -18f);

        // The rope hangs from the top of the logo; the rig turns about that point.
        var rig = KitLayout.Place(logo, "HookRig", new Vector2(260f, 620f), Vector2.Zero, KitLayout.Top);
        rig.Pivot = new Vector2(0.5f, 1f);
        // Rope length and hook offset depend on each other. The rope ends 400 below the rig's top;
        // the hook's centre lies 620 - 95 = 525 below it and 57 to the left, so the icon's eye has
        // to sit 125 up and 57 right of that centre. A change to the rig's height, the rope's
        // length or the hook's size means new offsets for the hook.
        var rope = KitLayout.Place(rig, "Rope", new Vector2(22f, 400f), Vector2.Zero, KitLayout.Top);
        rope.Pivot = new Vector2(0.5f, 1f);
        var ropeImage = Fill(rope, s_rope);
        ropeImage.Shape = ImageShape.RoundedRect;
        // Half the rope's width of 22, which rounds its ends into half circles.
        ropeImage.CornerRadius = 11f;
        ropeImage.OutlineColor = s_ropeRim;
        ropeImage.OutlineWidth = 4f;
        // The icon's eye sits up and to the right of its centre; the hook is placed so the eye meets the rope's end.
        var hook = KitLayout.Place(rig, "Hook", new Vector2(340f, 340f), new Vector2(-57f, 95f), KitLayout.Bottom);
        var hookImage = Fill(hook, s_hook);
        hookImage.Shape = ImageShape.Icon;
        hookImage.Icon = GameIcons.Hook;
        hookImage.ShadowColor = KitPalette.Shadow;
        hookImage.ShadowOffset = new Vector2(0f, -14f);

        // Set once the joints exist. The controller rests in Idle, which hides the wordmark and
        // ripple and lifts the rig out of the way until Loader plays LogoShowState.
        animator.Controller = LogoAnimations.Logo;
        return logo.SceneObject;
    }

    private static SceneObject BuildStudio(RectTransform canvas)
    {
        var studio = canvas.CreateChild("StudioLogo").Stretch();
        var backdrop = studio.CreateChild("Backdrop").Stretch();
        backdrop.SceneObject.AddComponent<CanvasGroup>();
        Fill(backdrop, s_studio);

        // The studio's mark: a sun setting into a tide pool, in a gold ring.
        var badge = KitLayout.Place(studio, "Badge", new Vector2(380f, 380f), new Vector2(0f, 120f));
        var ring = Fill(badge, KitPalette.PrimaryBottom);
        ring.Shape = ImageShape.Circle;
        ring.ShadowColor = KitPalette.Shadow;
        ring.ShadowOffset = new Vector2(0f, -14f);
        // 320 inside the badge's 380 leaves a gold rim 30 wide on every side.
        var inner = KitLayout.Place(badge, "Inner", new Vector2(320f, 320f), Vector2.Zero);
        Fill(inner, s_studioInner).Shape = ImageShape.Circle;
        Fill(KitLayout.Place(inner, "Sun", new Vector2(210f, 210f), new Vector2(0f, 20f)), KitPalette.PrimaryTop).Shape = ImageShape.Circle;

        // The sun's lower half dips into the water: bands of the night cut across it, thicker toward the bottom.
        for (var i = 0; i < 3; i++)
        {
            // The bands have the inner disc's own colour and, at 240, are wider than the 210 sun,
            // so they read as cuts through it. Heights are 14, 22 and 30 at y = -8, -42 and -76,
            // which narrows the strips of sun between them from 16 to 8.
            var band = Fill(KitLayout.Place(inner, $"Band{i}", new Vector2(240f, 14f + (i * 8f)), new Vector2(0f, -8f - (i * 34f))), s_studioInner);
            band.Shape = ImageShape.RoundedRect;
            band.CornerRadius = 8f;
        }

        var foam = Fill(KitLayout.Place(inner, "Foam", new Vector2(230f, 22f), new Vector2(0f, -112f)), KitPalette.WaveFoam);
        foam.Shape = ImageShape.RoundedRect;
        foam.CornerRadius = 11f;

        // The y given here does not last: PoseStudio moves this object from -290 to -230 as it
        // fades in. To shift the text, change the pose, or the offsets of Title and Games, which
        // are relative to this object.
        var name = KitLayout.Place(studio, "Name", new Vector2(1000f, 260f), new Vector2(0f, -260f));
        name.SceneObject.AddComponent<CanvasGroup>();
        var title = Label(KitLayout.Place(name, "Title", new Vector2(1000f, 150f), new Vector2(0f, 40f)), "TIDEPOOL", 124f);
        title.Color = KitPalette.PrimaryTop;
        title.OutlineColor = KitPalette.PrimaryRim;
        title.OutlineWidth = 9f;
        var games = Label(KitLayout.Place(name, "Games", new Vector2(1000f, 80f), new Vector2(0f, -70f)), "G A M E S", 58f);
        games.Color = KitPalette.WaveFoam;

        studio.SceneObject.AddComponent<Animator>().Controller = LogoAnimations.Studio;
        studio.SceneObject.AddComponent<AnimStopAction>();
        // Loader.ShowSecondLogo starts the mark by activating it, after it has subscribed to the
        // end event and set the speed. The clip is the controller's default state and is not
        // played by name, so the object has to wait inactive.
        studio.SceneObject.SetActive(false);
        return studio.SceneObject;
    }

    private static SceneObject BuildLoading(RectTransform canvas)
    {
        var overlay = canvas.CreateChild("LoadingOverlay").Stretch();
        var dots = KitLayout.Place(overlay, "Dots", new Vector2(300f, 90f), new Vector2(0f, 170f), KitLayout.Bottom);
        dots.SceneObject.AddComponent<CanvasGroup>();
        for (var i = 0; i < 3; i++)
        {
            // Centres at x = -90, 0 and 90. PoseDots scales a dot to at most 1.15, about 62 units
            // across, so neighbours do not touch.
            var dot = KitLayout.Place(dots, $"Dot{i}", new Vector2(54f, 54f), new Vector2((i - 1) * 90f, 0f));
            var image = Fill(dot, Color.White);
            image.Shape = ImageShape.Circle;
            image.ShadowColor = KitPalette.Shadow;
            image.ShadowOffset = new Vector2(0f, -6f);
        }

        overlay.SceneObject.AddComponent<Animator>().Controller = LogoAnimations.Loading;
        return overlay.SceneObject;
    }

    /// <summary>
    /// Adds a new Image on each call, so call it once per object. The image is returned for the
    /// caller to shape, and it ignores pointer hits because the art is only decoration.
    /// </summary>
    private static Image Fill(RectTransform rect, Color color)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    private static Text Label(RectTransform rect, string value, float size)
    {
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = Color.White;
        text.Alignment = TextAlignment.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }
}
