using System.Globalization;
using System.Numerics;

namespace Ragstick.Desktop;

/// <summary>Command-line options of the desktop game; <see cref="Demo"/> shows the drawing demo instead of a match.</summary>
public sealed record DesktopOptions(int? Frames, string? ScreenshotPath, ScriptedTap? Tap = null, bool Demo = false, string? ScriptPath = null)
{
    public const string Usage = "usage: Ragstick.Desktop [--frames N] [--screenshot FILE.png] [--demo] [--tap FRAME X Y] [--script FILE]";

    /// <summary>Runs on a steady clock: a fixed number of frames, or a script.</summary>
    public bool Scripted => Frames != null || ScriptPath != null;

    /// <summary>Parses the options; null with an error text when they are malformed.</summary>
    public static DesktopOptions? Parse(string[] args, out string? error)
    {
        int? frames = null;
        string? screenshot = null;
        var demo = false;
        ScriptedTap? tap = null;
        string? script = null;
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n > 0:
                    frames = n;
                    i++;
                    break;
                case "--demo":
                    demo = true;
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    break;
                case "--tap" when i + 3 < args.Length && int.TryParse(args[i + 1], out var frame) && frame >= 0 &&
                                  float.TryParse(args[i + 2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) && float.IsFinite(x) &&
                                  float.TryParse(args[i + 3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y) && float.IsFinite(y):
                    tap = new ScriptedTap(frame, new Vector2(x, y));
                    i += 3;
                    break;
                case "--script" when i + 1 < args.Length:
                    script = args[++i];
                    break;
                default:
                    error = $"unknown or incomplete option '{args[i]}'";
                    return null;
            }
        }
        return new DesktopOptions(frames, screenshot, tap, demo, script);
    }
}
