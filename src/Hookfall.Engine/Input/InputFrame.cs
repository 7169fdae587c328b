using System.Numerics;

namespace Hookfall.Engine.Input;

/// <summary>Raw input of one frame as an input source reports it.</summary>
public sealed class InputFrame
{
    public static readonly int KeyCount = Enum.GetValues<Key>().Length;

    public Vector2 PointerPosition { get; set; }

    public bool PointerDown { get; set; }

    public bool HasFocus { get; set; } = true;

    public bool QuitRequested { get; set; }

    public Vector2 ScreenSize { get; set; } = new(540, 960);

    /// <summary>Keys held during this frame, indexed by <see cref="Key"/>.</summary>
    public bool[] KeysDown { get; } = new bool[KeyCount];

    public void CopyTo(InputFrame other)
    {
        other.PointerPosition = PointerPosition;
        other.PointerDown = PointerDown;
        other.HasFocus = HasFocus;
        other.QuitRequested = QuitRequested;
        other.ScreenSize = ScreenSize;
        Array.Copy(KeysDown, other.KeysDown, KeyCount);
    }
}
