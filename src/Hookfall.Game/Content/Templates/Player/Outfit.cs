using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Game.Content.Templates.Player;

/// <summary>What a skin wears: the body's colours and the extras drawn onto the head and the torso.</summary>
public sealed class Outfit
{
    public required string Name { get; init; }

    public Color Shirt { get; init; }

    public Color Sleeve { get; init; }

    public Color Cuff { get; init; } = Palette.Skin;

    public Color Trousers { get; init; }

    public Color Boots { get; init; } = Palette.Black;

    public Color Belt { get; init; } = Palette.Black;

    /// <summary>Whether the right eye is covered (the pirate's patch).</summary>
    public bool Patch { get; init; }

    public Action<MeshBuilder>? Hat { get; init; }

    public Action<MeshBuilder>? Face { get; init; }

    public Action<MeshBuilder>? Chest { get; init; }
}
