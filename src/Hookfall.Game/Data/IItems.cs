namespace Hookfall.Game.Data;

/// <summary>The player's counters. A caller that may meet a missing name creates it first with <c>ChangeItemCount(name, 0)</c>.</summary>
public interface IItems
{
    void Init();

    /// <summary>The live entry (changing its count changes the record), or none.</summary>
    Item? GetItem(string name);

    /// <summary>
    /// Adds <paramref name="delta"/> to the count, creating the entry at 0 first when it is missing; refuses with
    /// false, leaving the count, when the result would be below 0. Nothing is saved here.
    /// </summary>
    bool ChangeItemCount(string name, int delta);

    /// <summary>The live list of entries.</summary>
    List<Item> GetAllItems();
}
