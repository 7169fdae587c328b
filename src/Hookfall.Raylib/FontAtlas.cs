using System.Numerics;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Rendering;
using Hookfall.Engine.Shaping;
using Raylib_cs;
using EngineColor = Hookfall.Engine.Core.Color;
using Rl = Raylib_cs.Raylib;

namespace Hookfall.Raylib;

/// <summary>
/// The game's font: DejaVu Sans as a signed-distance-field atlas drawn through a small shader (crisp from 16 to
/// 96 px with one texture); a plain atlas if that shader will not build; raylib's built-in font when the file is
/// missing. Measures exactly the way it draws. Needs an open window. The built atlas is kept in the user's cache
/// folder (<see cref="FontCache"/>), so only the first start renders the glyphs.
/// </summary>
public sealed unsafe class FontAtlas : ITextMeasurer, IDisposable
{
    /// <summary>Glyph size in the distance-field atlas; text is scaled from it.</summary>
    public const int SdfBaseSize = 48;

    /// <summary>Glyph size of the plain atlas used without the distance-field shader.</summary>
    public const int BitmapBaseSize = 32;

    private const int AtlasPadding = 2;
    private const int BmpSize = 0x10000;

    private readonly int[] _glyphIndex = new int[BmpSize];
    private readonly float[] _advance;
    private readonly float _spacing;
    private readonly int _fallbackGlyph;
    private readonly bool _ownsFont;
    private Font _font;
    private Shader _sdfShader;
    private bool _inText;

    private FontAtlas(Font font, Shader sdfShader, bool ownsFont, float spacing)
    {
        _font = font;
        _sdfShader = sdfShader;
        IsSdf = sdfShader.Id != 0;
        _ownsFont = ownsFont;
        _spacing = spacing;
        Array.Fill(_glyphIndex, -1);
        _advance = new float[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            _advance[i] = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
            var present = g.Image.Width > 0 || g.Value == ' ' || g.Value == 0xA0;
            if (present && g.Value is >= 0 and < BmpSize && _glyphIndex[g.Value] < 0)
            {
                _glyphIndex[g.Value] = i;
            }
        }

        _fallbackGlyph = Math.Max(_glyphIndex['?'], 0);
    }

    /// <summary>True for the distance-field font.</summary>
    public bool IsSdf { get; }

    /// <summary>False when the built-in font stands in for DejaVu Sans.</summary>
    public bool IsSystemFont => _ownsFont;

    public int BaseSize => _font.BaseSize;

    public Texture2D Texture => _font.Texture;

