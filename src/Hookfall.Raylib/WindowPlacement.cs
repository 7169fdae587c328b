using System.Text.Json;

namespace Hookfall.Raylib;

/// <summary>Where the window was and how big, in screen pixels, and whether it filled the screen.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";

    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = false, WriteIndented = false };

    /// <summary>Whether the window lies wholly on one of <paramref name="screens"/> and is at least the smallest window.</summary>
    public bool FitsOn(IReadOnlyList<ScreenArea> screens, int minSide)
    {
        if (Width < minSide || Height < minSide)
        {
            return false;
        }

        foreach (var s in screens)
        {
            if (X >= s.X && Y >= s.Y && (long)X + Width <= (long)s.X + s.Width && (long)Y + Height <= (long)s.Y + s.Height)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The placement kept in <paramref name="folder"/>; none when there is none or it cannot be read.</summary>
    public static WindowPlacement? Load(string folder)
    {
        if (string.IsNullOrEmpty(folder))
        {
            return null;
        }

        try
        {
            var path = Path.Combine(folder, FileName);
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > 4096)
            {
                return null;
            }

            return JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(path), s_json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Keeps the placement in <paramref name="folder"/> (written whole or not at all); false when it could not be.</summary>
    public bool Save(string folder)
    {
        if (string.IsNullOrEmpty(folder))
        {
            return false;
        }

        var path = Path.Combine(folder, FileName);
        var temp = path + ".tmp";
        try
        {
            File.WriteAllText(temp, JsonSerializer.Serialize(this, s_json));
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

/// <summary>One connected screen's area on the desktop, in pixels.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height);
