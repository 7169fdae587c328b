using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hookfall.Raylib;

/// <summary>A font's glyphs (metrics and rectangles, in memory raylib owns) and its atlas picture, not yet on the GPU.</summary>
internal readonly unsafe record struct GlyphSheet(Font Font, Image Atlas)
{
    /// <summary>Frees what was never handed to the GPU: the glyph data, the rectangles and the picture.</summary>
    public void Free()
    {
        Rl.UnloadFontData(Font.Glyphs, Font.GlyphCount);
        Rl.MemFree(Font.Recs);
        Rl.UnloadImage(Atlas);
    }
}
