using System.Numerics;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Minigames.BoardRace;

namespace Ragstick.Game.Tests.Minigames.BoardRace;

/// <summary>The race's rules on the shipped track: the opening places, slipstream and the speed limit, the lines, trains and obstacles.</summary>
public class BoardRaceRuleTests
{
    [Fact]
    public void The_opening_moves_put_the_first_rider_15_back_and_the_second_2_ahead_and_7_up_from_their_places_without_gravity()
    {
        using var t = new RaceTrack();
        // The places are the file's feet (5, -5.5) and (-5, -5.5); the moves ±8, then (-23, 0) and (+10, +7).
        Assert.Equal(new Vector2(-10f, -5.5f), t.Player(0).Root.Transform.Position2D);
        Assert.Equal(new Vector2(-3f, 1.5f), t.Player(1).Root.Transform.Position2D);
        Assert.Equal(Vector2.Zero, t.World.Physics.Gravity);
        Assert.All([0, 1], i => Assert.False(t.Player(i).Direction.gravity));
    }

    public static TheoryData<int, float, float, bool> Wakes => new()
    {
        // follower, its height over the leader's, its speed along the track, whether it slipstreams
        { 1, 6.9f, 60f, true },
        { 1, -6.9f, 60f, true },
        { 1, 7.1f, 60f, false },
        { 1, -7.1f, 60f, false },
        { 0, 0f, 20.5f, true },
        { 0, 0f, 19.5f, false },
        // The physics moves nothing faster than 100 a second: the lifted limit shows just below that.
        { 0, 3f, 95f, true },
    };

    [Theory]
    [MemberData(nameof(Wakes))]
    public void A_follower_closer_than_7_in_height_and_faster_than_20_slipstreams_past_the_limit_of_30_which_slows_others_by_a_tenth(int follower, float height, float speed, bool slipstreams)
    {
        using var t = new RaceTrack();
        var leader = 1 - follower;
        t.PlaceChest(leader, new Vector2(30f, 2f));
        t.PlaceChest(follower, new Vector2(20f, 2f + height), new Vector2(speed, 0f));
        t.Runner.RunSteps(1);

        var wind = t.Game.windEffect_!;
        Assert.Equal(slipstreams, wind.ActiveSelf);
        var after = t.Player(follower).Direction.rb!.Velocity.X;
        if (speed <= 30f) Assert.Equal(speed, after, 0.05f * speed);
        else if (slipstreams) Assert.True(after > 0.97f * speed, $"the slipstreaming follower went from {speed} to {after}");
        else Assert.True(after < 0.93f * speed && after > 0.85f * speed, $"the follower went from {speed} to {after}, not slowed by a tenth");
        if (slipstreams) Assert.Equal(t.Player(follower).Direction.rb!.Position.X, wind.Transform.Position.X, 2f);
    }

    [Fact]
    public void The_leader_above_30_is_slowed_whoever_is_behind()
    {
        using var t = new RaceTrack();
        t.PlaceChest(0, new Vector2(30f, 2f), new Vector2(60f, 0f));
        t.PlaceChest(1, new Vector2(20f, 2f), new Vector2(60f, 0f));
        t.Runner.RunSteps(1);
        var leader = t.Player(0).Direction.rb!.Velocity.X;
        Assert.InRange(leader, 0.85f * 60f, 0.93f * 60f);
    }

