namespace Hookfall.Raylib;

/// <summary>
/// The font file found and its distance-field glyphs built, waiting for the window (<see cref="FontAtlas.Prepare"/>):
/// <see cref="FontAtlas.Load(Hookfall.Engine.Diagnostics.Logger, PreparedFont)"/> takes it over. Disposing one that
/// was never loaded frees its glyphs.
/// </summary>
public sealed class PreparedFont : IDisposable
{
    private GlyphSheet? _sheet;

    internal PreparedFont(string? path, GlyphSheet? sheet)
    {
        Path = path;
        _sheet = sheet;
    }

    /// <summary>The font file; none when it was not found among the system fonts.</summary>
    public string? Path { get; }

    /// <summary>Hands the glyphs over (once); none when they could not be built.</summary>
    internal GlyphSheet? Take()
    {
        var sheet = _sheet;
        _sheet = null;
        return sheet;
    }

    public void Dispose() => Take()?.Free();
}
