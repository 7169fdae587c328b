namespace Hookfall.Engine.UI;

/// <summary>Icons drawn from painter primitives; they fit the largest centred square of the rectangle.</summary>
public enum UiIcon
{
    None,
    Coin,
    Gear,
    Home,
    Lock,
    Play,
    Close,
    Check,
    Star,
    Hook,

    /// <summary>Points right; rotate the element for other directions.</summary>
    Arrow,
    Heart,
    ShopBag,
    SoundOn,
    SoundOff,
    Vibration,
}
