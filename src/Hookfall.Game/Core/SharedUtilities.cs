using System.Numerics;

namespace Hookfall.Game.Core;

/// <summary>The shared modules' face of <see cref="Utils"/>, plus the screen orientation.</summary>
public static class SharedUtilities
{
    public static Vector2 FullDefaultSizeScreen => Utils.FullDefaultSizeScreen;

    /// <summary>A square window is neither portrait nor landscape.</summary>
    public static bool IsPortrait => Size.X < Size.Y;

    public static bool IsLandscape => Size.Y < Size.X;

    private static Vector2 Size => Utils.GetGameSize();

    public static string GetGivenValue(int count, string separator) => Utils.GetGivenValue(count, separator);

    public static Vector2 GetGameSize() => Utils.GetGameSize();

    public static T[] GetEnumAsArray<T>() where T : struct, Enum => Utils.GetEnumAsArray<T>();
}
