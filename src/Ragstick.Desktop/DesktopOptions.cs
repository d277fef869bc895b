using System.Globalization;
using System.Numerics;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Desktop;

/// <summary>
/// Command-line options of the desktop game; <see cref="Demo"/> shows the drawing demo instead of the game.
/// <see cref="Weapons"/> holds the menu choices (weapon number + 1) that <c>--weapons</c> gives the player
/// slots in order, until the menu has its weapon screens.
/// </summary>
public sealed record DesktopOptions(int? Frames, string? ScreenshotPath, ScriptedTap? Tap = null, bool Demo = false, string? ScriptPath = null,
    IReadOnlyList<int>? Weapons = null)
{
    public const string Usage = "usage: Ragstick.Desktop [--frames N] [--screenshot FILE.png] [--demo] [--tap FRAME X Y] [--script FILE] [--weapons NAME[,NAME...]]";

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
        int[]? weapons = null;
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
                case "--weapons" when i + 1 < args.Length:
                    weapons = ParseWeapons(args[++i], out error);
                    if (weapons == null) return null;
                    break;
                default:
                    error = $"unknown or incomplete option '{args[i]}'";
                    return null;
            }
        }
        return new DesktopOptions(frames, screenshot, tap, demo, script, weapons);
    }

    /// <summary>The menu choices of a comma-separated list of weapon names or labels, one per slot; null with an error otherwise.</summary>
    private static int[]? ParseWeapons(string list, out string? error)
    {
        error = null;
        var names = list.Split(',', StringSplitOptions.TrimEntries);
        if (names.Length > weaponChoose.FighterCount)
        {
            error = $"--weapons takes at most {weaponChoose.FighterCount} weapons, one per player; got {names.Length}";
            return null;
        }
        var table = WeaponTable.Classic;
        var choices = new int[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            if (table.Find(names[i]) is not { } weapon)
            {
                error = $"--weapons: unknown weapon '{names[i]}'; the weapons are {string.Join(", ", table.Entries.Select(e => e.Name))}";
                return null;
            }
            choices[i] = weapon.MenuNumber;
        }
        return choices;
    }
}
