namespace Hookfall.Game.Services.Notifications;

/// <summary>One authored reminder: its texts by string key, when it comes and how often it repeats.</summary>
public sealed class Notification
{
    /// <summary>String key of the title.</summary>
    public string titleID = "";

    /// <summary>String key of the body; with variants, the base of the key (a digit is added).</summary>
    public string descriptionID = "";

    /// <summary>Above 1: the body alternates between the keys ending in 1 and 2.</summary>
    public int RandomValue;

    /// <summary>Seconds from leaving the game to the first reminder, and between repeats.</summary>
    public long Delay;

    /// <summary>Repeats after the first reminder (0: it comes once).</summary>
    public int Repeat;
}
