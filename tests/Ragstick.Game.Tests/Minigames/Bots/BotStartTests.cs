/*
 * Checks what a bot sets up when it starts and when it scans at all. Starting picks the tuning
 * values for the level, draws a wander angle and schedules the first scan after a random delay;
 * later scans follow at the level's interval. Scans are timed through TimeNoSee: with the enemy
 * behind a wall it grows by one ScanRate per scan. The last tests cover a bot that must not act
 * because the tutorial is open, it is disabled or its fighter has no body.
 */
using System.Numerics;
using Ragstick.Game.Minigames;

namespace Ragstick.Game.Tests.Minigames.Bots;

public class BotStartTests
{
    [Theory]
    [InlineData(0, 0.7f, 90f, 5f)]
    [InlineData(1, 0.5f, 60f, 10f)]
    [InlineData(2, 0.1f, 20f, 40f)]
    [InlineData(3, 0.05f, 10f, 60f)]
    public void Each_level_takes_its_row_of_the_tuning_table(int level, float scanRate, float angleLimit, float chance)
    {
        using var arena = new BotArena();
        arena.Floor();
        // The scene callback sets its values before the bot starts, so the 9s must be overwritten
        // by the table.
        var bot = arena.StartedBot(level, scene: b => (b.ScanRate, b.angleAbilityLimit, b.chanceAbility) = (9f, 9f, 9f));

        Assert.Equal((scanRate, angleLimit, chance), (bot.ScanRate, bot.angleAbilityLimit, bot.chanceAbility));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(17)]
    public void A_level_outside_the_table_keeps_the_scene_values(int level)
    {
        using var arena = new BotArena();
        arena.Floor();
        // These values match no row of the table, so falling back to a neighbouring level would
        // show.
        var bot = arena.StartedBot(level, scene: b => (b.ScanRate, b.angleAbilityLimit, b.chanceAbility) = (0.3f, 45f, 25f));

        Assert.Equal((0.3f, 45f, 25f), (bot.ScanRate, bot.angleAbilityLimit, bot.chanceAbility));
    }

    [Fact]
    public void Start_sets_the_probe_offset_and_a_whole_wander_angle_within_range()
    {
        // The angle is random, so twenty seeds are tried, with a new arena for each.
        for (var seed = 1; seed <= 20; seed++)
        {
            using var arena = new BotArena(seed);
            arena.Floor();
            var bot = arena.StartedBot();

            Assert.Equal(new Vector2(5f, 0f), bot.decallage);
            Assert.InRange(bot.angleDirVar, -90f, 89f);
            // Rounding leaves the angle unchanged only if it is a whole number of degrees.
            Assert.Equal(MathF.Round(bot.angleDirVar), bot.angleDirVar);
            Assert.True(bot.cooldown);
        }
    }

    [Theory]
    [InlineData(0, 0.7)]
    [InlineData(1, 0.5)]
    [InlineData(2, 0.1)]
    [InlineData(3, 0.05)]
    public void Scans_come_every_scan_interval_after_a_first_delay_of_at_most_a_second(int level, double interval)
    {
        using var arena = new BotArena();
        arena.Floor();
        // An enemy hidden behind a wall: every scan adds one interval to the time out of sight.
        arena.Box(new(3f, 0f), new(4f, 6f));
        arena.Fighter(1, new(10f, BotArena.BodyHeight));
        var bot = arena.StartedBot(level);

        // The first delay is at most one second, so after this the scans run at their regular
        // interval.
        arena.Runner.RunSeconds(1.0);
        Assert.True(bot.TimeNoSee > 0f, "the first scan came within a second");

        var before = bot.TimeNoSee;
        arena.Runner.RunSeconds(interval * 10);
        // Turns time out of sight back into a number of scans. At level 1, 5 seconds add about 5,
        // and 5 / 0.5 is 10. The half scan allowed on either side lets only a count of ten pass.
        var scans = (bot.TimeNoSee - before) / bot.ScanRate;
        Assert.InRange(scans, 9.5f, 10.5f);
    }

