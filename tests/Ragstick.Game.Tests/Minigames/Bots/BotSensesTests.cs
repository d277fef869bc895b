/*
 * Checks what the bot learns from its rays and what it remembers of them. A terrain probe fired
 * downward on one side fills that side's lava, ground and distance fields, while the sight ray
 * reports an enemy and keeps the time out of sight. Tests lay out boxes and fighters first, then
 * start the bot, then either call one ray method directly or run a whole scan with bots(). Results
 * are read from the bot's own fields, so several tests plant a stale value beforehand to tell a
 * real write from an untouched default.
 */
using System.Numerics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames;

namespace Ragstick.Game.Tests.Minigames.Bots;

public class BotSensesTests
{
    /// <summary>
    /// Both ends of the window are inclusive. BitDecrement and BitIncrement give the neighbouring
    /// float values, so moving an edge or turning an inclusive comparison into a strict one fails a
    /// row.
    /// </summary>
    public static TheoryData<float, bool> WindowEdges() => new()
    {
        { -1f, false },
        { MathF.BitDecrement(-0.1f), false },
        { -0.1f, true },
        { 0f, true },
        { 0.3f, true },
        { 0.52f, true },
        { MathF.BitIncrement(0.52f), false },
        { 1f, false },
    };

    [Theory]
    [MemberData(nameof(WindowEdges))]
    public void The_ground_window_runs_from_minus_a_tenth_to_0_52(float distance, bool passes) =>
        Assert.Equal(passes, BotAi.InGroundWindow(distance));

    private static Vector2 Down => -Vector2.UnitY;

    [Fact]
    public void A_probe_onto_ground_records_ground_and_its_distance()
    {
        using var arena = new BotArena();
        arena.Floor();
        var bot = arena.StartedBot();
        // Planted stale finding: ground must clear the lava flag as well as set its own.
        bot.LavaDroite = true;

        bot.traceRayTerrain(new(5f, 2.5f), Down, right: true);

        Assert.Equal((false, true, 2.5f), (bot.LavaDroite, bot.SolDroite, bot.DistSolDroite));
        // The right probe must leave the left side's fields alone.
        Assert.Equal((false, false, 0f), (bot.LavaGauche, bot.SolGauche, bot.DistSolGauche));
    }

    [Theory]
    [InlineData("", -1)]           // anything on the lava layer
    [InlineData(Tags.Ground, -1)]  // even when tagged as ground
    [InlineData(Tags.Hazard, PhysicsLayers.Map)]
    public void A_probe_onto_lava_or_a_hazard_records_lava(string tag, int layer)
    {
        using var arena = new BotArena();
        // A layer of -1 in the rows stands for the arena's lava layer. The box top lies at y 0,
        // one unit below the probe's start.
        arena.Box(new(-10f, -2f), new(10f, 0f), tag, layer < 0 ? BotArena.BotLavaLayer : layer);
        var bot = arena.StartedBot();
        bot.SolGauche = true;
        bot.DistSolGauche = 3f;

        bot.traceRayTerrain(new(-5f, 1f), Down, right: false);

        // The -1 cannot be a measured length, since the surface is 1 away. It replaces the stale 3
        // and also lies outside the ground window, so lava is not taken for a wall.
        Assert.Equal((true, false, -1f), (bot.LavaGauche, bot.SolGauche, bot.DistSolGauche));
        Assert.False(bot.LavaDroite);
    }

    [Theory]
    [InlineData("Obstacle", PhysicsLayers.Map)]   // another map piece
    [InlineData(Tags.Ground, PhysicsLayers.Movable)] // ground the probe does not look at
    [InlineData(null, 0)]                          // nothing below at all
    public void A_probe_that_finds_no_ground_or_lava_keeps_the_last_findings(string? tag, int layer)
    {
        using var arena = new BotArena();
        // A null tag builds no box, which leaves the ray nothing to hit.
        if (tag != null) arena.Box(new(-10f, -2f), new(10f, 0f), tag, layer);
        var bot = arena.StartedBot();
        (bot.LavaDroite, bot.SolDroite, bot.DistSolDroite) = (false, true, 0.25f);

        // A measured distance here would be 1, so the planted 0.25 survives only if the probe
        // writes nothing.
        bot.traceRayTerrain(new(5f, 1f), Down, right: true);

        Assert.Equal((false, true, 0.25f), (bot.LavaDroite, bot.SolDroite, bot.DistSolDroite));
    }

    [Fact]
    public void A_probe_stops_at_the_first_hit_within_500_units()
    {
        using var arena = new BotArena();
        arena.Box(new(-10f, -2f), new(10f, 0f), Tags.Ground);
        // This lava is 101 below the probe and so within reach. Only the nearer ground at distance
        // 1 keeps it from being recorded.
        arena.Box(new(-10f, -102f), new(10f, -100f), "", BotArena.BotLavaLayer);
        var bot = arena.StartedBot();

        bot.traceRayTerrain(new(5f, 1f), Down, right: true);
        Assert.Equal((false, true), (bot.LavaDroite, bot.SolDroite));

        // Ground 600 below the probe is out of reach.
        bot.SolGauche = false;
        bot.traceRayTerrain(new(5f, 600f), Down, right: false);
        Assert.False(bot.SolGauche);
    }

