using Hookfall;
using Hookfall.Engine.Hosting;

var options = CommandLine.Parse(args, out var error, out var help);
if (help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

if (options is null)
{
    Console.Error.WriteLine($"Hookfall: {error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

if (string.IsNullOrEmpty(options.DataDirectory))
{
    var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    options.DataDirectory = Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share") : xdg, "hookfall");
}

return options.Headless ? HeadlessRunner.Run(options) : WindowRunner.Run(options);
