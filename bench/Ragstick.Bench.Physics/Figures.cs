namespace Ragstick.Bench.Physics;

/// <summary>The figures the benchmark prints of a run of step times: mean, 99th percentile, and a table row.</summary>
internal static class Figures
{
    public static double Mean(double[] t) => t.Average();

    public static double P99(double[] t)
    {
        var sorted = (double[])t.Clone();
        Array.Sort(sorted);
        return sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1];
    }

    public static void Row(string label, double[] times, long bytes, int steps, double awakeMean = double.NaN, int awakeEnd = -1) =>
        Console.WriteLine($"  {label,-40}{Mean(times),9:0.000}{P99(times),9:0.000}{(double)bytes / steps,12:0.0}"
            + (awakeEnd < 0 ? "" : $"{awakeMean,12:0.0}{awakeEnd,8}"));
}
