/*
 * Opens the options panel and what hangs off it, and checks both the animations and the addresses
 * that reach the platform's opener. Menu buttons are clicked through a MenuFixture, while menu
 * methods called directly are wrapped in MakeCurrent so that they run with the fixture's world as
 * the current one. Popups are sampled part-way and after they have settled, so the run times in
 * the tests are tied to the animation lengths. The address filter and the link table are tested
 * without a menu.
 */
using System.Numerics;
using Ragstick.Engine.Platform;
using Ragstick.Game.Menus;
using Ragstick.Game.Services;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Menus;

/// <summary>The main page's options panel, the invitations and the announcement, the links and the privacy panel.</summary>
public class OptionsPanelTests
{
    /// <summary>
    /// The cast holds because the test platform's opener records addresses in the order they come
    /// in, which lets a test compare the whole list and so also notice an extra one.
    /// </summary>
    private static IReadOnlyList<string> Opened(MenuFixture f) => ((RecordingUrlOpener)f.World.Platform.UrlOpener).Opened;

    [Fact]
    public void The_panel_slides_in_pops_its_buttons_in_their_order_and_shows_the_version()
    {
        using var f = new MenuFixture();
        var settings = f.Menu.settingMenu!;
        f.Click(SettingsMenu.SettingsButtonName);
        var popped = new List<string>();
        // A button is listed the first time its scale is above zero, and each frame is sampled
        // before the next is run, so the list gives the order of appearance. Buttons that appear
        // in the same frame are added in the array's order.
        for (var frame = 0; frame < 60; frame++)
        {
            foreach (var button in new[] { settings.audioButton, settings.tiktokButton, settings.youtubeButton, settings.discordButton,
                settings.instagramButton, settings.twitterButton, settings.gdprButton })
                if (button!.Transform.LocalScale.X > 0f && !popped.Contains(button.Name)) popped.Add(button.Name);
            f.Frame();
        }
        Assert.Equal(["SoundButton", "TiktokButton", "YoutubeButton", "DiscordButton", "InstagramButton", "TwitterButton", "PrivacyButton"], popped);
        Assert.False(settings.exitButton!.ActiveSelf);
        Assert.Equal(MenuTexts.VersionPrefix + f.World.Platform.Version, settings.versionName[0].Text);
        // Compared to two decimals, as the slide ends on a computed float position.
        Assert.Equal(settings.ShownX, settings.settingsPanel!.Transform.LocalPosition.X, 2);
        Assert.True(f.IsShown(SettingsMenu.CloseButtonName));
        Assert.False(f.IsShown(SettingsMenu.SettingsButtonName));

        f.Click(SettingsMenu.CloseButtonName);
        f.Run(0.3f);
        Assert.False(f.IsShown("OptionPannel"));
        Assert.True(f.IsShown(SettingsMenu.SettingsButtonName));
    }

    [Fact]
    public void An_invitation_grows_in_hides_its_opener_and_its_open_button_opens_the_game_page_from_the_link_table()
    {
        using var f = new MenuFixture();
        f.OpenOptions();
        f.Click("InstagramButton");
        var popup = f.Menu.Popups[Invitation.Instagram];
        // The back image and the Security object work in opposition: opening turns the first on
        // and the second off. Closing turns Security on at once, while the back image stays until
        // the popup has shrunk to nothing.
        Assert.True(popup.BackImage!.ActiveSelf);
        Assert.False(popup.Security!.ActiveSelf);
        f.Run(0.7f);
        Assert.Equal(Vector3.One, popup.Popup!.Transform.LocalScale);

        f.Click("InstagramOpen");
        Assert.Equal([MenuLinks.Shipped.Instagram], Opened(f));
        f.Click("InstagramClose");
        Assert.True(popup.Security.ActiveSelf);
        Assert.True(popup.BackImage.ActiveSelf);
        f.Run(0.5f);
        Assert.False(popup.BackImage.ActiveSelf);
        Assert.Equal(Vector3.Zero, popup.Popup.Transform.LocalScale);
    }

    [Fact]
    public void A_popup_opened_again_while_it_shrinks_away_keeps_its_back_image()
    {
        using var f = new MenuFixture();
        var menu = f.Menu;
        var popup = menu.Popups[Invitation.Discord];
        using (f.World.MakeCurrent()) menu.ShowDiscordPopup();
        f.Run(0.7f);
        // The reopening comes 0.2 seconds into the shrinking, and the full second after it
        // outlasts the time the first closing needed. If that closing still ran to its end, it
        // would turn off the back image of a popup that is open again.
        using (f.World.MakeCurrent()) menu.HideDiscordPopup();
        f.Run(0.2f);
        using (f.World.MakeCurrent()) menu.ShowDiscordPopup();
        f.Run(1f);
        Assert.True(popup.BackImage!.ActiveSelf);
        Assert.Equal(Vector3.One, popup.Popup!.Transform.LocalScale);

        // Closed for good, it goes.
        using (f.World.MakeCurrent()) menu.HideDiscordPopup();
        f.Run(0.5f);
        Assert.False(popup.BackImage.ActiveSelf);
    }

