using Hookfall.Game.Core;
using Hookfall.Game.Startup;
using Hookfall.Game.UI;

namespace Hookfall.Game.Shop;

/// <summary>Leaving the shop: the Home button, and the back key while the shop is open.</summary>
public sealed class ShopButtons : MyBehaviour
{
    public const string HomeSound = "ui_x2_button";

    private readonly Action _back = Return;

    /// <summary>Bound to the Home button.</summary>
    public void HomeButton()
    {
        UiSound.Play(HomeSound);
        Return();
    }

    protected override void Start() => GameCore.Instance?.BackButton?.EscapeActions.Add(_back);

    protected override void OnDestroy() => GameCore.Instance?.BackButton?.EscapeActions.Remove(_back);

    private static void Return() => SceneLoader.Instance?.LoadLevel(null);
}
