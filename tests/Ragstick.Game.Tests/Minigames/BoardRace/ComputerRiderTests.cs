/*
 * Checks how computer riders choose a heading, first by calling the probe directly and then in
 * running races. The table-driven test puts boxes round a bare metroAI and asks for the heading of
 * rider 0 and rider 1. The others read the stick or the board while the clock runs. They turn on
 * the moment 3 s into the race when the first stick is given up, so they stop at 2.9 s to record
 * the state before it and then step past it.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames;
using Ragstick.Game.Minigames.BoardRace;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Hoverboard;

namespace Ragstick.Game.Tests.Minigames.BoardRace;

/// <summary>The computer rider's probes: the heading (in 30° steps) it takes for the ground around it.</summary>
public class ComputerRiderTests
{
    /// <summary>
    /// Thickness of the upright walls: a wall written as [20, 0, W, 10] covers x 19 to 21 and y -5
    /// to 5.
    /// </summary>
    private const float W = 2f;

    /// <summary>Ground boxes (centre x, centre y, width, height) around a rider probing from the origin.</summary>
    public static TheoryData<string, float[][], float, float> Ways => new()
    {
        // the case, the boxes, the heading of the first rider, the heading of the second
        { "nothing ahead", [], 0f, 0f },
        { "ahead, too far to look round", [[50, 0, W, 4]], 0f, 0f },
        { "ahead and up-ahead", [[20, 2, W, 6]], -1f, -2f },
        { "ahead and down-ahead", [[20, -2, W, 6]], 1f, 2f },
        { "a wall ahead, both diagonals clear", [[20, 0, W, 10]], 0f, 0f },
        { "a wall ahead and a block on the upper diagonal", [[20, 0, W, 10], [8, 8, 4, 4]], -2f, -2.5f },
        { "a wall ahead and a block on the lower diagonal", [[20, 0, W, 10], [8, -8, 4, 4]], 2f, 2.5f },
        { "hemmed in above and below, the way back clear", [[20, 0, W, 10], [0, 5, 10, 2], [0, -5, 10, 2]], 6f, 6f },
        { "hemmed in and the way back blocked", [[20, 0, W, 10], [0, 5, 10, 2], [0, -5, 10, 2], [-20, 0, W, 10]], 0f, 0f },
        { "a ceiling over the diagonals, the floor only under the lower one", [[20, 0, W, 10], [0, 5, 10, 2], [6.5f, -5, 7, 2]], -3f, -3f },
        { "a floor under the diagonals, the ceiling only over the upper one", [[20, 0, W, 10], [0, -5, 10, 2], [6.5f, 5, 7, 2]], 3f, 3f },
    };

    /// <summary>
    /// Headings below zero turn down, away from blocks above, and those over zero turn up. For
    /// example, -2.5 is 75° downward, and 6 is 180°, straight back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ways))]
    public void The_rider_turns_away_from_what_blocks_it_and_back_when_hemmed_in(string way, float[][] boxes, float first, float second)
    {
        using var t = new TestWorld();
        var root = t.World.CreateObject("Track");
        foreach (var b in boxes) MapPieces.Box(root, "Ground", new Vector2(b[0], b[1]), new Vector2(b[2], b[3]), Tags.Ground);
        var ai = t.World.CreateObject("Rider").AddComponent(new metroAI());
        t.Runner.RunSteps(1);

        // The message is built even when the check passes, so the probe runs twice here and has to
        // give the same heading both times. The comparison is exact, without a tolerance.
        Assert.True(first == ai.Probe(0, Vector2.Zero), $"{way}: the first rider took {ai.Probe(0, Vector2.Zero)}");
        Assert.True(second == ai.Probe(1, Vector2.Zero), $"{way}: the second rider took {ai.Probe(1, Vector2.Zero)}");
    }

    [Fact]
    public void A_computer_rider_keeps_its_first_stick_for_3_s_then_chooses_a_heading_within_30_degrees_of_ahead_every_half_second()
    {
        using var t = new RaceTrack(seed: 5, computer: [true, true]);
        var riders = new[] { t.Player(0).Direction, t.Player(1).Direction };
        Assert.All(riders, r => Assert.Null(r.GetComponent<BotAi>()));
        var first = riders.Select(r => r.direction).ToArray();
        Assert.All(first, d => Assert.True(d.X is >= 0.5f and <= 1f && d.Y == 0f, $"first stick {d}"));

        t.Runner.RunSeconds(2.9);
        Assert.Equal(first, riders.Select(r => r.direction));
        var choices = new List<Vector2[]>();
        for (var i = 0; i < 3; i++)
        {
            // The samples fall at about 3.05, 3.55 and 4.05 s, just after the choices due at 3,
            // 3.5 and 4 s. The 0.1 s run below plus the next 0.4 s make up the half second between
            // choices.
            t.Runner.RunSeconds(i == 0 ? 0.15 : 0.4);
            var now = riders.Select(r => r.direction).ToArray();
            t.Runner.RunSeconds(0.1);
            choices.Add(now);
        }
        // Each choice is a new heading, kept until the next: nothing stands ahead on the open track.
        for (var i = 0; i < choices.Count; i++)
            Assert.All(choices[i], d =>
            {
                Assert.Equal(1f, d.Length(), 3);
                // The cosine of 30° is about 0.866. As the heading has length 1, an X of at least
                // that keeps it within 30° up or down; the 1e-4 absorbs rounding.
                Assert.True(d.X >= MathF.Cos(30f * MathF.PI / 180f) - 1e-4f, $"heading {d} is more than 30 degrees off ahead");
            });
        Assert.NotEqual(choices[0], choices[1]);
        Assert.NotEqual(choices[1], choices[2]);
    }

    [Fact]
    public void A_computer_rider_hemmed_in_above_below_and_ahead_turns_straight_back()
    {
        using var t = new RaceTrack(seed: 5, computer: [true, false]);
        var rider = t.Player(0).Direction;
        t.Runner.RunSeconds(2.9);
        // The boxes are placed around the midpoint of the two feet, with the same offsets as the
        // table's row that is hemmed in with the way back clear.
        var feet = (rider.PiedsR[0].Position + rider.PiedsR[1].Position) / 2f;
        foreach (var (x, y, w, h) in new[] { (20f, 0f, W, 10f), (0f, 5f, 10f, 2f), (0f, -5f, 10f, 2f) })
            MapPieces.Box(t.Root, "Ground", feet + new Vector2(x, y), new Vector2(w, h), Tags.Ground);
        // Without gravity or speed the rider stays between the boxes until the choice at 3 s; if
        // it drifted, the offsets measured from its feet would no longer hold.
        rider.gravity = false;
        foreach (var body in rider.Owner.GetComponentsInChildren<Engine.Physics.Body>()) body.Velocity = Vector2.Zero;
        t.Runner.RunSeconds(0.15);
        Assert.Equal(-1f, rider.direction.X, 3);
        Assert.Equal(0f, rider.direction.Y, 3);
    }

    [Fact]
    public void Computer_riders_carrying_charged_boards_let_go_of_the_stick_at_3_s_to_get_on_and_then_ride_ahead()
    {
        using var round = new SeededMiniGameRound(1003, MiniGameKind.BoardRace);
        Assert.True(round.Runner.RunUntil(() => round.World.FindAll<overBoardCont>().Count == 2, 2), "the riders got no boards");
        var boards = round.World.FindAll<overBoardCont>();
        // Waiting for the boards took an unknown part of the first 2 s, so the run is cut to end
        // at 2.9 s of the round, just before the riders may get on.
        round.Runner.RunSeconds(2.9 - round.Seconds);
        Assert.All(boards, b => Assert.False(b.stance));
        var start = boards.Select(b => b.playDir!.rb!.Position.X).ToArray();

        round.Runner.RunSeconds(5.0 - round.Seconds);
        Assert.All(boards, b => Assert.True(b.stance, "a computer rider never got on its board"));
        round.Runner.RunSeconds(1.5);
        // The start was taken at 2.9 s and this is read at about 6.5 s, so a rider has some 3.6 s
        // to get on and cover 15 units.
        for (var i = 0; i < boards.Count; i++)
            Assert.True(boards[i].playDir!.rb!.Position.X > start[i] + 15f, $"rider {i} did not ride ahead");
    }
}
