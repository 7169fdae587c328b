using System.Numerics;
using Hookfall.Engine.Core;
using RlColor = Raylib_cs.Color;

namespace Hookfall.Raylib;

/// <summary>Conversions between the engine's float colours and raylib's bytes and shader vectors.</summary>
internal static class RaylibColors
{
    public static RlColor ToRaylib(this Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public static Vector3 ToVector3(this Color c) => new(c.R, c.G, c.B);

    public static Vector4 ToVector4(this Color c) => new(c.R, c.G, c.B, c.A);
}