    [Fact]
    public void The_announcement_shrinks_on_its_own_curve_and_the_invitations_overshoot_first()
    {
        using var f = new MenuFixture();
        var menu = f.Menu;
        // Opens the popup, lets it reach full size, closes it and reads the scale after 0.2
        // seconds in steps of 0.02. The last run lets the closing finish. For the cubic the value
        // is 0.5 cubed, 0.125, and the accepted range around it allows for a step more or less.
        float HalfwayClosed(MenuPopup popup, Action open, Action close)
        {
            using (f.World.MakeCurrent()) open();
            f.Run(0.7f);
            using (f.World.MakeCurrent()) close();
            f.Runner.RunSeconds(0.2, 0.02);
            var scale = popup.Popup!.Transform.LocalScale.X;
            f.Run(0.5f);
            return scale;
        }
        // Half-way, an ease-out cubic is down to an eighth; ease-in back has grown past full size.
        Assert.InRange(HalfwayClosed(menu.Popups[Invitation.Announcement], menu.ShowAnnouncementPopup, menu.HideAnnouncementPopup), 0.05f, 0.2f);
        // With the usual overshoot constant of 1.70158, ease-in back stands at about -0.088
        // half-way, which puts the shrinking popup at about 1.088 of its size.
        Assert.True(HalfwayClosed(menu.Popups[Invitation.Youtube], menu.ShowYoutubePopup, menu.HideYoutubePopup) > 1f);
    }

    [Fact]
    public void Where_the_language_withholds_them_the_social_buttons_stay_hidden_and_their_links_do_nothing_but_store_links_open()
    {
        // The language is set before the menu starts, so the menu never runs with another one.
        using var f = new MenuFixture(beforeStart: w => w.Platform.Language = "vi");
        using (f.World.MakeCurrent()) f.Menu.Discord(); // before the panel ever opened
        f.OpenOptions();
        foreach (var name in new[] { "InstagramButton", "DiscordButton", "TiktokButton", "TwitterButton", "YoutubeButton" })
            Assert.False(f.IsShown(name), name);
        Assert.True(f.IsShown("SoundButton"));
        // Counted after the panel is open, so the sounds of getting there are left out. The four
        // calls below may add exactly one.
        var clicks = f.Played(MenuScene.ButtonClip);
        using (f.World.MakeCurrent())
        {
            f.Menu.Insta();
            f.Menu.Youtube();
            f.Menu.ProductLink(2);
            f.Menu.Terms();
        }
        f.Frame();
        // Matching the full list also proves that the three calls to withheld links, the early one
        // included, opened nothing.
        Assert.Equal([MenuLinks.Shipped.Products[2], MenuLinks.Shipped.Terms], Opened(f));
        Assert.Equal(clicks + 1, f.Played(MenuScene.ButtonClip));
    }

    /// <summary>
    /// The cases are other schemes, a web address behind a command word, which a mere search for
    /// the scheme would let through, and an empty string. Refusal means both a false result and an
    /// opener that was not called.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("xdg-open https://example.com")]
    [InlineData("")]
    public void Only_web_addresses_are_ever_handed_to_the_opener(string address)
    {
        using var world = new TestWorld();
        Assert.False(MenuLinks.Open(world.World, address));
        Assert.Empty(((RecordingUrlOpener)world.World.Platform.UrlOpener).Opened);
    }

    [Fact]
    public void The_link_table_is_complete_and_holds_only_web_addresses()
    {
        // Reading the data file itself means that an entry missing or mistyped there fails here,
        // before a player presses its button.
        var links = (MenuLinks)DataFileChecks.ReadComplete("menu_links.json", typeof(MenuLinks));
        string[] all = [links.Instagram, links.Discord, links.Tiktok, links.Twitter, links.Youtube, links.Terms, links.PrivacyPolicy, .. links.Products];
        Assert.Equal(4, links.Products.Length);
        Assert.All(all, address => Assert.True(MenuLinks.IsWebAddress(address), address));
    }

    [Fact]
    public void The_privacy_entry_replaces_the_panel_and_its_choice_button_asks_for_consent_even_after_an_answer()
    {
        using var f = new MenuFixture();
        f.OpenOptions();
        f.Click("PrivacyButton");
        f.Run(0.7f);
        Assert.True(f.IsShown("PrivacyPanel"));
        Assert.False(f.IsShown("OptionPannel"));
        Assert.True(f.IsShown(SettingsMenu.SettingsButtonName));

        var consent = f.World.FindFirst<ConsentManager>()!;
        f.Click("PrivacyChoices");
        Assert.NotNull(consent.consentForm);
        // Agreeing first is the harder case: an answer is now on record, and the next click must
        // bring up the form regardless. The frame after it lets the dismissal settle before that
        // click.
        using (f.World.MakeCurrent()) consent.Dismiss(agreed: true);
        f.Frame();
        f.Click("PrivacyChoices");
        Assert.NotNull(consent.consentForm);
        using (f.World.MakeCurrent()) consent.Dismiss(agreed: false);
        f.Frame();

        f.Click("PrivacyPolicy");
        // The list holds the policy alone, so neither press of the choice button opened a page.
        Assert.Equal([MenuLinks.Shipped.PrivacyPolicy], Opened(f));
    }
}
