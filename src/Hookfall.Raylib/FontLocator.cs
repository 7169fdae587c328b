/*
 * Resolves the path of one font file by trying sources in order: an environment override, then a
 * query to fontconfig, then a walk of fixed font folders. Each source yields null when it has no
 * answer, which passes control to the next, except that a set override is final. Nothing is
 * cached, so each call searches again.
 */
using System.Diagnostics;

namespace Hookfall.Raylib;

/// <summary>Finds DejaVu Sans among the system fonts at run time; no font ships with the game.</summary>
public static class FontLocator
{
    public const string FileName = "DejaVuSans.ttf";

    private static readonly string[] s_roots = { "/usr/share/fonts", "/usr/local/share/fonts", "/usr/X11R6/lib/X11/fonts" };

    /// <summary>The font file, or none. HOOKFALL_FONT overrides the search.</summary>
    public static string? Find()
    {
        var overridePath = Environment.GetEnvironmentVariable("HOOKFALL_FONT");
        // An override naming a missing file gives null rather than falling back to the search.
        if (!string.IsNullOrEmpty(overridePath))
        {
            return File.Exists(overridePath) ? overridePath : null;
        }

        return FromFontConfig() ?? FromFolders();
    }

    private static string? FromFontConfig()
    {
        try
        {
            // The format argument makes fc-match print only the matched file's path; if the
            // program is not installed, Start throws Win32Exception, caught below as no answer.
            using var p = Process.Start(new ProcessStartInfo("fc-match", "-f %{file} \"DejaVu Sans:style=Book\"")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (p is null)
            {
                return null;
            }

            // Read before waiting: a child blocked on a full output pipe would not exit.
            var path = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(2000);
            // fc-match always answers with something; only take the real thing.
            return Path.GetFileName(path) == FileName && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static string? FromFolders()
    {
        foreach (var root in s_roots)
        {
            if (!Directory.Exists(root))
            {
                continue;
            }

            // Enumeration is lazy, so the first hit ends the walk, and an unreadable folder throws
            // mid-loop, abandoning the rest of this root but not the later ones.
            try
            {
                foreach (var file in Directory.EnumerateFiles(root, FileName, SearchOption.AllDirectories))
                {
                    return file;
                }
            }
            catch (Exception e) when (e is UnauthorizedAccessException or IOException)
            {
            }
        }

        return null;
    }
}
