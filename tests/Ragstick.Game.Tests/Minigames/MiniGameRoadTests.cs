/*
 * Plays mini-games from the menu through to the match scene and checks what stands there and how
 * the round ends. The match tests build a TestWorld, launch the game by its enum number through
 * MenuLaunch, run the clock for a second so the scene is in place, and then look components up by
 * type. The other tests need no match: they click through a MenuFixture, build a FootballKit from
 * text held in memory, or compare the lists of games and their notices.
 */
using Ragstick.Engine;
using Ragstick.Engine.Assets;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Data;
using Ragstick.Game.Menus;
using Ragstick.Game.Minigames;
using Ragstick.Game.Minigames.BoardRace;
using Ragstick.Game.Minigames.Dodgeball;
using Ragstick.Game.Minigames.FallingBlocks;
using Ragstick.Game.Minigames.Football;
using Ragstick.Game.Tests.Menus;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Boots;
using Ragstick.Game.Weapons.Cards;
using Ragstick.Game.Weapons.Gauntlet;
using Ragstick.Game.Weapons.Hoverboard;

namespace Ragstick.Game.Tests.Minigames;

/// <summary>The mini-games' road: the page, GO, the game's content in the match scene, the ordinary round end; and the notices of games that cannot be played.</summary>
public class MiniGameRoadTests
{
    [Fact]
    public void Football_from_the_menu_plays_on_its_pitch_with_boots_for_both_damage_off_and_the_match_camera_handed_to_the_pitch()
    {
        using var t = new TestWorld();
        // Both weapons are set to 3 so the end of the test can tell the players' own choice from
        // the boots the match hands out.
        MenuLaunch.MiniGameMatch(t.World, t.Runner, (int)MiniGameKind.Football, gm => gm.weaponB = gm.weaponR = 3);
        t.Runner.RunSeconds(1);

        Assert.NotNull(t.World.FindFirst<footballManager>());
        Assert.NotNull(t.World.FindFirst<ballFoot>());
        var fighters = t.World.FindAll<PlayerDirection>();
        Assert.Equal(2, fighters.Count);
        Assert.All(fighters, f => Assert.NotNull(f.Owner.GetComponentInChildren<BootsCont>()));
        Assert.All(t.World.FindAll<CollisionWeapon>(), w => Assert.Equal(0f, w.DAMAGE));
        Assert.False(cameraDualJoystick.Instance!.Enabled);
        // The players' own weapons are back in the game state for the next classic match.
        Assert.Equal(3, GameManager.instance!.weaponB);
        Assert.Equal(3, GameManager.instance.weaponR);
    }

    /// <summary>
    /// Weapon and manager travel as Type values, so the theory compares them with GetType instead
    /// of a generic lookup. Football has a test of its own above.
    /// </summary>
    public static TheoryData<MiniGameKind, Type, Type> FixedWeapons() => new()
    {
        // the game, the weapon both fighters hold, the game's manager
        { MiniGameKind.Dodgeball, typeof(GauntletCont), typeof(DodgeBallManager) },
        { MiniGameKind.FallingBlocks, typeof(CardCont), typeof(strickTrisManager) },
        { MiniGameKind.BoardRace, typeof(overBoardCont), typeof(MetroManager) },
    };

    [Theory]
    [MemberData(nameof(FixedWeapons))]
    public void A_mini_game_from_the_menu_plays_its_content_with_its_own_weapon_for_both_fighters(MiniGameKind game, Type weapon, Type manager)
    {
        using var t = new TestWorld();
        MenuLaunch.MiniGameMatch(t.World, t.Runner, (int)game, gm => gm.weaponB = gm.weaponR = 3);
        t.Runner.RunSeconds(1);

        // Single fails on a missing manager and on a second one alike. The comparison is by exact
        // type, so a derived manager would not match.
        Assert.Single(t.World.FindAll<Component>(), c => c.GetType() == manager);
        var fighters = t.World.FindAll<PlayerDirection>();
        Assert.Equal(2, fighters.Count);
        Assert.All(fighters, f => Assert.Contains(f.Owner.GetComponentsInChildren<Component>(), c => c.GetType() == weapon));
        Assert.False(cameraDualJoystick.Instance!.Enabled);
    }

