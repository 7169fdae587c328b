using Hookfall.Engine.Core;
using Hookfall.Game.Core;
using Hookfall.Game.Data;
using Hookfall.Game.Player;

namespace Hookfall.Game.Shop;

/// <summary>
/// On the preview character's hook head "PlayersCone": shows the hook of one slot, or its silhouette while the
/// hook is locked, with the rod it is thrown from (the chameleon has a rod of its own).
/// </summary>
public sealed class HideHooks : MyBehaviour
{
    /// <summary>The hook model and its silhouette of each slot: Sucker, Hameleon, Hook, Hand.</summary>
    internal SceneObject[] hooks = [];
    internal SceneObject[] hidenHooks = [];

    internal SceneObject? _hameleonHook;
    internal SceneObject? _hameleonHookHidden;
    internal SceneObject? _justPen;
    internal SceneObject? _hameleonPen;
    internal SceneObject? _justPenHiden;
    internal SceneObject? _hameleonPenHiden;

    /// <summary>The slot on show, −1 before the first.</summary>
    public int ShownSlot { get; private set; } = -1;

    public void HideOtherHooks(int slot)
    {
        if (slot < 0 || slot >= hooks.Length || slot >= hidenHooks.Length)
        {
            return;
        }

        foreach (var o in hooks)
        {
            o.SetActive(false);
        }

        foreach (var o in hidenHooks)
        {
            o.SetActive(false);
        }

        ShownSlot = slot;
        if (IsUnlocked(slot))
        {
            hooks[slot].SetActive(true);
            var hameleon = hooks[slot] == _hameleonHook;
            _hameleonPen?.SetActive(hameleon);
            _justPen?.SetActive(!hameleon);
            _justPenHiden?.SetActive(false);
            _hameleonPenHiden?.SetActive(false);
        }
        else
        {
            hidenHooks[slot].SetActive(true);
            var hameleon = hidenHooks[slot] == _hameleonHookHidden;
            _hameleonPenHiden?.SetActive(hameleon);
            _justPenHiden?.SetActive(!hameleon);
            _justPen?.SetActive(false);
            _hameleonPen?.SetActive(false);
        }
    }

    /// <summary>Slot 0 is every player's hook, whatever the record says.</summary>
    public static bool IsUnlocked(int slot) =>
        slot == 0 || (Game.Items is { } items && SlotItems.IsOwned(items, SlotItems.Hook, slot));

    protected override void Start()
    {
        if (ShownSlot < 0)
        {
            HideOtherHooks(ChosenItem.Resolve(ChosenItem.ThisHook));
        }
    }
}
