using Ragstick.Engine;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Services;

/// <summary>Adds each claimed daily prize to a separate stored count.</summary>
public sealed class IntegrationDailyRewards : Component
{
    public Func<int, int> AmountOfDay { get; set; } = _ => 0;

    public void OnClaimPrizeDailyRewards(int day)
    {
        var prefs = World.Storage.Preferences;
        prefs.SetInt(StoredKeys.DailyPrizeCount, Gains.Add(prefs.GetInt(StoredKeys.DailyPrizeCount, 0), AmountOfDay(day)));
        prefs.Save();
    }
}