    [Fact]
    public void The_sight_ray_sees_an_enemy_in_the_open_and_resets_the_time_out_of_sight()
    {
        using var arena = new BotArena();
        arena.Floor();
        arena.Fighter(1, new(10f, 1f));
        var bot = arena.StartedBot();
        bot.TimeNoSee = 7f;

        // The second argument is the offset from the ray's start to the enemy, not a point in the
        // arena.
        Assert.True(bot.traceRayStick(new(0f, 1f), new(10f, 0f)));
        Assert.Equal(0f, bot.TimeNoSee);
        Assert.False(bot.SeeSol || bot.SeeLava);
    }

    [Fact]
    public void Ground_in_the_way_hides_the_enemy_and_adds_a_scan_interval()
    {
        using var arena = new BotArena();
        arena.Box(new(4f, 0f), new(5f, 5f));
        arena.Fighter(1, new(10f, 1f));
        var bot = arena.StartedBot(level: 1);
        bot.TimeNoSee = 2f;

        Assert.False(bot.traceRayStick(new(0f, 1f), new(10f, 0f)));
        Assert.True(bot.SeeSol);
        Assert.False(bot.SeeLava);
        // Level 1 scans every 0.5 seconds, so one miss takes the planted 2 to 2.5.
        Assert.Equal(2.5f, bot.TimeNoSee);
    }

    [Fact]
    public void Lava_in_the_way_hides_the_enemy_and_is_measured()
    {
        using var arena = new BotArena();
        arena.Box(new(4f, 0f), new(5f, 5f), "", BotArena.BotLavaLayer);
        arena.Fighter(1, new(10f, 1f));
        var bot = arena.StartedBot(level: 0);

        Assert.False(bot.traceRayStick(new(0f, 1f), new(10f, 0f)));
        Assert.True(bot.SeeLava);
        // The ray starts at x 0 and meets the lava's near face at x 4.
        Assert.Equal(4f, bot.DistLava, 3);
        Assert.Equal(0.7f, bot.TimeNoSee);
    }

    [Fact]
    public void The_sight_ray_looks_through_team_mates_but_not_through_other_teams()
    {
        using var arena = new BotArena();
        arena.Floor();
        // The team mate stands on the ray at x 5, in front of the enemy at x 10, so a ray that
        // stopped at the first body would report no sight.
        arena.Fighter(0, new(5f, 1f));
        arena.Fighter(2, new(10f, 1f));
        var bot = arena.StartedBot();

        Assert.True(bot.traceRayStick(new(0f, 1f), new(20f, 0f)));

        // Nothing at all along the ray is no sight either.
        bot.TimeNoSee = 0f;
        Assert.False(bot.traceRayStick(new(0f, 1f), new(0f, 1f)));
        Assert.Equal(bot.ScanRate, bot.TimeNoSee);
    }

    [Fact]
    public void A_wall_or_step_at_body_height_is_remembered_for_good()
    {
        using var arena = new BotArena();
        arena.Floor();
        // The right probe starts at (5, 1) and the step's top is at 0.7. The distance of 0.3 falls
        // inside the ground window, which is what makes the step count as a wall.
        var step = arena.Box(new(4f, 0f), new(7f, 0.7f));
        // Gives the scan a target, and on the far side from the step.
        arena.Fighter(1, new(-10f, 1f));
        var bot = arena.StartedBot();

        bot.bots();
        Assert.True(bot.SolDroite);
        Assert.Equal(0.3f, bot.DistSolDroite, 3);
        Assert.True(bot.LastMurDroite);
        Assert.False(bot.LastMurGauche);

        step.Destroy();
        arena.Runner.RunFrames(1);
        bot.bots();
        // Plain floor is 1 away, outside the window, so this scan finds no wall; the memory from
        // the first scan still stands.
        Assert.Equal(1f, bot.DistSolDroite, 3);
        Assert.True(bot.LastMurDroite);
    }

    [Theory]
    // right side, left side: what lies under each probe; then the memory after one scan.
    [InlineData("ground", "ground", true, true, false, false)]
    [InlineData("lava", "ground", false, true, true, false)]
    [InlineData("ground", "lava", true, false, false, true)]
    [InlineData("lava", "lava", false, false, false, true)] // the left side's miss also clears the right's
    public void Each_scan_updates_the_memory_of_both_sides_in_order(
        string right, string left, bool lastSolRight, bool lastSolLeft, bool lastLavaRight, bool lastLavaLeft)
    {
        using var arena = new BotArena();
        Lay(arena, right, 0f, 30f);
        Lay(arena, left, -30f, 0f);
        arena.Fighter(1, new(2f, 1f));
        var bot = arena.StartedBot();
        // LastSolGauche starts true, so the false expected in the rows with lava on the left shows
        // that the scan clears it.
        bot.LastSolGauche = bot.LastMurGauche = true;

        bot.bots();

        Assert.Equal((lastSolRight, lastSolLeft, lastLavaRight, lastLavaLeft),
            (bot.LastSolDroite, bot.LastSolGauche, bot.LastLavaDroite, bot.LastLavaGauche));
    }

    /// <summary>
    /// Any word other than "lava" lays floor. The two halves meet at x 0, so each probe, 5 to its
    /// side, has one kind of terrain below it.
    /// </summary>
    private static void Lay(BotArena arena, string what, float fromX, float toX)
    {
        if (what == "lava") arena.Lava(fromX, toX);
        else arena.Floor(fromX, toX);
    }
}
