using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>
/// The real window's start: each desktop build given is started in turn, as a player starts it, with
/// <c>--startup-time</c>, which prints when each step of the start ended and when the splash's first frame was
/// drawn, in milliseconds since the process started. Runs alternate between the builds, so all see the same load;
/// the medians and the ratio of each build's to the first's are printed.
/// </summary>
internal static partial class WindowStart
{
    private static readonly TimeSpan Longest = TimeSpan.FromMinutes(2);

    public static int Run(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var r) && r > 0 ? r : 8;
        var builds = args.Length > 1 ? args[1..] : DefaultBuilds();
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "")
        {
            Console.Error.WriteLine("No display: run it under xvfb-run (see the usage at the top of Program.cs).");
            return 1;
        }
        foreach (var build in builds)
            if (!File.Exists(build))
            {
                Console.Error.WriteLine($"There is no desktop build at '{build}': build it first.");
                return 1;
            }
        var folder = Path.Combine(Path.GetTempPath(), "ragstick-bench-window-start");
        Directory.CreateDirectory(folder);
        Console.WriteLine($"load average before: {LoadAverage()}");
        // One start each first: the data folder's preferences and the system's file caches are then as a returning player's.
        foreach (var build in builds) Start(build, folder);
        var totals = builds.Select(_ => new List<double>()).ToArray();
        var steps = builds.Select(_ => new Dictionary<string, List<double>>()).ToArray();
        for (var i = 0; i < runs; i++)
            for (var b = 0; b < builds.Length; b++)
            {
                if (Start(builds[b], folder) is not { } line) return 1;
                totals[b].Add(line.Total);
                foreach (var (step, ms) in line.Steps)
                {
                    if (!steps[b].TryGetValue(step, out var list)) steps[b][step] = list = [];
                    list.Add(ms);
                }
            }
        Console.WriteLine($"load average after: {LoadAverage()}");
        Console.WriteLine($"The splash's first frame, ms after the process started ({runs} runs each, alternating; median, lowest-highest):");
        for (var b = 0; b < builds.Length; b++)
        {
            var ratio = Median(totals[b]) / Median(totals[0]);
            Console.WriteLine($"  {builds[b]}: {Median(totals[b]):0} ({totals[b].Min():0}-{totals[b].Max():0}), ratio to the first {ratio:0.00}");
            Console.WriteLine($"    each step's end (medians): {string.Join(", ", steps[b].Select(s => $"{s.Key} {Median(s.Value):0}"))}");
        }
        return 0;
    }

    private sealed record Line(double Total, IReadOnlyList<(string Step, double Ms)> Steps);

    private static Line? Start(string build, string folder)
    {
        var start = new ProcessStartInfo(build, "--startup-time") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["RAGSTICK_DATA_DIR"] = folder;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Longest))
        {
            process.Kill();
            Console.Error.WriteLine($"'{build}' did not finish its start in {Longest.TotalSeconds} s.");
            return null;
        }
        var match = FirstFrame().Match(output.Result);
        if (process.ExitCode != 0 || !match.Success)
        {
            Console.Error.WriteLine($"'{build}' exited with {process.ExitCode} without its start-up line:\n{output.Result}{errors.Result}");
            return null;
        }
        var steps = match.Groups["steps"].Value.Split(", ")
            .Select(s => s.Split(' '))
            .Select(p => (p[0], double.Parse(p[1], CultureInfo.InvariantCulture)))
            .ToArray();
        return new Line(double.Parse(match.Groups["total"].Value, CultureInfo.InvariantCulture), steps);
    }

    /// <summary>The desktop's Release build and the Debug build that <c>dotnet run</c> makes, of this checkout.</summary>
    private static string[] DefaultBuilds()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Ragstick.slnx"))) root = root.Parent;
        var bin = Path.Combine(root?.FullName ?? ".", "src", "Ragstick.Desktop", "bin");
        return [Path.Combine(bin, "Release", "net10.0", "Ragstick.Desktop"), Path.Combine(bin, "Debug", "net10.0", "Ragstick.Desktop")];
    }

    private static string LoadAverage() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    [GeneratedRegex(@"^first frame drawn (?<total>\d+) ms after the process started \((?<steps>[^)]*)\)", RegexOptions.Multiline)]
    private static partial Regex FirstFrame();
}
