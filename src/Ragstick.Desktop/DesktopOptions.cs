namespace Ragstick.Desktop;

/// <summary>Command-line options of the desktop game.</summary>
public sealed record DesktopOptions(int? Frames, string? ScreenshotPath)
{
    public const string Usage = "usage: Ragstick.Desktop [--frames N] [--screenshot FILE.png]";

    /// <summary>Parses the options; null with an error text when they are malformed.</summary>
    public static DesktopOptions? Parse(string[] args, out string? error)
    {
        int? frames = null;
        string? screenshot = null;
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n > 0:
                    frames = n;
                    i++;
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    break;
                default:
                    error = $"unknown or incomplete option '{args[i]}'";
                    return null;
            }
        }
        return new DesktopOptions(frames, screenshot);
    }
}
