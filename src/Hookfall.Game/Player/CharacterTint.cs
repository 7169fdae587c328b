using Hookfall.Engine.Core;

namespace Hookfall.Game.Player;

/// <summary>
/// The character's material colour: every part keeps its own colour, multiplied by one tint, so the whole
/// character can blink while it is immune.
/// </summary>
public sealed class CharacterTint : Component
{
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
    }

    private void Apply()
    {
    }
}
