using Hookfall.Game.Core;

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
}
