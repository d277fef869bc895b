/*
 * Checks the path from a mode button to its set-up page: the level gate, the player types and
 * teams written by SlotTable.Apply, and the controls that show and change them. Types are -1 for
 * absent, 0 for human and 1 to 3 for computers, and a type list shows the type plus one. Most
 * tests click through the fixture and then run 1.2 seconds for the page to settle, or 0.6 to get
 * past the page-change lock. Button and step methods called directly on the menu run inside a
 * MakeCurrent scope, which a click does not need.
 */
using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;
using Ragstick.Game.Services;

namespace Ragstick.Game.Tests.Menus;

/// <summary>The mode buttons: their level gates, the slots each writes into the game state, and the page it opens.</summary>
public class ModePageTests
{
    /// <summary>
    /// Gates are given by field name so that the test can set each one by reflection. The last
    /// column tells whether a refusal plays the wrong sound; mini-games and battle modes refuse
    /// silently.
    /// </summary>
    public static TheoryData<string, int, string, bool> GatedModes => new()
    {
        // button, mode, gate, refused with the wrong sound
        { "ThreePlayersButton", 3, nameof(FirebaseManager.Player3ModeLevel), true },
        { "FourPlayersButton", 4, nameof(FirebaseManager.Player4ModeLevel), true },
        { "SurvivalButton", 5, nameof(FirebaseManager.SurvivalLevel), true },
        { "MiniGamesButton", 7, nameof(FirebaseManager.MiniGameLevel), false },
        { "BattleModesButton", 8, nameof(FirebaseManager.BattleModeLevel), false },
        { "BossFightButton", 9, nameof(FirebaseManager.BossFightLevel), true },
    };

    [Theory]
    [MemberData(nameof(GatedModes))]
    public void A_mode_below_its_level_is_refused_and_opens_at_its_level(string button, int mode, string gate, bool wrongSound)
    {
        using var f = new MenuFixture();
        // GetField finds public fields only. If a gate became a property, nameof would still
        // compile but this would be null, and the next line would throw.
        var field = typeof(FirebaseManager).GetField(gate)!;
        // With the gate at 3, level 2 is one short and level 3 just reaches it, which shows that
        // the gate's own level is enough.
        field.SetValue(f.Remote, 3);
        f.SetExperience(45); // level 2

        f.Click(button);
        f.Run(0.6f);
        Assert.NotEqual(mode, f.Game.Mode);
        Assert.True(f.IsShown("ModeButtons"));
        Assert.False(f.IsShown("SetupScreen"));
        // Played counts from the start of the fixture, so this also shows that nothing earlier in
        // the test made the sound.
        Assert.Equal(wrongSound ? 1 : 0, f.Played(MenuScene.WrongClip));

        f.SetExperience(100); // level 3
        f.Click(button);
        f.Run(0.6f);
        Assert.Equal(mode, f.Game.Mode);
        Assert.True(f.IsShown("SetupScreen"));
        Assert.False(f.IsShown("ModeButtons"));
    }

    [Fact]
    public void Mode_buttons_do_nothing_during_the_page_change_lock()
    {
        using var f = new MenuFixture();
        using var scope = f.World.MakeCurrent();
        // The methods are called directly, so no frame passes between them and the lock set by the
        // first is surely still on. Home and survival are both ignored, leaving mode 2 and its
        // page; after 0.6 seconds the same home call works.
        f.Menu.Player2Button(false);
        f.Menu.homeButton(); // within the lock: stays on the page
        Assert.True(f.IsShown("SetupScreen"));
        f.Menu.SurvivalButton(false);
        Assert.Equal(2, f.Game.Mode);
        f.Run(0.6f);
        f.Menu.homeButton();
        Assert.True(f.IsShown("ModeButtons"));
    }

