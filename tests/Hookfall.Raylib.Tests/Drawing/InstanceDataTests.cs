/*
 * Checks that InstanceData.Pack can hide tint, alpha and emission in the matrix row an affine
 * transform leaves constant, and that DecodeAlphaEmission gets the last two back from a single
 * float. Out-of-range input is limited: alpha to 0..1, emission to 0..MaxEmission.
 */
using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Raylib.Tests.Drawing;

public sealed class InstanceDataTests
{
    [Theory]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.35f, 0.5f, 0.35f, 0.5f)]
    [InlineData(1f, 1.25f, 1f, 1.25f)]
    [InlineData(0.5f, 20f, 0.5f, InstanceData.MaxEmission)]
    [InlineData(2f, -1f, 1f, 0f)]
    public void Tint_and_emission_ride_in_the_projective_row_and_the_transform_survives(float alpha, float emission, float expectedAlpha, float expectedEmission)
    {
        var model = Matrix4x4.CreateScale(2f, 3f, 4f) * Matrix4x4.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f) * Matrix4x4.CreateTranslation(5f, -6f, 7f);
        var packed = Matrix4x4.Transpose(InstanceData.Pack(model, new Color(0.1f, 0.2f, 0.3f, alpha), emission));

        Assert.Equal((0.1f, 0.2f, 0.3f), (packed.M14, packed.M24, packed.M34));
        var (a, e) = InstanceData.DecodeAlphaEmission(packed.M44);
        Assert.Equal(expectedAlpha, a, 3);
        Assert.Equal(expectedEmission, e, 2);

        // Putting back the affine constants 0, 0, 0, 1 must give exactly the model again.
        packed.M14 = packed.M24 = packed.M34 = 0f;
        packed.M44 = 1f;
        Assert.Equal(model, packed);
    }
}
