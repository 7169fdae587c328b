/*
 * Parses and orders three-part version numbers. TryParse builds a value from text, and CompareTo
 * decides the order that the four operators rely on.
 */
using System.Globalization;

namespace Hookfall.Game.Startup;

/// <summary>A version of three whole numbers, "major.minor.patch", compared as numbers: 1.10.0 is newer than 1.4.2.</summary>
public readonly record struct VersionNumber(int Major, int Minor, int Patch) : IComparable<VersionNumber>
{
    /// <summary>False for anything but three dot-separated whole numbers (surrounding spaces aside).</summary>
    public static bool TryParse(string? text, out VersionNumber version)
    {
        // Each failing path leaves the result at 0.0.0, so callers must check the return value.
        version = default;
        // Null becomes an empty text, which splits into one part and fails the length check.
        var parts = (text ?? "").Trim().Split('.');
        if (parts.Length != 3)
        {
            return false;
        }

        var numbers = new int[3];
        for (var i = 0; i < 3; i++)
        {
            // NumberStyles.None allows digits only: "1.-2.0" and "1. 2.0" fail, and so does a
            // number too large for int.
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return false;
            }
        }

        version = new VersionNumber(numbers[0], numbers[1], numbers[2]);
        return true;
    }

    public int CompareTo(VersionNumber other)
    {
        // The first differing part decides: for 1.10.0 against 1.4.2 the majors tie, 10 beats 4,
        // and the patch is not compared.
        var major = Major.CompareTo(other.Major);
        if (major != 0)
        {
            return major;
        }

        var minor = Minor.CompareTo(other.Minor);
        return minor != 0 ? minor : Patch.CompareTo(other.Patch);
    }

    public static bool operator <(VersionNumber left, VersionNumber right) => left.CompareTo(right) < 0;

    public static bool operator >(VersionNumber left, VersionNumber right) => left.CompareTo(right) > 0;

    public static bool operator <=(VersionNumber left, VersionNumber right) => left.CompareTo(right) <= 0;

    public static bool operator >=(VersionNumber left, VersionNumber right) => left.CompareTo(right) >= 0;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Major}.{Minor}.{Patch}");
}