    public static TheoryData<bool, int, int> Lines => new()
    {
        // the finish line (else the losing line), the rider touching it, the rider who loses
        { false, 0, 0 },
        { false, 1, 1 },
        { true, 0, 1 },
        { true, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void The_losing_line_costs_its_toucher_and_the_finish_line_the_other_rider_the_race_even_with_damage_switched_off(bool finish, int toucher, int loser)
    {
        using var t = new RaceTrack();
        // The mini-games play with damage off; the race's loss still ends the round.
        foreach (var i in new[] { 0, 1 }) t.Player(i).Health.damRedu = 0f;
        var line = t.World.FindAll<metroWin>().Single(l => l.finishLine == finish);
        line.Touch(t.Player(toucher).Direction.rb!.Owner);

        Assert.True(t.Game.endgame_);
        Assert.True(t.Player(loser).Health.Hp <= 0f);
        Assert.True(t.Player(loser).Health.death);
        Assert.Equal(1f, t.Player(1 - loser).Health.Hp);
        // The finish stops the camera; the losing line does not.
        Assert.Equal(!finish, t.Game.Enabled);

        // The race is decided once: the winner crossing a line afterwards costs it nothing.
        foreach (var other in t.World.FindAll<metroWin>(includeInactive: true)) other.Touch(t.Player(1 - loser).Direction.rb!.Owner);
        Assert.Equal(1f, t.Player(1 - loser).Health.Hp);
    }

    [Fact]
    public void Only_a_riders_body_decides_a_line()
    {
        using var t = new RaceTrack();
        var weapon = t.World.CreateObject("Weapon");
        weapon.Layer = PhysicsLayers.HeldLayer(0);
        foreach (var line in t.World.FindAll<metroWin>()) line.Touch(weapon);
        Assert.False(t.Game.endgame_);
        Assert.All([0, 1], i => Assert.Equal(1f, t.Player(i).Health.Hp));
    }

    [Fact]
    public void At_most_21_trains_come_the_first_after_4_to_5_s_and_each_next_2_to_3_s_later_down_a_lane_that_shows_the_warning_for_half_a_second()
    {
        using var t = new RaceTrack(seed: 7);
        t.RemoveLines();
        var tuning = RaceTrack.Tuning;
        var times = new List<double>();
        var start = t.World.Time.TimeAsDouble;
        var known = new HashSet<trainKnockBack>();
        while (t.World.Time.TimeAsDouble - start < 80)
        {
            t.Runner.RunSteps(1);
            foreach (var train in t.Trains())
            {
                if (!known.Add(train)) continue;
                var now = t.World.Time.TimeAsDouble - start;
                times.Add(now);
                var at = train.Transform.Position2D;
                var lane = Array.IndexOf(tuning.Lanes, at.Y);
                Assert.True(lane >= 0, $"a train at height {at.Y}, on no lane");
                Assert.Equal(t.Game.centerWay!.Position.X + 60f, at.X, 1f);
                Assert.True(train.GetComponent<Body>()!.Velocity.X < 0f, "the train does not come toward the riders");
                Assert.Equal(tuning.WarningColour, t.Game.way[lane]!.Color);
                if (now > 50) continue;
                t.Runner.RunSeconds(0.55);
                Assert.All(t.Game.way, strip => Assert.Equal(tuning.LaneColour, strip!.Color));
            }
        }
        Assert.Equal(21, times.Count);
        Assert.InRange(times[0], 4 - 0.05, 5 + 0.05);
        for (var i = 1; i < times.Count; i++) Assert.InRange(times[i] - times[i - 1], 2 - 0.05, 3 + 0.6);
    }

    [Fact]
    public void Obstacles_come_only_once_the_leader_has_moved_more_than_20_past_the_last_and_40_ahead_in_a_lane()
    {
        using var t = new RaceTrack(seed: 3);
        t.RemoveLines();
        t.Game.numTrain = -1;
        t.Runner.RunSeconds(10);
        Assert.Empty(t.Obstacles());

        // The front marker starts about 9 along (the leader's chest and 12): 30 further on is past 20.
        t.PlaceChest(1, new Vector2(27f, 3f));
        t.PlaceChest(0, new Vector2(20f, -4f));
        Assert.True(t.Runner.RunUntil(() => t.Obstacles().Count > 0, 3.1), "no obstacle once the leader moved on");
        var obstacle = Assert.Single(t.Obstacles());
        Assert.Equal(t.Game.centerWay!.Position.X + 40f, obstacle.Transform.Position.X, 1f);
        Assert.Contains(obstacle.Transform.Position.Y, RaceTrack.Tuning.Lanes);

        // Standing still again, no second one comes.
        t.PlaceChest(1, new Vector2(27f, 3f));
        t.PlaceChest(0, new Vector2(20f, -4f));
        t.Runner.RunSeconds(6);
        Assert.Single(t.Obstacles());
    }

    public static TheoryData<float, float> FrontHits => new()
    {
        // the rider's chest height, the sign of the throw's height
        { 7f, -1f },
        { -1f, 1f },
    };

    [Theory]
    [MemberData(nameof(FrontHits))]
    public void A_train_hitting_a_rider_with_its_front_throws_it_back_and_down_above_the_middle_lane_or_up_below_it(float height, float vertical)
    {
        using var t = new RaceTrack();
        t.RemoveLines();
        t.Game.numTrain = -1;
        var rider = t.Player(0).Direction;
        t.PlaceChest(0, new Vector2(30f, height));
        t.PlaceChest(1, new Vector2(0f, height > 3f ? -4f : 10f));
        var train = t.World.Instantiate(t.Game.spawnTrain!, t.Root);
        train.Transform.Position = new Vector3(42f, height, 0f);
        train.SetActive(true);
        train.GetComponent<Body>()!.Velocity = new Vector2(-14f, 0f);
        var blow = train.GetComponent<trainKnockBack>()!;
        blow.knockbackForce = 40f;

        Assert.True(t.Runner.RunUntil(() => blow.knockback, 3), "the train never touched the rider");
        t.Runner.RunSteps(1);
        var thrown = rider.rb!.Velocity;
        // The throw is given to the chest alone: the rest of the body it is hinged to takes a share at once.
        Assert.True(thrown.X < -4f, $"thrown at {thrown}, not back along the track");
        Assert.True(thrown.Y * vertical > 4f, $"thrown at {thrown}, not {(vertical < 0 ? "down" : "up")}");
    }
}
