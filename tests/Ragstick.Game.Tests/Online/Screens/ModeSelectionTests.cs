/*
 * Follows the choice of LAN or local play from the main menu's online button to where each button
 * leads. Each test starts a menu world through Menu, which sets the language and the loopback
 * online setup before the menu starts. Tests then press buttons and read the scene name, the game
 * mode, the shown controls and the advert card. Version flags and the advert gate are set by hand
 * on the running world, before the press that depends on them.
 */
using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Services;
using Ragstick.Game.Tests.Menus;
using Ragstick.Game.Tests.Online.Net;
using static Ragstick.Game.Online.Screens.ModeSelectionTemplate;

namespace Ragstick.Game.Tests.Online.Screens;

/// <summary>
/// The choice of LAN or local play, opened from the main menu's online button: what each button leads to, the
/// language restriction, the advert gate before the online scene with the version rule, and the update prompt.
/// The online scene meets nobody beyond loopback here.
/// </summary>
public sealed class ModeSelectionTests
{
    /// <summary>
    /// Both settings go in before the menu starts. A null language leaves the platform's own, and
    /// the loopback setup is what the online scene uses if a test goes that far.
    /// </summary>
    private static MenuFixture Menu(string? language = null) => new(beforeStart: world =>
    {
        if (language != null) world.Platform.Language = language;
        OnlineSetup.Use(world, new OnlineSetup(ConnectionMode.LAN, ConnectionWorld.Loopback, OnlineScreensTuning.Shipped!));
    });

    private static NetworkSceneManager Scenes(MenuFixture f) => f.World.Singletons.Get<NetworkSceneManager>()!;

    private static MultiplayerModeSelection Selection(MenuFixture f) => Scenes(f).MultiplayerModeSelection!;

    [Fact]
    public void The_online_button_opens_the_choice_over_the_menu_and_back_closes_it()
    {
        using var f = Menu();
        // The shop button shows whether the menu underneath can be used: it is disabled while the
        // choice is open and must come back when it closes.
        var shop = f.Menu.shopbtn!;
        f.Click(MenuMainPage.Online);
        Assert.True(f.IsShown(Name));
        Assert.False(shop.Interactable);
        f.Click(BackName);
        Assert.False(f.IsShown(Name));
        Assert.True(shop.Interactable);

        // Escape does what Back does.
        f.Click(MenuMainPage.Online);
        // The key is held for one frame and released in the next, so that the press is seen once
        // and does not linger.
        f.World.Input.SetKey(Engine.Input.Key.Escape, true);
        f.Frame();
        f.World.Input.SetKey(Engine.Input.Key.Escape, false);
        f.Frame();
        Assert.False(f.IsShown(Name));
        Assert.True(shop.Interactable);
        Assert.Equal(MenuScene.Name, f.SceneName);
    }

    [Fact]
    public void Local_leads_to_the_classic_two_player_set_up_and_gives_the_shop_back()
    {
        using var f = Menu();
        f.Click(MenuMainPage.Online);
        f.Click(LocalName);
        f.Run(1f);
        Assert.False(f.IsShown(Name));
        Assert.Equal(GameModes.TwoPlayers, f.Game.Mode);
        Assert.Equal(AnalyticsGameMode.TwoPlayers, S_FirebaseAnalytics.Instance!.CurrentMode);
        Assert.True(f.Menu.shopbtn!.Interactable);
        Assert.Equal(MenuScene.Name, f.SceneName);
    }

    [Fact]
    public void Where_the_language_is_restricted_lan_hides_itself_and_nothing_else_happens()
    {
        using var f = Menu(language: "vi");
        f.Click(MenuMainPage.Online);
        f.Click(LanName);
        // Two seconds give a scene change time to happen, so that still being in the menu means
        // something.
        f.Run(2f);
        Assert.False(f.IsShown(LanName));
        Assert.True(f.IsShown(Name) && f.IsShown(LocalName));
        Assert.Equal(MenuScene.Name, f.SceneName);
    }

