/*
 * Plays whole arena matches and checks their course: the covered start, the set-up in loading
 * steps, the countdown, the fight, the knock-out and the next match. The tests advance the world
 * with RunUntilTop, RunUntilFight or RunUntil, and compare game time with the expected waits
 * within a few frames. w.Mode holds the two fighters of the current match and is read again after
 * each set-up, because a new match replaces them. Later tests cover the choice of arena and the
 * start places.
 */
using Ragstick.Engine;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Arena.Match;
using Ragstick.Game.Arena.Screens;

namespace Ragstick.Game.Tests.Arena.Match;

/// <summary>The arena match from the scene's start to the knock-out and the next match: its waits, steps, fighters and end screen.</summary>
public sealed class ArenaMatchFlowTests
{
    /// <summary>The test world's frame: a wait ends in the frame that reaches it, give or take one.</summary>
    private const double Frame = 0.02 + 1e-4;

    [Fact]
    public void The_scene_opens_covered_sets_up_after_0_3_s_in_4_steps_and_opens_the_countdown_0_6_s_later()
    {
        using var w = new ArenaMatchWorld();
        var cover = Assert.IsType<UI_InGame_TransitionPopup>(w.Top);
        Assert.Equal(1, w.Screens.OpenCount);
        Assert.True(cover.transitionImage!.ActiveSelf && cover.transitionBackground!.ActiveSelf && cover.LoadingBar!.Owner.ActiveSelf);
        var start = w.World.Time.TimeAsDouble;

        // 0.26 s stops a little short of the 0.3 s wait, so neither a fighter nor a loading step
        // may exist yet.
        w.Runner.RunSeconds(0.26);
        Assert.Empty(w.Fighters);
        Assert.Equal(0, cover.LoadingBar.Loaded);

        Assert.True(w.Runner.RunUntil(() => cover.LoadingBar.Loaded == 4, 2));
        var setUp = w.World.Time.TimeAsDouble;
        // The upper bound is wider than the lower one because RunUntil notices the last step only
        // after the frame that made it.
        Assert.InRange(setUp - start, 0.3 - Frame, 0.3 + 3 * Frame);
        Assert.True(w.RunUntilTop<UI_InGame_StartMatch>());
        // Two waits in a row, 0.1 s and 0.5 s, and each may end a frame late, hence two frames of
        // slack.
        Assert.InRange(w.World.Time.TimeAsDouble - setUp, 0.1 + 0.5 - Frame, 0.1 + 0.5 + 2 * Frame);
        Assert.Equal(4, cover.LoadingBar.Loaded);
        Assert.Equal(1, w.Screens.OpenCount);
        Assert.False(w.Mode.IsGameStarted);
    }

