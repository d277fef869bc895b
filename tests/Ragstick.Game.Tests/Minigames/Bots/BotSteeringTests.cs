/*
 * Checks which stick direction a single scan chooses for a given layout of ground, lava, walls and
 * enemy. Scan plants a known stick and time out of sight, calls bots() directly and returns the
 * resulting stick, so getting Previous back means that no rule moved it. The sections follow the
 * order of the rules. Since the first match wins, a scene for a later rule must not meet the
 * conditions of an earlier one, which explains many of the exact positions. Scenes are laid before
 * the bot starts, and a planted wall memory or head speed goes in afterwards.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Minigames;

namespace Ragstick.Game.Tests.Minigames.Bots;

/// <summary>
/// The steering rules, first match wins. The bot stands at (0, 1) with its probes at (±5, 1); it never
/// tries abilities here (its aim limit is 0), so no feint disturbs the stick.
/// </summary>
public class BotSteeringTests
{
    /// <summary>
    /// Differs from the fixed sticks below, so an untouched stick cannot be mistaken for a chosen
    /// one.
    /// </summary>
    private static readonly Vector2 Previous = new(0.3f, -0.3f);

    private static readonly Vector2 WalkRight = new(1f, 0f), WalkLeft = new(-1f, 0f);
    /// <summary>
    /// The cosine and sine of 80 degrees, rounded down to two decimals.
    /// </summary>
    private static readonly Vector2 SteepRight = new(0.17f, 0.98f), SteepLeft = new(-0.17f, 0.98f);
    /// <summary>
    /// The steep jump divided by 1.3: 0.17 / 1.3 = 0.1307692 and 0.98 / 1.3 = 0.7538462. The
    /// direction is the same, with a shorter push.
    /// </summary>
    private static readonly Vector2 HopRight = new(0.1307692f, 0.7538462f), HopLeft = new(-0.1307692f, 0.7538462f);
    /// <summary>
    /// The cosine and sine of 60 degrees, rounded.
    /// </summary>
    private static readonly Vector2 Jump50Right = new(0.5f, 0.87f), Jump50Left = new(-0.5f, 0.87f);
    private static readonly Vector2 DropInRight = new(0.2f, 0.4f), DropInLeft = new(-0.2f, 0.4f);

    /// <summary>
    /// Level 9 lies outside the tuning table, so the values given here survive the start: a scan
    /// interval of 0.5, which is also what one miss adds, and an aim limit and chance of 0.
    /// </summary>
    private static BotAi SteeringBot(BotArena arena, bool grounded = true) =>
        arena.StartedBot(level: 9, grounded: grounded, scene: b => (b.ScanRate, b.angleAbilityLimit, b.chanceAbility) = (0.5f, 0f, 0f));

    /// <summary>One scan from a known stick, the time out of sight given (0 unless a test says).</summary>
    private static Vector2 Scan(BotAi bot, float timeNoSee = 0f)
    {
        bot.playDirOwn!.direction = Previous;
        // Planted before the scan, which then adds 0.5 for a miss or resets it to 0 on sight. The
        // rules see the updated value.
        bot.TimeNoSee = timeNoSee;
        bot.bots();
        return bot.playDirOwn.direction;
    }

    /// <summary>
    /// Compares by distance, because computed directions differ from the written decimals in the
    /// last digits.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The vector must not be zero, since normalizing that gives NaN.
    /// </summary>
    private static Vector2 Unit(float x, float y) => Vector2.Normalize(new Vector2(x, y));

    /// <summary>Hides whatever stands beyond x 2.5 (or before -2.5) at body height from the bot.</summary>
    private static void WallRight(BotArena arena) => arena.Box(new(2.5f, 0f), new(3.5f, 20f));
    private static void WallLeft(BotArena arena) => arena.Box(new(-3.5f, 0f), new(-2.5f, 20f));

    // ---- rule 1: long out of sight ----

    [Theory]
    [InlineData(14.6f, true)]  // 15.1 once this scan's miss is added
    [InlineData(14.4f, false)] // 14.9
    public void Long_out_of_sight_the_bot_leaps_toward_its_target(float timeNoSee, bool leaps)
    {
        using var arena = new BotArena();
        arena.Floor();
        // The wall ends at x 3.5, short of the right probe at x 5. It hides the enemy while the
        // probe still finds plain floor, so no wall is remembered and no later rule moves the
        // stick at 14.9.
        WallRight(arena);
        arena.Fighter(1, new(10f, 1f));
        var bot = SteeringBot(arena);

        Near(leaps ? Jump50Right : Previous, Scan(bot, timeNoSee));
    }

    [Fact]
    public void The_leap_goes_left_for_a_target_on_the_left_and_is_held_for_one_straight_above()
    {
        using var arena = new BotArena();
        arena.Floor();
        WallLeft(arena);
        var left = arena.Fighter(1, new(-10f, 1f));
        var bot = SteeringBot(arena);
        Near(Jump50Left, Scan(bot, 20f));

        // Moves the same target to x 0, where it is neither left nor right, so the leap has no
        // side to take.
        left.rb2!.Position = new Vector2(0f, 12f);
        // A ceiling between the bot and the raised target. Without it the target would be seen and
        // the time out of sight reset.
        arena.Box(new(-3f, 4f), new(3f, 5f));
        arena.Runner.RunFrames(1);
        Near(Previous, Scan(bot, 20f));
    }

    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(-10f, -1f)]
    public void Long_out_of_sight_a_target_below_the_floor_is_walked_to_not_leapt_away_from(float x, float side)
    {
        using var arena = new BotArena();
        arena.Floor();
        // The floor itself blocks the sight ray to y -8. The leap would push upward, away from
        // this target, so a level walk is expected even at 20.5 seconds.
        arena.Fighter(1, new(x, -8f), grounded: false);
        var bot = SteeringBot(arena);

        Near(side > 0f ? WalkRight : WalkLeft, Scan(bot, 20f));
    }

    [Fact]
    public void An_enemy_seen_again_ends_the_leaping()
    {
        using var arena = new BotArena();
        arena.Floor(-60f, 3f);
        arena.Lava(3f, 60f);
        arena.Fighter(1, new(10f, 1f), grounded: false);
        var bot = SteeringBot(arena, grounded: false);

        // The enemy stands in the open, so the scan resets the planted 20 to 0 before the rules
        // run. The lava on the right then decides, which gives a walk to the left instead of a
        // leap.
        Near(WalkLeft, Scan(bot, 20f));
        Assert.Equal(0f, bot.TimeNoSee);
    }

    // ---- rule 2: close range, before any lava rule ----

    [Theory]
    [InlineData(2.2f, "back off")]  // A 4.84
    [InlineData(2.3f, "approach")]  // A 5.29
    [InlineData(5.2f, "approach")]  // A 27.04
    [InlineData(5.4f, "lava rule")] // A 29.16: lava on the right, enemy to the right in sight: walk left
    public void Very_close_the_bot_backs_off_and_close_it_goes_straight_at_the_enemy(float distance, string expected)
    {
        using var arena = new BotArena();
        arena.Floor(-60f, 3f);
        arena.Lava(3f, 60f);
        // Splits the distance evenly over both axes, putting the enemy 45 degrees up. For 2.2 that
        // is about 1.56 each way, and 1.56² + 1.56² gives the 4.84 noted above. On the diagonal,
        // an approach cannot be confused with the level walk of the lava rule.
        var r = distance / MathF.Sqrt(2f);
        arena.Fighter(1, new(r, 1f + r), grounded: false);
        var bot = SteeringBot(arena, grounded: false);

        var toEnemy = Unit(1f, 1f);
        Near(expected switch { "back off" => -toEnemy, "approach" => toEnemy, _ => WalkLeft }, Scan(bot));
    }

    // ---- rule 3: lava on the right ----

    public static TheoryData<string, Vector2, bool, bool, Vector2> LavaOnTheRight() => new()
    {
        // case, enemy position, enemy grounded, bot grounded, stick
        { "enemy right in sight", new(10f, 1f), false, false, WalkLeft },
        { "enemy left and near", new(-10f, 6f), false, false, Unit(-10f, 5f) },
        { "enemy left and far", new(-20f, 6f), false, false, WalkLeft },
        { "enemy below, on its feet", new(2f, -12f), true, false, DropInRight },
        { "enemy below, in the air", new(2f, -12f), false, false, WalkLeft },
        { "enemy right in sight, both on their feet", new(10f, 1f), true, true, HopRight },
        { "enemy right in sight, bot in the air", new(10f, 4f), true, false, Unit(10f, 3f) },
        { "enemy left in sight, both on their feet", new(-20f, 6f), true, true, WalkLeft },
    };

    /// <summary>
    /// Distances are taken from the bot at (0, 1). The near enemy on the left is at offset (-10,
    /// 5), squared 125, and is approached directly; the far one at (-20, 5), squared 425, is not.
    /// Two rows differ from their neighbours only in who is on its feet, so the grounded flags
    /// matter as much as the positions.
    /// </summary>
    [Theory]
    [MemberData(nameof(LavaOnTheRight))]
    public void With_lava_on_the_right(string situation, Vector2 enemy, bool enemyGrounded, bool botGrounded, Vector2 expected)
    {
        using var arena = new BotArena();
        arena.Floor(-60f, 3f);
        arena.Lava(3f, 60f);
        arena.Fighter(1, enemy, enemyGrounded);
        var bot = SteeringBot(arena, botGrounded);

        var stick = Scan(bot);
        // Confirms that the scene really put lava under the right probe, so a wrong layout is not
        // reported as a wrong stick.
        Assert.True(bot.LavaDroite, situation);
        Near(expected, stick);
    }

    [Fact]
    public void With_lava_on_the_right_a_wall_on_the_left_is_jumped_over_first()
    {
        using var arena = new BotArena();
        arena.Floor(-60f, 3f);
        arena.Lava(3f, 60f);
        // The top at 0.7 is 0.3 below the left probe at (-5, 1), inside the ground window, so it
        // counts as a wall. Without this box the scene is the table's first row, which expects a
        // plain walk left.
        arena.Box(new(-7f, 0f), new(-4f, 0.7f));
        arena.Fighter(1, new(10f, 1f), grounded: false);
        var bot = SteeringBot(arena, grounded: false);

        Near(SteepLeft, Scan(bot));
    }

    [Fact]
    public void Hidden_between_two_lava_pools_the_bot_heads_for_its_target()
    {
        using var arena = new BotArena();
        arena.Lava(-60f, -3f);
        arena.Floor(-3f, 3f);
        arena.Lava(3f, 60f);
        // Starts at x 6, beyond the right probe at x 5, so the enemy is hidden while the probe
        // still reads lava.
        arena.Box(new(6f, 0f), new(7f, 20f));
        arena.Fighter(1, new(12f, 5f));
        var bot = SteeringBot(arena);

        // The enemy at (12, 5) is at offset (12, 4) from the bot. With lava on both sides neither
        // way is better, so the stick points straight at it.
        Near(Unit(12f, 4f), Scan(bot));

        // With solid ground on the left instead it walks away from the lava.
        using var other = new BotArena();
        other.Floor(-60f, 3f);
        other.Lava(3f, 60f);
        other.Box(new(6f, 0f), new(7f, 20f));
        other.Fighter(1, new(12f, 5f));
        Near(WalkLeft, Scan(SteeringBot(other)));
    }

    // ---- rule 4: lava on the left only ----

    public static TheoryData<string, Vector2, bool, bool, Vector2> LavaOnTheLeft() => new()
    {
        { "enemy left in sight", new(-10f, 1f), false, false, WalkRight },
        { "enemy right and near", new(10f, 6f), false, false, Unit(10f, 5f) },
        { "enemy right and far", new(20f, 6f), false, false, WalkRight },
        { "enemy below, on its feet", new(-2f, -12f), true, false, DropInLeft },
        { "enemy below, in the air", new(-2f, -12f), false, false, WalkRight },
        { "enemy left in sight, both on their feet", new(-10f, 1f), true, true, HopLeft },
        { "enemy left in sight, bot in the air", new(-10f, 4f), true, false, Unit(-10f, 3f) },
    };

    /// <summary>
    /// Mirrors the cases for the right: near is again an offset of (10, 5), squared 125, and far is
    /// (20, 5), squared 425.
    /// </summary>
    [Theory]
    [MemberData(nameof(LavaOnTheLeft))]
    public void With_lava_on_the_left(string situation, Vector2 enemy, bool enemyGrounded, bool botGrounded, Vector2 expected)
    {
        using var arena = new BotArena();
        arena.Lava(-60f, -3f);
        arena.Floor(-3f, 60f);
        arena.Fighter(1, enemy, enemyGrounded);
        var bot = SteeringBot(arena, botGrounded);

        var stick = Scan(bot);
        // The right side must be free of lava, or rule 3 would match first and this table would
        // test the wrong rule.
        Assert.True(bot.LavaGauche && !bot.LavaDroite, situation);
        Near(expected, stick);
    }

    [Fact]
    public void With_lava_on_the_left_a_wall_on_the_right_is_jumped_over_first()
    {
        using var arena = new BotArena();
        arena.Lava(-60f, -3f);
        arena.Floor(-3f, 60f);
        // The top at 0.5 leaves a distance of 0.5 below the probe, just within the window's upper
        // end of 0.52.
        arena.Box(new(4f, 0f), new(7f, 0.5f));
        arena.Fighter(1, new(-10f, 1f), grounded: false);
        var bot = SteeringBot(arena, grounded: false);

        Near(SteepRight, Scan(bot));
    }

    // ---- jumps over lava by squared distance ----

    [Theory]
    [InlineData(500f, 0.1307692f, 0.7538462f)]
    [InlineData(700f, 0.17f, 0.98f)]
    [InlineData(1250f, 0.17f, 0.98f)]
    [InlineData(1350f, 0.34f, 0.94f)]
    [InlineData(1850f, 0.34f, 0.94f)]
    [InlineData(1950f, 0.5f, 0.87f)]
    [InlineData(2350f, 0.5f, 0.87f)]
    [InlineData(2450f, 0.64f, 0.77f)]
    [InlineData(9000f, 0.64f, 0.77f)]
    public void Over_lava_toward_a_target_in_sight_the_jump_grows_with_the_distance(float squaredDistance, float x, float y)
    {
        // The enemy stands level with the bot, so the squared distance is this reach squared; 1350
        // puts it about 36.7 away. The rows lie close to either side of each change of jump, which
        // goes from 80 degrees to 70, 60 and 50 as the target gets farther.
        var reach = MathF.Sqrt(squaredDistance);
        // The same distance is tried on both sides, and the jump to the left must be the exact
        // mirror image.
        foreach (var right in new[] { true, false })
        {
            using var arena = new BotArena();
            // The lava runs out to 200, so even the farthest enemy, about 95 away, is still across
            // lava and not on ground behind it.
            if (right) { arena.Floor(-200f, 3f); arena.Lava(3f, 200f); }
            else { arena.Lava(-200f, -3f); arena.Floor(-3f, 200f); }
            arena.Fighter(1, new(right ? reach : -reach, 1f));
            var bot = SteeringBot(arena);

            Near(new Vector2(right ? x : -x, y), Scan(bot));
        }
    }

    // ---- rule 5: wander toward an enemy in sight ----

    [Fact]
    public void In_sight_on_safe_ground_the_bot_wanders_toward_the_enemy_within_a_quarter_turn()
    {
        using var arena = new BotArena(seed: 3);
        arena.Floor();
        arena.Fighter(1, new(10f, 1f));
        var bot = SteeringBot(arena);

        var angles = new List<float>();
        // The scans are called back to back with no frames between them, so nobody moves. The
        // angle carries over from one scan to the next and is the only thing that changes.
        for (var i = 0; i < 200; i++)
        {
            var stick = Scan(bot);
            var angle = bot.angleDirVar;
            Assert.InRange(angle, -90f, 90f);
            Near(MathX.FromAngle(angle), stick);
            // The bot's dir points the same way as the stick but has length 10, which is also the
            // enemy's distance here.
            Near(MathX.FromAngle(angle) * 10f, bot.dir);
            angles.Add(angle);
        }
        // The lower limit itself must turn up in the list, not just angles near it.
        Assert.Contains(-90f, angles);
        Assert.True(angles.Average() < 0f, "the drift pulls the wander clockwise");
        // Over 50 different angles in 200 scans shows a real wander and not a jump between a few
        // fixed directions.
        Assert.True(angles.Distinct().Count() > 50);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    public void The_wander_toward_an_enemy_on_the_left_mirrors_the_wander_toward_one_on_the_right(int seed)
    {
        // Same seed, enemy on either side: the same draws must give mirrored sticks, so neither side of a
        // symmetric match jumps more or dives lower than the other.
        List<Vector2> Sticks(float enemyX)
        {
            // A new arena with the same seed starts the random draws over, so both runs see the
            // same sequence.
            using var arena = new BotArena(seed);
            arena.Floor();
            arena.Fighter(1, new(enemyX, 1f));
            var bot = SteeringBot(arena);
            // ToList makes the scans run here. A lazy Select would put them off until after the
            // arena had been disposed on return.
            return Enumerable.Range(0, 60).Select(_ => Scan(bot)).ToList();
        }

        var right = Sticks(10f);
        var left = Sticks(-10f);
        for (var i = 0; i < right.Count; i++) Near(new Vector2(-right[i].X, right[i].Y), left[i]);
        // The mirror check alone would also pass if both sides only ever climbed, so dips are
        // required too.
        Assert.True(right.Count(s => s.Y < 0f) > 10, "the wander dips below the line to the enemy on both sides");
    }

    // ---- rule 6: a pit between two walls ----

    [Fact]
    public void Hidden_in_a_pit_between_two_walls_the_bot_jumps_out_either_side()
    {
        using var arena = new BotArena();
        arena.Floor();
        // The boxes reach from y -2 to 3 and enclose the probe points at (-5, 1) and (5, 1), so a
        // wall is found on both sides. The right one also hides the enemy.
        arena.Box(new(-6f, -2f), new(-4f, 3f));
        arena.Box(new(4f, -2f), new(6f, 3f));
        arena.Fighter(1, new(10f, 1f));
        var bot = SteeringBot(arena);

        var right = 0;
        for (var i = 0; i < 40; i++)
        {
            var stick = Scan(bot);
            Assert.True(Vector2.Distance(stick, SteepRight) < 1e-4f || Vector2.Distance(stick, SteepLeft) < 1e-4f, $"{stick}");
            if (stick.X > 0f) right++;
        }
        // The side is random. An even split of 40 scans gives 20, and the wide margin allows for
        // chance while still requiring both sides to come up.
        Assert.InRange(right, 8, 32);
    }

    // ---- rule 7: out of sight ----

    [Theory]
    [InlineData(8f, 20f, "flee")]   // lava 8 away along the sight ray
    [InlineData(18f, 30f, "jump")]  // lava 18 away
    public void Lava_in_the_line_of_sight_is_fled_when_near_and_jumped_when_far(float lavaAt, float enemyAt, string expected)
    {
        using var arena = new BotArena();
        arena.Floor();
        // The lava stands upright beyond the probe at x 5, so both probes find floor and the lava
        // rules 3 and 4 stay out of it. Only the sight ray meets this lava, at slightly more than
        // lavaAt because it rises a little.
        arena.Box(new(lavaAt, 0f), new(lavaAt + 1f, 20f), "", BotArena.BotLavaLayer);
        arena.Fighter(1, new(enemyAt, 3f));
        var bot = SteeringBot(arena);

        Near(expected == "flee" ? -Unit(enemyAt, 2f) : SteepRight, Scan(bot));
    }

    [Fact]
    public void A_sight_ray_that_meets_nothing_keeps_the_stick()
    {
        using var arena = new BotArena();
        arena.Floor();
        // On this layer the enemy is still a target, but the sight ray does not meet its body. The
        // result is neither sight nor an obstacle, so no rule has anything to act on.
        arena.Fighter(1, new(10f, 3f), bodyLayer: Ragstick.Game.Core.Combat.PhysicsLayers.OutOfReach);
        var bot = SteeringBot(arena);

        Near(Previous, Scan(bot));
        Assert.False(bot.See || bot.SeeSol || bot.SeeLava);
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(-10f, false)]
    public void On_its_feet_beside_a_wall_the_bot_hops_toward_the_hidden_target(float enemyX, bool hopRight)
    {
        using var arena = new BotArena();
        arena.Floor();
        // Covers x 4 to 6, so the same wall encloses the right probe and hides the enemy behind
        // it.
        if (hopRight) arena.Box(new(4f, -2f), new(6f, 20f));
        else arena.Box(new(-6f, -2f), new(-4f, 20f));
        arena.Fighter(1, new(enemyX, 1f));
        var bot = SteeringBot(arena);

        Near(hopRight ? HopRight : HopLeft, Scan(bot));
    }

    /// <summary>
    /// The side or sides on which the test plants a remembered wall.
    /// </summary>
    public enum Blocked { None, Right, Left, Both }

    /// <summary>
    /// A remembered wall sends the bot the other way, and with walls on both sides the right one
    /// counts, giving a move to the left. With no wall the head's speed decides: 4 is enough to
    /// follow, 2 is not. An enemy at (40, 6) is at offset (40, 5), squared 1625, and draws a walk
    /// and not a jump. A null last entry means that the usual stick must come up in every scan.
    /// </summary>
    public static TheoryData<Vector2, Blocked, float, Vector2, Vector2?> ClimbCases() => new()
    {
        // enemy, blocked side, head speed, usual stick, other stick the climbing die sometimes gives
        { new(10f, 6f), Blocked.Right, 0f, SteepLeft, WalkLeft },
        { new(10f, 6f), Blocked.Both, 0f, SteepLeft, WalkLeft },
        { new(10f, 6f), Blocked.Left, 0f, SteepRight, WalkRight },
        { new(10f, 6f), Blocked.None, 4f, SteepRight, WalkRight },
        { new(10f, 6f), Blocked.None, -4f, SteepLeft, WalkLeft },
        { new(10f, 6f), Blocked.None, 2f, Previous, null },
        { new(40f, 6f), Blocked.Right, 0f, WalkLeft, null },        // too far to jump
        { new(2f, 11f), Blocked.Right, 0f, WalkLeft, SteepLeft },   // mostly overhead: usually walks
        { new(2f, 11f), Blocked.Left, 0f, WalkRight, SteepRight },
        { new(10f, -5f), Blocked.Right, 0f, WalkLeft, null },
        { new(10f, -5f), Blocked.Both, 0f, WalkLeft, null },
        { new(10f, -5f), Blocked.Left, 0f, WalkRight, null },
        { new(10f, -5f), Blocked.None, 9f, Previous, null },
        { new(10f, 1f), Blocked.Right, 4f, WalkRight, null },       // level: only the momentum counts
        { new(10f, 1f), Blocked.Left, -4f, WalkLeft, null },
        { new(10f, 1f), Blocked.Both, 2f, Previous, null },
    };

    [Theory]
    [MemberData(nameof(ClimbCases))]
    public void Out_of_sight_in_the_air_the_bot_climbs_around_what_blocked_it(Vector2 enemy, Blocked blocked, float headSpeed, Vector2 usual, Vector2? sometimes)
    {
        using var arena = new BotArena(seed: 5);
        arena.Floor();
        // The obstacle depends on where the enemy is: a ceiling for one overhead, a wall for one
        // at middle height and nothing for one below, which the floor already hides.
        if (enemy.Y > 10f) arena.Box(new(-3f, 3f), new(3f, 4f));
        else if (enemy.Y > 0f) WallRight(arena);
        arena.Fighter(1, enemy);
        var bot = SteeringBot(arena, grounded: false);
        // No frames run during the loop, so this speed holds for all the scans.
        bot.playDirOwn!.tete!.Velocity = new Vector2(headSpeed, 0f);

        var usualCount = 0;
        var otherCount = 0;
        const int scans = 90;
        for (var i = 0; i < scans; i++)
        {
            // Planted again before each scan, so that every round starts from the same memory
            // whatever the last one wrote.
            bot.LastMurDroite = blocked is Blocked.Right or Blocked.Both;
            bot.LastMurGauche = blocked is Blocked.Left or Blocked.Both;
            var stick = Scan(bot);
            Assert.False(bot.See);
            if (Vector2.Distance(stick, usual) < 1e-4f) usualCount++;
            else if (sometimes is { } other && Vector2.Distance(stick, other) < 1e-4f) otherCount++;
            else Assert.Fail($"unexpected stick {stick}");
        }
        // The rarer stick must come up at least once but in fewer than 30 of the 90 scans, which
        // also proves that the other one is the usual choice.
        if (sometimes == null) Assert.Equal(scans, usualCount);
        else Assert.True(otherCount is > 0 and < scans / 3, $"the other stick came {otherCount} times in {scans}");
    }
}
