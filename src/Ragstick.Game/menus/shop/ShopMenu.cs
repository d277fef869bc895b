/*
 * Runs the shop panel: opening slides it in and locks the mode buttons, closing unlocks them,
 * slides it out and deactivates it after a delay. Shortly after start, LoadBackgroundState fills
 * Backs and sel from the save file, and both background buttons then work on those two fields.
 * Choosing the second background either selects it or pays for it first, and both paths end in
 * ShowSecondBackground. Tabs only switch content, button heights and the title, and save nothing.
 */
using System.Collections;
using Ragstick.Engine;
using Ragstick.Engine.Tweening;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>
/// The shop panel that slides over the main page: four tabs (coins, menu backgrounds, social links,
/// other games), of which the backgrounds tab lets the player choose between the default background
/// and a second one bought once with coins. While it shows, the mode buttons cannot be pressed.
/// </summary>
public sealed class ShopMenu : Component
{
    public const float LoadDelay = 0.05f;
    public const int DefaultBackground = 0, SecondBackground = 1;

    public MenuManager? mm;
    public UnlockTuning Tuning = UnlockTuning.Shipped;

    public SceneObject? shopMenu;
    public SceneObject[] tabContents = Array.Empty<SceneObject>();
    public SceneObject[] tabButtons = Array.Empty<SceneObject>();
    public UiText? shopText;

    public SceneObject? backgroundTwo;
    public UiButton? defaultBackgroundButton, backTwoButton;
    public UiImage? back2I;
    public SceneObject? buy2;

    /// <summary>Owned flag per background, and the one chosen.</summary>
    public bool[] Backs = Array.Empty<bool>();
    /// <summary>
    /// Index of the chosen background, written to the save under BackgroundChoice whenever the
    /// player picks one.
    /// </summary>
    public int sel;

    protected override void OnStart() => Schedule(LoadBackgroundState, LoadDelay);

    /// <summary>
    /// At least 2, whatever the tuning says, so that index SecondBackground (1) exists in the
    /// arrays sized by it.
    /// </summary>
    private int numBG => Math.Max(Tuning.Backgrounds, 2);

    public void LoadBackgroundState()
    {
        var save = World.Storage.SaveFile;
        sel = save.GetInt(StoredKeys.BackgroundChoice, DefaultBackground);
        var owned = new bool[numBG];
        // Default for a save without flags: the first OwnedBackgrounds entries are owned, so a
        // count of 1 with two backgrounds gives true, false.
        for (var i = 0; i < owned.Length; i++) owned[i] = i < Tuning.OwnedBackgrounds;
        Backs = save.GetBoolArray(StoredKeys.OwnedBackgrounds, owned);
        // A saved array may be shorter than the present number of backgrounds. It is lengthened
        // with its flags kept and the new places not owned: a saved [true] becomes [true, false].
        if (Backs.Length < numBG)
        {
            var grown = new bool[numBG];
            Array.Copy(Backs, grown, Backs.Length);
            Backs = grown;
        }
        // Must come after Backs is filled, because BackgroundTwoSelected returns at once while the
        // array has no entry for the second background.
        if (sel == SecondBackground) BackgroundTwoSelected();
        buy2?.SetActive(!Backs[SecondBackground]);
    }