    /// <summary>
    /// What a mode writes depends on the mode before it and on keepSlots. Entering mode 2 from mode
    /// 1 turns [0, 2, 1, 1] into [0, 0, -1, -1], while coming back from mode 2 keeps the computer
    /// in slot 1 and closes only the last two. With keepSlots, mode 1 fills absent slots alone:
    /// [-1, -1, 0, 0] becomes [0, 1, 0, 0] and the teams stay. Modes 7 and 9 set the first two
    /// teams even where the types are kept, to 0 and 1 and to 0 and 0.
    /// </summary>
    public static TheoryData<int, bool, int, int[], int[], int[], int[]> Slots => new()
    {
        // mode, keepSlots, previous mode, types before, teams before, types after, teams after
        { 1, false, 0, [2, 0, 1, 3], [3, 3, 2, 1], [2, 1, -1, -1], [0, 1, 2, 1] },
        { 1, false, 0, [0, 3, 0, 0], [0, 0, 0, 0], [0, 3, -1, -1], [0, 1, 0, 0] },
        { 1, true, 1, [-1, -1, 0, 0], [2, 2, 2, 2], [0, 1, 0, 0], [2, 2, 2, 2] },
        { 2, false, 1, [0, 2, 1, 1], [3, 3, 3, 3], [0, 0, -1, -1], [0, 1, 3, 3] },
        { 2, false, 2, [0, 2, 1, 1], [3, 3, 3, 3], [0, 2, -1, -1], [0, 1, 3, 3] },
        { 2, true, 2, [-1, -1, -1, -1], [1, 1, 1, 1], [0, 0, -1, -1], [1, 1, 1, 1] },
        { 3, false, 1, [0, 0, -1, -1], [0, 1, 2, 3], [0, 0, 1, -1], [0, 1, 2, 3] },
        { 3, false, 1, [2, 1, 3, 0], [0, 1, 2, 3], [2, 1, 3, -1], [0, 1, 2, 3] },
        { 3, false, 3, [0, 0, 0, -1], [0, 1, 2, 3], [0, 0, 0, -1], [0, 1, 2, 3] },
        { 3, true, 3, [0, 0, 0, 2], [0, 1, 2, 3], [0, 0, 0, 2], [0, 1, 2, 3] },
        { 4, false, 1, [0, 1, -1, 0], [0, 1, 2, 3], [0, 1, 1, 1], [0, 1, 2, 3] },
        { 4, false, 4, [0, 0, 0, 0], [0, 1, 2, 3], [0, 0, 0, 0], [0, 1, 2, 3] },
        { 5, false, 1, [0, 1, 2, 3], [2, 3, 2, 3], [0, -1, -1, -1], [0, 0, 2, 3] },
        { 5, false, 5, [-1, 0, -1, -1], [2, 3, 2, 3], [0, 0, -1, -1], [2, 3, 2, 3] },
        { 7, false, 1, [1, 1, 1, 1], [3, 3, 3, 3], [0, 0, -1, -1], [0, 1, 3, 3] },
        { 7, true, 1, [1, 1, 1, 1], [3, 3, 3, 3], [1, 1, 1, 1], [0, 1, 3, 3] },
        { 8, false, 7, [1, 1, 1, 1], [3, 3, 3, 3], [0, 0, -1, -1], [0, 1, 3, 3] },
        { 9, false, 1, [0, 1, 2, 2], [0, 1, 2, 3], [0, 3, -1, -1], [0, 0, 2, 3] },
        { 9, false, 9, [0, 1, 2, 2], [2, 1, 2, 3], [0, 1, 2, 2], [0, 0, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void Each_mode_writes_its_slots_into_the_game_state(int mode, bool keepSlots, int previous, int[] types, int[] teams, int[] typesAfter, int[] teamsAfter)
    {
        using var f = new MenuFixture();
        var gm = f.Game;
        // The previous mode must be in the game state before Apply runs, since Apply reads it from
        // there to decide which slots survive.
        gm.Mode = previous;
        gm.TypePl = types;
        gm.TeamPl = teams;

        SlotTable.Apply(gm, mode, keepSlots);

        Assert.Equal(typesAfter, gm.TypePl);
        Assert.Equal(teamsAfter, gm.TeamPl);
    }

    [Theory]
    [InlineData("OnePlayerButton", 1, new[] { 0, 1, -1, -1 }, new[] { 0, 1 })]
    [InlineData("TwoPlayersButton", 2, new[] { 0, 0, -1, -1 }, new[] { 0, 1 })]
    public void The_buttons_open_their_page_with_the_slots_in_the_lists(string button, int mode, int[] types, int[] teams)
    {
        using var f = new MenuFixture();
        // Clearing the mode makes the button act as a first visit, so no slots are carried over
        // from the same mode.
        f.Game.Mode = GameModes.None;
        f.Click(button);
        f.Run(1.2f);

        var gm = f.Game;
        Assert.Equal(mode, gm.Mode);
        Assert.Equal(types, gm.TypePl);
        // Only the first two teams are compared, because these modes leave teams 2 and 3 as they
        // were.
        Assert.Equal(teams, gm.TeamPl[..2]);
        // The list has "none" at 0, so type 0 (human) is entry 1 and type 1 is entry 2.
        Assert.Equal(types[0] + 1, f.Menu.Setup.Sides[0].TypeList!.Value);
        Assert.Equal(types[1] + 1, f.Menu.Setup.Sides[1].TypeList!.Value);
        Assert.True(f.IsShown("PlayerSelectionGauche"));
        Assert.True(f.IsShown("PlayerSelectionDroite"));
        Assert.False(f.IsShown("TeamOptionGauche"));
        Assert.True(f.IsShown("GoButton"));
        Assert.Equal(MapNameList.Classic.NameOf(21), f.Menu.Setup.Strip.mapTxt!.Text);
        // One human against the computer may choose the stick's side; two humans may not.
        Assert.Equal(mode == 1, f.IsShown("JoystickSide"));
    }

    [Fact]
    public void Four_players_show_teams_and_the_page_switch_and_page_two_shows_players_three_and_four()
    {
        using var f = new MenuFixture();
        f.SetExperience(1000);
        // Coming from another mode with slots 2 and 3 absent, the four-player mode fills them with
        // type 1, hence [0, 0, 1, 1].
        f.Game.Mode = GameModes.OnePlayer;
        f.Game.TypePl = [0, 0, -1, -1];
        f.Click("FourPlayersButton");
        f.Run(1.2f);

        Assert.Equal([0, 0, 1, 1], f.Game.TypePl);
        Assert.True(f.IsShown("TeamOptionGauche"));
        Assert.True(f.IsShown("SwitchPage"));
        Assert.True(f.IsShown("SwitchPage/Page1"));
        Assert.False(f.IsShown("SwitchPage/Page2"));
        Assert.Equal(MenuTexts.PlayerCaptions[0], f.Menu.Setup.Sides[0].Caption!.Text);

        // The two sides are reused for both pages: a side shows player page * 2 + side, so on page
        // 1 the left side is player index 2 and the right one index 3.
        f.Click("SwitchPage");
        Assert.Equal(1, f.Menu.Page);
        Assert.True(f.IsShown("SwitchPage/Page2"));
        Assert.Equal(MenuTexts.PlayerCaptions[2], f.Menu.Setup.Sides[0].Caption!.Text);
        Assert.Equal(MenuTexts.PlayerCaptions[3], f.Menu.Setup.Sides[1].Caption!.Text);
        Assert.Equal(2, f.Menu.Setup.Sides[0].TypeList!.Value); // player 3: easy computer
        Assert.Equal(2, f.Menu.Setup.Sides[1].TypeList!.Value);

        // Team 3 for player 3 on page 1, then back to page 0.
        f.Click("SideGauche/Team4");
        // The buttons count from 1 and the stored teams from 0, so Team4 stores 3. The write goes
        // to index 2 because page 1 is showing.
        Assert.Equal(3, f.Game.TeamPl[2]);
        Assert.Equal(MenuManager.teamCol(3), f.Menu.Setup.Sides[0].Caption!.Color);
        Assert.Equal(1f, f.Menu.Setup.Sides[0].TeamImages[3].Color.A);
        Assert.Equal(0.5f, f.Menu.Setup.Sides[0].TeamImages[0].Color.A);
        f.Click("SwitchPage");
        Assert.Equal(0, f.Menu.Page);
        Assert.Equal(1, f.Menu.Setup.Sides[0].TypeList!.Value);
    }

    [Fact]
    public void A_team_outside_the_four_buttons_marks_none_and_tints_black()
    {
        // Stored teams are bounded on load; a team set by other code may still be outside the buttons.
        using var f = new MenuFixture();
        // Teams 7 and -2 lie on either side of the valid 0 to 3. The page must open without using
        // them as indexes and must leave them unchanged until a button is clicked.
        f.Game.TeamPl = [7, -2, 2, 3];
        f.SetExperience(1000);
        f.Game.Mode = GameModes.ThreePlayers;
        f.Click("ThreePlayersButton");
        f.Run(1.2f);
        Assert.Equal([7, -2, 2, 3], f.Game.TeamPl);
        Assert.Equal(Color.Black, f.Menu.Setup.Sides[0].Caption!.Color);
        Assert.All(f.Menu.Setup.Sides[0].TeamChecks, check => Assert.False(check.ActiveSelf));
        Assert.All(f.Menu.Setup.Sides[1].TeamImages, image => Assert.Equal(0.5f, image.Color.A));

        f.Click("SideGauche/Team2");
        Assert.Equal(1, f.Game.TeamPl[0]);
        Assert.True(f.Menu.Setup.Sides[0].TeamChecks[1].ActiveSelf);
    }

    /// <summary>
    /// Setting a list's value acts like the player's choice and stores value - 1 as the type. The
    /// joystick side is offered only with exactly one human, in whichever slot: two humans hide it,
    /// one shows it, none hides it again.
    /// </summary>
    [Fact]
    public void Choosing_none_closes_a_side_and_the_joystick_side_follows_the_humans()
    {
        using var f = new MenuFixture();
        f.Click("OnePlayerButton");
        f.Run(1.2f);
        var menu = f.Menu;
        Assert.True(f.IsShown("JoystickSide"));

        menu.Setup.Sides[1].TypeList!.Value = 1; // player 2 human: two humans
        Assert.Equal(0, f.Game.TypePl[1]);
        Assert.False(f.IsShown("JoystickSide"));

        menu.Setup.Sides[0].TypeList!.Value = 0; // player 1 absent, player 2 human
        Assert.Equal(-1, f.Game.TypePl[0]);
        Assert.False(f.IsShown("PlayerSelectionGauche"));
        Assert.Equal(MenuTexts.NoneCaptions[0], menu.Setup.Sides[0].NoneCaptions[0].Text);
        Assert.True(f.IsShown("JoystickSide"));

        menu.Setup.Sides[1].TypeList!.Value = 4; // hard computer, nobody human
        Assert.Equal(3, f.Game.TypePl[1]);
        Assert.False(f.IsShown("JoystickSide"));
    }

    [Fact]
    public void Joystick_side_and_health_bars_toggle_and_survival_forces_bars_on()
    {
        using var f = new MenuFixture();
        f.Click("OnePlayerButton");
        f.Run(1.2f);
        f.Click("JoystickSide");
        Assert.True(f.Menu.LeftUser);
        Assert.True(f.IsShown("JoystickSide/Left"));
        Assert.False(f.IsShown("JoystickSide/Right"));
        f.Click("HealthBars");
        Assert.False(f.Menu.BarreDeVie);
        Assert.True(f.IsShown("HealthBars/Off"));

        // Going home and waiting out the page-change lock is needed before another mode button can
        // work.
        f.Click("HomeButton");
        f.Run(0.6f);
        f.SetExperience(1000);
        f.Click("SurvivalButton");
        f.Run(1.2f);
        // The bars were switched off above, so survival has turned them on again, and it hides the
        // switch so that they stay on.
        Assert.True(f.Menu.BarreDeVie);
        Assert.False(f.IsShown("HealthBars"));
        Assert.Equal(-3, f.Menu.mapSurvival);
        Assert.Equal(MenuTexts.MapPlaceholder, f.Menu.Setup.Strip.mapTxt!.Text);
    }

    /// <summary>
    /// Progress 0 starts at level 1 and progress 495 at 495 / 5 + 1 = 100. Stepping down from 1
    /// gives 100 and stepping up from 100 gives 1; a step of 0 only redraws the text.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 100)]
    [InlineData(0, 1, 2)]
    [InlineData(0, 0, 1)]
    [InlineData(495, 1, 1)]
    [InlineData(495, -1, 99)]
    public void The_boss_level_steps_and_wraps(int progress, int step, int level)
    {
        using var f = new MenuFixture(beforeStart: w => w.Storage.Preferences.SetInt(StoredKeys.BossProgress, progress));
        using var scope = f.World.MakeCurrent();
        f.Menu.tourChange(step);
        Assert.Equal(level, f.Menu.BossLevelChoice);
        Assert.Equal(MenuTexts.BossLevelPrefix + level, f.Menu.Setup.Strip.tourTxt!.Text);
    }

    [Fact]
    public void Home_after_the_mini_game_page_gives_back_the_weapons_once()
    {
        using var f = new MenuFixture();
        f.SetExperience(1000);
        // These are the weapons held on entering the mini-game page. Whatever is set while the
        // page is open (20 and 21 below) is replaced by this pair on going home.
        f.Game.weaponB = 5;
        f.Game.weaponR = 9;
        f.Game.minigameMap = 1;
        f.Click("MiniGamesButton");
        f.Run(1.2f);
        Assert.Equal(0, f.Game.minigameMap); // mini-game 1 shows mini-game 0
        Assert.Equal(MiniGameList.Shipped.Names[0], f.Menu.Setup.Strip.mapTxt!.Text);
        Assert.False(f.IsShown("MiniGameLock"));
        f.Game.weaponB = 20;
        f.Game.weaponR = 21;

        f.Click("HomeButton");
        Assert.Equal((5, 9), (f.Game.weaponB, f.Game.weaponR));
        f.Game.weaponB = 30;
        using (f.World.MakeCurrent()) f.Menu.homeButton();
        Assert.Equal(30, f.Game.weaponB);
    }

    [Fact]
    public void Online_and_the_missing_map_editor_lead_to_a_notice()
    {
        // Only the menu is registered here, as when the editor's values do not load.
        using var f = new MenuFixture(withMatchScene: false);
        f.Click("OnlineButton");
        Assert.True(f.IsShown("Notice"));
        Assert.Equal(MenuTexts.OnlineNotAvailable, f.Menu.Popups.NoticeText!.Text);
        f.Click("NoticeOk");
        Assert.False(f.IsShown("Notice"));

        // The level gate is checked before the editor is looked for, so at level 0 there is no
        // notice; at level 9 the notice appears and the menu scene stays loaded.
        f.Click("MapEditorButton"); // below its level: nothing at all
        Assert.False(f.IsShown("Notice"));
        f.SetExperience(1000);
        f.Click("MapEditorButton");
        Assert.Equal(MenuTexts.MapEditorNotAvailable, f.Menu.Popups.NoticeText.Text);
        Assert.Equal("Menu", f.SceneName);
    }
}
