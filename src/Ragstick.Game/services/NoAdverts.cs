using Ragstick.Engine;

namespace Ragstick.Game.Services;

/// <summary>The game without an advert service: no interstitial is ever due and no rewarded advert is ever ready.</summary>
public sealed class NoAdverts(GameLog log) : IAdverts
{
    /// <summary>The registered advert service of <paramref name="world"/>, else this stand-in.</summary>
    public static IAdverts For(GameWorld world) => world.Singletons.Get<IAdverts>() ?? new NoAdverts(world.Log);

    public void adAff() { }

    public void ShowRewardVideo(int rewardCode) => log.Info($"No rewarded advert is ready (reward {rewardCode}).");
}
