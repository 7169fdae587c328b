using System.Globalization;

namespace Hookfall.Game.Data;

/// <summary>
/// The owned-or-not items of the skin and hook slots: "skin" or "hook" followed by the slot number. A slot is
/// owned at a count of one or more. Every read makes sure the entry exists, so reading never fails.
/// </summary>
public static class SlotItems
{
    public const string Skin = "skin";
    public const string Hook = "hook";

    public static string Name(string kind, int slot) => kind + slot.ToString(CultureInfo.InvariantCulture);

    public static int CountOf(IItems items, string name)
    {
        items.ChangeItemCount(name, 0);
        return items.GetItem(name)?.Count ?? 0;
    }

    public static bool IsOwned(IItems items, string kind, int slot) => CountOf(items, Name(kind, slot)) >= 1;

    /// <summary>Sets a counter to <paramref name="value"/> (0 or more) whatever it held.</summary>
    public static void Set(IItems items, string name, int value) => items.ChangeItemCount(name, Math.Max(0, value) - CountOf(items, name));
}
