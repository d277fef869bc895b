using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Services;

namespace Ragstick.Game.Menus;

public sealed partial class MenuSelect
{
    /// <summary>The player a side shows on the page: left players 1 and 3, right 2 and 4; -1 on another page.</summary>
    private int SlotOf(bool right) => menuManag is { Page: 0 or 1 } m ? 2 * m.Page + (right ? 1 : 0) : -1;

    /// <summary>A tap on an entry of a side's panel.</summary>
    public void GridTap(bool right, ItemInfo entry)
    {
        if (entry.Kind == ItemInfo.Kinds.Close)
        {
            if (right) annulerDroite();
            else annulerGauche();
            return;
        }
        var slot = SlotOf(right);
        if (slot < 0 || menuManag is not { } menu) return;
        switch (right ? SelectionType : SelectionType1)
        {
            case ColoursPanel when entry.Kind == ItemInfo.Kinds.Colour: ChooseColour(right, slot, entry.chara); break;
            case WeaponsPanel when entry.Kind == ItemInfo.Kinds.Weapon: TapWeapon(menu, right, slot, entry); break;
            case SkinsPanel when entry.Kind == ItemInfo.Kinds.Skin: TapSkin(menu, right, slot, entry); break;
        }
    }

    private void ChooseColour(bool right, int slot, char code)
    {
        var menu = menuManag!;
        Brushes[slot] = code;
        if (WholeBody[slot])
        {
            menu.Colours[slot] = new string(code, menu.Colours[slot].Length);
            RecolourOnly(menu, slot);
        }
        CloseWithChoice(right);
        menu.setcolorIcon(code, slot);
    }

    private void TapWeapon(MenuManager menu, bool right, int slot, ItemInfo entry)
    {
        var n = entry.num;
        var i = Unlockables.WeaponIndex(n);
        var u = unlocks;
        // The random entry is always there to choose: it stands for no weapon of its own.
        if (u == null || n == Weapons.Framework.WeaponTable.RandomMenuChoice || u.OwnsWeapon(i))
        {
            menu.SetWeapon(slot, n);
            CloseWithChoice(right);
            ShowWeapon(right, entry);
            return;
        }
        if (i >= u.weapon.Length)
        {
            NoRecord(menu, $"weapon {n}");
            return;
        }
        if (!u.weapUnlock_Coin_Reward[i])
        {
            AdManager.Instance?.ShowRewardVideo(RewardCode.ForWeapon(n, right ? Unlockables.RightSide : Unlockables.LeftSide));
            return;
        }
        var gm = menu.Gmanaj!;
        var price = u.WeaponPrice(i);
        var level = u.lvWeapon[i];
        if (gm.coins < price || gm.level < level)
        {
            World.Log.Info($"Weapon {n} needs {price} coins and level {level}; the player has {gm.coins} at level {gm.level}.");
            Refuse(menu, SelectionTexts.WeaponRefusal(gm.coins < price, gm.level < level ? level : null), offerCoins: gm.coins < price);
            return;
        }
        var owned = u.weapon;
        if (!Paid(menu, CoinPurchase.Pay(World, gm, price, save =>
            {
                owned[i] = true;
                save.SetBoolArray(StoredKeys.OwnedWeapons, owned);
            }))) return;
        u.RefreshWeapon(right ? Unlockables.RightSide : Unlockables.LeftSide, 1, n);
        Bought(menu);
    }

    private void TapSkin(MenuManager menu, bool right, int slot, ItemInfo entry)
    {
        var n = entry.num;
        var i = n - 1;
        var u = unlocks;
        if (u == null || u.OwnsSkin(i))
        {
            menu.SetSkin(slot, n);
            SkinChoices[slot] = n;
            CloseWithChoice(right);
            ShowSkin(right, entry);
            return;
        }
        if (i < 0 || i >= u.skin.Length)
        {
            NoRecord(menu, $"skin {n}");
            return;
        }
        switch (u.skinUnlock_Coin_Reward[i])
        {
            case UnlockTuning.AdvertSkin:
                AdManager.Instance?.ShowRewardVideo(RewardCode.ForSkin(n, right ? Unlockables.RightSide : Unlockables.LeftSide));
                break;
            case UnlockTuning.CoinSkin:
                var gm = menu.Gmanaj!;
                var owned = u.skin;
                if (!Paid(menu, CoinPurchase.Pay(World, gm, u.priceSkin[i], save =>
                    {
                        owned[i] = true;
                        save.SetBoolArray(StoredKeys.OwnedSkins, owned);
                    })))
                {
                    World.Log.Info($"Skin {n} costs {u.priceSkin[i]} coins; the player has {gm.coins}.");
                    return;
                }
                u.RefreshSkin(right ? Unlockables.RightSide : Unlockables.LeftSide, 1, i);
                Bought(menu);
                break;
            case UnlockTuning.BossSkin:
                menu.ShowNotice(SelectionTexts.BossSkin);
                break;
        }
    }

