/*
 * Builds the lobby layer under the canvas root and returns the parts the level interface passes
 * on. One ButtonMethods component on the hub handles the gear, the shop and both switches; the
 * play button gets its listeners later, in LevelScene.Build. The hub's animator fades the whole
 * lobby at once through a single canvas group, so each child appears and disappears with it.
 */
using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Level;
using Hookfall.Game.Localization;
using Hookfall.Game.UI.Helpers;
using Hookfall.Game.UI.Kit;

namespace Hookfall.Game.Content.Scenes;

/// <summary>The lobby: level map, coin badge, settings and shop buttons, and the big play button.</summary>
internal sealed class LevelSceneLobby
{
    public required SceneObject Hub { get; init; }
    public required SceneObject PlayButton { get; init; }
    public required Animator Animator { get; init; }
    public required LevelSaga Saga { get; init; }
    public required SceneObject SettingsPanel { get; init; }
    public required ButtonMethods Buttons { get; init; }

    public static LevelSceneLobby Build(RectTransform root)
    {
        var hub = KitLayout.Fill(root, "LobbyHub");
        // ShowLobby starts false, so a new lobby is transparent and takes no presses until the
        // bool is set, although its object is active.
        var animator = LevelSceneAnimators.Attach(hub.SceneObject, LevelSceneAnimators.Toggle("Lobby", "ShowLobby", false, LevelSceneAnimators.Fade));

        var saga = LevelSceneSaga.Build(hub);

        // Added before the buttons so that its methods can be their listeners; BuildSettingsPanel
        // then fills in its settings fields, which must happen before the first press.
        var buttons = hub.SceneObject.AddComponent<ButtonMethods>();
        var gear = KitButton.Round(hub, "SettingsButton", UiIcon.Gear, new Vector2(110f, -110f), KitLayout.TopLeft, 150f, KitButtonStyle.Accent);
        gear.OnClick.AddListener(buttons.SettingsButton);
        var panel = BuildSettingsPanel(hub, buttons);

        var shop = KitButton.Round(hub, "ShopButton", GameIcons.ShopBag, new Vector2(150f, 330f), KitLayout.BottomLeft, 170f, KitButtonStyle.Accent);
        KitText.Outlined(KitLayout.Place(shop.RectTransform, "Caption", new Vector2(260f, 60f), new Vector2(0f, -34f), KitLayout.Bottom), "str_lobby_shop", 40f, KitPalette.TextOutline);
        shop.OnClick.AddListener(buttons.ShopButton);

        var play = KitButton.Primary(hub, "PlayButton", "str_lobby_play", new Vector2(560f, 190f), new Vector2(60f, 330f), KitLayout.Bottom);
        play.SceneObject.AddComponent<GamepadPress>();
        play.GetComponentInChildren<TextInitializer>()!.upperCase = true;

        return new LevelSceneLobby
        {
            Hub = hub.SceneObject,
            PlayButton = play.SceneObject,
            Animator = animator,
            Saga = saga,
            SettingsPanel = panel,
            Buttons = buttons,
        };
    }

    /// <summary>The sound and vibration switches, dropped below the gear; hidden until the gear opens them.</summary>
    private static SceneObject BuildSettingsPanel(RectTransform hub, ButtonMethods buttons)
    {
        // The corner of 85 is half the width of 170, which makes the ends full half circles; the
        // 130 wide buttons leave 20 free on either side.
        var panel = KitLayout.Place(hub, "PanelSettings", new Vector2(170f, 330f), new Vector2(110f, -330f), KitLayout.TopLeft);
        KitDecor.Shape(panel, KitPalette.BadgeFill with { A = 0.9f }, corner: 85f, shadowDrop: 10f, blocksPresses: true);
        var sound = KitButton.Round(panel, "SoundButton", UiIcon.SoundOn, new Vector2(0f, -85f), KitLayout.Top, 130f, KitButtonStyle.Accent);
        var vibration = KitButton.Round(panel, "VibrationButton", UiIcon.Vibration, new Vector2(0f, 85f), KitLayout.Bottom, 130f, KitButtonStyle.Accent);
        // The panel's object stays active while hidden: the controller's idle state holds it at
        // alpha 0 with presses off, and the show and hide states are played by name.
        buttons._animatorSettings = LevelSceneAnimators.Attach(panel.SceneObject, LevelSceneAnimators.SettingsPanel(LevelSceneAnimators.Fade));
        // Belongs on the animator's object, since the show and hide states both end with an event
        // naming its CompleteAnim method.
        buttons._panelSettingsAnimStopAction = panel.SceneObject.AddComponent<AnimStopAction>();
        buttons._buttonSound = Switch(sound, buttons, buttons.SoundStateChange);
        buttons._buttonVibr = Switch(vibration, buttons, buttons.VibrationStateChange);
        return panel.SceneObject;
    }

    /// <summary>A switch shows its state in its icon: white while on, dimmed while off.</summary>
    private static Image Switch(Button button, ButtonMethods buttons, Action change)
    {
        // Relies on the child path that KitButton.Round gives its icon; a renamed child would make
        // this fail while the lobby is being built.
        var icon = button.Transform.Find("Face/Icon")!.SceneObject.GetComponent<Image>()!;
        button.OnClick.AddListener(change);
        // Added after the state change, so that the recolouring comes second and can show the new
        // state. The returned icon lets ButtonMethods recolour it without a press as well.
        button.OnClick.AddListener(() => buttons.ChangeButtonColor(icon));
        return icon;
    }
}