    // version check cleared the game, the version rule, the gate, the stored count of online matches left → an advert first
    [Theory]
    [InlineData(true, true, true, 3, true)]
    [InlineData(true, true, true, 7, true)]
    [InlineData(true, true, true, 2, false)]
    [InlineData(true, true, true, null, false)]
    [InlineData(true, true, false, 3, false)]
    [InlineData(false, true, true, 3, false)]
    [InlineData(false, false, true, 3, true)]
    public void Lan_loads_the_online_scene_after_an_advert_only_when_the_gate_says_so(bool cleared, bool requireLatest, bool gate, int? count, bool advert)
    {
        // Taken together, the rows expect an advert when the gate is on, the stored count is at
        // least 3, and the game is either cleared or not bound by the version rule. A count of 2
        // or no count means none, and an uncleared game gets one only with the rule off. The
        // online scene loads in each case.
        using var f = Menu();
        var ads = AdManager.Instance!;
        // An advert must be ready beforehand, or the rows that expect none would pass merely
        // because there was none to show.
        Assert.True(f.Runner.RunUntil(() => ads.CanShowInterstitial, 30, MenuFixture.FrameTime), "no advert became ready");
        OnlineMode.Of(f.World).MultiplayerEnabled = cleared;
        Selection(f).requireLatestVersion = requireLatest;
        Scenes(f).ShowAdBeforeWifiSceneTransition = gate;
        // A null count leaves the preference unwritten, which covers a player with no stored
        // value.
        if (count is { } c) f.World.Storage.Preferences.SetInt("Wifi_Match_Count", c);

        f.Click(MenuMainPage.Online);
        f.Click(LanName);
        var card = f.World.FindAll<AdOverlay>().SingleOrDefault();
        Assert.Equal(advert, card != null);
        if (card != null)
        {
            // Time passes with the advert open and the menu must still be there: the scene change
            // waits for the card to close.
            f.Run(1.5f);
            Assert.Equal(MenuScene.Name, f.SceneName);
            card.Close(watched: true);
        }
        f.Run(1.2f);
        Assert.Equal(OnlineScene.Name, f.SceneName);
        Assert.Equal(AnalyticsGameMode.Multiplayer, S_FirebaseAnalytics.Instance!.CurrentMode);
        Assert.False(f.IsShown(Name));
    }

    [Fact]
    public void The_update_prompt_covers_the_choice_of_an_outdated_game_and_has_no_store_page_to_open_here()
    {
        using var f = Menu();
        f.Click(MenuMainPage.Online);
        Assert.False(f.IsShown(UpdatePromptName));
        f.Click(BackName);

        // Set between two openings of the choice: the first showed no prompt, and the next one
        // must.
        OnlineMode.Of(f.World).NewerVersion = true;
        f.Click(MenuMainPage.Online);
        Assert.True(f.IsShown(UpdatePromptName));
        f.Click(UpdateName);
        // The test platform's opener keeps a list of the addresses it is given, so an empty list
        // shows that the press opened nothing.
        var opener = (Engine.Platform.RecordingUrlOpener)f.World.Platform.UrlOpener;
        Assert.Empty(opener.Opened);
        Assert.Equal(Selection(f).noStorePageText, Selection(f).UpdateText!.Text);
        Assert.True(f.Logged(LogLevel.Info, "no store page"));

        f.Click(LaterName);
        Assert.False(f.IsShown(UpdatePromptName));
        Assert.True(f.IsShown(LanName));
        // Put off for the rest of the run.
        f.Click(BackName);
        f.Click(MenuMainPage.Online);
        Assert.False(f.IsShown(UpdatePromptName));
    }

    [Fact]
    public void With_a_store_page_set_the_update_prompt_opens_it()
    {
        using var f = Menu();
        OnlineMode.Of(f.World).NewerVersion = true;
        // Set before the update button is pressed; the press must then hand over exactly this
        // address, once.
        Selection(f).androidUrl = "https://example.org/ragstick";
        f.Click(MenuMainPage.Online);
        f.Click(UpdateName);
        Assert.Equal(["https://example.org/ragstick"], ((Engine.Platform.RecordingUrlOpener)f.World.Platform.UrlOpener).Opened);
    }
}
