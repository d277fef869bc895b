using Ragstick.Game.Online.Player;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// The pop-up menu of skins: the no-skin card and a card for each skin the settings offer, every one unlocked and
/// free in the online mode; the cards take the player's current colour at each opening.
/// </summary>
public sealed class SkinMenu : SettingsPopup
{
    public SkinCard[] cards = [];

    private readonly Dictionary<NetworkSkinType, SkinCard> cardsBySkin = new();

    public override void Init(PlayerSettingsWindow window)
    {
        base.Init(window);
        cardsBySkin.Clear();
        foreach (var card in cards)
        {
            cardsBySkin.TryAdd(card.SkinType, card);
            card.skinMenu = this;
            card.Hide();
        }
    }

    public override void Show()
    {
        ShowCard(NetworkSkinType.NoSkinSelected);
        foreach (var skin in settingsWindow?.PlayerSettings?.AvailableSkins ?? []) ShowCard(NetworkSkin.TypeOf(skin));
        Opened();
    }

    public override void Hide() => Closed();

    public void SelectSkin(NetworkSkinType skin)
    {
        settingsWindow?.SetSkin(skin);
        settingsWindow?.HideActiveMenu(this);
    }

    private void ShowCard(NetworkSkinType skin)
    {
        if (cardsBySkin.TryGetValue(skin, out var card)) card.Show(locked: false, cost: 0);
        else World.Log.Error($"The skin menu has no card for the skin {skin}; it is not offered.");
    }
}
