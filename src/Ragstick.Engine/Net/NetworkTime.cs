namespace Ragstick.Engine.Net;

/// <summary>
/// A peer's network clock: seconds of real (unscaled) time since its session started, so it runs on while
/// the game is paused, and the network tick derived from it.
/// </summary>
public readonly record struct NetworkTime(double LocalTime)
{
    /// <summary>Network ticks a second: replicated state is sent at most once a tick.</summary>
    public const int TickRate = 30;

    public const double TickInterval = 1.0 / TickRate;

    public int Tick => (int)Math.Floor(LocalTime * TickRate);
}
