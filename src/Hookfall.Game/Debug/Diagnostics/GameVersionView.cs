/*
 * Draws the configured version text as an overlay label. Start enables it, keeps the object across
 * scene loads and registers it as an overlay client; OnDestroy takes it off again.
 */
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;

namespace Hookfall.Game.Debug.Diagnostics;

/// <summary>"[GameVersionView]": the build's version text in the bottom right corner, shown as it is written.</summary>
public sealed class GameVersionView : MyBehaviour, IOverlayClient
{
    public const string ObjectName = "[GameVersionView]";

    private bool _isEnabled;

    public void OnOverlay(Overlay overlay)
    {
        // The version is read on every drawing, so settings that are missing or hold an empty
        // version simply draw nothing until one is there.
        if (!_isEnabled || GlobalSettings.Instance?.Config.Version is not { Length: > 0 } version)
        {
            return;
        }

        var layout = new OverlayLabelLayout(World.Input.ScreenSize.X, World.Input.ScreenSize.Y);
        overlay.Add(layout.Version, version, layout.FontSize, Color.Black, TextAlignment.MiddleRight);
    }

    protected override void Start()
    {
        _isEnabled = true;
        World.DontDestroyOnLoad(SceneObject);
        UiContext.Of(World).Overlay.AddClient(this);
    }

    protected override void OnDestroy() => UiContext.Of(World).Overlay.RemoveClient(this);
}
