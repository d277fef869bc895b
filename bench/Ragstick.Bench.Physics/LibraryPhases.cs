using System.Diagnostics;
using NativeWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Ragstick.Bench.Physics;

/// <summary>The library's own timing of one step, in milliseconds, and sums of it over many steps.</summary>
internal readonly record struct LibraryPhases(double NewPairs, double Contacts, double Solve, double Total)
{
    /// <summary>
    /// The library keeps its timings as TimeSpans made from raw stopwatch ticks, so their ticks are stopwatch
    /// ticks (nanoseconds here), not the hundred nanoseconds of a TimeSpan.
    /// </summary>
    public static LibraryPhases Of(NativeWorld world) =>
        new(Ms(world.NewContactsTime), Ms(world.ContactsUpdateTime), Ms(world.SolveUpdateTime), Ms(world.UpdateTime));

    private static double Ms(TimeSpan stopwatchTicks) => stopwatchTicks.Ticks * 1000.0 / Stopwatch.Frequency;

    public static LibraryPhases operator +(LibraryPhases a, LibraryPhases b) =>
        new(a.NewPairs + b.NewPairs, a.Contacts + b.Contacts, a.Solve + b.Solve, a.Total + b.Total);

    public LibraryPhases Per(int steps) => new(NewPairs / steps, Contacts / steps, Solve / steps, Total / steps);

    public override string ToString() =>
        $"contacts {Contacts:0.000} ms ({Share(Contacts)}), island solve {Solve:0.000} ms ({Share(Solve)}), new pairs {NewPairs:0.000} ms, of {Total:0.000} ms";

    private string Share(double part) => Total > 0 ? $"{100 * part / Total:0} %" : "-";
}
