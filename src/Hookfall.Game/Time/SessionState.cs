namespace Hookfall.Game.Time;

/// <summary>The session record (key "session"): tick texts, empty until set.</summary>
public sealed class SessionState
{
    /// <summary>The first start of the game.</summary>
    public string StartTime = "";

    /// <summary>The end of the last stretch with focus.</summary>
    public string LastSessionTime = "";
}
