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
    public const string Name = "Loader";

    private static readonly Color s_skyTop = Color.Hex("#43B6EE");
    private static readonly Color s_skyBottom = Color.Hex("#0D3F78");
    private static readonly Color s_rope = Color.Hex("#F3E2B8");
    private static readonly Color s_hook = Color.Hex("#FFD23F");
    private static readonly Color s_studio = Color.Hex("#0B1A33");

    public static void Build(World world)
    {
        var canvasObject = world.CreateObject("CanvasLogo");
        var canvas = DialogContainer.AddCanvas(canvasObject, 0).RectTransform.Stretch();
        Background(canvas);

        var logo = BuildLogo(canvas);
        var studio = BuildStudio(canvas);
        var loading = BuildLoading(canvas);

        var loader = world.CreateObject(nameof(Loader)).AddComponent<Loader>();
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
        sky.RaycastTarget = false;

        // Three bands of sea along the bottom, lighter toward the horizon.
        for (var i = 0; i < 3; i++)
        {
            var band = KitLayout.Place(canvas, $"Wave{i}", new Vector2(1500f, 520f - (i * 130f)), new Vector2(i % 2 == 0 ? -40f : 60f, 0f), KitLayout.Bottom);
            var image = Fill(band, i switch { 0 => KitPalette.WaveFoam, 1 => KitPalette.Wave, _ => s_skyBottom });
            image.Shape = ImageShape.RoundedRect;
            image.CornerRadius = 220f;
            image.Color = image.Color.WithAlpha(i == 0 ? 0.35f : 0.8f);
            band.Pivot = new Vector2(0.5f, 0.5f);
        }
    }

    private static SceneObject BuildLogo(RectTransform canvas)
    {
        var logo = KitLayout.Place(canvas, "Logo", new Vector2(1080f, 1400f), new Vector2(0f, 120f));
        var animator = logo.SceneObject.AddComponent<Animator>();
        logo.SceneObject.AddComponent<AnimStopAction>();

        var splash = KitLayout.Place(logo, "Splash", new Vector2(420f, 420f), new Vector2(0f, -40f));
        splash.SceneObject.AddComponent<CanvasGroup>();
        var ring = Fill(splash, KitPalette.WaveFoam.WithAlpha(0.55f));
        ring.Shape = ImageShape.Circle;

        var wordmark = KitLayout.Place(logo, "Wordmark", new Vector2(1000f, 260f), new Vector2(0f, -40f));
        wordmark.SceneObject.AddComponent<CanvasGroup>();
        var word = Label(wordmark, "HOOKFALL", 200f);
        word.OutlineColor = KitPalette.TextOutline;
        word.OutlineWidth = 16f;
        word.ShadowColor = KitPalette.Shadow;
        word.ShadowOffset = new Vector2(0f, -18f);

        // The rope hangs from the top of the logo; the rig turns about that point.
        var rig = KitLayout.Place(logo, "HookRig", new Vector2(260f, 620f), Vector2.Zero, KitLayout.Top);
        rig.Pivot = new Vector2(0.5f, 1f);
        var rope = KitLayout.Place(rig, "Rope", new Vector2(22f, 480f), Vector2.Zero, KitLayout.Top);
        rope.Pivot = new Vector2(0.5f, 1f);
        var ropeImage = Fill(rope, s_rope);
        ropeImage.Shape = ImageShape.RoundedRect;
        ropeImage.CornerRadius = 11f;
        var hook = KitLayout.Place(rig, "Hook", new Vector2(260f, 260f), new Vector2(0f, 130f), KitLayout.Bottom);
        var hookImage = Fill(hook, s_hook);
        hookImage.Shape = ImageShape.Icon;
        hookImage.Icon = UiIcon.Hook;
        hookImage.ShadowColor = KitPalette.Shadow;
        hookImage.ShadowOffset = new Vector2(0f, -12f);

        animator.Controller = LogoAnimations.Logo;
        return logo.SceneObject;
    }

    private static SceneObject BuildStudio(RectTransform canvas)
    {
        var studio = canvas.CreateChild("StudioLogo").Stretch();
        var backdrop = studio.CreateChild("Backdrop").Stretch();
        backdrop.SceneObject.AddComponent<CanvasGroup>();
        Fill(backdrop, s_studio);

        var badge = KitLayout.Place(studio, "Badge", new Vector2(360f, 360f), new Vector2(0f, 80f));
        Fill(badge, KitPalette.PrimaryBottom).Shape = ImageShape.Circle;
        var inner = KitLayout.Place(badge, "Inner", new Vector2(300f, 300f), Vector2.Zero);
        Fill(inner, s_studio).Shape = ImageShape.Circle;
        for (var i = 0; i < 3; i++)
        {
            var wave = KitLayout.Place(inner, $"Wave{i}", new Vector2(190f - (i * 30f), 30f), new Vector2(i * 12f, 60f - (i * 60f)));
            var image = Fill(wave, i == 1 ? KitPalette.WaveFoam : KitPalette.PrimaryTop);
            image.Shape = ImageShape.RoundedRect;
            image.CornerRadius = 15f;
        }

        var name = KitLayout.Place(studio, "Name", new Vector2(1000f, 150f), new Vector2(0f, -260f));
        name.SceneObject.AddComponent<CanvasGroup>();
        var title = Label(name, "TIDEPOOL GAMES", 96f);
        title.Color = KitPalette.PrimaryTop;

        studio.SceneObject.AddComponent<Animator>().Controller = LogoAnimations.Studio;
        studio.SceneObject.AddComponent<AnimStopAction>();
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
            var dot = KitLayout.Place(dots, $"Dot{i}", new Vector2(54f, 54f), new Vector2((i - 1) * 90f, 0f));
            var image = Fill(dot, Color.White);
            image.Shape = ImageShape.Circle;
            image.ShadowColor = KitPalette.Shadow;
            image.ShadowOffset = new Vector2(0f, -6f);
        }

        overlay.SceneObject.AddComponent<Animator>().Controller = LogoAnimations.Loading;
        return overlay.SceneObject;
    }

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
