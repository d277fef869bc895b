using Ragstick.Game.Data;

namespace Ragstick.Game.Services;

/// <summary>Advert pacing numbers and the stand-in service's timings (<c>data/adverts.json</c>).</summary>
public sealed class AdSettings
{
    public required float InitDelay { get; set; }
    public required float ServiceStartDelay { get; set; }
    public required float TimerInterval { get; set; }
    public required int RetryExponentCap { get; set; }
    public required double MinimumMemoryGigabytes { get; set; }
    public required double LowEndMemoryGigabytes { get; set; }
    public required int LowEndApiLevel { get; set; }
    public required float StandInLoadSeconds { get; set; }
    public required float StandInShowSeconds { get; set; }
    public required float InterstitialLoadDelay { get; set; }
    public required int OnlineFirstRoundToShowAd { get; set; }
    public required int OnlineRoundsBetweenAds { get; set; }
    public required float OnlinePreloadDelay { get; set; }

    public static TuningFile<AdSettings> Source { get; } = new("adverts.json");

    public static AdSettings Shipped => Source.Value;

    /// <summary>Seconds before the next load after <paramref name="attempts"/> failures in a row: 2, 4, 8 … up to the cap.</summary>
    public double RetryDelay(int attempts) => Math.Pow(2, Math.Min(RetryExponentCap, attempts));
}
