namespace Hookfall.Engine.Rendering;

/// <summary>
/// An off-screen picture a camera draws into instead of the window (see <see cref="Camera.TargetTexture"/>), for the
/// interface to show in an area of its own (<see cref="UI.RenderTargetImage"/>). The backend keeps one texture per
/// target, sized to <see cref="Width"/> × <see cref="Height"/> pixels; a headless run keeps only the numbers.
/// </summary>
public sealed class RenderTarget
{
    public const int MinSize = 16;
    public const int MaxSize = 2048;

    private static int s_nextId;

    public RenderTarget(int width = 256, int height = 256) => Resize(width, height);

    /// <summary>Process-wide, so a backend can key its textures by it.</summary>
    public int Id { get; } = Interlocked.Increment(ref s_nextId);

    public int Width { get; private set; }

    public int Height { get; private set; }

    public float Aspect => Width / (float)Height;

    /// <summary>Sets the size in pixels, clamped to what every backend can hold.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Clamp(width, MinSize, MaxSize);
        Height = Math.Clamp(height, MinSize, MaxSize);
    }
}
