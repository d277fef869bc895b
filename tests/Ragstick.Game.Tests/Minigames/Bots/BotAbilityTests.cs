/*
 * Checks when the computer opponent fires its ability, seen from outside through the stick and the
 * cooldown flag. Most tests place an enemy in a BotArena, start a bot with chosen scan rate, aim
 * limit and chance, and advance frame by frame. In the flag, true means armed: a successful roll
 * clears it at the scan, and the re-arm sets it again. The feint test instead runs scans by hand,
 * without letting time pass.
 */
using System.Numerics;
using Ragstick.Game.Minigames;

namespace Ragstick.Game.Tests.Minigames.Bots;

/// <summary>
/// Ability releases: a scan whose aim is good enough rolls the die, and a success releases the stick half a
/// scan later (centred, finger off: the weapon fires) and re-arms 0.7 s after the scan.
/// </summary>
public class BotAbilityTests
{
    /// <summary>
    /// The three settings are applied before the bot joins the fighter and starts, so its first
    /// scan already uses them. The odds are (chance + 1) / 50, so the chance of 49 used in several
    /// tests succeeds on every roll.
    /// </summary>
    private static BotAi Bot(BotArena arena, float scanRate, float angleLimit, float chance)
    {
        var bot = arena.StartedBot(level: 9, scene: b => (b.ScanRate, b.angleAbilityLimit, b.chanceAbility) = (scanRate, angleLimit, chance));
        // As a human would hold it before the first scan, so that only the bot's own release centres it.
        bot.playDirOwn!.JoystickTouch = true;
        return bot;
    }

    /// <summary>
    /// Both signs are needed, as a finger still on the stick or a stick off centre means the weapon
    /// has not been let go.
    /// </summary>
    private static bool Released(BotAi bot) => !bot.playDirOwn!.JoystickTouch && bot.playDirOwn.direction == Vector2.Zero;

    /// <summary>The times at which the stick was released, over <paramref name="seconds"/> of play.</summary>
    private static List<double> Releases(BotArena arena, BotAi bot, double seconds)
    {
        var times = new List<double>();
        var was = false;
        for (var i = 0; i < (int)(seconds / 0.02); i++)
        {
            arena.Runner.RunFrames(1);
            var now = Released(bot);
            // Only the change from held to released counts, so a release lasting several frames is
            // recorded once, at its first frame.
            if (now && !was) times.Add(arena.World.Time.TimeAsDouble);
            was = now;
        }
        return times;
    }

    [Theory]
    [InlineData(4f, 10f, true)]     // approaching: aim 0
    [InlineData(1.5f, 10f, false)]  // backing off: aim 180
    [InlineData(1.5f, 179f, false)]
    [InlineData(1.5f, 181f, true)]
    public void The_stick_is_only_released_while_the_aim_is_within_the_limit(float enemyX, float angleLimit, bool releases)
    {
        // The bot stands at x 0. With the enemy at 1.5 it backs off and its aim is 180° out, so a
        // limit of 179 refuses the release and 181 lets it through.
        using var arena = new BotArena();
        arena.Floor();
        arena.Fighter(1, new(enemyX, 1f));
        var bot = Bot(arena, 0.2f, angleLimit, chance: 49f);

        Assert.Equal(releases, Releases(arena, bot, 3.0).Count > 0);
    }

    [Fact]
    public void A_release_comes_half_a_scan_after_its_scan_and_the_next_only_after_the_re_arm()
    {
        using var arena = new BotArena();
        arena.Floor();
        arena.Fighter(1, new(4f, 1f));
        var bot = Bot(arena, 0.2f, 10f, chance: 49f);

        var times = Releases(arena, bot, 8.0);

        Assert.InRange(times.Count, 8, 11);
        // With scans 0.2 s apart, the re-arm at 0.7 s misses the scan at 0.6 and is used by the
        // one at 0.8. Releases therefore come 0.8 s apart, about ten in 8 s.
        for (var i = 1; i < times.Count; i++)
            Assert.InRange(times[i] - times[i - 1], 0.77, 0.83); // re-armed 0.7 s after a scan, used by the next scan
        // Exactly one must hold: the bot is armed, or its re-arm is still pending. If neither held
        // it could never fire again.
        Assert.True(bot.IsScheduled(bot.cooldownAct) != bot.cooldown);
    }

