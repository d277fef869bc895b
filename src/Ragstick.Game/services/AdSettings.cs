using Ragstick.Game.Data;

namespace Ragstick.Game.Services;

/// <summary>Advert pacing numbers and the stand-in service's timings (<c>data/adverts.json</c>).</summary>
public sealed class AdSettings
{
    public float InitDelay { get; set; } = 2.5f;
    public float ServiceStartDelay { get; set; } = 0.55f;
    public float TimerInterval { get; set; } = 1f;
    public int RetryExponentCap { get; set; } = 6;
    public double MinimumMemoryGigabytes { get; set; } = 1.5;
    public double LowEndMemoryGigabytes { get; set; } = 2.0;
    public int LowEndApiLevel { get; set; } = 29;
    public float StandInLoadSeconds { get; set; } = 1f;
    public float StandInShowSeconds { get; set; } = 4f;
    public float InterstitialLoadDelay { get; set; } = 1f;
    public int OnlineFirstRoundToShowAd { get; set; } = 2;
    public int OnlineRoundsBetweenAds { get; set; } = 2;
    public float OnlinePreloadDelay { get; set; } = 1f;

    public static AdSettings Shipped { get; } = DataFile.Load("adverts.json", () => new AdSettings());

    /// <summary>Seconds before the next load after <paramref name="attempts"/> failures in a row: 2, 4, 8 … up to the cap.</summary>
    public double RetryDelay(int attempts) => Math.Pow(2, Math.Min(RetryExponentCap, attempts));
}
