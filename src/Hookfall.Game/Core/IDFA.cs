namespace Hookfall.Game.Core;

/// <summary>Where a platform that asks the player for the advertising identifier would ask.</summary>
public static class IDFA
{
    /// <summary>The desktop has no advertising identifier to ask for.</summary>
    public static void RequestIDFA()
    {
    }
}
