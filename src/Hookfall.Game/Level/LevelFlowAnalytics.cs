using System.Globalization;
using Hookfall.Engine.Core;
using Hookfall.Engine.Platform;

namespace Hookfall.Game.Level;

/// <summary>The level flow's analytics: a progression event and an app event for each start, win and loss.</summary>
public static class LevelFlowAnalytics
{
    public const string ProgressionEvent = "progression";
    public const string LevelParameter = "level";

    public static void Progression(World world, string status, string? scene, int levelNum, int? score = null)
    {
        var fields = new Dictionary<string, object?>
        {
            ["status"] = status,
            ["progression01"] = scene,
            ["progression02"] = string.Format(CultureInfo.InvariantCulture, "Level{0}", levelNum),
        };
        if (score is { } s)
        {
            fields["score"] = s;
        }

        world.Services.Get<IAnalyticsSink>()?.Send(ProgressionEvent, fields);
    }

    /// <summary>An app event carries the level number only, no value to sum.</summary>
    public static void AppEvent(World world, string name, int levelNum) =>
        world.Services.Get<IAnalyticsSink>()?.Send(name, new Dictionary<string, object?> { [LevelParameter] = levelNum });
}
