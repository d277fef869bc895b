namespace Ragstick.Game.Online.Net;

/// <summary>Clamping and inverse interpolation on 64-bit floats (network times are 64-bit).</summary>
public static class DoubleMath
{
    public static double Clamp(double value, double min, double max)
    {
        if (value < min) return min;
        if (value > max) return max;
        return value;
    }

    public static double Clamp01(double value) => Clamp(value, 0, 1);

    /// <summary>Where <paramref name="value"/> lies between a and b, clamped to [0, 1]; 0 when a equals b.</summary>
    public static double InverseLerp(double a, double b, double value) => a != b ? Clamp01((value - a) / (b - a)) : 0;
}
