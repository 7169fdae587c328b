using System.Reflection;

namespace Hookfall.Replays;

/// <summary>
/// Names the build a replay was made on: the game's version and the identities of the compiled engine and game
/// (deterministic builds give the same identity for the same code), so a replay from another build is noticed.
/// </summary>
public static class ReplayBuild
{
    public static string Id { get; } = Make();

    private static string Make()
    {
        var version = typeof(ReplayBuild).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        if (plus >= 0)
        {
            version = version[..plus];
        }

        static string Short(Assembly a) => a.ManifestModule.ModuleVersionId.ToString("N")[..8];
        return $"{version}+{Short(typeof(Engine.Core.World).Assembly)}{Short(typeof(Game.Startup.GameBootstrap).Assembly)}";
    }
}
