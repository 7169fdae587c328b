using System.Numerics;

namespace Hookfall.Engine.Core;

/// <summary>
/// Whether two values are the very same bits: a write of the value already held can be skipped without a change,
/// while a −0 over a 0 or a NaN over another still counts (== would call them equal or never equal).
/// </summary>
internal static class SameBits
{
    public static bool Of(Vector3 a, Vector3 b) => Of(a.X, b.X) && Of(a.Y, b.Y) && Of(a.Z, b.Z);

    public static bool Of(Quaternion a, Quaternion b) => Of(a.X, b.X) && Of(a.Y, b.Y) && Of(a.Z, b.Z) && Of(a.W, b.W);

    private static bool Of(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}
