using Hookfall.Engine.Core;
using Hookfall.Game.Data;

namespace Hookfall.Game.Player;

/// <summary>Reads and writes the slot the shop stored under "thisSkin" or "thisHook".</summary>
public static class ChosenItem
{
    public const string ThisSkin = "thisSkin";
    public const string ThisHook = "thisHook";

    /// <summary>Skins and hooks both have four slots, 0 to 3.</summary>
    public const int SlotCount = 4;

    /// <summary>
    /// The slot to show and play with: the stored one when it is a slot (0 to 3) whose item is owned; otherwise
    /// slot 0, which every player owns, with a warning, so the character is never left bare.
    /// </summary>
    public static int Resolve(string key)
    {
        var items = Game.Items;
        if (items is null)
        {
            return 0;
        }

        var kind = key == ThisSkin ? SlotItems.Skin : SlotItems.Hook;
        var slot = SlotItems.CountOf(items, key);
        if (slot is >= 0 and < SlotCount && (slot == 0 || SlotItems.IsOwned(items, kind, slot)))
        {
            return slot;
        }

        World.Current?.Log.Warning($"The chosen {kind} {slot} (\"{key}\") is not an owned slot; slot 0 is shown instead.");
        return 0;
    }

    /// <summary>Stores <paramref name="slot"/> as the choice.</summary>
    public static void Choose(IItems items, string key, int slot) => SlotItems.Set(items, key, slot);
}
