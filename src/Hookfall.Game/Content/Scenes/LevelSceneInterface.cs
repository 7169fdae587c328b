using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Feel;
using Hookfall.Game.Level;
using Hookfall.Game.Localization;
using Hookfall.Game.Player;
using Hookfall.Game.Rewards;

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
    public required ButtonMethods Buttons { get; init; }
    public required Button PlayControl { get; init; }
    public required Button HomeControl { get; init; }
    public required GeneratingAfterHiding Curtain { get; init; }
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
        canvasObject.AddComponent<CanvasScaler>().ScreenMatch = ScreenMatchMode.Fit;
        canvasObject.AddComponent<CanvasIdentifier>();
        var root = RectTransform.Of(canvasObject);

        // Input panels first, so everything drawn later sits above them and takes its presses first.
        var input = PlayerPanels.Build(root);
        HitFlash.Build(root);

        var hpBar = HealthBar(root, "HpBar", new Vector2(0f, -250f), Color.Hex("#5BE06B"));
        var lavaBar = HealthBar(root, "LavaBossHPBar", new Vector2(0f, -230f), Color.Hex("#FF6A2B"));
        var run = Hint(root, "TutorialRun", Strings.Get("str_level_hint_move"), new Vector2(0f, 640f), nameof(PauseAfterRun.PauseRun));
        var aim = Hint(root, "TutorialShooting", Strings.Get("str_level_hint_aim"), new Vector2(0f, 140f), null);
        input.Joystick._tutorial = run.GetComponent<Animator>();
        input.Aiming._tutorAnimator = aim.GetComponent<Animator>();
        run.AddComponent(new PauseAfterRun { _tutorShot = aim, _shootingPanel = input.ShootingPanel });

        var home = UiKit.Rect(root, "HomeButton", UiKit.TopLeft, new Vector2(110f, -110f), new Vector2(150f));
        var homeButton = UiKit.RoundButton(home, "Button", UiKit.Centre, Vector2.Zero, UiIcon.Home);
        var homeAnimator = LevelSceneAnimators.Attach(home.SceneObject, LevelSceneAnimators.Toggle("Home", "ShowHome", false, LevelSceneAnimators.FadeAndPop));

        var lobby = LevelSceneLobby.Build(root);
        var coins = TopPanelCoins(root);

        var container = UiKit.Full(root, ContainerTag).SceneObject;
        container.Tag = ContainerTag;

        // The curtain covers everything, windows included, while a level is rebuilt behind it.
        var curtain = UiKit.Full(root, "JustLoader");
        var cover = UiKit.Image(curtain, Color.Hex("#3A2F8F"), ImageShape.Gradient, corner: 0f);
        cover.GradientColor = Color.Hex("#1B1446");
        UiKit.Label(UiKit.Rect(curtain, "Loading", UiKit.Centre, Vector2.Zero, new Vector2(800f, 120f)), Strings.Get("str_loading"), 72f);
        var loader = LevelSceneAnimators.Attach(curtain.SceneObject, LevelSceneAnimators.Curtain(LevelSceneAnimators.Fade));

        // Catches every press while the curtain moves.
        var blocker = UiKit.Full(root, "RaycastPanel");
        UiKit.Image(blocker, Color.Clear, corner: 0f).RaycastTarget = true;
        blocker.SceneObject.SetActive(false);
        var hiding = curtain.SceneObject.AddComponent(new GeneratingAfterHiding { _raycastPanel = blocker.SceneObject });

        return new LevelSceneInterface
        {
            Canvas = canvasObject,
            LobbyHub = lobby.Hub,
            PlayButton = lobby.PlayButton,
            CoinText = coins,
            Buttons = lobby.Buttons,
            PlayControl = lobby.PlayButton.GetComponent<Button>()!,
            HomeControl = homeButton,
            Curtain = hiding,
            LobbyAnimator = lobby.Animator,
            HomeButton = home.SceneObject,
            HomeAnimator = homeAnimator,
            HpBar = hpBar,
            LavaBossHpBar = lavaBar,
            ControllerPanel = input.ControllerPanel,
            ShootingPanel = input.ShootingPanel,
            TutorialRun = run,
            TutorialShooting = aim,
            Loader = loader,
            Saga = lobby.Saga,
        };
    }

    /// <summary>The coin balance at the top right, over the lobby and the level alike; the victory's coins fly here.</summary>
    private static Text TopPanelCoins(RectTransform root)
    {
        var badge = UiKit.Rect(root, LevelController.TopPanelCoinsName, UiKit.TopRight, new Vector2(-200f, -110f), new Vector2(300f, 96f));
        UiKit.Image(badge, UiKit.Badge, corner: 48f);
        UiKit.Icon(badge, "Coin", UiIcon.Coin, UiKit.PlayYellow, 104f, new Vector2(-120f, 0f));
        var count = UiKit.Label(UiKit.Rect(badge, "Count", UiKit.Centre, new Vector2(30f, 0f), new Vector2(200f, 90f)), "0", 58f);
        badge.SceneObject.AddComponent(new Counter { textCountCoinsPanel = count });
        return count;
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

    private static SceneObject Hint(RectTransform root, string name, string text, Vector2 position, string? hiddenEvent)
    {
        var hint = UiKit.Rect(root, name, UiKit.Bottom, position, new Vector2(900f, 130f));
        UiKit.Image(hint, UiKit.Badge, corner: 40f);
        UiKit.Label(UiKit.Full(hint, "Text"), text, 56f);
        LevelSceneAnimators.Attach(hint.SceneObject, LevelSceneAnimators.Hint(name, hiddenEvent));
        hint.SceneObject.SetActive(false);
        return hint.SceneObject;
    }
}
