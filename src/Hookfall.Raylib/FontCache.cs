using System.Security.Cryptography;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hookfall.Raylib;

/// <summary>
/// The built font atlas kept on disk between runs, so a start after the first skips rendering the glyphs: the
/// glyph metrics, their rectangles and the atlas pixels, in one file of the user's cache folder
/// (<see cref="UserCacheFolder"/>) named by a hash of the font file, the glyph set, the size and
/// the kind. A file that does not read back whole is ignored and written again.
/// </summary>
internal static unsafe class FontCache
{
    private const int FormatVersion = 1;
    private static readonly byte[] s_magic = "HFATLAS"u8.ToArray();

    /// <summary>The cache file for this font data, glyph set, size and kind.</summary>
    public static string? FileFor(byte[] fontData, int[] codePoints, int baseSize, FontType type)
    {
        if (UserCacheFolder.Path() is not { } folder)
        {
            return null;
        }

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(fontData);
        var header = new int[] { FormatVersion, baseSize, (int)type, codePoints.Length };
        hash.AppendData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(header.AsSpan()));
        hash.AppendData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(codePoints.AsSpan()));
        var name = Convert.ToHexString(hash.GetHashAndReset())[..32].ToLowerInvariant();
        return Path.Combine(folder, $"font-{name}.atlas");
    }

    /// <summary>Writes the glyphs, rectangles and atlas image; a failure only costs the next start its speed.</summary>
    public static void Save(string file, GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var temp = file + ".tmp";
            using (var w = new BinaryWriter(File.Create(temp)))
            {
                w.Write(s_magic);
                w.Write(FormatVersion);
                w.Write(count);
                for (var i = 0; i < count; i++)
                {
                    var g = glyphs[i];
                    w.Write(g.Value);
                    w.Write(g.OffsetX);
                    w.Write(g.OffsetY);
                    w.Write(g.AdvanceX);
                    w.Write(g.Image.Width);
                    w.Write(g.Image.Height);
                    var r = recs[i];
                    w.Write(r.X);
                    w.Write(r.Y);
                    w.Write(r.Width);
                    w.Write(r.Height);
                }

                var bytes = Rl.GetPixelDataSize(atlas.Width, atlas.Height, atlas.Format);
                w.Write(atlas.Width);
                w.Write(atlas.Height);
                w.Write((int)atlas.Format);
                w.Write(bytes);
                w.Write(new ReadOnlySpan<byte>(atlas.Data, bytes));
            }

            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// Reads a cached atlas: glyphs and rectangles in memory raylib owns (freed with the font) and the atlas image;
    /// false when there is none or it does not read back whole.
    /// </summary>
    public static bool TryLoad(string file, int count, out GlyphInfo* glyphs, out Rectangle* recs, out Image atlas)
    {
        glyphs = null;
        recs = null;
        atlas = default;
        if (!File.Exists(file))
        {
            return false;
        }

        try
        {
            using var r = new BinaryReader(File.OpenRead(file));
            if (!r.ReadBytes(s_magic.Length).AsSpan().SequenceEqual(s_magic) || r.ReadInt32() != FormatVersion || r.ReadInt32() != count)
            {
                return false;
            }

            glyphs = (GlyphInfo*)Rl.MemAlloc((uint)(sizeof(GlyphInfo) * count));
            recs = (Rectangle*)Rl.MemAlloc((uint)(sizeof(Rectangle) * count));
            for (var i = 0; i < count; i++)
            {
                // The glyph images stay empty: drawing reads the atlas; the sizes say which glyphs exist.
                glyphs[i] = new GlyphInfo
                {
                    Value = r.ReadInt32(),
                    OffsetX = r.ReadInt32(),
                    OffsetY = r.ReadInt32(),
                    AdvanceX = r.ReadInt32(),
                    Image = new Image { Width = r.ReadInt32(), Height = r.ReadInt32(), Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale },
                };
                recs[i] = new Rectangle(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
            }

            var width = r.ReadInt32();
            var height = r.ReadInt32();
            var format = (PixelFormat)r.ReadInt32();
            var size = r.ReadInt32();
            if (width <= 0 || height <= 0 || size != Rl.GetPixelDataSize(width, height, format))
            {
                throw new InvalidDataException("atlas size");
            }

            var data = (byte*)Rl.MemAlloc((uint)size);
            try
            {
                r.BaseStream.ReadExactly(new Span<byte>(data, size));
            }
            catch (EndOfStreamException)
            {
                Rl.MemFree(data);
                throw;
            }

            atlas = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = format };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            if (glyphs != null)
            {
                Rl.MemFree(glyphs);
                glyphs = null;
            }

            if (recs != null)
            {
                Rl.MemFree(recs);
                recs = null;
            }

            return false;
        }
    }
}
