/*
 * Fills a fixed set of cards from the window's colour presets and passes a pressed card's colour
 * back to the window. Init must run first, since it gives each card the menu it reports to.
 */
using Ragstick.Engine;

namespace Ragstick.Game.Online.Screens;

/// <summary>The pop-up menu of colours: a card for each of the settings' colour presets, rebuilt at every opening.</summary>
public sealed class ColorMenu : SettingsPopup
{
    public ColorCard[] cards = [];

    public override void Init(PlayerSettingsWindow window)
    {
        base.Init(window);
        foreach (var card in cards)
        {
            card.Init(this);
            card.Hide();
        }
    }

    public override void Show()
    {
        var presets = settingsWindow?.PlayerSettings?.ColorPresets ?? [];
        // Stops at the shorter list: 5 presets on 3 cards fill cards 0 to 2.
        for (var i = 0; i < presets.Count && i < cards.Length; i++) cards[i].Show(presets[i]);
        if (presets.Count > cards.Length) World.Log.Error($"The colour menu has {cards.Length} cards for {presets.Count} colours; the rest are not offered.");
        Opened();
    }

    public override void Hide()
    {
        Closed();
        // Show never hides a card, so without this a shorter preset list would leave old colours
        // up.
        foreach (var card in cards) card.Hide();
    }

    public void SelectColor(Color c)
    {
        settingsWindow?.SetColor(c);
        settingsWindow?.HideActiveMenu(this);
    }
}
