/*
 * Plays one whole two-player round and its replay in a headless world, launched through the menu
 * helper and driven by a held key and a pointer press. The scenario is one long chain in which
 * each phase relies on the state left by the last: opening view, fall, win camera and gains,
 * replay card, fresh round. Round, camera and launch objects belong to a loaded match, so they are
 * fetched again after the reload, while the game manager is kept across it and carries coins, map
 * and victories over.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.State;

/// <summary>The game's own two-player launch on map 21: a round played to its end and the next one started, the won rounds over the fighters.</summary>
public sealed class MatchRoundScenarioTests : IDisposable
{
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_fighter_walking_off_the_floor_ends_the_round_on_the_winner_and_the_replay_card_starts_the_next()
    {
        var world = folder.NewWorld();
        using var _ = world.MakeCurrent();
        var runner = new HeadlessRunner(world);
        MenuLaunch.TwoPlayerMatch(world, runner);
        runner.RunSeconds(3);

        var game = GameManager.instance!;
        var round = StickmanManag.Instance!;
        var camera = cameraDualJoystick.Instance!;
        var begin = world.FindFirst<GameBegin>()!;
        var loser = begin.Player1!.GetComponent<PlayerDirection>()!;
        var winner = begin.Player2!.GetComponent<PlayerDirection>()!;
        Assert.Equal(2, round.targets.Count);
        Assert.Equal(CameraViewOption.BothFighters, camera.OptionViewCam);
        // The opening view depends on where the fighters have come to stand after three seconds,
        // so the expected size is worked out from their measured distance. At 20.9 apart it would
        // be 11.69 + 4 / 4 = 12.69, compared to one decimal.
        var distance = Vector2.Distance(loser.AvanceCorps!.Position, winner.AvanceCorps!.Position);
        // Two fighters followed evenly: 11.69 at 16.9 apart, a quarter of the difference more or less.
        Assert.Equal(11.69f + (distance - 16.9f) / 4f, cameraDualJoystick.cam!.OrthographicSize, 1);
        // The gains are checked as differences, so the totals are noted before the round is
        // decided.
        var (coins, exp) = (game.coins, game.exp);
        AssertScores(begin, loser, winner, "0", "0");

        // Player 1 walks left past the end of the floor, lets go and falls into the lethal zone.
        world.Input.SetKey(Key.A, true);
        // The key is held only until the fighter has passed x = -17; the fall that follows needs
        // no input.
        Assert.True(runner.RunUntil(() => loser.AvanceCorps.Position.X < -17f, 5), "the fighter did not reach the gap");
        world.Input.SetKey(Key.A, false);
        Assert.True(runner.RunUntil(() => round.endGame, 5), "the round did not end");
        Assert.Same(winner, Assert.Single(round.targets));

        runner.RunSeconds(0.3);
        var winCam = camera.endGameBehavior!;
        Assert.True(winCam.Enabled);
        Assert.Same(winner.AvanceCorps.Owner, winCam.player);
        // Victories are indexed by player slot, so the 1 in second place belongs to player 2.
        Assert.Equal(new[] { 0, 1, 0, 0 }, game.VictoryPl);
        Assert.Equal(coins + 2, game.coins);
        Assert.InRange(game.exp - exp, 7, 8);
        Assert.True(round.agu!.Owner.ActiveInHierarchy);

        runner.RunSeconds(2);
        // By now the camera has closed in on the winner, to within half a unit, and its size no
        // longer depends on the distance between fighters.
        Assert.Equal(winner.AvanceCorps.Position, cameraDualJoystick.cam.Transform.Position2D, new Vector2Comparer(0.5f));
        Assert.Equal(11f, cameraDualJoystick.cam.OrthographicSize);
        Assert.True(round.ReplayButtonMap!.ActiveInHierarchy);

        // A press on the middle card replays the same map.
        var card = round.mapAffiche3!.Owner.Parent!.GetComponent<UiElement>()!;
        // The pointer works in screen coordinates while the card lies in the world, so its centre
        // is converted first.
        var at = world.Ui.WorldToScreen(card.WorldCenter);
        world.Input.PointerDown(1, at);
        // A frame runs between press and release so that the interface meets them as two separate
        // events.
        runner.RunFrames(1);
        world.Input.PointerUp(1, at);
        runner.RunFrames(1);
        // The reload shows as a different round manager instance; the old reference still points
        // to the finished round.
        Assert.True(runner.RunUntil(() => StickmanManag.Instance != round, 2), "the replay did not reload the match");

        runner.RunSeconds(3);
        var next = StickmanManag.Instance!;
        Assert.False(next.endGame);
        Assert.Equal(2, next.targets.Count);
        Assert.Equal(21, game.map);
        Assert.Equal(1f, world.Time.TimeScale);
        Assert.Equal(CameraViewOption.BothFighters, cameraDualJoystick.Instance!.OptionViewCam);
        var again = world.FindFirst<GameBegin>()!;
        // Player 2's label now starts at 1 because the victory count outlives the reloaded scene.
        AssertScores(again, again.Player1!.GetComponent<PlayerDirection>()!, again.Player2!.GetComponent<PlayerDirection>()!, "0", "1");
    }

    /// <summary>Each fighter's won rounds show over its head, in its team's colour (team 0 blue, team 1 yellow).</summary>
    private static void AssertScores(GameBegin begin, PlayerDirection first, PlayerDirection second, string firstWins, string secondWins)
    {
        var colours = new[] { new Color(0f, 0.8f, 1f), new Color(1f, 0.8f, 0f) };
        var fighters = new[] { first, second };
        var wins = new[] { firstWins, secondWins };
        for (var slot = 0; slot < 2; slot++)
        {
            var label = begin.wc!.score[slot]!;
            Assert.True(label.IsActiveAndEnabled, $"the score of slot {slot} is hidden");
            Assert.Equal(wins[slot], label.Text);
            Assert.Equal(colours[slot], label.Color);
            var head = fighters[slot].tete!.Owner.Transform.Position;
            var at = label.Owner.Transform.Position;
            // The label may sit up to one unit to either side of the head and must be 1 to 3.5
            // units above it.
            Assert.InRange(at.X, head.X - 1f, head.X + 1f);
            Assert.InRange(at.Y, head.Y + 1f, head.Y + 3.5f);
        }
    }
}
