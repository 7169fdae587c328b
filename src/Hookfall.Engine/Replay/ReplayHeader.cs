using System.Numerics;

namespace Hookfall.Engine.Replay;

/// <summary>
/// What a replay needs to start the same run again: the build it was made on, the seed, the wall-clock start,
/// the options the run was started with, the save it started from and the window size.
/// </summary>
public sealed record ReplayHeader(
    string Build,
    int Seed,
    DateTime Start,
    IReadOnlyList<string> Arguments,
    string? Prefs,
    Vector2 ScreenSize);
