namespace Hookfall.Engine.Effects;

/// <summary>Where particles are born and which way they leave.</summary>
public enum ParticleShape
{
    /// <summary>Inside a sphere of the system's radius, flying outward.</summary>
    Sphere,

    /// <summary>On a disc of the system's radius, flying along local +z within the cone angle.</summary>
    Cone,

    /// <summary>Inside a box of the system's box size, flying along local +z.</summary>
    Box,
}
