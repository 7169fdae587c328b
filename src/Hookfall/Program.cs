using Hookfall;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Storage;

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

options.DataDirectory = DataDirectory.Resolve(string.IsNullOrEmpty(options.DataDirectory) ? null : options.DataDirectory);

return options.Headless ? HeadlessRunner.Run(options) : WindowRunner.Run(options);
