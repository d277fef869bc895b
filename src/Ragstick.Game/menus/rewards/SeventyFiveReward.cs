using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>75 coins for an advert; the reward starts its cool-down. A start without a stored moment is ready.</summary>
public sealed class SeventyFiveReward : RewardButton
{
    public const int Coins = 75;

    protected override string MomentKey => StoredKeys.RewardMoment75;
    public override RewardButtonRow Row => Tuning.SeventyFive;

    protected override ulong MissingMoment(out bool store)
    {
        store = false;
        return 0;
    }

    public void Click() => ShowAdvert(Coins);
}
