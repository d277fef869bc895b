using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Services;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Menus;

/// <summary>
/// The reward weapon offer of one-player matches: after every second round lost in a row it offers a
/// weapon the player does not own and whose level the player has, for a rewarded advert. The first offer
/// made by a menu visit stays for the whole run (it survives scene loads, with its lost-round count and
/// whether an advert was watched); every menu visit renews its candidates. The round end drives it through
/// the static operations, which work on that one offer.
/// </summary>
public sealed class S_RewardWeapon : Component
{
    public static S_RewardWeapon? Instance => GameWorld.Current?.Singletons.Get<S_RewardWeapon>();

    public UnlockTuning Tuning = UnlockTuning.Shipped;

    public SceneObject? rewardedAdPanel;
    public UiButton? closePopupButton, watchAdButton;
    public UiImage? weaponIcon;
    public AdManager? adManager;
    public List<RewardOfferWeapon> weapons = new();
    public List<RewardOfferWeapon> availableWeapons = new();
    public UiText? weaponNameUI;
    public int lossStreak;
    public RewardOfferWeapon? offeredWeapon;
    public bool adWatched;

    private bool[]? owned;
    private bool shown;

    /// <summary>The owned-weapon record of the latest menu visit: that very array, which a watched offer marks.</summary>
    public static bool[]? Weapons => Instance?.owned;

    /// <summary>The offer is on screen.</summary>
    public static bool IsActive => Instance?.shown ?? false;

    /// <summary>Rounds lost in a row, as the offer counts them.</summary>
    public static int LostInARow => Instance?.lossStreak ?? 0;

    /// <summary>
    /// Fills the offer at a menu visit: the icons of the weapon grid, the weapons' levels, the owned record
    /// and the player's level. The first offer of the run keeps the place; a later one hands its data over
    /// to it and goes.
    /// </summary>
    public void Init(Sprite?[] icons, int[] levels, bool[] owns, int playerLevel)
    {
        var live = Instance;
        if (live == null || live.IsDestroyed)
        {
            World.Singletons.Set(this);
            if (Owner.Parent == null) Owner.SurviveSceneLoads();
            live = this;
        }
        else if (live != this) Destroy(Owner);
        live.Fill(icons, levels, owns, playerLevel);
    }

    private void Fill(Sprite?[] icons, int[] levels, bool[] owns, int playerLevel)
    {
        owned = owns;
        weapons.Clear();
        availableWeapons = new List<RewardOfferWeapon>();
        for (var i = 0; i < levels.Length; i++)
            weapons.Add(new RewardOfferWeapon(i, i < icons.Length ? icons[i] : null, levels[i], i < owns.Length && owns[i]));
        // A weapon without an icon is not in the grid because it cannot be played yet: it is not offered either.
        foreach (var weapon in weapons)
            if (weapon.level <= playerLevel && !weapon.unlocked && weapon.icon != null) availableWeapons.Add(weapon);
        Hide();
    }

    /// <summary>The end of a one-player round: a win clears the lost rounds, and every second loss in a row makes an offer.</summary>
    public static void NextRound(bool won)
    {
        if (Instance is not { } offer || offer.availableWeapons.Count == 0) return;
        offer.lossStreak = won ? 0 : offer.lossStreak + 1;
        if (offer.adWatched) return;
        if (offer.lossStreak != 0 && offer.lossStreak % 2 == 0) offer.ShowOffer();
    }

    private void ShowOffer()
    {
        var drawn = availableWeapons[Random.Range(0, availableWeapons.Count)];
        if (Tuning.OfferExcluded.Contains(drawn.index)) return;
        offeredWeapon = drawn;
        shown = true;
        rewardedAdPanel?.SetActive(true);
        if (weaponNameUI != null) weaponNameUI.Text = GetWeaponName(drawn.index + 1);
        if (weaponIcon != null) weaponIcon.Sprite = drawn.icon;
    }

    /// <summary>The watch button: the weapon is the player's in memory at once (stored when the advert pays out) and no more offers come.</summary>
    public void WatchAd()
    {
        if (offeredWeapon is not { } weapon) return;
        availableWeapons.Remove(weapon);
        adManager ??= AdManager.Instance;
        adManager?.ShowRewardedWeaponAd(weapon.index);
        if (owned != null && weapon.index < owned.Length) owned[weapon.index] = true;
        Hide();
        adWatched = true;
    }

    /// <summary>Closes the offer (the close button and the match's home and replay buttons).</summary>
    public static void ClosePopup() => Instance?.Hide();

    /// <summary>Offers again from scratch: no advert watched, no lost rounds.</summary>
    public static void RestartIngameRewardedAd()
    {
        if (Instance is not { } offer) return;
        offer.adWatched = false;
        offer.lossStreak = 0;
    }

    /// <summary>The name of weapon menu number <paramref name="number"/> (its table label), or the default text for an unknown number.</summary>
    public static string GetWeaponName(int number) =>
        WeaponTable.Classic.IsValid(number - 1) ? WeaponTable.Classic.Entries[number - 1].Label : RewardTexts.UnknownWeapon;

    private void Hide()
    {
        shown = false;
        rewardedAdPanel?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (World.Singletons.Get<S_RewardWeapon>() == this) World.Singletons.Clear(this);
    }
}