    [Fact]
    public void The_third_goal_ends_the_round_through_the_ordinary_round_end_with_the_after_game_panel_and_the_replay_button()
    {
        using var t = new TestWorld();
        MenuLaunch.MiniGameMatch(t.World, t.Runner, (int)MiniGameKind.Football);
        t.Runner.RunSeconds(1);
        var ball = t.World.FindFirst<ballFoot>()!;
        var goal = t.World.Find("RightGoal")!;
        for (var i = 0; i < 3; i++)
        {
            // The body is moved into the goal before Touch is called by hand, so the ball's place
            // and the contact point agree and no shot has to be played.
            ball.rb!.Position = goal.Transform.Position2D;
            ball.Touch(goal, null, 0f, goal.Transform.Position2D);
            // Each goal is followed by 2.7 game seconds before the next, 8.1 in all, and the end
            // of the round is read only after the last wait.
            t.Runner.RunSeconds(2.7);
        }
        var round = StickmanManag.Instance!;
        Assert.True(round.endGame);
        Assert.Equal(1, round.WinningTeam);
        // The end flag is already set here; the panel and the buttons are checked only after two
        // more seconds.
        t.Runner.RunSeconds(2);
        Assert.True(round.agu!.Owner.ActiveSelf);
        Assert.True(round.ReplayButton!.ActiveSelf);
        Assert.False(round.ReplayButtonMap!.ActiveSelf);
    }

    [Fact]
    public void A_mini_game_number_the_game_does_not_have_keeps_a_notice_of_its_own_and_starts_nothing()
    {
        using var f = new MenuFixture();
        f.SetExperience(100_000);
        f.Click(MenuMainPage.MiniGames);
        f.Run(1.2f);
        // A stored choice past the seven games (an older or damaged save) names no game.
        f.Game.minigameMap = 7;
        f.Click("GoButton");
        f.Run(1.2f);

        Assert.Empty(f.MatchStarts);
        Assert.True(f.IsShown("Notice"));
        Assert.Equal("This mini-game is not available yet.", f.Menu.Popups.NoticeText!.Text);
    }

    [Fact]
    public void A_damaged_pitch_file_takes_football_out_of_play_with_a_log_line_a_notice_and_no_content_to_load()
    {
        using var t = new TestWorld();
        // The text is well-formed JSON, so the damage lies in what it holds measured against
        // FootballTuning, not in its syntax.
        var damaged = new TuningFile<FootballTuning>(FootballTuning.FileName, """{ "blockColour": [0, 0, 0], "goals": 3 }""");
        var kit = new FootballKit(damaged);

        // Unplayable carries the reason as text, here with the file's name in it; null means the
        // game can be played, as the last test expects of the shipped kits.
        Assert.Contains(FootballTuning.FileName, kit.Unplayable);
        Assert.Equal("Football cannot be played: its data file is damaged.", MiniGameTemplates.Notice(kit, "Football"));
        Assert.Empty(kit.Sprites());

        // Registering an unplayable kit must not throw: it logs an error and goes on, and the
        // missing content shows up only when it is loaded.
        MiniGameTemplates.Register(t.World, [kit]);
        Assert.True(t.Logged(LogLevel.Error, "Mini-game Football is out of play"));
        // The load finishes over later frames, so it gets up to one game second before its result
        // is read.
        var load = t.World.Assets.Load<SceneObject>(MiniGameTemplates.KeyOf(MiniGameKind.Football));
        t.Runner.RunUntil(() => load.IsDone, 1);
        Assert.False(load.Succeeded);
    }

    [Fact]
    public void A_missing_pitch_file_is_damaged_too()
    {
        // A null text stands for a file that is not there, and the reason has to say so.
        var kit = new FootballKit(new TuningFile<FootballTuning>(FootballTuning.FileName, null));
        Assert.Contains("missing", kit.Unplayable);
    }

    [Fact]
    public void Every_mini_game_has_a_name_on_the_page_and_the_built_ones_are_playable()
    {
        Assert.Equal(Enum.GetValues<MiniGameKind>().Length, MiniGameList.Shipped.Names.Length);
        // The comparison is in order, so a new kit has to be listed here at the same position as
        // in MiniGameKits.All, and the line above wants a name for its kind.
        Assert.Equal([MiniGameKind.Football, MiniGameKind.Dodgeball, MiniGameKind.SpaceFootball, MiniGameKind.FallingBlocks, MiniGameKind.DoubleTrouble, MiniGameKind.BoardRace, MiniGameKind.BombMode], MiniGameKits.All.Select(k => k.Kind));
        Assert.All(MiniGameKits.All, k => Assert.Null(k.Unplayable));
        Assert.Null(MiniGameTemplates.Notice((int)MiniGameKind.Football, "Football"));
    }
}
