/*
 * Parses the command line, then runs the LAN check or the desktop host and returns its exit code.
 */
using Ragstick.Desktop;

var options = DesktopOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return DesktopHost.ExitBadOptions;
}
if (options.Lan is { } lan) return LanCheck.Run(lan);
return new DesktopHost(options).Run();
