/*
 * Drives the settings window of a full online scene by clicking its buttons by path, and checks
 * the skin cards, the stored choice and the figure in the preview. The constructor opens the
 * window; tests then replace the table of offered skins, open the skin menu and read the cards
 * that are visible. The table has to be set before the menu is opened, because the tests read the
 * cards as that opening left them. Choices are seen in the settings' selected index and in the
 * joining player's view.
 */
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Screens;
using static Ragstick.Game.Online.Screens.SettingsWindowTemplate;

namespace Ragstick.Game.Tests.Online.Screens;

/// <summary>
/// The skin menu of the online scene's settings window, on a device outside a session (it lays out the joining
/// player's side): the cards of the offered skins, free and unlocked, in the player's current colour.
/// </summary>
public sealed class SkinMenuTests : IDisposable
{
    private readonly OnlineSceneWorld w = new();

    public SkinMenuTests() => w.Ui.ShowSettingsUI();

    public void Dispose() => w.Dispose();

    private PlayerSettingsWindow Window => w.SettingsWindow;
    private NetworkPlayerSettings Settings => Window.PlayerSettings!;

    /// <summary>
    /// Hands the current weapon table back unchanged and replaces only the skins. The array's order
    /// sets the indices the settings use, and a call without arguments gives an empty table.
    /// </summary>
    private void Offer(params NetworkSkinType[] skins) => Settings.SetTables(Settings.WeaponDefinitions, skins.Select(skin =>
    {
        // Each offered skin is an object of its own carrying a NetworkSkin with the type.
        var template = new SceneObject(skin.ToString());
        template.AddComponent(new NetworkSkin { Type = skin });
        return template;
    }).ToArray());

    private void OpenSkins() => w.Click($"{JoinViewName}/Customization/{SkinButtonName}");

    /// <summary>
    /// Goes by ActiveInHierarchy, so a closed menu yields no cards even if the cards themselves are
    /// still switched on.
    /// </summary>
    private SkinCard[] Shown => Window.SkinMenu!.cards.Where(c => c.Owner.ActiveInHierarchy).ToArray();

    [Fact]
    public void With_no_skin_offered_only_the_no_skin_card_shows_and_it_leaves_the_figure_bare()
    {
        Offer();
        OpenSkins();
        Assert.Equal([NetworkSkinType.NoSkinSelected], Shown.Select(c => c.SkinType));
        w.Click($"{SkinMenuName}/{SkinCardName(NetworkSkinType.NoSkinSelected)}");
        // Pressing a card also closes the menu.
        Assert.Null(Window.ActiveMenu);
        // Minus one means no skin, since 0 is already the first offered one.
        Assert.Equal(-1, Settings.SelectedSkinIndex);
        Assert.Null(Window.JoinPlayerView!.StickmanDummyUI!.CurrentSkinSlot);
    }

    [Fact]
    public void The_offered_skins_show_free_and_unlocked_and_a_press_puts_the_skin_on_the_figure()
    {
        Offer(NetworkSkinType.Knight, NetworkSkinType.Cube_Head);
        OpenSkins();
        // Both sides are in the enum's order, so the test does not depend on how the cards are
        // arranged.
        Assert.Equal([NetworkSkinType.NoSkinSelected, NetworkSkinType.Cube_Head, NetworkSkinType.Knight], Shown.Select(c => c.SkinType).Order());
        foreach (var card in Shown.Where(c => c.SkinType != NetworkSkinType.NoSkinSelected))
        {
            Assert.False(card.IsLocked || card.PriceLock!.ActiveSelf);
            Assert.Equal("0", card.PriceText!.Text);
        }
        // The no-skin card carries neither lock nor price.
        var none = Shown.Single(c => c.SkinType == NetworkSkinType.NoSkinSelected);
        Assert.Null(none.PriceLock);
        Assert.Null(none.PriceText);

        w.Click($"{SkinMenuName}/{SkinCardName(NetworkSkinType.Cube_Head)}");
        // Counts positions in the offered table from zero: Knight is 0 and Cube_Head is 1.
        Assert.Equal(1, Settings.SelectedSkinIndex);
        Assert.Equal(NetworkSkinType.Cube_Head, Window.JoinPlayerView!.StickmanDummyUI!.CurrentSkinSlot?.SkinType);
    }

    [Fact]
    public void After_a_colour_change_the_skin_cards_open_in_the_new_colour_and_the_two_tone_skin_in_two_tones()
    {
        Offer(NetworkSkinType.Patriote_Defender, NetworkSkinType.Robo_Ranger);
        // Gives two presets, pure red at index 0 and black at index 1, which SetColor then selects
        // by index.
        Settings.SetColors([new(0.2f, 0.5f, 1f, 1f), Color.White, new(1f, 0.3f, 0.25f, 1f), Color.White], [new(1f, 0f, 0f, 1f), new(0f, 0f, 0f, 1f)]);
        // Chosen while the menu is closed, so the colour has to be picked up when it opens.
        Settings.SetColor(0);
        OpenSkins();
        var plain = Shown.Single(c => c.SkinType == NetworkSkinType.Patriote_Defender);
        var twoTone = Shown.Single(c => c.SkinType == NetworkSkinType.Robo_Ranger);
        // Both skins must follow the player's colour, or the colour checks below would say nothing
        // about the change.
        Assert.True(plain.MatchColorWithPlayer && twoTone.MatchColorWithPlayer);
        Assert.All(plain.SkinImages, image => Assert.Equal(new Color(1f, 0f, 0f, 1f), image.Color));
        // The first image takes the darker tone, red halved from 1 to 0.5, and the second takes
        // the colour itself.
        Assert.Equal(new Color(0.5f, 0f, 0f, 1f), twoTone.SkinImages[0].Color);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), twoTone.SkinImages[1].Color);

        // Closed and opened again around the second change, since the cards are expected to be
        // recoloured on opening.
        w.Click($"{SkinMenuName}/{CloseName}");
        Settings.SetColor(1);
        OpenSkins();
        Assert.All(plain.SkinImages, image => Assert.Equal(new Color(0f, 0f, 0f, 1f), image.Color));
        // Half of black would still be black, so the tone is lifted to 0.3 in each channel and
        // stays visible against the second image.
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f, 1f), twoTone.SkinImages[0].Color);
    }

    [Fact]
    public void The_menus_open_over_this_players_half_of_the_window()
    {
        // Outside a session this device lays out the joining player's side: its menus over the right half.
        foreach (var (button, menu) in new[] { (WeaponButtonName, WeaponMenuName), (SkinButtonName, SkinMenuName), (ColourButtonName, ColourMenuName) })
        {
            w.Click($"{JoinViewName}/Customization/{button}");
            var element = w.FindShown(menu)!.GetComponent<UiElement>()!;
            // Anchors from 0.5 to 1 across and from 0 to 1 upwards cover the right half at full
            // height.
            Assert.Equal((new System.Numerics.Vector2(0.5f, 0f), System.Numerics.Vector2.One), (element.AnchorMin, element.AnchorMax));
            // The open menu locks the centre panel until its close button closes it.
            Assert.False(Window.CenterMenu!.Interactable);
            // Each menu is closed before the next turn of the loop, so the centre panel's lock is
            // tested afresh for every menu.
            w.Click($"{menu}/{CloseName}");
            Assert.False(w.IsShown(menu));
            Assert.True(Window.CenterMenu.Interactable);
        }
        // The other player's controls are hidden on this device, and the map selection is covered
        // by its blocker.
        Assert.False(w.IsShown($"{HostViewName}/Customization"));
        Assert.True(w.IsShown($"{MapSelectionName}/Blocker"));
    }
}
