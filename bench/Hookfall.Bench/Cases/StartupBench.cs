using System.Diagnostics;
using System.Text.RegularExpressions;
using Hookfall.Raylib.Diagnostics;
using Hookfall.TestSupport;

namespace Hookfall.Bench.Cases;

/// <summary>
/// Builds the game the way it ships (published with the package setting: self-contained and precompiled, its icon
/// drawn beside it) and starts
/// it as a player would (a returning player who consented before), in a window, and reads
/// its own start-up line: process start to the first drawn frame and to a PLAY button a tap would press, the longest
/// frame of the logos and the longest frame in between (the level scene's build, once the logos are done). The first start runs on an empty cache folder, the others on a warm one.
/// </summary>
public sealed partial class StartupBench : BenchCase
{
    public override string Name => "startup: the game to its first frame and PLAY";

    public override string Target => "first frame <= 500 ms, no frame > 50 ms";

    public override bool Timed => false;

    public override void Setup()
    {
        if (!VirtualDisplay.Ensure(out var reason))
        {
            Console.WriteLine($"{Name,-44} skipped ({reason})");
            return;
        }

        var scratch = Path.Combine(Path.GetTempPath(), "hookfall-startup-" + Guid.NewGuid().ToString("N"));
        var game = Publish(Path.Combine(scratch, "game"));
        var data = Path.Combine(scratch, "data");
        var cache = Path.Combine(scratch, "cache");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(cache);
        try
        {
            var runs = Count(4, 1);
            var warm = new List<Figures>();
            for (var run = 0; run < runs; run++)
            {
                // A returning player: the consent window does not stand between the start and PLAY.
                File.WriteAllText(Path.Combine(data, "prefs.json"), $"{{\"{ReadyGame.ConsentKey}\":{System.Text.Json.JsonSerializer.Serialize(ReadyGame.ConsentGiven)}}}");
                var figures = Start(game, data, cache);
                var label = run == 0 ? "startup: cold cache" : $"startup: warm cache, run {run}";
                Console.WriteLine($"{label,-44} first frame {figures.FirstFrame,5:0} ms  (target <= 500 ms)  play usable {figures.PlayUsable,5:0} ms  longest logo frame {figures.LongestLogoFrame,4:0} ms  (target <= 50 ms)  longest frame of the whole start {figures.LongestFrame,4:0} ms");
                if (run > 0)
                {
                    warm.Add(figures);
                }
            }

            if (warm.Count > 0)
            {
                Console.WriteLine($"{"startup: warm cache, best",-44} first frame {warm.Min(f => f.FirstFrame),5:0} ms  (target <= 500 ms)  play usable {warm.Min(f => f.PlayUsable),5:0} ms  longest logo frame {warm.Min(f => f.LongestLogoFrame),4:0} ms  (target <= 50 ms)");
            }
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    public override void Iterate()
    {
    }

    private static Figures Start(string game, string data, string cache)
    {
        var info = new ProcessStartInfo(game)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(data);
        info.Environment["HOOKFALL_STARTUP_REPORT"] = "1";
        info.Environment["XDG_CACHE_HOME"] = cache;
        using var process = Process.Start(info) ?? throw new InvalidOperationException("The game did not start.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        Match? found = null;
        var reader = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (ReportLine().Match(line) is { Success: true } m)
                {
                    found = m;
                }
            }
        });
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not report its start-up within 60 s.");
        }

        reader.Wait(5000);
        if (found is null)
        {
            throw new InvalidOperationException($"The game ended (code {process.ExitCode}) without its start-up line.");
        }

        return new Figures(double.Parse(found.Groups[1].Value), double.Parse(found.Groups[2].Value), double.Parse(found.Groups[3].Value), double.Parse(found.Groups[4].Value));
    }

    /// <summary>Publishes the game as it ships for this machine into <paramref name="folder"/>; the path of its executable.</summary>
    private static string Publish(string folder)
    {
        var project = Path.Combine(RepositoryRoot(), "src", "Hookfall", "Hookfall.csproj");
        Run("dotnet", "publish", project, "-c", "Release", "-r", System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier, "-p:HookfallPackage=true", "-o", folder, "-nologo", "-v", "q");
        var game = Path.Combine(folder, OperatingSystem.IsWindows() ? "Hookfall.exe" : "Hookfall");
        if (!File.Exists(game))
        {
            throw new FileNotFoundException("The published game has no executable.", game);
        }

        // A package ships the icon its build drew (as the package script writes it), so its first start reads it.
        Run(game, "--write-icon", Path.Combine(folder, "hookfall.png"));
        return game;
    }

    /// <summary>Runs a program to its end with its output kept aside; throws with that output when it fails.</summary>
    private static void Run(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program, arguments)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{Path.GetFileName(program)} {arguments[0]} failed (code {process.ExitCode}): {output.Result}{errors.Result}");
        }
    }

    /// <summary>The checkout this bench was built from: the first folder above it that holds the solution.</summary>
    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Hookfall.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("The bench is not inside a Hookfall checkout (no Hookfall.slnx above it).");
    }

    [GeneratedRegex(@"^startup: first frame (\d+) ms, play usable (\d+) ms, longest frame (\d+) ms ending at \d+ ms, longest logo frame (\d+) ms")]
    private static partial Regex ReportLine();

    private readonly record struct Figures(double FirstFrame, double PlayUsable, double LongestFrame, double LongestLogoFrame);
}
