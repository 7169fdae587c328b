using System.Numerics;

namespace Hookfall.Engine.Physics;

/// <summary>Gravity, ground friction and the layer collision matrix of one physics world.</summary>
public sealed class PhysicsSettings
{
    public const int LayerCount = 32;

    private readonly uint[] _ignored = new uint[LayerCount];

    /// <summary>Units per second squared; y is up.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>
    /// Share of the speed into a surface that a moving body loses along it, per contact; it is what lets a piece that
    /// lands on the ground come to rest instead of gliding on.
    /// </summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> ignore each other (no contact, no blocking).</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            _ignored[a] |= 1u << b;
            _ignored[b] |= 1u << a;
        }
        else
        {
            _ignored[a] &= ~(1u << b);
            _ignored[b] &= ~(1u << a);
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (_ignored[a] & (1u << b)) != 0;
    }

    /// <summary>Layers outside 0..31 collide with everything.</summary>
    internal bool LayersCollide(int a, int b) => (uint)a >= LayerCount || (uint)b >= LayerCount || (_ignored[a] & (1u << b)) == 0;

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= LayerCount)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
        }
    }
}
