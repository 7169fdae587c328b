using System.Globalization;
using System.Numerics;
using Hookfall.Engine.Hosting;

namespace Hookfall;

/// <summary>Parses the launcher's options into <see cref="RunOptions"/>.</summary>
public static class CommandLine
{
    public const string Usage = """
        Usage: Hookfall [options]
          --headless              run without a window
          --autoplay N            a bot plays N levels and prints a summary (implies --headless)
          --screenshot FILE       write a PNG of the window and exit
          --after SECONDS         game time before the screenshot (default 3)
          --seed N                make the run reproducible
          --data-dir DIR          where saves live (default $XDG_DATA_HOME/hookfall)
          --reset                 wipe saved data first
          --level N               start at level N
          --debug                 debug components on (cheats, overlays)
          --window WxH            window size (default 540x960)
          --help                  this text
        """;

    /// <summary>Parses <paramref name="args"/>; returns none and an error text when an option is wrong.</summary>
    public static RunOptions? Parse(IReadOnlyList<string> args, out string? error, out bool help)
    {
        var o = new RunOptions();
        error = null;
        help = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Next()
            {
                if (i + 1 >= args.Count)
                {
                    throw new FormatException($"{arg} needs a value");
                }

                return args[++i];
            }

            try
            {
                switch (arg)
                {
                    case "--headless": o.Headless = true; break;
                    case "--autoplay": o.Autoplay = PositiveInt(Next(), arg); o.Headless = true; break;
                    case "--screenshot": o.ScreenshotFile = Next(); break;
                    case "--after": o.ScreenshotAfterSeconds = float.Parse(Next(), CultureInfo.InvariantCulture); break;
                    case "--seed": o.Seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                    case "--data-dir": o.DataDirectory = Next(); break;
                    case "--reset": o.Reset = true; break;
                    case "--level": o.StartLevel = PositiveInt(Next(), arg); break;
                    case "--debug": o.Debug = true; break;
                    case "--window": o.WindowSize = ParseSize(Next()); break;
                    case "--help" or "-h": help = true; break;
                    default: throw new FormatException($"unknown option {arg}");
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
        }

        return o;
    }

    private static int PositiveInt(string text, string option)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 1)
        {
            throw new FormatException($"{option} needs a positive whole number, not '{text}'");
        }

        return n;
    }

    private static Vector2 ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var w) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var h) && w >= 200 && h >= 200)
        {
            return new Vector2(w, h);
        }

        throw new FormatException($"--window needs WIDTHxHEIGHT (at least 200x200), not '{text}'");
    }
}