    [Fact]
    public void The_first_scan_waits_a_random_delay_between_a_tenth_and_one_second()
    {
        var firsts = new List<double>();
        for (var seed = 1; seed <= 12; seed++)
        {
            using var arena = new BotArena(seed);
            arena.Floor();
            arena.Box(new(3f, 0f), new(4f, 6f));
            arena.Fighter(1, new(10f, BotArena.BodyHeight));
            var bot = arena.StartedBot(level: 2);
            var started = arena.World.Time.TimeAsDouble;
            // TimeNoSee leaves 0 at the first missed scan, which marks the moment to measure.
            Assert.True(arena.Runner.RunUntil(() => bot.TimeNoSee > 0f, 2.0));
            firsts.Add(arena.World.Time.TimeAsDouble - started);
        }
        // Allows 0.02 seconds beyond the tenth and the full second at either end.
        Assert.All(firsts, t => Assert.InRange(t, 0.08, 1.02));
        // A spread of over 0.3 seconds across the seeds rules out a fixed delay.
        Assert.True(firsts.Max() - firsts.Min() > 0.3, "the delays differ between bots");
    }

    [Fact]
    public void Before_the_tutorial_is_done_the_bot_and_its_fighter_sit_the_game_out()
    {
        using var arena = new BotArena(tutorialDone: false);
        arena.Floor();
        arena.Fighter(1, new(3f, BotArena.BodyHeight));
        var victory = arena.World.CreateObject("Victory");
        var fighter = arena.Fighter(0, new(0f, BotArena.BodyHeight));
        var bot = arena.Bot(fighter, scene: b => b.Victory = victory);
        arena.Start();
        // Twice the longest first delay, so a scheduled scan would have come by now.
        arena.Runner.RunSeconds(2.0);

        Assert.False(fighter.Owner.ActiveSelf);
        Assert.False(victory.ActiveSelf);
        Assert.False(bot.IsScheduled(bot.bots));
        Assert.Equal(Vector2.Zero, fighter.direction);
    }

    [Fact]
    public void A_disabled_bot_stops_steering_and_an_enabled_one_resumes()
    {
        using var arena = new BotArena();
        arena.Floor();
        // Far enough that releases do nothing, so the finger stays on the stick.
        arena.Fighter(1, new(20f, BotArena.BodyHeight));
        var bot = arena.StartedBot(level: 2);
        // Longer than the longest first delay, so the bot has scanned and put its finger on the
        // stick.
        arena.Runner.RunSeconds(1.2);
        Assert.True(bot.playDirOwn!.JoystickTouch);

        bot.Enabled = false;
        // Planted values that no running bot would leave alone: at level 2 the next second would
        // hold about ten scans.
        bot.playDirOwn.direction = new Vector2(0.3f, 0.3f);
        bot.playDirOwn.JoystickTouch = false;
        arena.Runner.RunSeconds(1.0);
        Assert.Equal(new Vector2(0.3f, 0.3f), bot.playDirOwn.direction);
        Assert.False(bot.playDirOwn.JoystickTouch);

        bot.Enabled = true;
        // Three scan intervals at level 2, enough for scanning to take up again without another
        // start delay of up to a second.
        arena.Runner.RunSeconds(0.3);
        Assert.True(bot.playDirOwn.JoystickTouch);
    }

    [Fact]
    public void A_bot_without_a_fighter_body_logs_and_stays_idle()
    {
        using var arena = new BotArena();
        var fighter = arena.Fighter(0, new(0f, 1f));
        // The body must be gone before the arena starts, because the bot looks for it then.
        fighter.rb2 = null;
        var bot = arena.Bot(fighter);
        arena.Start();
        arena.Runner.RunSeconds(1.5);

        Assert.False(bot.IsScheduled(bot.bots));
        Assert.Contains(arena.World.Log.Entries, e => e.Level == Engine.LogLevel.Error && e.Message.Contains("computer opponent"));
    }
}
