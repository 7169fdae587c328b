namespace Hookfall.Game.Data;

/// <summary>A named counter the player owns: "coin", "progress", "skin"/"hook" plus a slot digit, "thisSkin", "thisHook".</summary>
public sealed class Item
{
    public string Name = "";

    public int Count;
}
