using Hookfall.Game.Data;
using Hookfall.Game.Level;

namespace Hookfall.Game.Rewards;

/// <summary>
/// The hooks the win progress unlocks, one item each: "hook" + index, owned at a count of 1 or more. Every read
/// makes sure the entry exists, so a fresh record grows its hook entries as the rewards look at them.
/// </summary>
public static class HookItems
{
    public const string Progress = "progress";
    public const string Coin = "coin";
    public const int FullProgress = 100;

    public static string Name(int index) => SlotItems.Name(SlotItems.Hook, index);

    /// <summary>The hooks of the shop's list; 1 before the settings are loaded, the hook every player owns.</summary>
    public static int Count => Math.Max(1, SkinsSettings.Instance?.GetElements().hooksSkins.Length ?? 1);

    public static bool IsOwned(IItems items, int index) => SlotItems.IsOwned(items, SlotItems.Hook, index);

    /// <summary>The first hook not owned, or -1 when every hook is.</summary>
    public static int FirstLocked(IItems items, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (!IsOwned(items, i))
            {
                return i;
            }
        }

        return -1;
    }

    public static int CountOf(IItems items, string name) => SlotItems.CountOf(items, name);
}
