using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>
/// 50 coins for an advert, also offered by the not-enough-coins popup. A first start begins with a whole
/// cool-down; nothing else starts one (the reward of 50 coins counts on the hundred-coin button).
/// </summary>
public sealed class FiftyReward : RewardButton
{
    public const int Coins = 50;

    protected override string MomentKey => StoredKeys.RewardMoment50;
    public override RewardButtonRow Row => Tuning.Fifty;

    protected override ulong MissingMoment(out bool store)
    {
        store = true;
        return Now;
    }

    public void Click() => ShowAdvert(Coins);
}
