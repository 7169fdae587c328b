/*
 * Makes the launcher's result the process exit code.
 */
using Hookfall;

// The lambda runs only once options parse and help wasn't asked.
return Launcher.Start(args, Console.Out, Console.Error, options => options.Headless ? HeadlessRunner.Run(options) : WindowRunner.Run(options));
