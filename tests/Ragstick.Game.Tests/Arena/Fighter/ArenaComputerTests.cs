/*
 * Tests the computer opponent by spawning a fighter, enabling its S_AIController and handing it a
 * level and a list of targets. Most tests then call Decide, ProbeGround, traceRayStick or Release
 * directly and read the controller's fields and the stick values on its movement, so neither the
 * start delay nor the pace gets in the way. The rest let the world run and watch when the stick is
 * touched or let go. Colliders placed or moved by a test may need one physics step before a probe,
 * and body positions are read again after it.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Tests.Arena.Fighter;

/// <summary>The arena's computer opponent: its levels, its start, how it picks a target, steers, probes and attacks.</summary>
public sealed class ArenaComputerTests : IDisposable
{
    private readonly ArenaFighterWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>A computer fighter at <paramref name="feet"/> of team 1 at <paramref name="level"/>, against <paramref name="targets"/>.</summary>
    private S_AIController Computer(Vector2 feet, AIDifficulty level, params S_PlayerController[] targets) => Computer(feet, level, true, targets);

    /// <summary>
    /// The fighter is always on team 1. Init reads the level and takes the targets' movements in
    /// the order given, so targetIndex is a position in that list. Fields a test wants to override
    /// have to be set after this returns.
    /// </summary>
    private S_AIController Computer(Vector2 feet, AIDifficulty level, bool moves, params S_PlayerController[] targets)
    {
        var f = w.Spawn(feet, team: 1, start: moves);
        var ai = f.aiController!;
        ai.Enabled = true;
        ai.Init(f.Movement!, level, targets.Select(t => t.Movement!));
        return ai;
    }

    /// <summary>
    /// Three decimals are compared, enough to tell the leap's 0.87 from the sine of 60 degrees,
    /// 0.866.
    /// </summary>
    private static void AssertDirection(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    // level → aim tolerance (degrees), attack chance (of 0..49), seconds between decisions
    [Theory]
    [InlineData(AIDifficulty.Easy, 90f, 5, 0.7f)]
    [InlineData(AIDifficulty.Normal, 60f, 10, 0.5f)]
    [InlineData(AIDifficulty.Hard, 20f, 40, 0.1f)]
    [InlineData(AIDifficulty.MegaHard, 10f, 45, 0.1f)]
    public void Each_level_takes_its_aim_chance_and_pace(AIDifficulty level, float tolerance, int chance, float interval)
    {
        var ai = Computer(Vector2.Zero, level, w.Spawn(new Vector2(10f, 0f)));

        Assert.Equal((tolerance, chance, interval), (ai.aimTolerance, ai.attackChance, ai.decisionInterval));
        // The delay and the wander angle are drawn at random, so only their ranges can be checked.
        // The angle is a whole number of degrees and its upper bound is exclusive: the data file's
        // -90 and 90 give at most 89.
        Assert.InRange(ai.startDelay, 0.1f, 1f);
        Assert.InRange(ai.wanderAngle, -90f, 89f);
        Assert.Equal(MathF.Round(ai.wanderAngle), ai.wanderAngle);
        Assert.Equal(new Vector2(5f, 0f), ai.probeOffset);
        Assert.True(ai.active);
    }

    [Fact]
    public void It_waits_its_start_delay_then_decides_at_its_pace()
    {
        // Easy has the longest interval, 0.7 s, which makes the wait easy to measure. The first
        // touch of the stick marks the first decision, due one interval after the delay: a delay
        // of 0.4 s gives 1.1 s. The latest possible is 1.7 s, well inside the 3 s limit.
        var ai = Computer(Vector2.Zero, AIDifficulty.Easy, w.Spawn(new Vector2(10f, 0f)));
        var movement = ai.movement!;
        var start = w.World.Time.TimeAsDouble;
        var first = w.Runner.RunUntil(() => movement.JoystickTouch, 3);
        var firstAt = w.World.Time.TimeAsDouble - start;

        Assert.True(first);
        Assert.InRange(firstAt, ai.startDelay + 0.7 - 0.05, ai.startDelay + 0.7 + 0.05);
    }

    [Fact]
    public void Without_an_enemy_it_stands_and_holds_the_stick()
    {
        var friend = w.Spawn(new Vector2(6f, 0f), team: 1);
        var ai = Computer(Vector2.Zero, AIDifficulty.Hard, friend);
        // The stick starts pushed to the right, so the zero below can only come from the decision.
        ai.movement!.Direction = new Vector2(1f, 0f);

        ai.Decide();

        Assert.Equal(Vector2.Zero, ai.movement.Direction);
        Assert.True(ai.movement.JoystickTouch);
    }

    // order of the two enemies standing at one distance on either side → the first in the list is the target
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Enemies_at_one_distance_make_the_first_in_the_list_the_target(bool rightFirst)
    {
        var right = w.Spawn(new Vector2(6f, 0f), start: false);
        var left = w.Spawn(new Vector2(-6f, 0f), start: false);
        // Both enemies are 6 units away, so a later one at equal distance must not replace the
        // first. Running both orders shows that it is the list and not the side that decides.
        var ai = Computer(Vector2.Zero, AIDifficulty.Hard, rightFirst ? [right, left] : [left, right]);

        ai.Decide();

        Assert.Equal(0, ai.targetIndex);
        Assert.True(ai.targetInSight);
    }

    [Fact]
    public void The_nearest_enemy_in_sight_is_the_target_over_a_nearer_one_behind_the_ground()
    {
        var hidden = w.Spawn(new Vector2(4f, 0f), start: false);
        var seen = w.Spawn(new Vector2(-7f, 0f), start: false);
        // The wall covers x 1.75 to 2.25 and heights -1 to 5, between the computer and the enemy
        // at 4. The one at -7 is farther but in view, so index 1 wins and the out-of-sight time
        // stays at zero.
        w.Ground(new Vector2(2f, 2f), new Vector2(0.5f, 6f));
        var ai = Computer(Vector2.Zero, AIDifficulty.Hard, hidden, seen);

        ai.Decide();

        Assert.Equal(1, ai.targetIndex);
        Assert.True(ai.targetInSight);
        Assert.Equal(0f, ai.timeOutOfSight);
    }

    // the enemy's distance (its squared distance) → the stick: backed away from below √5, straight at it below √28
    [Theory]
    [InlineData(2f, -1f)]
    [InlineData(-2f, 1f)]
    [InlineData(4f, 1f)]
    [InlineData(-5.2f, -1f)]
    public void A_near_enemy_is_backed_away_from_and_one_a_little_farther_approached(float x, float stickX)
    {
        // The squared distance picks the branch: 2 gives 4, below 5, so the stick points away; 4
        // gives 16 and -5.2 gives 27.04, both below 28, so it points at the enemy.
        var enemy = w.Spawn(new Vector2(x, 0f), start: false);
        var ai = Computer(Vector2.Zero, AIDifficulty.Hard, enemy);
        // No attack and no feint, so only the steering writes the stick.
        ai.aimTolerance = 0f;

        ai.Decide();

        // The three stick fields have to agree; a change that writes only one of them fails here.
        AssertDirection(new Vector2(stickX, 0f), ai.movement!.Direction);
        AssertDirection(new Vector2(stickX, 0f), ai.movement.DirectionJoy);
        AssertDirection(new Vector2(stickX, 0f), ai.movement.DirPower);
    }

    // seconds out of sight before a decision behind the ground (MegaHard decides every 0.1 s), the enemy's side → the stick
    [Theory]
    [InlineData(14.95f, 1f, 0.5f, 0.87f)]
    [InlineData(14.95f, -1f, -0.5f, 0.87f)]
    [InlineData(30f, 1f, 0.5f, 0.87f)]
    public void Long_out_of_sight_it_leaps_toward_the_enemys_side(float before, float side, float x, float y)
    {
        var enemy = w.Spawn(new Vector2(8f * side, 0f), start: false);
        // The wall stands between the two on the enemy's side, so this look fails and adds
        // MegaHard's interval: 14.95 becomes 15.05. The stick then points steeply up, with its x
        // sign taken from the enemy's side.
        w.Ground(new Vector2(3f * side, 2f), new Vector2(0.5f, 6f));
        var ai = Computer(Vector2.Zero, AIDifficulty.MegaHard, enemy);
        ai.timeOutOfSight = before;

        ai.Decide();

        Assert.False(ai.targetInSight);
        Assert.True(ai.sightHitGround);
        Assert.Equal(before + 0.1f, ai.timeOutOfSight, 4);
        AssertDirection(new Vector2(x, y), ai.movement!.Direction);
    }

    [Fact]
    public void Every_failed_look_adds_one_decision_interval_and_a_look_that_sees_clears_it()
    {
        var enemy = w.Spawn(new Vector2(8f, 0f), start: false);
        var wall = w.Ground(new Vector2(3f, 2f), new Vector2(0.5f, 6f));
        var ai = Computer(Vector2.Zero, AIDifficulty.Normal, enemy);

        // No frames pass between these calls, so the time is counted per look and not by the
        // clock: three times Normal's 0.5 s is 1.5.
        for (var i = 0; i < 3; i++) ai.Decide();
        Assert.Equal(1.5f, ai.timeOutOfSight, 4);

        wall.Transform.Position = new Vector3(3f, 40f, 0f);
        // A physics step has to run before the ray cast meets the wall at its new place.
        w.Runner.RunSteps(1);
        ai.Decide();
        Assert.Equal(0f, ai.timeOutOfSight);
    }

    // what lies under the right probe (5 units right of the hips) → hazard, ground, ground distance afterwards
    [Theory]
    [InlineData(PhysicsLayers.Hazard, "", true, false, -1f)]
    [InlineData(PhysicsLayers.Map, Tags.Hazard, true, false, -1f)]
    [InlineData(PhysicsLayers.Map, Tags.Ground, false, true, 0.5f)]
    public void The_ground_probe_tells_hazards_from_ground(int layer, string tag, bool hazard, bool ground, float distance)
    {
        var enemy = w.Spawn(new Vector2(-8f, 0f), start: false);
        var ai = Computer(Vector2.Zero, AIDifficulty.Hard, enemy);
        var hips = ai.movement!.Rb2!.Position;
        // The block is 0.1 thick with its centre 0.55 below the hips, so its top lies 0.5 below
        // them, the distance expected for ground. Either the hazard layer or the hazard tag is
        // enough to make it a hazard, and the distance is then set to -1.
        var block = w.Ground(new Vector2(hips.X + 5f, hips.Y - 0.5f - 0.05f), new Vector2(1f, 0.1f), tag);
        block.Layer = layer;
        w.Runner.RunSteps(1);
        // Read again because the fighter may have moved during the step.
        hips = ai.movement.Rb2.Position;

        ai.ProbeGround(hips + new Vector2(5f, 0f), isRight: true);

        Assert.Equal((hazard, ground), (ai.hazardRight, ai.groundRight));
        Assert.Equal(distance, ai.groundDistanceRight, 1);
    }

    [Fact]
    public void A_probe_that_meets_neither_ground_nor_hazard_changes_nothing()
    {
        var enemy = w.Spawn(new Vector2(-8f, 0f), start: false);
        var ai = Computer(Vector2.Zero, AIDifficulty.Hard, enemy);
        var at = new Vector2(40f, 3f);
        // The block's top is at 2.1, within a unit of the probe, so it does lie below the point,
        // but its tag is neither ground nor hazard. The values set next must outlast the probe: a
        // miss keeps the last reading and does not clear it.
        w.Ground(new Vector2(40f, 2f), new Vector2(1f, 0.2f), tag: Tags.Platform);
        (ai.hazardLeft, ai.groundLeft, ai.groundDistanceLeft) = (true, false, -1f);

        ai.ProbeGround(at, isRight: false);

        Assert.Equal((true, false, -1f), (ai.hazardLeft, ai.groundLeft, ai.groundDistanceLeft));
    }

    [Fact]
    public void A_hazard_on_the_sight_line_is_noted_with_its_distance_and_hides_the_enemy()
    {
        var enemy = w.Spawn(new Vector2(10f, 0f), start: false);
        var ai = Computer(Vector2.Zero, AIDifficulty.Hard, enemy);
        var p = ai.movement!.Rb2!.Position;
        // The hazard is 1 unit wide and centred 4 units away, so the ray meets its near face at
        // 3.5.
        var lava = w.Ground(new Vector2(p.X + 4f, p.Y), new Vector2(1f, 1f), tag: "");
        lava.Layer = PhysicsLayers.Hazard;
        w.Runner.RunSteps(1);
        p = ai.movement.Rb2.Position;

        var seen = ai.traceRayStick(p, enemy.Movement!.Rb2!.Position - p);

        Assert.False(seen);
        Assert.True(ai.sightHitHazard);
        Assert.Equal(3.5f, ai.hazardDistance, 1);
    }

    // how far the enemy is (squared distance to it) when the release comes → whether the stick is let go
    [Theory]
    [InlineData(289f, true)]
    [InlineData(299f, true)]
    [InlineData(300f, false)]
    [InlineData(400f, false)]
    public void The_release_lets_go_only_while_the_enemy_is_within_reach(float squared, bool lets)
    {
        var ai = Computer(Vector2.Zero, AIDifficulty.Hard, w.Spawn(new Vector2(10f, 0f)));
        var m = ai.movement!;
        (m.Direction, m.JoystickTouch) = (new Vector2(1f, 0f), true);
        // Written directly, so the spawned enemy's real distance plays no part. The limit is
        // strict: a squared distance of 299 lets go and 300, about 17.3 units, does not, in which
        // case both the touch and the direction stay as they were.
        ai.toTarget = new Vector2(MathF.Sqrt(squared), 0f);

        ai.Release();

        Assert.Equal(lets, !m.JoystickTouch);
        Assert.Equal(lets ? Vector2.Zero : new Vector2(1f, 0f), m.Direction);
    }

    // level, where the enemy stands → whether it ever lets go over 4 s (backing away the aim is 180° off, approaching 0°)
    [Theory]
    [InlineData(AIDifficulty.Easy, 1.5f, false)]
    [InlineData(AIDifficulty.MegaHard, 1.5f, false)]
    [InlineData(AIDifficulty.MegaHard, 4f, true)]
    [InlineData(AIDifficulty.Hard, 4f, true)]
    public void An_attack_needs_the_aim_within_the_tolerance_and_comes_no_sooner_than_0_7_s_after_the_last(AIDifficulty level, float x, bool attacks)
    {
        // At 1.5 the squared distance is 2.25, so the computer backs away with its aim 180 degrees
        // off, beyond even Easy's 90. MegaHard repeats that row because its chance of 45 in 50 per
        // decision rules out mere luck as the reason for no attack.
        var enemy = w.Spawn(new Vector2(x, 0f), start: false);
        // Held where it stands: its own walking is not what this measures.
        var ai = Computer(Vector2.Zero, level, false, enemy);
        var m = ai.movement!;
        var releases = new List<double>();
        var touching = false;
        for (var frame = 0; frame < 240; frame++)
        {
            w.Runner.RunFrames(1);
            // A release is a change from touched to untouched between two frames. The 240 frames
            // make 4 s, which leaves at least 3 s of decisions after the longest start delay.
            if (touching && !m.JoystickTouch) releases.Add(w.World.Time.TimeAsDouble);
            touching = m.JoystickTouch;
        }

        Assert.Equal(attacks, releases.Count > 0);
        for (var i = 1; i < releases.Count; i++) Assert.True(releases[i] - releases[i - 1] >= 0.7 - 1e-3, $"releases at {string.Join(", ", releases)}");
        // At least two releases are required, as with a single one the spacing check above would
        // have nothing to compare.
        if (attacks) Assert.True(releases.Count >= 2, $"releases at {string.Join(", ", releases)}");
    }

    [Fact]
    public void Disabled_it_stops_deciding_and_lets_go_of_the_stick()
    {
        var ai = Computer(Vector2.Zero, AIDifficulty.Hard, w.Spawn(new Vector2(4f, 0f), start: false));
        // The longest start delay, 1 s, plus Hard's 0.1 s interval is over by now, so the computer
        // has begun deciding.
        w.Runner.RunSeconds(1.5);
        Assert.True(ai.movement!.JoystickTouch);

        ai.Disable();
        // Cleared by hand so that a decision made in the next second would show by touching the
        // stick again.
        ai.movement.JoystickTouch = false;
        w.Runner.RunSeconds(1);

        Assert.False(ai.active);
        Assert.False(ai.movement.JoystickTouch);
        Assert.Equal(Vector2.Zero, ai.movement.DirectionJoy);
    }
}