    /// <summary>The second background: chosen when owned, else bought when the coins suffice, else refused with the wrong sound.</summary>
    public void BackgroundTwoSelected()
    {
        // Until the delayed load has run, Backs is empty and a tap does nothing.
        if (Backs.Length <= SecondBackground) return;
        if (Backs[SecondBackground])
        {
            sel = SecondBackground;
            World.Storage.SaveFile.SetInt(StoredKeys.BackgroundChoice, sel);
            ShowSecondBackground();
            return;
        }
        // With no game manager to pay from, the purchase counts as too few coins and is refused
        // below.
        var gm = mm?.Gmanaj ?? GameManager.instance;
        var owned = Backs;
        var paid = gm == null ? PurchaseResult.TooFewCoins : CoinPurchase.Pay(World, gm, Tuning.BackgroundPrice, save =>
            {
                // The same array that Backs refers to, so the flag needs no copying back for the
                // next tap to find it.
                owned[SecondBackground] = true;
                save.SetBoolArray(StoredKeys.OwnedBackgrounds, owned);
                save.SetInt(StoredKeys.BackgroundChoice, SecondBackground);
            });
        if (paid != PurchaseResult.Paid)
        {
            if (mm is { wrongSound: { } wrong, soundEffect: { } source }) source.PlayOneShot(wrong, SelectionLayout.CoinVolume);
            // Too few coins gives only the sound; a purchase that could not be stored also gets a
            // notice.
            if (paid == PurchaseResult.NotStored) mm?.ShowNotice(SelectionTexts.NotStored);
            return;
        }
        sel = SecondBackground;
        ShowSecondBackground();
        if (mm is { soundEffect: { } effects } && World.Audio.Clips.Get(MenuScene.CoinClip) is { } coin) effects.PlayOneShot(coin, SelectionLayout.CoinVolume);
        buy2?.SetActive(false);
        mm?.showGold();
    }

    public void BackgroundDefaultSelected()
    {
        sel = DefaultBackground;
        World.Storage.SaveFile.SetInt(StoredKeys.BackgroundChoice, sel);
        backgroundTwo?.SetActive(false);
        if (defaultBackgroundButton != null) defaultBackgroundButton.Interactable = false;
        if (backTwoButton != null) backTwoButton.Interactable = true;
        if (back2I != null) back2I.Color = back2I.Color.WithAlpha(1f);
    }

    /// <summary>
    /// Sets the visuals only; callers set sel and save the choice. The chosen background's button
    /// is disabled and the other enabled, the reverse of BackgroundDefaultSelected.
    /// </summary>
    private void ShowSecondBackground()
    {
        backgroundTwo?.SetActive(true);
        if (backTwoButton != null) backTwoButton.Interactable = false;
        if (defaultBackgroundButton != null) defaultBackgroundButton.Interactable = true;
        if (back2I != null) back2I.Color = back2I.Color.WithAlpha(SelectionLayout.OwnedTint.A);
    }

    public void ShowCoinsMenu() => ShowTab(0);
    public void ShowBackgroundsMenu() => ShowTab(1);
    public void ShowSocialMenu() => ShowTab(2);
    public void ShowOtherGamesMenu() => ShowTab(3);

    /// <summary>One tab's content shows; its button rises and the others sink.</summary>
    private void ShowTab(int tab)
    {
        for (var i = 0; i < tabContents.Length; i++) tabContents[i].SetActive(i == tab);
        for (var i = 0; i < tabButtons.Length; i++)
            World.Tweens.MoveLocalY(tabButtons[i], i == tab ? 0f : SelectionLayout.ShopTabRaised, SelectionLayout.ShopTabSlide).SetEase(Ease.OutCubic);
        if (shopText != null && tab < SelectionTexts.ShopTitles.Length) shopText.Text = SelectionTexts.ShopTitles[tab];
    }

    public void ShowShopMenu()
    {
        // Comes before the null check, so the mode buttons lock even without a panel object.
        SetModeButtons(false);
        // Opened again while it slides away: it stays.
        StopRoutine(hiding);
        hiding = null;
        if (shopMenu == null) return;
        shopMenu.SetActive(true);
        World.Tweens.MoveLocalY(shopMenu, 0f, SelectionLayout.ShopSlide).SetEase(Ease.OutCubic);
    }

    public void HideShopMenu()
    {
        SetModeButtons(true);
        if (shopMenu == null) return;
        // Kept so that ShowShopMenu can cancel the pending deactivation; otherwise a panel
        // reopened within the delay would vanish.
        hiding = StartRoutine(HideShopAfterDelay());
        World.Tweens.MoveLocalY(shopMenu, SelectionLayout.ShopHiddenY, SelectionLayout.ShopSlide).SetEase(Ease.InCubic);
    }

    private Routine? hiding;

    private IEnumerator HideShopAfterDelay()
    {
        yield return Wait.Seconds(SelectionLayout.ShopHideDelay);
        shopMenu?.SetActive(false);
    }

    private void SetModeButtons(bool on)
    {
        mm?.Main.SetModeButtonsInteractable(on);
    }
}
