namespace Hookfall.Game.Services.Gdpr;

/// <summary>The consent record (key "gdpr").</summary>
public sealed class GDPRState
{
    /// <summary>The consent window has been closed once.</summary>
    public bool Applied;
}
