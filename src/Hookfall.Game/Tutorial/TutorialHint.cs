using System.Numerics;

namespace Hookfall.Game.Tutorial;

/// <summary>One element of a hint: whether it shows, where (window pixels) and how big (canvas units before scaling).</summary>
public struct TutorialHint
{
    public bool Enabled;
    public Vector2 Position;
    public Vector2 Size;

    public void Set(Vector2 position, Vector2 size)
    {
        Enabled = true;
        Position = position;
        Size = size;
    }
}
