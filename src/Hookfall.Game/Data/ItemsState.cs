namespace Hookfall.Game.Data;

/// <summary>The items record (key "items"), in insertion order; names are unique.</summary>
public sealed class ItemsState
{
    public List<Item> Items = new();

    /// <summary>A new player: no coins, the first skin and the first hook.</summary>
    public static ItemsState Default() => new()
    {
        Items =
        [
            new Item { Name = "coin", Count = 0 },
            new Item { Name = "skin0", Count = 1 },
            new Item { Name = "hook0", Count = 1 },
        ],
    };
}
