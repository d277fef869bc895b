/*
 * Checks the command line at two levels: by calling DesktopOptions.Parse and
 * DesktopHost.ScreenshotProblem directly, and by starting the real executable through
 * DesktopProcess. Parse gives null and a message for a refused command line, or an options object
 * and a null message for a sound one, which the tests compare by value. The process tests expect
 * exit code 2 for an option that cannot serve and 5 for a missing display. xUnit builds a new
 * instance for each case, so each has its own temporary folder, made in the constructor and
 * deleted in Dispose.
 */
using System.Numerics;

namespace Ragstick.Desktop.Tests;

/// <summary>The command line of the checks: a refused option says what is wrong and the run never starts.</summary>
public sealed class DesktopOptionsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"ragstick-options-{Guid.NewGuid():N}");

    public DesktopOptionsTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each expected text is matched as a substring, so a case can pin only the part that matters.
    /// The cases sit on the edges of the ranges: x = 1280 is already outside a 1280 pixel wide
    /// window, while 1279.5 is accepted in Sound_options_are_read; frame 0 is valid for a tap, but
    /// a run of 0 frames is not.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "-5" }, "--frames takes a whole number of frames above 0, not '-5'")]
    [InlineData(new[] { "--frames", "0" }, "not '0'")]
    [InlineData(new[] { "--frames", "ten" }, "not 'ten'")]
    [InlineData(new[] { "--frames", "+3" }, "not '+3'")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--tap", "3", "1280", "10" }, "(1280, 10) is outside the 1280 x 720 window")]
    [InlineData(new[] { "--tap", "3", "-1", "10" }, "outside")]
    [InlineData(new[] { "--tap", "3", "10", "720.5" }, "outside")]
    [InlineData(new[] { "--tap", "-1", "10", "10" }, "the frame is a whole number of 0 or more, not '-1'")]
    [InlineData(new[] { "--tap", "2", "NaN", "10" }, "two numbers of pixels")]
    [InlineData(new[] { "--tap", "2", "10" }, "--tap needs 3 values")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "'shot.jpg' is not a .png file name")]
    [InlineData(new[] { "--screenshot", "folder/.png" }, "not a .png file name")]
    [InlineData(new[] { "--frames", "3", "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--map-shots" }, "--map-shots needs a value")]
    [InlineData(new[] { "--seed", "-1" }, "--seed takes a whole number of 0 or more, not '-1'")]
    [InlineData(new[] { "--seed", "one" }, "not 'one'")]
    [InlineData(new[] { "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--host-lan" }, "--host-lan needs a value")]
    [InlineData(new[] { "--find-lan", "--lan-ports", "1" }, "--lan-ports needs 2 values: DISCOVERY GAME")]
    [InlineData(new[] { "--find-lan", "--lan-ports", "70000", "0" }, "two ports from 0 to 65535, not '70000 0'")]
    [InlineData(new[] { "--find-lan", "--lan-address", "::1" }, "--lan-address takes an IPv4 address, not '::1'")]
    [InlineData(new[] { "--demo", "--lan-address", "127.0.0.1" }, "go with the game, --host-lan or --find-lan")]
    [InlineData(new[] { "--online-display", "--online-local" }, "go with the game, --host-lan or --find-lan")]
    [InlineData(new[] { "--arena-fighters", "--lan-ports", "0", "0" }, "go with the game, --host-lan or --find-lan")]
    [InlineData(new[] { "--host-lan", "Den", "--find-lan" }, "give one")]
    [InlineData(new[] { "--find-lan", "--frames", "3" }, "run without a window")]
    [InlineData(new[] { "--lan-match" }, "--lan-match and --lan-arena go with --host-lan or --find-lan")]
    [InlineData(new[] { "--lan-arena", "1" }, "--lan-match and --lan-arena go with --host-lan or --find-lan")]
    [InlineData(new[] { "--find-lan", "--lan-arena", "1" }, "--lan-arena goes with --lan-match")]
    public void A_malformed_option_is_refused_with_what_is_wrong(string[] args, string error)
    {
        Assert.Null(DesktopOptions.Parse(args, out var message));
        Assert.Contains(error, message);
    }

    [Fact]
    public void Sound_options_are_read()
    {
        // The values are the extremes that must still pass: x just inside the right edge, y and
        // seed at 0, and an extension in capitals, whose case is kept in the path.
        var options = DesktopOptions.Parse(["--frames", "12", "--tap", "4", "1279.5", "0", "--screenshot", "out/Shot.PNG", "--demo", "--sources", "--seed", "0"], out var error);
        Assert.Null(error);
        Assert.Equal(new DesktopOptions(12, "out/Shot.PNG", new ScriptedTap(4, new Vector2(1279.5f, 0f)), Demo: true, Sources: true, Seed: 0), options);
        Assert.Equal(new DesktopOptions(null, null, StartupTime: true), DesktopOptions.Parse(["--startup-time"], out _));
    }

    [Theory]
    [InlineData("--online-display")]
    [InlineData("--arena-fighters")]
    public void The_online_display_and_arena_fighters_options_are_read(string option)
    {
        var options = DesktopOptions.Parse([option, "--frames", "3"], out var error);
        Assert.Null(error);
        // The expected flags are worked out from the option under test, so the case also fails if
        // one option sets the other's flag.
        Assert.Equal(new DesktopOptions(3, null, OnlineDisplay: option == "--online-display", ArenaFighters: option == "--arena-fighters"), options);
    }

    [Fact]
    public void The_LAN_check_options_are_read()
    {
        var options = DesktopOptions.Parse(["--host-lan", "Den", "--lan-address", "127.0.0.1", "--lan-ports", "0", "7777"], out var error);
        Assert.Null(error);
        // The name tells the two modes apart: --host-lan stores its value, --find-lan leaves null.
        // The ports keep the order of the command line, discovery 0 and then game 7777.
        Assert.Equal(new LanCheckOptions("Den", "127.0.0.1", 0, 7777), options!.Lan);
        Assert.Equal(new LanCheckOptions(null), DesktopOptions.Parse(["--find-lan"], out _)!.Lan);
        Assert.Equal(new LanCheckOptions(null, Match: true), DesktopOptions.Parse(["--find-lan", "--lan-match"], out _)!.Lan);
    }

    [Fact]
    public void The_online_options_of_the_game_are_read()
    {
        var options = DesktopOptions.Parse(["--script", "a.txt", "--online-local", "--lan-address", "127.0.0.1", "--lan-ports", "0", "7777"], out var error);
        Assert.Null(error);
        // With neither --host-lan nor --find-lan, the same address and ports belong to the game:
        // Lan stays null and Online is filled. Its first value is true only when --online-local is
        // given, and without any online option Online itself is null.
        Assert.Null(options!.Lan);
        Assert.Equal(new OnlineOptions(true, "127.0.0.1", 0, 7777), options.Online);
        Assert.Equal(new OnlineOptions(false, "127.0.0.1"), DesktopOptions.Parse(["--lan-address", "127.0.0.1"], out _)!.Online);
        Assert.Null(DesktopOptions.Parse(["--frames", "3"], out _)!.Online);
    }

    [Fact]
    public void A_screenshot_path_that_cannot_be_written_stops_the_run_before_it_starts()
    {
        var file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "");
        // Four ways a path can fail: its parent is a file, a folder further up is a file, the path
        // itself is an existing folder, and the name is 304 characters long, over the 255 that
        // common file systems allow.
        string[] refused = [Path.Combine(file, "shot.png"), Path.Combine(file, "deeper", "shot.png"), folder + ".png",
            Path.Combine(folder, new string('n', 300) + ".png")];
        // This folder lies beside the test's own folder, not in it, so Dispose would miss it; the
        // finally block removes it even when an assertion fails.
        Directory.CreateDirectory(folder + ".png");
        try
        {
            foreach (var path in refused)
                Assert.NotNull(DesktopHost.ScreenshotProblem(path));
        }
        finally
        {
            Directory.Delete(folder + ".png");
        }
        var fine = Path.Combine(folder, "new", "shot.png");
        // A usable path gives null, and the check has a side effect: it creates the missing parent
        // folder but leaves no file at the path.
        Assert.Null(DesktopHost.ScreenshotProblem(fine));
        Assert.True(Directory.Exists(Path.GetDirectoryName(fine)));
        Assert.False(File.Exists(fine), "the file made to try is removed");

        // The real program: one clear line and the options' exit code, with no frame run.
        var (exit, output) = DesktopProcess.Run("--frames", "100000", "--screenshot", refused[0]);
        Assert.Equal(2, exit);
        Assert.Contains("--screenshot: no folder can hold", output);
        Assert.DoesNotContain("allocated per frame", output);

        // The map screenshots need a folder, not a file.
        (exit, output) = DesktopProcess.Run("--map-shots", file);
        Assert.Equal(2, exit);
        Assert.Contains("--map-shots: ", output);
        Assert.DoesNotContain("scene loaded", output);
    }

    /// <summary>
    /// The paths under /dev and /proc tie these cases to Linux. A {0} in the expected line stands
    /// for the path used, which is known only at run time because the temporary folder has a random
    /// name.
    /// </summary>
    [Theory]
    [InlineData("--script", "/dev/zero", "--script: '/dev/zero' is a device, not a script file.")]
    [InlineData("--script", "folder", "--script: '{0}' is a folder, not a script file.")]
    [InlineData("--script", "missing.txt", "--script: there is no file '{0}'.")]
    [InlineData("--map-shots", "/proc/self", "--map-shots: '/proc/self/map-1.png' cannot be written")]
    public void A_script_or_a_picture_folder_that_cannot_serve_stops_the_run_before_it_starts(string option, string target, string line)
    {
        // The words "folder" and "missing.txt" are keys for paths inside the temporary folder;
        // other targets are passed on unchanged.
        var path = target switch
        {
            "folder" => folder,
            "missing.txt" => Path.Combine(folder, "missing.txt"),
            _ => target,
        };
        var (exit, output) = DesktopProcess.Run(option, path);
        Assert.Equal(2, exit);
        Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, line, path), output);
        Assert.DoesNotContain("scene loaded", output);
    }

    /// <summary>
    /// A null display removes the variable from the child's environment. RunOnDisplay makes a
    /// single attempt, which the second case relies on: its message counts as a failed display, so
    /// five attempts would add 15 s of waits and retry notes that break the one-line check.
    /// </summary>
    [Theory]
    [InlineData(null, "No display: the DISPLAY variable is not set")]
    [InlineData(":7391", "No display: the X display ':7391' does not answer")]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits(string? display, string line)
    {
        var (exit, output) = DesktopProcess.RunOnDisplay(display, "--frames", "3");
        Assert.Equal(5, exit);
        Assert.StartsWith(line, output);
        // Empty entries are dropped because the line's own newline would otherwise leave a second,
        // empty piece.
        Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
