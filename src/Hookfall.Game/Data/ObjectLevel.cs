using System.Numerics;

namespace Hookfall.Game.Data;

/// <summary>A placed object of a generated level: the template to build and its world position.</summary>
public sealed class ObjectLevel
{
    public string name = "";
    public float x;
    public float y;
    public float z;

    public Vector3 GetPosition() => new(x, y, z);

    public void SetPosition(Vector3 pos)
    {
        x = pos.X;
        y = pos.Y;
        z = pos.Z;
    }
}