    /// <summary>
    /// The code points the game's texts use: ASCII, Latin-1, Latin Extended-A (Turkish), Cyrillic, the Arabic
    /// punctuation and harakat the shaper keeps, Arabic presentation forms A and B, a few typographic marks.
    /// </summary>
    public static int[] CodePoints()
    {
        var list = new List<int>(1400);
        AddRange(list, 0x20, 0x7E);
        AddRange(list, 0xA0, 0xFF);
        AddRange(list, 0x100, 0x17F);
        AddRange(list, 0x400, 0x4FF);
        list.AddRange(new[] { 0x60C, 0x61B, 0x61F, 0x640 });
        AddRange(list, 0x64B, 0x652);
        AddRange(list, 0xFB50, 0xFDFF);
        AddRange(list, 0xFE70, 0xFEFF);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC });
        return list.ToArray();
    }

    /// <summary>Loads DejaVu Sans, or the built-in font with one warning naming why.</summary>
    public static FontAtlas Load(Logger log, string? path = null) => Load(log, Prepare(path));

    /// <summary>
    /// The half of loading that needs no window: finds the font file and renders (or reads back from the cache) its
    /// distance-field glyphs and atlas picture. Any thread may run it, so a start does it while the window opens.
    /// </summary>
    public static PreparedFont Prepare(string? path = null)
    {
        path ??= FontLocator.Find();
        return new PreparedFont(path, path is null ? null : BuildGlyphs(path, SdfBaseSize, FontType.Sdf));
    }

    /// <summary>
    /// Puts a prepared font on the GPU (and takes it over): the distance-field atlas when its shader builds, else a
    /// plain atlas built here; the built-in font with one warning naming why when neither can be had.
    /// </summary>
    public static FontAtlas Load(Logger log, PreparedFont prepared)
    {
        using (prepared)
        {
            if (prepared.Path is not { } path)
            {
                log.Warning($"Font {FontLocator.FileName} was not found among the system fonts; using the built-in font (Latin only).");
                return BuiltIn();
            }

            var sdf = ShaderLoader.TryLoad(null, ShaderSources.SdfFragment, "text", log, out var shader);
            var built = sdf ? prepared.Take() : BuildGlyphs(path, BitmapBaseSize, FontType.Default);
            var font = built is { } b ? Upload(b.Font, b.Atlas) : null;
            if (font is null)
            {
                if (sdf)
                {
                    Rl.UnloadShader(shader);
                }

                log.Warning($"Font {path} could not be loaded; using the built-in font (Latin only).");
                return BuiltIn();
            }

            return new FontAtlas(font.Value, shader, ownsFont: true, spacing: 0f);
        }
    }

    public static FontAtlas BuiltIn() => new(Rl.GetFontDefault(), default, ownsFont: false, spacing: 1f);

    public Vector2 MeasureText(string text, float fontSize)
    {
        var scale = fontSize / _font.BaseSize;
        var width = 0f;
        var spaced = 0;
        foreach (var c in text)
        {
            if (!CombiningMarks.IsMark(c))
            {
                width += _advance[Glyph(c)] * scale;
                spaced++;
            }
        }

        if (spaced > 1)
        {
            width += _spacing * scale * (spaced - 1);
        }

        return new Vector2(width, fontSize);
    }

    /// <summary>The pen's move after <paramref name="c"/>; none for a mark, which sits on the letter before it.</summary>
    public float CharAdvance(char c, float fontSize)
    {
        var scale = fontSize / _font.BaseSize;
        return CombiningMarks.IsMark(c) ? 0f : (_advance[Glyph(c)] + _spacing) * scale;
    }

    /// <summary>Switches to the text shader; shapes drawn before are flushed first.</summary>
    public void BeginText()
    {
        if (IsSdf && !_inText)
        {
            Rl.BeginShaderMode(_sdfShader);
        }

        _inText = true;
    }

    public void EndText()
    {
        if (IsSdf && _inText)
        {
            Rl.EndShaderMode();
        }

        _inText = false;
    }

    /// <summary>Queues one line of text (between <see cref="BeginText"/> and <see cref="EndText"/>) with its top left at <paramref name="position"/>.</summary>
    public void Draw(string text, Vector2 position, float fontSize, EngineColor color)
    {
        var scale = fontSize / _font.BaseSize;
        var tint = color.ToRaylib();
        var pad = _font.GlyphPadding;
        var x = position.X;
        var letterX = x;
        var letterAdvance = 0f;
        foreach (var c in text)
        {
            var i = Glyph(c);
            var mark = CombiningMarks.IsMark(c);
            if (c != ' ' && c != '\t')
            {
                var g = _font.Glyphs[i];
                var rec = _font.Recs[i];
                var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + (2 * pad), rec.Height + (2 * pad));

                // A mark is centred over (or under) the letter before it, at the height the font gives it.
                var left = mark ? letterX + ((letterAdvance - rec.Width) * 0.5f * scale) - (pad * scale) : x + ((g.OffsetX - pad) * scale);
                var dst = new Rectangle(left, position.Y + ((g.OffsetY - pad) * scale), src.Width * scale, src.Height * scale);
                Rl.DrawTexturePro(_font.Texture, src, dst, Vector2.Zero, 0f, tint);
            }

            if (!mark)
            {
                letterX = x;
                letterAdvance = _advance[i];
                x += (_advance[i] + _spacing) * scale;
            }
        }
    }

    public void Dispose()
    {
        if (_ownsFont && _font.Texture.Id != 0)
        {
            Rl.UnloadFont(_font);
        }

        if (_sdfShader.Id != 0)
        {
            Rl.UnloadShader(_sdfShader);
            _sdfShader = default;
        }

        _font = default;
    }

    private int Glyph(char c)
    {
        var i = _glyphIndex[c];
        return i >= 0 ? i : _fallbackGlyph;
    }

    /// <summary>The glyphs and the atlas picture of the font file, from the cache or rendered (and cached); no GPU work.</summary>
    private static GlyphSheet? BuildGlyphs(string path, int baseSize, FontType type)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        var codePoints = CodePoints();
        var cacheFile = FontCache.FileFor(data, codePoints, baseSize, type);
        if (cacheFile is not null && FontCache.TryLoad(cacheFile, codePoints.Length, out var cachedGlyphs, out var cachedRecs, out var cachedAtlas))
        {
            return new GlyphSheet(new Font { BaseSize = baseSize, GlyphCount = codePoints.Length, GlyphPadding = AtlasPadding, Glyphs = cachedGlyphs, Recs = cachedRecs }, cachedAtlas);
        }

        // Tall Arabic ligatures make raylib warn once per glyph; the glyphs are fine.
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            fixed (byte* bytes = data)
            fixed (int* cps = codePoints)
            {
                var glyphs = LoadGlyphs(bytes, data.Length, baseSize, cps, codePoints.Length, type);
                if (glyphs == null)
                {
                    return null;
                }

                Rectangle* recs = null;
                var atlas = Rl.GenImageFontAtlas(glyphs, &recs, codePoints.Length, baseSize, AtlasPadding, 1);
                if (cacheFile is not null)
                {
                    FontCache.Save(cacheFile, glyphs, recs, codePoints.Length, atlas);
                }

                return new GlyphSheet(new Font { BaseSize = baseSize, GlyphCount = codePoints.Length, GlyphPadding = AtlasPadding, Glyphs = glyphs, Recs = recs }, atlas);
            }
        }
        finally
        {
            Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    /// <summary>Puts the atlas image on the GPU as the font's texture (the image is freed); none when that fails.</summary>
    private static Font? Upload(Font font, Image atlas)
    {
        font.Texture = Rl.LoadTextureFromImage(atlas);
        Rl.UnloadImage(atlas);
        if (font.Texture.Id == 0)
        {
            Rl.UnloadFont(font);
            return null;
        }

        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>
    /// Renders the glyphs (the distance fields are most of a start's wait) in slices on all cores, then joins them
    /// into one array that raylib owns and frees with the font, as if one call had made it.
    /// </summary>
    private static GlyphInfo* LoadGlyphs(byte* data, int size, int baseSize, int* codePoints, int count, FontType type)
    {
        var slices = Math.Clamp(Environment.ProcessorCount, 1, 16);
        var per = (count + slices - 1) / slices;
        var parts = new IntPtr[slices];
        var dataAt = (IntPtr)data;
        var pointsAt = (IntPtr)codePoints;
        Parallel.For(0, slices, i =>
        {
            var first = i * per;
            var n = Math.Min(per, count - first);
            if (n > 0)
            {
                parts[i] = (IntPtr)Rl.LoadFontData((byte*)dataAt, size, baseSize, (int*)pointsAt + first, n, type);
            }
        });

        var all = (GlyphInfo*)Rl.MemAlloc((uint)(sizeof(GlyphInfo) * count));
        var failed = false;
        for (var i = 0; i < slices; i++)
        {
            var first = i * per;
            var n = Math.Min(per, count - first);
            if (n <= 0)
            {
                continue;
            }

            var part = (GlyphInfo*)parts[i];
            if (part == null)
            {
                failed = true;
                continue;
            }

            Buffer.MemoryCopy(part, all + first, (long)sizeof(GlyphInfo) * (count - first), (long)sizeof(GlyphInfo) * n);
            Rl.MemFree(part);
        }

        if (failed)
        {
            for (var i = 0; i < slices; i++)
            {
                var first = i * per;
                var n = Math.Min(per, count - first);
                if (n > 0 && parts[i] != IntPtr.Zero)
                {
                    for (var g = first; g < first + n; g++)
                    {
                        Rl.UnloadImage(all[g].Image);
                    }
                }
            }

            Rl.MemFree(all);
            return null;
        }

        return all;
    }

    private static void AddRange(List<int> list, int first, int last)
    {
        for (var c = first; c <= last; c++)
        {
            list.Add(c);
        }
    }
}
