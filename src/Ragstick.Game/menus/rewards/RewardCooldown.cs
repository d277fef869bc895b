using System.Globalization;

namespace Ragstick.Game.Menus;

/// <summary>
/// The reward buttons' clock rule. Moments are local date and time in ticks of 100 ns; the elapsed time is their
/// unsigned difference, so a stored moment later than now (the clock set back) counts as long past.
/// </summary>
public static class RewardCooldown
{
    public const long TicksPerMillisecond = 10_000;

    /// <summary>Seconds left of a cool-down of <paramref name="cooldownMs"/> that began at <paramref name="since"/>; below 0 once it is over.</summary>
    public static float RemainingSeconds(ulong now, ulong since, float cooldownMs)
    {
        var elapsedMs = (float)((now - since) / TicksPerMillisecond);
        return (cooldownMs - elapsedMs) / 1000f;
    }

    public static bool IsOver(ulong now, ulong since, float cooldownMs) => RemainingSeconds(now, since, cooldownMs) < 0f;

    /// <summary>The moment a cool-down of <paramref name="cooldownMs"/> that ends now began.</summary>
    public static ulong JustEnded(ulong now, float cooldownMs) => now - (ulong)(long)cooldownMs * TicksPerMillisecond;

    /// <summary>A stored moment (decimal digits), or null when it is missing or not a number.</summary>
    public static ulong? Parse(string? stored) =>
        ulong.TryParse(stored, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) ? ticks : null;

    public static string Format(ulong ticks) => ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>The countdown shown for <paramref name="remaining"/> seconds: hours, minutes and whole seconds.</summary>
    public static string Countdown(float remaining)
    {
        var hours = (int)(remaining / 3600f);
        var rest = remaining - 3600f * hours;
        var minutes = (int)(rest / 60f);
        // Whole seconds: a remainder of 59.7 would read "60" if it were rounded.
        var seconds = MathF.Floor(rest % 60f);
        return RewardTexts.CountdownLead + hours.ToString(CultureInfo.InvariantCulture) + RewardTexts.CountdownSeparator
            + minutes.ToString(RewardTexts.CountdownFormat, CultureInfo.InvariantCulture) + RewardTexts.CountdownSeparator
            + seconds.ToString(RewardTexts.CountdownFormat, CultureInfo.InvariantCulture) + RewardTexts.CountdownClose;
    }
}
