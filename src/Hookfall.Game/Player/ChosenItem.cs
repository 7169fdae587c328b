namespace Hookfall.Game.Player;

/// <summary>Reads the slot the shop stored under "thisSkin" or "thisHook".</summary>
public static class ChosenItem
{
    public const string ThisSkin = "thisSkin";
    public const string ThisHook = "thisHook";

    /// <summary>The stored slot; slot 0 when the game's items are not loaded (a bare test scene).</summary>
    public static int Read(string key)
    {
        var items = Game.Items;
        if (items is null)
        {
            return 0;
        }

        items.ChangeItemCount(key, 0);
        return items.GetItem(key)?.Count ?? 0;
    }
}
