using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>25 coins for an advert; the reward starts its cool-down. A start without a stored moment is ready.</summary>
public sealed class TwentyFiveReward : RewardButton
{
    public const int Coins = 25;

    protected override string MomentKey => StoredKeys.RewardMoment25;
    public override RewardButtonRow Row => Tuning.TwentyFive;

    protected override ulong MissingMoment(out bool store)
    {
        store = false;
        return 0;
    }

    public void Click() => ShowAdvert(Coins);
}
