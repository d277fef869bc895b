using Ragstick.Engine;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Services;

/// <summary>
/// The game's own daily-reward calendar, standing in for the daily-reward package: the prizes of
/// <c>data/daily_rewards.json</c>, one of which may be claimed per calendar day of the local clock, in order, the
/// first again after the last. A claim raises <see cref="Claimed"/> with its day, which the daily-reward handlers
/// grant. The day reached and the date of the last claim are stored with the prize's coins, so no day is claimed
/// twice, across restarts too. A date earlier than the last claim's (the clock set back) claims nothing until it
/// has passed that date again.
/// </summary>
public sealed class LocalDailyRewards : Component
{
    public static LocalDailyRewards? Of(GameWorld world) => world.Singletons.Get<LocalDailyRewards>();

    /// <summary>The prizes; null (a damaged file) offers none.</summary>
    public DailyRewardTuning? Tuning = DailyRewardTuning.Shipped;

    /// <summary>Raised with the day of each prize given.</summary>
    public event Action<int>? Claimed;

    private bool giving;

    public int Days => Tuning?.Prizes.Length ?? 0;

    /// <summary>The day last claimed, 1 to <see cref="Days"/>; 0 before the first claim.</summary>
    public int LastRewardDay => Math.Clamp(World.Storage.Preferences.GetInt(StoredKeys.DailyRewardDay, 0), 0, Days);

    /// <summary>The day the next claim gives.</summary>
    public int NextDay => Days == 0 ? 0 : LastRewardDay % Days + 1;

    public bool CanClaim => Days > 0 && Today > World.Storage.Preferences.GetInt(StoredKeys.DailyRewardDate, int.MinValue);

    private int Today => (int)(new DateTime(World.Platform.LocalNowTicks).Date.Ticks / TimeSpan.TicksPerDay);

    protected override void OnCreate()
    {
        if (Of(World) == null) World.Singletons.Set(this);
        if (Tuning == null) World.Log.Warning("The daily prizes could not be read; no daily prize is offered.");
    }

    protected override void OnDestroy()
    {
        if (Of(World) == this) World.Singletons.Clear(this);
    }

    /// <summary>A day's prize: its coins and its unit; null outside the calendar.</summary>
    public (int Amount, string Unit)? RewardOfDay(int day) =>
        Tuning is { } t && day >= 1 && day <= t.Prizes.Length ? (t.Prizes[day - 1].Amount, t.Prizes[day - 1].Unit) : null;

    /// <summary>Claims today's prize, the next day of the calendar; false when today's is claimed already.</summary>
    public bool Claim() => CanClaim && Give(NextDay, todaysClaim: true);

    /// <summary>Moves the calendar so that <paramref name="day"/> is the day last reached.</summary>
    public void SetLastRewardDay(int day)
    {
        if (Days == 0) return;
        World.Storage.Preferences.SetInt(StoredKeys.DailyRewardDay, Math.Clamp(day, 0, Days));
        World.Storage.Preferences.Save();
    }

    /// <summary>Gives the prize of the day last reached, beside today's claim (which stays to be made).</summary>
    public void GiveReward() => Give(LastRewardDay, todaysClaim: false);

    private bool Give(int day, bool todaysClaim)
    {
        // A prize whose grant asks for another (a weapon prize that moves the calendar) gives nothing more.
        if (giving)
        {
            World.Log.Info($"Daily prize {day} is asked for while another is being given; nothing more is given.");
            return false;
        }
        if (RewardOfDay(day) == null) return false;
        giving = true;
        try
        {
            var prefs = World.Storage.Preferences;
            prefs.SetInt(StoredKeys.DailyRewardDay, day);
            if (todaysClaim) prefs.SetInt(StoredKeys.DailyRewardDate, Today);
            Claimed?.Invoke(day);
            prefs.Save();
        }
        finally
        {
            giving = false;
        }
        World.Log.Info($"Daily prize {day} given.");
        return true;
    }
}
