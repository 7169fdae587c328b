namespace Hookfall.Game.Level;

/// <summary>A character skin and its price in coins.</summary>
public sealed class PlayerSkins
{
    public SkinName skinName;

    public int price;
}
