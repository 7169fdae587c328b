using System.Numerics;

namespace Hookfall.Game.Content.Templates.Biomes;

/// <summary>
/// Where things go on a platform, in world-aligned offsets from its root (x right, z away from the player): the
/// top surface, the body's footprint, the walking area and the obstacle and decor places.
/// </summary>
public sealed class PlatformLayout
{
    /// <summary>Height of the top surface above the root.</summary>
    public required float Top { get; init; }

    /// <summary>Width (x) and depth (z) of the body.</summary>
    public required Vector2 Footprint { get; init; }

    /// <summary>Offset of the body's centre from the root.</summary>
    public Vector2 Centre { get; init; }

    /// <summary>Width and depth of the walking area; zero for a platform nobody walks on but the player.</summary>
    public Vector2 WalkingArea { get; init; }

    public required Vector2[] ObstaclePlaces { get; init; }

    public Vector2[] DecorPlaces { get; init; } = [];

    /// <summary>The single big platform: 18 obstacle places in two rows of nine columns (k and k + 9 share column k), 15 decor places on the rim.</summary>
    public static readonly PlatformLayout Big = new()
    {
        Top = 2.55f,
        Footprint = new Vector2(21f, 8.6f),
        WalkingArea = new Vector2(15f, 5f),
        ObstaclePlaces = Rows(9, 2f, -1.35f, 1.35f),
        DecorPlaces =
        [
            new(-9f, 3.3f), new(-6f, 3.5f), new(-3f, 3.3f), new(0f, 3.5f), new(3f, 3.3f), new(6f, 3.5f), new(9f, 3.3f),
            new(-9.6f, -0.6f), new(-9.4f, 1.6f), new(9.6f, -0.6f), new(9.4f, 1.6f),
            new(-9f, -3.3f), new(-6.3f, -3.5f), new(6.3f, -3.5f), new(9f, -3.3f),
        ],
    };

    /// <summary>Each of the two small platforms: 6 obstacle places in two rows of three, 3 decor places on the far rim.</summary>
    public static readonly PlatformLayout Small = new()
    {
        Top = 2.47f,
        Footprint = new Vector2(8.4f, 6.6f),
        WalkingArea = new Vector2(6f, 4f),
        ObstaclePlaces = Rows(3, 2f, -1.1f, 1.1f),
        DecorPlaces = [new(-3.2f, 2.4f), new(0f, 2.75f), new(3.2f, 2.4f)],
    };

    /// <summary>The player's platform: 4 obstacle places at its corners, clear of where the player walks.</summary>
    public static readonly PlatformLayout Player = new()
    {
        Top = 3.85f,
        Footprint = new Vector2(9.4f, 7.4f),
        Centre = new Vector2(0f, -2f),
        ObstaclePlaces = [new(-3.7f, 0.7f), new(3.7f, 0.7f), new(-3.9f, -3.4f), new(3.9f, -3.4f)],
    };

    private static Vector2[] Rows(int columns, float spacing, float frontZ, float backZ)
    {
        var places = new Vector2[columns * 2];
        var first = -spacing * (columns - 1) / 2f;
        for (var k = 0; k < columns; k++)
        {
            places[k] = new Vector2(first + (k * spacing), frontZ);
            places[k + columns] = new Vector2(first + (k * spacing), backZ);
        }

        return places;
    }
}
