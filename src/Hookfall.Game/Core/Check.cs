using System.Globalization;
using Hookfall.Engine.Core;

namespace Hookfall.Game.Core;

/// <summary>
/// Soft assertions: a failed check writes its message to the error log and the caller goes on as if it had
/// passed. The result is returned for callers that want to bail out themselves.
/// </summary>
public static class Check
{
    public static bool IsNull(object? obj, string error, params object?[] args) => Verify(obj is null, error, args);

    public static bool IsNotNull(object? obj, string error, params object?[] args) => Verify(obj is not null, error, args);

    public static bool IsTrue(bool condition, string error, params object?[] args) => Verify(condition, error, args);

    public static bool IsFalse(bool condition, string error, params object?[] args) => Verify(!condition, error, args);

    private static bool Verify(bool passed, string error, object?[] args)
    {
        if (!passed)
        {
            World.CurrentOrNull?.Log.Error(Format(error, args));
        }

        return passed;
    }

    // A message with stray braces must still reach the log: a check never throws.
    private static string Format(string error, object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, error, args);
        }
        catch (FormatException)
        {
            return error;
        }
    }
}
