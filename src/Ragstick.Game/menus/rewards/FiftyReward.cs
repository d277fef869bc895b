using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>
/// 50 coins for an advert, also offered by the not-enough-coins popup. A first start begins with a whole
/// cool-down; nothing else starts one. The reward of 50 coins counts on the hundred-coin button, so these
/// adverts are only offered while that button has some left.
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

    public void Click()
    {
        if (Owner.GetComponent<HundredReward>() is { AdvertsLeft: false })
        {
            World.Log.Info("No 50-coin advert is left until the hundred-coin button's cool-down ends.");
            World.Singletons.Get<MenuManager>()?.ShowNotice(RewardTexts.NoAdvertsLeft);
            return;
        }
        ShowAdvert(Coins);
    }
}
