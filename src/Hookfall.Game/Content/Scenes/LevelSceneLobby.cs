using System.Numerics;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Level;
using Hookfall.Game.Localization;

namespace Hookfall.Game.Content.Scenes;

/// <summary>The lobby: level map, coin badge, settings and shop buttons, and the big play button.</summary>
internal sealed class LevelSceneLobby
{
    public required SceneObject Hub { get; init; }
    public required SceneObject PlayButton { get; init; }
    public required Text CoinText { get; init; }
    public required Animator Animator { get; init; }
    public required LevelSaga Saga { get; init; }
    public required SceneObject SettingsPanel { get; init; }

    public static LevelSceneLobby Build(RectTransform root)
    {
        var hub = UiKit.Full(root, "LobbyHub");
        var animator = LevelSceneAnimators.Attach(hub.SceneObject, LevelSceneAnimators.Toggle("Lobby", "ShowLobby", false, LevelSceneAnimators.Fade));

        var saga = LevelSceneSaga.Build(hub);

        var badge = UiKit.Rect(hub, "CoinBadge", UiKit.TopRight, new Vector2(-200f, -110f), new Vector2(300f, 96f));
        UiKit.Image(badge, UiKit.Badge, corner: 48f);
        UiKit.Icon(badge, "Coin", UiIcon.Coin, UiKit.PlayYellow, 104f, new Vector2(-120f, 0f));
        var coins = UiKit.Label(UiKit.Rect(badge, "Count", UiKit.Centre, new Vector2(30f, 0f), new Vector2(200f, 90f)), "0", 58f);

        UiKit.RoundButton(hub, "SettingsButton", UiKit.TopLeft, new Vector2(110f, -110f), UiIcon.Gear);
        var panel = BuildSettingsPanel(hub);

        var shop = UiKit.RoundButton(hub, "ShopButton", UiKit.BottomLeft, new Vector2(150f, 330f), UiIcon.ShopBag, 170f);
        UiKit.Label(UiKit.Rect(shop.RectTransform, "Caption", UiKit.Bottom, new Vector2(0f, -34f), new Vector2(260f, 60f)), Strings.Get("str_lobby_shop"), 40f);

        var play = UiKit.BigButton(hub, "PlayButton", UiKit.Bottom, new Vector2(60f, 330f), new Vector2(560f, 190f), Strings.Get("str_lobby_play").ToUpperInvariant(), UiKit.PlayYellow, UiKit.PlayYellowDark);

        return new LevelSceneLobby
        {
            Hub = hub.SceneObject,
            PlayButton = play.SceneObject,
            CoinText = coins,
            Animator = animator,
            Saga = saga,
            SettingsPanel = panel,
        };
    }

    /// <summary>The sound and vibration switches, dropped below the gear; hidden until the gear opens them.</summary>
    private static SceneObject BuildSettingsPanel(RectTransform hub)
    {
        var panel = UiKit.Rect(hub, "PanelSettings", UiKit.TopLeft, new Vector2(110f, -330f), new Vector2(170f, 330f));
        UiKit.Image(panel, UiKit.Badge, corner: 85f);
        UiKit.RoundButton(panel, "SoundButton", UiKit.Top, new Vector2(0f, -85f), UiIcon.SoundOn, 130f);
        UiKit.RoundButton(panel, "VibrationButton", UiKit.Bottom, new Vector2(0f, 85f), UiIcon.Vibration, 130f);
        LevelSceneAnimators.Attach(panel.SceneObject, LevelSceneAnimators.SettingsPanel(LevelSceneAnimators.Fade));
        return panel.SceneObject;
    }
}