    [Fact]
    public void A_release_lasts_until_the_next_scan_puts_the_finger_back()
    {
        using var arena = new BotArena();
        arena.Floor();
        arena.Fighter(1, new(4f, 1f));
        var bot = Bot(arena, 0.2f, 10f, chance: 49f);

        Assert.True(arena.Runner.RunUntil(() => Released(bot), 2.0));
        var released = arena.World.Time.TimeAsDouble;
        Assert.False(bot.cooldown);
        Assert.True(arena.Runner.RunUntil(() => bot.playDirOwn!.JoystickTouch, 1.0));
        // The release comes 0.1 s after its scan and the next scan 0.2 s after it, which leaves
        // 0.1 s between the two.
        Assert.InRange(arena.World.Time.TimeAsDouble - released, 0.075, 0.125);
        Assert.False(bot.cooldown);
        Assert.True(arena.Runner.RunUntil(() => bot.cooldown, 1.0));
        // The re-arm is counted from the scan, so it comes 0.7 - 0.1 = 0.6 s after the release.
        Assert.InRange(arena.World.Time.TimeAsDouble - released, 0.575, 0.625);
    }

    [Theory]
    [InlineData(17f, true)]    // 289
    [InlineData(17.4f, false)] // 302.76: the target is too far when the release comes
    public void A_release_only_fires_while_the_target_is_near(float enemyX, bool fires)
    {
        using var arena = new BotArena();
        arena.Floor();
        arena.Fighter(1, new(enemyX, 1f));
        var bot = Bot(arena, 0.2f, 181f, chance: 49f);

        var triggered = false;
        var released = false;
        for (var i = 0; i < 150; i++)
        {
            arena.Runner.RunFrames(1);
            // The flag drops at the scan even if the release later finds the target too far off,
            // which tells a held-back shot from one that was not tried.
            triggered |= !bot.cooldown;
            released |= Released(bot);
        }
        Assert.True(triggered, "the bot tried its ability");
        Assert.Equal(fires, released);
    }

    [Theory]
    [InlineData(5f, 6.0 / 50)]   // easy
    [InlineData(10f, 11.0 / 50)] // medium
    [InlineData(40f, 41.0 / 50)] // hard
    [InlineData(-1f, 0.0)]
    public void The_die_decides_how_often_a_well_aimed_scan_tries_the_ability(float chance, double odds)
    {
        using var arena = new BotArena(seed: 11);
        arena.Floor();
        arena.Fighter(1, new(4f, 1f));
        // One scan a second: always re-armed again before the next.
        var bot = Bot(arena, 1f, 10f, chance);

        const int scans = 300;
        var tries = 0;
        var armed = true;
        for (var i = 0; i < scans * 10; i++)
        {
            arena.Runner.RunFrames(1, 0.1);
            if (armed && !bot.cooldown) tries++;
            armed = bot.cooldown;
        }
        var expected = scans * odds;
        // Three standard deviations of a binomial count, plus 1. For odds of 6/50 over 300 scans,
        // 36 tries are expected with a spread of about 17.9, so 19 to 53 pass.
        var spread = 3 * Math.Sqrt(scans * odds * (1 - odds)) + 1;
        Assert.InRange(tries, expected - spread, expected + spread);
    }

    [Fact]
    public void Now_and_then_a_well_aimed_scan_feints_with_a_random_stick()
    {
        using var arena = new BotArena(seed: 2);
        arena.Floor();
        arena.Fighter(1, new(4f, 1f));
        // A chance of -1 gives odds of 0, so the ability never fires and only a feint can turn the
        // stick from (1, 0), straight at the enemy.
        var bot = Bot(arena, 0.5f, 10f, chance: -1f);
        var own = bot.playDirOwn!;

        var feints = 0;
        for (var i = 0; i < 200; i++)
        {
            bot.bots();
            Assert.Equal(own.direction, own.directionJoy);
            Assert.Equal(own.direction, own.dirPower);
            Assert.True(own.JoystickTouch);
            if (own.direction == new Vector2(1f, 0f)) continue;
            feints++;
            Assert.True(own.direction.LengthSquared() <= 1f);
        }
        Assert.InRange(feints, 8, 35);
    }
}
