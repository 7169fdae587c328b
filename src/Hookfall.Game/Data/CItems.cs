using Hookfall.Game.Core;
using Hookfall.Game.Rewards;

namespace Hookfall.Game.Data;

/// <summary>The coin balance, hook progress and owned and chosen skins and hooks (key "items").</summary>
public sealed class CItems : SaveController<ItemsState>, IItems
{
    protected override string ComponentName => "items";

    public void Init() => Initialize();

    public void Start()
    {
    }

    public Item? GetItem(string name) => State.Items.Find(i => string.Equals(i.Name, name, StringComparison.Ordinal));

    public bool ChangeItemCount(string name, int delta)
    {
        var item = GetItem(name);
        if (item is null)
        {
            item = new Item { Name = name, Count = 0 };
            State.Items.Add(item);
        }

        if (item.Count + delta < 0)
        {
            return false;
        }

        item.Count += delta;
        return true;
    }

    public List<Item> GetAllItems() => State.Items;

    protected override ItemsState CreateDefaultState() => ItemsState.Default();

    /// <summary>No count is negative, and the hook progress stays below a full bar (a full bar unlocks and starts again).</summary>
    protected override string? Repair(ItemsState state)
    {
        var faults = new List<string>();
        foreach (var item in state.Items)
        {
            var most = item.Name == HookItems.Progress ? HookItems.FullProgress - 1 : int.MaxValue;
            if (item.Count < 0 || item.Count > most)
            {
                faults.Add($"{item.Name} {item.Count}");
                item.Count = Math.Clamp(item.Count, 0, most);
            }
        }

        return faults.Count == 0 ? null : string.Join(", ", faults);
    }
}
