/*
 * Turns the command line into one immutable record that the rest of the program reads, or into a
 * null result with an error text. Parse works in two passes: a loop checks each option and its
 * values by themselves and collects them in locals, then the checks after the loop decide which
 * options may stand together. Those checks settle the kind of run: a plain window, a window with
 * online settings, or a LAN check without a window. ParseTap and ParseWeapons follow the same rule
 * of null plus error, which Parse hands straight on.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Desktop;

/// <summary>
/// Command-line options of the desktop game; <see cref="Demo"/> shows the drawing demo instead of the game, and
/// <see cref="OnlineDisplay"/> the online match display over the demo's stage, <see cref="ArenaFighters"/> three dressed
/// arena fighters.
/// <see cref="Weapons"/> holds the menu choices (weapon number + 1) that <c>--weapons</c> gives the player
/// slots in order, until the menu has its weapon screens. <see cref="Seed"/> seeds the game's randomness, so a
/// scripted run plays the same match every time. <see cref="Lan"/> runs the headless LAN check instead of the window;
/// <see cref="Online"/> is how the game's online mode connects in this run.
/// </summary>
public sealed record DesktopOptions(int? Frames, string? ScreenshotPath, ScriptedTap? Tap = null, bool Demo = false, string? ScriptPath = null,
    IReadOnlyList<int>? Weapons = null, string? MapShotsFolder = null, bool Sources = false, int? Seed = null, bool OnlineDisplay = false,
    LanCheckOptions? Lan = null, bool ArenaFighters = false, OnlineOptions? Online = null, bool StartupTime = false)
{
    /// <summary>
    /// Written by hand, so a new option has to be added here as well as to both switches in Parse.
    /// </summary>
    public const string Usage = "usage: Ragstick.Desktop [--frames N] [--screenshot FILE.png] [--demo] [--online-display] [--arena-fighters] [--tap FRAME X Y] [--script FILE] [--weapons NAME[,NAME...]] [--map-shots FOLDER] [--sources] [--seed N] [--startup-time]"
        + " [--online-local] [--lan-address ADDRESS] [--lan-ports DISCOVERY GAME]"
        + " | Ragstick.Desktop (--host-lan NAME | --find-lan) [--lan-match [--lan-arena N]] [--lan-address ADDRESS] [--lan-ports DISCOVERY GAME]";

    /// <summary>Runs on a steady clock: a fixed number of frames, a script, or the screenshots of every map.</summary>
    public bool Scripted => Frames != null || ScriptPath != null || MapShotsFolder != null;

    /// <summary>The only kind of picture <c>--screenshot</c> writes.</summary>
    public const string ScreenshotExtension = ".png";

    /// <summary>Parses the options; null with an error text saying what is wrong when they are malformed.</summary>
    public static DesktopOptions? Parse(string[] args, out string? error)
    {
        // Null means the option was not given, which the checks after the loop must tell apart
        // from a given 0, as in --seed 0 or --lan-arena 0.
        int? frames = null;
        string? screenshot = null;
        var demo = false;
        var onlineDisplay = false;
        var arenaFighters = false;
        ScriptedTap? tap = null;
        string? script = null;
        int[]? weapons = null;
        string? mapShots = null;
        var sources = false;
        var startupTime = false;
        int? seed = null;
        string? hostLan = null, lanAddress = null;
        var findLan = false;
        var lanMatch = false;
        int? lanArena = null;
        var onlineLocal = false;
        (ushort Discovery, ushort Game)? lanPorts = null;
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            var option = args[i];
            // How many arguments follow each option, with -1 for an unknown one. An option needs
            // an entry here and a case in the switch below: with only an entry it would be
            // accepted and do nothing.
            var values = option switch
            {
                "--frames" or "--screenshot" or "--script" or "--weapons" or "--map-shots" or "--seed" or "--host-lan" or "--lan-address" or "--lan-arena" => 1,
                "--lan-ports" => 2,
                "--tap" => 3,
                "--demo" or "--online-display" or "--arena-fighters" or "--sources" or "--startup-time" or "--find-lan" or "--lan-match" or "--online-local" => 0,
                _ => -1,
            };
            if (values < 0)
            {
                error = $"unknown option '{option}'";
                return null;
            }
            // Makes the indexing of args below valid. For "--tap 5 10" alone, i is 0 and 0 + 3 >=
            // 3, so the missing third value is reported. Options without values always pass.
            if (i + values >= args.Length)
            {
                error = values == 1 ? $"{option} needs a value" : $"{option} needs {values} values: {(option == "--tap" ? "FRAME X Y" : "DISCOVERY GAME")}";
                return null;
            }
            // Values are taken as they come, even if they look like options, and an option given
            // twice keeps its last value.
            switch (option)
            {
                case "--frames":
                    // NumberStyles.None allows digits only, so signs, spaces and separators fail,
                    // as does a number too large for an int; the second test then refuses 0.
                    if (!int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                    {
                        error = $"--frames takes a whole number of frames above 0, not '{args[i + 1]}'";
                        return null;
                    }
                    frames = n;
                    break;
                case "--demo":
                    demo = true;
                    break;
                case "--online-display":
                    onlineDisplay = true;
                    break;
                case "--arena-fighters":
                    arenaFighters = true;
                    break;
                case "--sources":
                    sources = true;
                    break;
                case "--startup-time":
                    startupTime = true;
                    break;
                case "--screenshot":
                    screenshot = args[i + 1];
                    // The length test refuses a bare ".png" or "shots/.png", which have the
                    // extension but no name before it. Upper or lower case does not matter.
                    if (!screenshot.EndsWith(ScreenshotExtension, StringComparison.OrdinalIgnoreCase) || Path.GetFileName(screenshot).Length <= ScreenshotExtension.Length)
                    {
                        error = $"--screenshot writes a {ScreenshotExtension} file; '{screenshot}' is not a {ScreenshotExtension} file name";
                        return null;
                    }
                    break;
                case "--tap":
                    tap = ParseTap(args[i + 1], args[i + 2], args[i + 3], out error);
                    if (tap == null) return null;
                    break;
                case "--script":
                    script = args[i + 1];
                    break;
                case "--weapons":
                    weapons = ParseWeapons(args[i + 1], out error);
                    if (weapons == null) return null;
                    break;
                case "--map-shots":
                    mapShots = args[i + 1];
                    break;
                case "--seed":
                    // Zero is a valid seed; a negative number fails because no sign is accepted.
                    if (!int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var s))
                    {
                        error = $"--seed takes a whole number of 0 or more, not '{args[i + 1]}'";
                        return null;
                    }
                    seed = s;
                    break;
                case "--host-lan":
                    hostLan = args[i + 1];
                    break;
                case "--find-lan":
                    findLan = true;
                    break;
                case "--lan-match":
                    lanMatch = true;
                    break;
                case "--online-local":
                    onlineLocal = true;
                    break;
                case "--lan-arena":
                    if (!int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var arena))
                    {
                        error = $"--lan-arena takes an arena's number, 0 or more, not '{args[i + 1]}'";
                        return null;
                    }
                    lanArena = arena;
                    break;
                case "--lan-address":
                    lanAddress = args[i + 1];
                    // IPAddress.TryParse also accepts IPv6, hence the test of the address family.
                    // The text is what is kept; the parsed address serves only this check.
                    if (!IPAddress.TryParse(lanAddress, out var parsed) || parsed.AddressFamily != AddressFamily.InterNetwork)
                    {
                        error = $"--lan-address takes an IPv4 address, not '{lanAddress}'";
                        return null;
                    }
                    break;
                case "--lan-ports":
                    // Parsing as ushort enforces the range 0 to 65535. Both ports must parse
                    // before either is stored, so the pair is set whole or not at all.
                    if (!ushort.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var discoveryPort)
                        || !ushort.TryParse(args[i + 2], NumberStyles.None, CultureInfo.InvariantCulture, out var gamePort))
                    {
                        error = $"--lan-ports takes two ports from 0 to 65535, not '{args[i + 1]} {args[i + 2]}'";
                        return null;
                    }
                    lanPorts = (discoveryPort, gamePort);
                    break;
            }
            // Steps over the values; the loop's own increment then reaches the next option. After
            // --tap at index 0, i becomes 3 here and 4 at the next turn.
            i += values;
        }
        // Holds only the window options, leaving Lan and Online null; the comparison further down
        // relies on that.
        var options = new DesktopOptions(frames, screenshot, tap, demo, script, weapons, mapShots, sources, seed, onlineDisplay, ArenaFighters: arenaFighters,
            StartupTime: startupTime);
        if (hostLan == null && !findLan)
        {
            // With no network option at all Online stays null, and the game's start then leaves
            // the online setup alone.
            if (lanAddress == null && lanPorts == null && !lanMatch && lanArena == null && !onlineLocal) return options;
            if (lanMatch || lanArena != null)
            {
                error = "--lan-match and --lan-arena go with --host-lan or --find-lan";
                return null;
            }
            // These runs show something other than the game, so they never reach the step in
            // DesktopHost.StartGame that applies Online.
            if (demo || onlineDisplay || arenaFighters || mapShots != null)
            {
                error = "--online-local, --lan-address and --lan-ports go with the game, --host-lan or --find-lan";
                return null;
            }
            // Ports that were not given are passed on as null, as is a missing address.
            return options with { Online = new OnlineOptions(onlineLocal, lanAddress, lanPorts?.Discovery, lanPorts?.Game) };
        }
        if (hostLan != null && findLan)
        {
            error = "--host-lan and --find-lan are the two ends of the LAN check: give one";
            return null;
        }
        // Record equality compares all members, so any window option makes the record differ from
        // an empty one: --find-lan --seed 0 is refused because 0 is not null. A new member passed
        // to the constructor above is covered without a change here. The onlineLocal flag is not
        // in the record yet and needs its own test.
        if (options != new DesktopOptions(null, null) || onlineLocal)
        {
            error = "--host-lan and --find-lan run without a window and take only --lan-match, --lan-address and --lan-ports";
            return null;
        }
        if (lanArena != null && !lanMatch)
        {
            error = "--lan-arena goes with --lan-match";
            return null;
        }
        // Exactly one end is left by now, so the host name is null just when --find-lan was given.
        return options with { Lan = new LanCheckOptions(hostLan, lanAddress, lanPorts?.Discovery, lanPorts?.Game, lanMatch, lanArena) };
    }

    /// <summary>A tap on a frame at a point inside the window as it opens; null with an error otherwise.</summary>
    private static ScriptedTap? ParseTap(string frameText, string xText, string yText, out string? error)
    {
        error = null;
        // Frame 0 is allowed because DesktopHost counts from 0: the pointer goes down on this
        // frame and up on the next.
        if (!int.TryParse(frameText, NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
        {
            error = $"--tap: the frame is a whole number of 0 or more, not '{frameText}'";
            return null;
        }
        // Float parsing can yield NaN or infinity. NaN has to be stopped here, since every
        // comparison in the range check below is false for it and it would pass as a point inside.
        if (!float.TryParse(xText, NumberStyles.Float, CultureInfo.InvariantCulture, out var x) || !float.IsFinite(x)
            || !float.TryParse(yText, NumberStyles.Float, CultureInfo.InvariantCulture, out var y) || !float.IsFinite(y))
        {
            error = $"--tap: the point is two numbers of pixels, not '{xText} {yText}'";
            return null;
        }
        // The left and top edges belong to the window, the right and bottom do not: x = 1279.5
        // passes and 1280 is refused.
        if (x < 0f || y < 0f || x >= DesktopHost.WindowWidth || y >= DesktopHost.WindowHeight)
        {
            error = $"--tap: the point ({xText}, {yText}) is outside the {DesktopHost.WindowWidth} x {DesktopHost.WindowHeight} window";
            return null;
        }
        return new ScriptedTap(frame, new Vector2(x, y));
    }

    /// <summary>The menu choices of a comma-separated list of weapon names or labels, one per slot; null with an error otherwise.</summary>
    private static int[]? ParseWeapons(string list, out string? error)
    {
        error = null;
        // Names are trimmed but empty ones are kept, so "a,,b" gives three entries and the last
        // still belongs to the third slot.
        var names = list.Split(',', StringSplitOptions.TrimEntries);
        // Fewer names than fighters are fine; the result then covers only the first slots.
        if (names.Length > weaponChoose.FighterCount)
        {
            error = $"--weapons takes at most {weaponChoose.FighterCount} weapons, one per player; got {names.Length}";
            return null;
        }
        var table = WeaponTable.Classic;
        var choices = new int[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            // One unknown name refuses the whole list, and the message lists the table's names to
            // choose from.
            if (table.Find(names[i]) is not { } weapon)
            {
                error = $"--weapons: unknown weapon '{names[i]}'; the weapons are {string.Join(", ", table.Entries.Select(e => e.Name))}";
                return null;
            }
            // Stores the weapon's menu number, not its place in the table, at the index of its
            // player slot.
            choices[i] = weapon.MenuNumber;
        }
        return choices;
    }
}
