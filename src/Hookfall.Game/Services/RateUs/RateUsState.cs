namespace Hookfall.Game.Services.RateUs;

/// <summary>The rate-us record (key "rateus").</summary>
public sealed class RateUsState
{
    /// <summary>The player accepted the rate-us window once; it never opens again.</summary>
    public bool Rated;
}
