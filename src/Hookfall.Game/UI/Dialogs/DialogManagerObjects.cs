using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;
using Hookfall.Game.UI.Cache;
using Hookfall.Game.UI.Helpers;

namespace Hookfall.Game.UI.Dialogs;

/// <summary>
/// The root of a scene's dialog container: the blackout, the hub shown windows sit under, the overlap that
/// swallows input during window animations, and the window cache. The newest container is the one dialogs use.
/// </summary>
public sealed class DialogManagerObjects : MyBehaviour, IDialogManagerObjects, IOverlapWindow
{
    public const string TemplatePath = "DialogManagerObjects";

    public Blackout? blackout;

    public RectTransform? hub;

    /// <summary>Covers the screen and swallows all input while shown.</summary>
    public SceneObject? overlap;

    public CachingUiHub? cachingUiHub;

    /// <summary>The container created most recently.</summary>
    public static DialogManagerObjects? Instance => WorldSingleton<DialogManagerObjects>.Get();

    IBlackout? IDialogManagerObjects.Blackout => blackout;

    RectTransform? IDialogManagerObjects.Hub => hub;

    UiHub? IDialogManagerObjects.CachingUiHub => cachingUiHub;

    public void Show() => overlap?.SetActive(true);

    public void Hide() => overlap?.SetActive(false);

    protected override void Awake() => WorldSingleton<DialogManagerObjects>.Set(World, this);

    protected override void Start()
    {
        if (hub is not null && World.FindObjectOfType<ScaleAdapter>() is not null)
        {
            ScaleAdapter.SetScale(hub, ScaleAdapter.StretchType.Compression);
        }
    }
}
