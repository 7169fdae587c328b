using System.Numerics;

namespace Hookfall.Raylib;

/// <summary>A 2D vertex with an 8-bit colour, as the painter hands it to the batch.</summary>
public readonly record struct Vertex2D(Vector2 Position, byte R, byte G, byte B, byte A);
