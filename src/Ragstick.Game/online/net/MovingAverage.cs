namespace Ragstick.Game.Online.Net;

/// <summary>An exponential moving average over about n samples, with its exponentially weighted variance.</summary>
public struct MovingAverage
{
    /// <summary>The smoothing factor, 2 / (n + 1).</summary>
    public readonly double alpha;

    public bool initialized;
    public double Value;
    public double Variance;
    public double StandardDeviation;

    public MovingAverage(int n)
    {
        alpha = 2.0 / (n + 1);
        initialized = false;
        Value = 0;
        Variance = 0;
        StandardDeviation = 0;
    }

    public void Add(double newValue)
    {
        if (!initialized)
        {
            Value = newValue;
            initialized = true;
            return;
        }
        var delta = newValue - Value;
        Value += alpha * delta;
        Variance = (1 - alpha) * (Variance + alpha * delta * delta);
        StandardDeviation = Math.Sqrt(Variance);
    }
}
