/*
 * Builds the level scene's canvas in code and hands back the parts that other code must reach.
 * Build adds the children in drawing order, back to front: input panels, hit flash, health bars,
 * hints, home button, lobby, coins, dialog container, curtain and press blocker, so moving a call
 * changes what covers what. Health bars and hints start as inactive objects and stay unseen until
 * something activates them. The returned object only carries references; LevelScene.Build copies
 * them into its camera behaviours and links the buttons and the curtain to the level controller.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Feel;
using Hookfall.Game.Level;
using Hookfall.Game.Player;
using Hookfall.Game.Rewards;

using Hookfall.Game.UI.Helpers;
using Hookfall.Game.UI.Kit;

namespace Hookfall.Game.Content.Scenes;

/// <summary>The level scene's interface canvas: lobby, in-level controls, health bars, input panels and the loader curtain.</summary>
internal sealed class LevelSceneInterface
{
    /// <summary>
    /// Serves as both the name and the tag of the container object, so a change here changes both.
    /// </summary>
    public const string ContainerTag = "ContainerDialogManager";

    public required SceneObject Canvas { get; init; }
    public required SceneObject LobbyHub { get; init; }
    public required SceneObject PlayButton { get; init; }
    public required Text CoinText { get; init; }
    public required ButtonMethods Buttons { get; init; }
    /// <summary>
    /// The Button component on the PlayButton object itself, kept apart so that listeners can be
    /// added without a lookup.
    /// </summary>
    public required Button PlayControl { get; init; }
    /// <summary>
    /// The pressable button inside HomeButton; HomeButton is only the holder that HomeAnimator
    /// fades and scales.
    /// </summary>
    public required Button HomeControl { get; init; }
    /// <summary>
    /// Its _levelController is still unset when Build returns; LevelScene.Build fills it in once
    /// the controller exists.
    /// </summary>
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

        // On the lava boss level the boss's bar sits right under the player's, the same width and centred alike.
        var hpBar = HealthBar(root, "HpBar", new Vector2(0f, HealthBarY), Color.Hex("#5BE06B"));
        var lavaBar = HealthBar(root, "LavaBossHPBar", new Vector2(0f, HealthBarY - HealthBarSize.Y - HealthBarGap), Color.Hex("#FF6A2B"));
        var run = Hint(root, "TutorialRun", "str_level_hint_move", new Vector2(0f, 640f), nameof(PauseAfterRun.PauseRun));
        var aim = Hint(root, "TutorialShooting", "str_level_hint_aim", new Vector2(0f, 140f), null);
        // The panels had to be created before the hints for the drawing order, so their references
        // to the hint animators can only be filled in here.
        input.Joystick._tutorial = run.GetComponent<Animator>();
        input.Aiming._tutorAnimator = aim.GetComponent<Animator>();
        // Sits on the hint's own object because the hint's animator sends PauseRun by name when
        // its fade-out ends. It holds the aiming hint and the shooting panel, the next step of the
        // tutorial.
        run.AddComponent(new PauseAfterRun { _tutorShot = aim, _shootingPanel = input.ShootingPanel });

        var home = KitLayout.Place(root, "HomeButton", new Vector2(150f), new Vector2(110f, -110f), KitLayout.TopLeft);
        var homeButton = KitButton.Round(home, "Button", UiIcon.Home, Vector2.Zero, KitLayout.Centre, 150f, KitButtonStyle.Accent);
        // Starts hidden: ShowHome is false, so the holder rests at alpha 0 and scale 0.85 and
        // takes no presses until the bool turns true.
        var homeAnimator = LevelSceneAnimators.Attach(home.SceneObject, LevelSceneAnimators.Toggle("Home", "ShowHome", false, LevelSceneAnimators.FadeAndPop));

        var lobby = LevelSceneLobby.Build(root);
        var coins = TopPanelCoins(root);

        // Created after the lobby and the coins but before the curtain, so whatever is put in it
        // covers the former and is covered by the latter.
        var container = KitLayout.Fill(root, ContainerTag).SceneObject;
        container.Tag = ContainerTag;

        // The curtain covers everything, windows included, while a level is rebuilt behind it.
        var curtain = KitLayout.Fill(root, "JustLoader");
        var cover = KitDecor.Shape(curtain, KitPalette.CurtainTop, ImageShape.Gradient, corner: 0f, blocksPresses: true);
        cover.GradientColor = KitPalette.CurtainBottom;
        KitText.Outlined(KitLayout.Place(curtain, "Loading", new Vector2(800f, 120f), Vector2.Zero), "str_loading", 72f, KitPalette.TextOutline);
        var loader = LevelSceneAnimators.Attach(curtain.SceneObject, LevelSceneAnimators.Curtain(LevelSceneAnimators.Fade));

        // Catches every press while the curtain moves.
        var blocker = KitLayout.Fill(root, "RaycastPanel");
        KitDecor.Shape(blocker, Color.Clear, blocksPresses: true);
        // Starts inactive and is driven by the curtain's events at the start of closing and at the
        // end of opening. The curtain alone is not enough, because Fade lets it block presses only
        // above amount 0.5: closing reaches that about 0.13 of its 0.45 seconds in, and opening
        // drops below it equally early.
        blocker.SceneObject.SetActive(false);
        // Must share the object with the curtain's animator, whose states name this component's
        // methods as their events.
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
        var count = KitCoinBadge.Create(root, LevelController.TopPanelCoinsName, new Vector2(-200f, -110f), KitLayout.TopRight);
        // The counter goes on the text's parent, so the badge must keep the text as a child; a
        // text without a parent would fail here.
        count.Transform.Parent!.SceneObject.AddComponent(new Counter { textCountCoinsPanel = count });
        return count;
    }

    private const float HealthBarY = -250f;
    /// <summary>
    /// Space between the two bars. The lower bar's offset follows from all three values: -250 - 56
    /// - 18 = -324, so a taller bar pushes it down by itself.
    /// </summary>
    private const float HealthBarGap = 18f;
    private static readonly Vector2 HealthBarSize = new(620f, 56f);

    private static SceneObject HealthBar(RectTransform root, string name, Vector2 position, Color fill)
    {
        var bar = KitLayout.Place(root, name, HealthBarSize, position, KitLayout.Top);
        KitDecor.Shape(bar, KitPalette.BarTrack, corner: 28f, shadowDrop: 10f, blocksPresses: true);
        // The 596 by 34 track is centred in the 620 by 56 bar, which leaves a rim of 12 at the
        // sides and 11 above and below; it is not derived from HealthBarSize and must be resized
        // with it.
        var track = KitLayout.Place(bar, "Track", new Vector2(596f, 34f), Vector2.Zero);
        KitDecor.Shape(track, new Color(1f, 1f, 1f, 0.18f), corner: 17f, blocksPresses: true);
        var fillRect = KitLayout.Fill(track, "Fill");
        KitDecor.Shape(fillRect, fill, corner: 17f, blocksPresses: true);
        var slider = bar.SceneObject.AddComponent<Slider>();
        // The slider is for display only: the player cannot drag it, and its value changes from
        // code.
        slider.Interactable = false;
        slider.FillRect = fillRect;
        slider.MaxValue = 100f;
        slider.Value = 100f;
        bar.SceneObject.SetActive(false);
        return bar.SceneObject;
    }

    /// <summary>
    /// Creates an inactive hint whose text comes from the localization key. Its controller starts
    /// in the Shown state, so activating the object is enough to show it, and the Hide trigger
    /// fades it out. hiddenEvent must name a method on a component of the same object; null sends
    /// nothing.
    /// </summary>
    private static SceneObject Hint(RectTransform root, string name, string key, Vector2 position, string? hiddenEvent)
    {
        var hint = KitLayout.Place(root, name, new Vector2(900f, 130f), position, KitLayout.Bottom);
        KitDecor.Badge(hint, 40f, blocksPresses: true);
        KitText.Outlined(KitLayout.Fill(hint, "Text"), key, 56f, KitPalette.TextOutline);
        LevelSceneAnimators.Attach(hint.SceneObject, LevelSceneAnimators.Hint(name, hiddenEvent));
        hint.SceneObject.SetActive(false);
        return hint.SceneObject;
    }
}
