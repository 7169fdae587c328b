using System.Globalization;
using System.Numerics;
using System.Text;
using Hookfall.Engine.Core;

namespace Hookfall.Game.Core;

/// <summary>Number formatting and screen helpers of the game.</summary>
public static class Utils
{
    /// <summary>Width and height of the visible world area the layouts are made for.</summary>
    public static readonly Vector2 FullDefaultSizeScreen = new(5.6f, 10f);

    /// <summary>
    /// The number with <paramref name="separator"/> between groups of three digits; numbers below 10000
    /// (negative ones too) stay plain, so 9999 is "9999" and 10000 is "10,000".
    /// </summary>
    public static string GetGivenValue(int count, string separator)
    {
        if (count < 10000)
        {
            return count.ToString(CultureInfo.InvariantCulture);
        }

        var suffix = new StringBuilder();
        while (count >= 1000)
        {
            suffix.Insert(0, (count % 1000).ToString("000", CultureInfo.InvariantCulture)).Insert(0, separator);
            count /= 1000;
        }

        return count.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>The window size in pixels.</summary>
    public static Vector2 GetGameSize() => World.Current.Input.ScreenSize;

    public static T[] GetEnumAsArray<T>() where T : struct, Enum => Enum.GetValues<T>();

    // GetCanvasPoint (screen point to a canvas-local point, scaled by the canvas scaler) arrives with the
    // interface toolkit's rect transforms and canvas scaler.
}
