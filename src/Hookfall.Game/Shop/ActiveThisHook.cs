using Hookfall.Game.Core;

namespace Hookfall.Game.Shop;

/// <summary>Next to the shop panels: the hook card pressed last, previewed on the preview character's hook head.</summary>
public sealed class ActiveThisHook : MyBehaviour
{
    internal int _thisHookID;

    internal SkinsSettingsShop? _shop;

    internal HideHooks? _hideHooks;

    /// <summary>Bound to a hook card, with <see cref="SkinsSettingsShop.HideAllHooks"/>.</summary>
    public void Activated(int slot)
    {
        _thisHookID = slot;
        if (_shop is not null)
        {
            _shop.thisHookID = slot;
        }

        _hideHooks?.HideOtherHooks(slot);
    }

    /// <summary>Shows the stored hook again after the preview character changed.</summary>
    public void SaveHookInChangingCharacter() => _hideHooks?.HideOtherHooks(_thisHookID);
}