    /// <summary>The not-enough-coins popup, with its advert for coins.</summary>
    public void ShowNotEnoughPopup() => ShowRefusal(SelectionTexts.NotEnoughCoins, offerCoins: true);

    /// <summary>The refusal popup saying why nothing was bought; its advert for coins only where coins are short.</summary>
    public void ShowRefusal(string reason, bool offerCoins)
    {
        if (confirmText != null) confirmText.Text = reason;
        confirmAdvert?.SetActive(offerCoins);
        confirmPopup?.SetActive(true);
    }

    private void Refuse(MenuManager menu, string reason, bool offerCoins)
    {
        ShowRefusal(reason, offerCoins);
        if (menu.wrongSound != null) menu.soundEffect?.PlayOneShot(menu.wrongSound);
    }

    /// <summary>Whether a purchase went through; otherwise the player is told why and the coins stay.</summary>
    private bool Paid(MenuManager menu, PurchaseResult result)
    {
        if (result == PurchaseResult.Paid) return true;
        Refuse(menu, result == PurchaseResult.NotStored ? SelectionTexts.NotStored : SelectionTexts.NotEnoughCoins, offerCoins: result == PurchaseResult.TooFewCoins);
        return false;
    }

    /// <summary>An entry the unlock records do not reach is neither owned nor for sale.</summary>
    private void NoRecord(MenuManager menu, string item)
    {
        World.Log.Warning($"The unlock records hold no entry for {item}; it cannot be chosen or bought.");
        if (menu.wrongSound != null) menu.soundEffect?.PlayOneShot(menu.wrongSound);
    }

    private void Bought(MenuManager menu)
    {
        menu.showGold();
        if (Coin != null) menu.soundEffect?.PlayOneShot(Coin, CoinVolume);
    }

    public void CloseNotEnoughPopup() => confirmPopup?.SetActive(false);

    /// <summary>A tap on a body part of a preview paints it with the player's brush, unless the player colours the whole body.</summary>
    public void Paint(bool right, memb part)
    {
        var slot = SlotOf(right);
        if (slot < 0 || WholeBody[slot] || menuManag is not { } menu) return;
        var colours = menu.Colours[slot];
        if (part.num < 0 || part.num >= colours.Length) return;
        var chars = colours.ToCharArray();
        chars[part.num] = Brushes[slot];
        menu.Colours[slot] = new string(chars);
        RecolourOnly(menu, slot);
        if (ButtonPress5 != null) menu.soundEffect?.PlayOneShot(ButtonPress5);
    }

    /// <summary>Closes the right panel without a choice.</summary>
    public void annulerDroite() => CloseWithoutChoice(true);

    /// <summary>Closes the left panel without a choice.</summary>
    public void annulerGauche() => CloseWithoutChoice(false);

    private void CloseWithoutChoice(bool right)
    {
        CloseWithChoice(right);
        CloseNotEnoughPopup();
    }

    /// <summary>The panel closes and the side's set-up block comes back; with both panels closed, the page's buttons too.</summary>
    private void CloseWithChoice(bool right)
    {
        var menu = menuManag!;
        (right ? Items : Items1)?.Close();
        if (menu.ButtonPress6 != null) menu.soundEffect?.PlayOneShot(menu.ButtonPress6);
        menu.Setup.ShowSetupSide(right ? SetupSide.Right : SetupSide.Left);
        if (Items is not { Shown: true } && Items1 is not { Shown: true }) menu.Setup.ShowSetupButtons();
    }

    /// <summary>The preview of that one player is painted again.</summary>
    private static void RecolourOnly(MenuManager menu, int slot)
    {
        menu.OnlyAll = false;
        menu.Only[slot] = true;
        menu.InitImages();
    }
}