    [Fact]
    public void The_fight_starts_1_s_into_the_countdown_with_the_human_on_its_stick_against_the_computer()
    {
        using var w = new ArenaMatchWorld();
        Assert.True(w.RunUntilTop<UI_InGame_StartMatch>());
        var countdown = w.World.Time.TimeAsDouble;

        Assert.True(w.RunUntilFight());

        // The two halves are the ready and the go of the countdown, each of which may also overrun
        // by a frame.
        Assert.InRange(w.World.Time.TimeAsDouble - countdown, 0.5 + 0.5 - Frame, 0.5 + 0.5 + 2 * Frame);
        Assert.IsType<UI_InGame_GameView>(w.Top);
        Assert.Equal(1, w.Screens.OpenCount);
        var human = w.Mode.PlayerController!;
        var computer = w.Mode.EnemyController!;
        // The order is fixed: the human is player 0 and the computer player 1, in line with their
        // team numbers.
        Assert.Equal([human.Movement!, computer.Movement!], w.Match.Players);
        Assert.Equal((0, 1), (human.Team, computer.Team));
        Assert.Equal((false, true), (human.IsBot, computer.aiController!.active));
        Assert.True(human.Input!.inputEnabled);
        Assert.Same(w.Screens.rightJoystick, human.Input.joystick);
        Assert.True(w.Screens.rightJoystick!.Owner.ActiveSelf);
        Assert.Same(human, w.Match.PlayerController);
        Assert.True(w.Match.IsGameStarted);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_first_knock_out_ends_the_match_once_the_other_fighter_wins_and_a_second_one_changes_nothing(int knockedOut, int winner)
    {
        using var w = new ArenaMatchWorld();
        Assert.True(w.RunUntilFight());
        S_PlayerController[] slots = [w.Mode.PlayerController!, w.Mode.EnemyController!];
        var ends = 0;
        // Counts the event itself, so a second ending shows up even if the screens look right.
        w.Match.OnPlayerDestroyed += _ => ends++;

        ArenaMatchWorld.KnockOut(slots[knockedOut]);
        w.Runner.RunFrames(2);
        // The winner falls two frames later, before the end screen is checked, to provoke a second
        // ending.
        ArenaMatchWorld.KnockOut(slots[winner]);
        w.Runner.RunSeconds(1);

        Assert.Equal(1, ends);
        Assert.False(w.Mode.IsGameStarted);
        Assert.IsType<UI_InGame_MatchEnd>(w.Top);
        Assert.Single(w.World.FindAll<UI_InGame_MatchEnd>());
        // The end screen lies on top of the fight's screen, which stays open underneath.
        Assert.Equal(2, w.Screens.OpenCount);
        var camera = w.Match.cameraController!;
        Assert.True(camera.ended);
        // The win camera keeps the fighter that was standing at the first knock-out, although it
        // has been knocked out since.
        Assert.Same(slots[winner].Head, camera.WinCameraBehaviour!.Player);
        Assert.False(slots[1].aiController!.active);
        Assert.False(slots[0].Input!.inputEnabled);
        Assert.False(w.Screens.rightJoystick!.Owner.ActiveSelf);
    }

    [Fact]
    public void Play_again_three_times_makes_a_new_match_each_time_with_exactly_two_fighters_and_four_loading_steps()
    {
        using var w = new ArenaMatchWorld();
        Assert.True(w.RunUntilFight());
        // Gathers the fighters of every match so far. Each new pair is compared with all of them,
        // so a fighter reused from two matches ago would be found too.
        var before = new List<S_PlayerController> { w.Mode.PlayerController!, w.Mode.EnemyController! };

        for (var match = 0; match < 3; match++)
        {
            ArenaMatchWorld.KnockOut(w.Mode.PlayerController!);
            Assert.True(w.RunUntilTop<UI_InGame_MatchEnd>());
            var end = (UI_InGame_MatchEnd)w.Top!;
            end.playAgainButton!.OnClick.Invoke();
            w.Runner.RunFrames(1);
            var cover = Assert.IsType<UI_InGame_TransitionPopup>(w.Top);
            // Only the cover is left, so the fight's screen and the end screen were both closed
            // before it opened.
            Assert.Equal(1, w.Screens.OpenCount);

            Assert.True(w.RunUntilFight());

            // The cover's reference was taken before the set-up, so this reads the steps of this
            // match alone.
            Assert.Equal(4, cover.LoadingBar!.Loaded);
            Assert.Equal(2, w.Fighters.Count);
            Assert.Equal(2, w.Match.players.Count);
            Assert.DoesNotContain(w.Mode.PlayerController, before);
            Assert.DoesNotContain(w.Mode.EnemyController, before);
            Assert.All(before, f => Assert.True(f.IsDestroyed));
            Assert.Equal([w.Mode.PlayerController!.Movement!, w.Mode.EnemyController!.Movement!], w.Match.Players);
            Assert.IsType<UI_InGame_GameView>(w.Top);
            before.AddRange([w.Mode.PlayerController, w.Mode.EnemyController!]);
        }
    }

    [Fact]
    public void The_cover_closes_for_0_5_s_before_the_next_set_up()
    {
        using var w = new ArenaMatchWorld();
        Assert.True(w.RunUntilFight());
        ArenaMatchWorld.KnockOut(w.Mode.EnemyController!);
        Assert.True(w.RunUntilTop<UI_InGame_MatchEnd>());
        var old = w.Mode.PlayerController;

        ((UI_InGame_MatchEnd)w.Top!).playAgainButton!.OnClick.Invoke();
        w.Runner.RunFrames(1);
        var cover = (UI_InGame_TransitionPopup)w.Top!;
        // The background is still off while the cover closes and comes on only once it has closed.
        Assert.False(cover.transitionBackground!.ActiveSelf);
        // With the frame above this makes about 0.48 s, just inside the 0.5 s wait, so the old
        // fighter must still be there.
        w.Runner.RunSeconds(0.46);

        Assert.Same(old, w.Mode.PlayerController);
        Assert.True(cover.transitionBackground.ActiveSelf && cover.LoadingBar!.Owner.ActiveSelf);
        Assert.True(w.Runner.RunUntil(() => w.Mode.PlayerController != old, 0.1));
    }

    [Fact]
    public void A_random_arena_setting_draws_again_for_each_match()
    {
        using var w = new ArenaMatchWorld(seed: 5);
        // -1 is the stored value for a random arena.
        Assert.Equal(-1, w.Root.DataManager.GameSettings.ArenaSelectedIndex);
        var arenas = new HashSet<string>();
        Assert.True(w.RunUntilFight());
        for (var match = 0; match < 6; match++)
        {
            // The manager's index stays at -1 with a random setting and does not show which arena
            // was drawn, so the test collects the names of the arena objects.
            Assert.Equal(-1, w.Match.arenaManager!.CurrentMapIndex);
            arenas.Add(w.Match.arenaManager.CurrentArena!.Root.Name);
            Assert.True(w.NextMatch());
        }

        // Six draws may repeat an arena, so the test asks only for two different ones; on failure
        // the message lists what was drawn.
        Assert.True(arenas.Count >= 2, string.Join(", ", arenas));
    }

    [Fact]
    public void The_stored_arena_is_the_one_every_match_plays()
    {
        using var w = new ArenaMatchWorld();
        // Stored before the world runs, because the first set-up already reads it.
        w.Root.DataManager.SetSelectedArenaIndex(3);
        Assert.True(w.RunUntilFight());
        for (var match = 0; match < 2; match++)
        {
            Assert.Equal(3, w.Match.arenaManager!.CurrentMapIndex);
            Assert.Equal($"Arena {ArenaTable.Shipped.Arenas[3].Name}", w.Match.arenaManager.CurrentArena!.Root.Name);
            Assert.True(w.NextMatch());
        }
    }

    [Fact]
    public void The_fighters_are_made_at_start_places_0_and_1()
    {
        using var w = new ArenaMatchWorld();
        // Stops at the countdown, when the fighters exist but the fight has not yet moved them.
        Assert.True(w.RunUntilTop<UI_InGame_StartMatch>());
        var arena = w.Match.arenaManager!;

        Assert.Equal(arena.SpawnPoints[0].Position2D, w.Mode.PlayerController!.Transform.Position2D);
        Assert.Equal(arena.SpawnPoints[1].Position2D, w.Mode.EnemyController!.Transform.Position2D);
    }
}
