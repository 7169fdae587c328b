using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Raylib;

/// <summary>
/// Per-instance data for instanced drawing. raylib sends only one matrix per instance, but an object's matrix
/// never uses its projective row, so the tint travels there: red, green and blue in M14, M24, M34 and alpha
/// plus emission in M44 (2 × round(emission × 64) + alpha). The lit shader unpacks it and restores the row.
/// The result is already transposed into raylib's layout.
/// </summary>
public static class InstanceData
{
    public const float EmissionSteps = 64f;
    public const float MaxEmission = 8f;

    public static Matrix4x4 Pack(in Matrix4x4 localToWorld, Color tint, float emission)
    {
        var m = localToWorld;
        m.M14 = tint.R;
        m.M24 = tint.G;
        m.M34 = tint.B;
        m.M44 = EncodeAlphaEmission(tint.A, emission);
        return Matrix4x4.Transpose(m);
    }

    public static float EncodeAlphaEmission(float alpha, float emission) =>
        (2f * MathF.Round(Math.Clamp(emission, 0f, MaxEmission) * EmissionSteps)) + Math.Clamp(alpha, 0f, 1f);

    /// <summary>The shader's unpacking, for tests: (alpha, emission).</summary>
    public static (float Alpha, float Emission) DecodeAlphaEmission(float packed)
    {
        var level = MathF.Floor(packed * 0.5f);
        return (packed - (2f * level), level / EmissionSteps);
    }
}
