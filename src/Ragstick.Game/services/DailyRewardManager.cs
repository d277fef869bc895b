using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Services;

/// <summary>
/// Grants a claimed daily prize: coins, stored at once, and, for the two special-weapon prizes, the weapon.
/// The daily-reward calendar gives each day's prize through <see cref="RewardOfDay"/>.
/// </summary>
public sealed class DailyRewardManager : Component
{
    public const string FirstWeaponUnit = "weapon1";
    public const string SecondWeaponUnit = "weapon2";

    public static DailyRewardManager? Instance => GameWorld.Current?.Singletons.Get<DailyRewardManager>();

    /// <summary>Set by the advert manager for the check-in codes; nothing reads it.</summary>
    public bool CheckIn;

    /// <summary>A day's prize as the calendar gives it; none while no calendar is bound.</summary>
    public Func<int, (int Amount, string Unit)?> RewardOfDay { get; set; } = _ => null;

    protected override void OnStart() => World.Singletons.Set(this);

    protected override void OnDestroy()
    {
        if (World.Singletons.Get<DailyRewardManager>() == this) World.Singletons.Clear(this);
    }

    public void OnClaimPrizeDailyRewards(int day)
    {
        if (RewardOfDay(day) is not var (amount, unit))
        {
            World.Log.Warning($"Daily prize {day} is not known.");
            return;
        }
        GameManager.instance?.GrantCoins(amount);
        World.Singletons.Get<MenuManager>()?.showGold();
        if (unit == FirstWeaponUnit) AdManager.Instance?.UnlockWeapon(-5);
        else if (unit == SecondWeaponUnit) AdManager.Instance?.UnlockWeapon(-6);
    }
}
