using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Level;
using Hookfall.Game.Localization;

using Hookfall.Game.UI.Helpers;

namespace Hookfall.Game.Content.Scenes;

/// <summary>The level scene's interface canvas: lobby, in-level controls, health bars, input panels and the loader curtain.</summary>
internal sealed class LevelSceneInterface
{
    public const string ContainerTag = "ContainerDialogManager";

    public required SceneObject Canvas { get; init; }
    public required SceneObject LobbyHub { get; init; }
    public required SceneObject PlayButton { get; init; }
    public required Text CoinText { get; init; }
    public required Animator LobbyAnimator { get; init; }
    public required SceneObject HomeButton { get; init; }
    public required Animator HomeAnimator { get; init; }
    public required SceneObject HpBar { get; init; }
    public required SceneObject LavaBossHpBar { get; init; }
    public required SceneObject ControllerPanel { get; init; }
    public required SceneObject ShootingPanel { get; init; }
    public required SceneObject TutorialRun { get; init; }
    public required SceneObject TutorialShooting { get; init; }
    public required Animator Loader { get; init; }
    public required LevelSaga Saga { get; init; }

    public static LevelSceneInterface Build(World world)
    {
        var canvasObject = world.CreateObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        canvasObject.AddComponent<CanvasIdentifier>();
        var root = RectTransform.Of(canvasObject);

        // Input panels first, so everything drawn later sits above them and takes its presses first.
        var shooting = Panel(root, "ShootingPanel");
        var controller = Panel(root, "ControllerCreating");
        controller.SetAnchors(Vector2.Zero, new Vector2(1f, 0.45f));

        var hpBar = HealthBar(root, "HpBar", new Vector2(0f, -150f), Color.Hex("#5BE06B"));
        var lavaBar = HealthBar(root, "LavaBossHPBar", new Vector2(0f, -230f), Color.Hex("#FF6A2B"));
        var run = Hint(root, "TutorialRun", Strings.Get("str_level_hint_move"), new Vector2(0f, 640f));
        var aim = Hint(root, "TutorialShooting", Strings.Get("str_level_hint_aim"), new Vector2(0f, 140f));

        var home = UiKit.Rect(root, "HomeButton", UiKit.TopLeft, new Vector2(110f, -110f), new Vector2(150f));
        UiKit.RoundButton(home, "Button", UiKit.Centre, Vector2.Zero, UiIcon.Home);
        var homeAnimator = LevelSceneAnimators.Attach(home.SceneObject, LevelSceneAnimators.Toggle("Home", "ShowHome", false, LevelSceneAnimators.FadeAndPop));

        var lobby = LevelSceneLobby.Build(root);
        UiKit.Rect(root, "TopPanelCoints", UiKit.TopRight, new Vector2(-190f, -100f), new Vector2(300f, 100f));

        var container = UiKit.Full(root, ContainerTag).SceneObject;
        container.Tag = ContainerTag;

        // The curtain covers everything, windows included, while a level is rebuilt behind it.
        var curtain = UiKit.Full(root, "JustLoader");
        var cover = UiKit.Image(curtain, Color.Hex("#3A2F8F"), ImageShape.Gradient, corner: 0f);
        cover.GradientColor = Color.Hex("#1B1446");
        UiKit.Label(UiKit.Rect(curtain, "Loading", UiKit.Centre, Vector2.Zero, new Vector2(800f, 120f)), Strings.Get("str_loading"), 72f);
        var loader = LevelSceneAnimators.Attach(curtain.SceneObject, LevelSceneAnimators.Curtain(LevelSceneAnimators.Fade));

        return new LevelSceneInterface
        {
            Canvas = canvasObject,
            LobbyHub = lobby.Hub,
            PlayButton = lobby.PlayButton,
            CoinText = lobby.CoinText,
            LobbyAnimator = lobby.Animator,
            HomeButton = home.SceneObject,
            HomeAnimator = homeAnimator,
            HpBar = hpBar,
            LavaBossHpBar = lavaBar,
            ControllerPanel = controller.SceneObject,
            ShootingPanel = shooting.SceneObject,
            TutorialRun = run,
            TutorialShooting = aim,
            Loader = loader,
            Saga = lobby.Saga,
        };
    }

    /// <summary>An empty full-screen input panel; the aiming and joystick behaviours fill it.</summary>
    private static RectTransform Panel(RectTransform root, string name)
    {
        var panel = UiKit.Full(root, name);
        panel.SceneObject.SetActive(false);
        return panel;
    }

    private static SceneObject HealthBar(RectTransform root, string name, Vector2 position, Color fill)
    {
        var bar = UiKit.Rect(root, name, UiKit.Top, position, new Vector2(620f, 56f));
        UiKit.Image(bar, UiKit.Ink, corner: 28f, shadow: true);
        var track = UiKit.Rect(bar, "Track", UiKit.Centre, Vector2.Zero, new Vector2(596f, 34f));
        UiKit.Image(track, new Color(1f, 1f, 1f, 0.18f), corner: 17f);
        var fillRect = UiKit.Full(track, "Fill");
        UiKit.Image(fillRect, fill, corner: 17f);
        var slider = bar.SceneObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fillRect;
        slider.MaxValue = 100f;
        slider.Value = 100f;
        bar.SceneObject.SetActive(false);
        return bar.SceneObject;
    }

    private static SceneObject Hint(RectTransform root, string name, string text, Vector2 position)
    {
        var hint = UiKit.Rect(root, name, UiKit.Bottom, position, new Vector2(900f, 130f));
        UiKit.Image(hint, UiKit.Badge, corner: 40f);
        UiKit.Label(UiKit.Full(hint, "Text"), text, 56f);
        hint.SceneObject.SetActive(false);
        return hint.SceneObject;
    }
}
