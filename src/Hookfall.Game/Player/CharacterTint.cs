using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Game.Player;

/// <summary>
/// The character's material colour: every part keeps its own colour, multiplied by one tint, so the whole
/// character can blink while it is immune.
/// </summary>
public sealed class CharacterTint : Component
{
    private readonly List<(MeshRenderer Renderer, Color Base)> _parts = new();
    private Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            Apply();
        }
    }

    /// <summary>Takes the parts' own colours as they are now, for the tint to multiply.</summary>
    public void Refresh()
    {
        _parts.Clear();
        foreach (var renderer in SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            _parts.Add((renderer, renderer.Color));
        }

        Apply();
    }

    private void Apply()
    {
        foreach (var (renderer, color) in _parts)
        {
            renderer.Color = color * _color;
        }
    }
}
