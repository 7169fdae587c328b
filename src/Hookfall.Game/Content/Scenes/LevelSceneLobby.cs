using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Level;
using Hookfall.Game.Localization;
using Hookfall.Game.UI.Helpers;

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
        var hub = UiKit.Full(root, "LobbyHub");
        var animator = LevelSceneAnimators.Attach(hub.SceneObject, LevelSceneAnimators.Toggle("Lobby", "ShowLobby", false, LevelSceneAnimators.Fade));

        var saga = LevelSceneSaga.Build(hub);

        var buttons = hub.SceneObject.AddComponent<ButtonMethods>();
        var gear = UiKit.RoundButton(hub, "SettingsButton", UiKit.TopLeft, new Vector2(110f, -110f), UiIcon.Gear);
        gear.OnClick.AddListener(buttons.SettingsButton);
        var panel = BuildSettingsPanel(hub, buttons);

        var shop = UiKit.RoundButton(hub, "ShopButton", UiKit.BottomLeft, new Vector2(150f, 330f), UiIcon.ShopBag, 170f);
        UiKit.Label(UiKit.Rect(shop.RectTransform, "Caption", UiKit.Bottom, new Vector2(0f, -34f), new Vector2(260f, 60f)), Strings.Get("str_lobby_shop"), 40f);
        shop.OnClick.AddListener(buttons.ShopButton);

        var play = UiKit.BigButton(hub, "PlayButton", UiKit.Bottom, new Vector2(60f, 330f), new Vector2(560f, 190f), Strings.Get("str_lobby_play").ToUpperInvariant(), UiKit.PlayYellow, UiKit.PlayYellowDark);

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
        var panel = UiKit.Rect(hub, "PanelSettings", UiKit.TopLeft, new Vector2(110f, -330f), new Vector2(170f, 330f));
        UiKit.Image(panel, UiKit.Badge with { A = 0.9f }, corner: 85f, shadow: true);
        var sound = UiKit.RoundButton(panel, "SoundButton", UiKit.Top, new Vector2(0f, -85f), UiIcon.SoundOn, 130f);
        var vibration = UiKit.RoundButton(panel, "VibrationButton", UiKit.Bottom, new Vector2(0f, 85f), UiIcon.Vibration, 130f);
        buttons._animatorSettings = LevelSceneAnimators.Attach(panel.SceneObject, LevelSceneAnimators.SettingsPanel(LevelSceneAnimators.Fade));
        buttons._panelSettingsAnimStopAction = panel.SceneObject.AddComponent<AnimStopAction>();
        buttons._buttonSound = Switch(sound, buttons, buttons.SoundStateChange);
        buttons._buttonVibr = Switch(vibration, buttons, buttons.VibrationStateChange);
        return panel.SceneObject;
    }

    /// <summary>A switch shows its state in its icon: white while on, dimmed while off.</summary>
    private static Image Switch(Button button, ButtonMethods buttons, Action change)
    {
        var icon = button.Transform.Find("Face/Icon")!.SceneObject.GetComponent<Image>()!;
        button.OnClick.AddListener(change);
        button.OnClick.AddListener(() => buttons.ChangeButtonColor(icon));
        return icon;
    }
}
