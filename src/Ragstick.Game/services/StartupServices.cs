using Ragstick.Engine;

namespace Ragstick.Game.Services;

/// <summary>
/// The game's services, on one object that survives scene loads, started in this order: the remote settings
/// (fetched as they start), analytics, the adverts' manager, the stored consent, the version check (0.06 s), the push messages
/// (1.5 s), the advert service (from 2.5 s, then 0.55 s later) and the daily rewards (the game's own calendar,
/// bound to the prize handlers). A service that fails to
/// start is logged and left out; the others and the menu go on.
/// </summary>
public static class StartupServices
{
    public const string ObjectName = "Services";

    /// <summary>The services started, in order (those that failed are missing).</summary>
    public static IReadOnlyList<string> Start(GameWorld world)
    {
        var holder = world.Find(ObjectName) ?? world.CreateObject(ObjectName);
        holder.SurviveSceneLoads();
        var started = new List<string>();
        void Add(string name, Action start)
        {
            try
            {
                start();
                started.Add(name);
            }
            catch (Exception e)
            {
                world.Log.Error($"The {name} service could not start ({e.Message}); the game goes on without it.");
            }
        }
        Add("remote settings", () => FirebaseManager.Of(world));
        Add("analytics", () => holder.AddComponent<S_FirebaseAnalytics>());
        Add("adverts", () => holder.AddComponent<AdManager>());
        Add("consent", () => holder.AddComponent<ConsentManager>().ApplyStoredConsent());
        Add("version check", () => holder.AddComponent<CheckUpdate>());
        Add("push messages", () => holder.AddComponent<FirebaseSetup>().pushNotif = holder.AddComponent<PushNotifications>());
        Add("daily rewards", () =>
        {
            var calendar = holder.AddComponent<LocalDailyRewards>();
            var prizes = holder.AddComponent<DailyRewardManager>();
            var count = holder.AddComponent<IntegrationDailyRewards>();
            prizes.RewardOfDay = calendar.RewardOfDay;
            count.AmountOfDay = day => calendar.RewardOfDay(day)?.Amount ?? 0;
            calendar.Claimed += prizes.OnClaimPrizeDailyRewards;
            calendar.Claimed += count.OnClaimPrizeDailyRewards;
        });
        return started;
    }
}
