using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hookfall.Raylib.Tests.Window;

/// <summary>The pixels of a PNG the backend wrote, read back for coarse colour checks.</summary>
public sealed unsafe class Screenshot
{
    private readonly Color[] _pixels;

    private Screenshot(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static Screenshot Load(string path)
    {
        var image = Rl.LoadImage(path);
        Assert.True(image.Width > 0, $"{path} is not a readable image");
        var colors = Rl.LoadImageColors(image);
        var pixels = new Span<Color>(colors, image.Width * image.Height).ToArray();
        Rl.UnloadImageColors(colors);
        Rl.UnloadImage(image);
        return new Screenshot(image.Width, image.Height, pixels);
    }

    public Color this[int x, int y] => _pixels[(y * Width) + x];

    /// <summary>How many pixels in the region match, and their mean x.</summary>
    public (int Count, double MeanX) Find(Func<Color, bool> match, int x0 = 0, int y0 = 0, int x1 = -1, int y1 = -1)
    {
        x1 = x1 < 0 ? Width : x1;
        y1 = y1 < 0 ? Height : y1;
        var count = 0;
        double sumX = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (match(this[x, y]))
                {
                    count++;
                    sumX += x;
                }
            }
        }

        return (count, count == 0 ? double.NaN : sumX / count);
    }

    /// <summary>The folder window tests write their pictures to (kept for looking at).</summary>
    public static string OutputPath(string name)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, name);
    }
}
