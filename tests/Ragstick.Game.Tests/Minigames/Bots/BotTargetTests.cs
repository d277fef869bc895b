/*
 * Checks whom a scan picks as its target and what the bot does when there is nobody to pick.
 * Enemies are tried from the nearest outward until the sight ray reaches one, and if none is seen
 * the last one tried stays the target. The bot's target is an index into the round's list of
 * targets, so the tests look the fighter up there. The later tests cover the ends of scanning: no
 * enemies left, waiting in survival, and a knocked-out fighter.
 */
using System.Numerics;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Tests.Minigames.Bots;

public class BotTargetTests
{
    [Fact]
    public void The_nearest_enemy_in_sight_is_chosen_and_team_mates_are_no_candidates()
    {
        using var arena = new BotArena();
        arena.Floor();
        // Closer than either enemy, so it would be chosen if team mates counted.
        var mate = arena.Fighter(0, new(2f, 1f));
        var far = arena.Fighter(1, new(-15f, 1f));
        var near = arena.Fighter(2, new(8f, 1f));
        var bot = arena.StartedBot();

        bot.bots();

        Assert.True(bot.See);
        Assert.Same(near, arena.Round.targets[bot.target]);
        // The search stopped at the first enemy in sight; the farther one was never tried.
        Assert.Equal(new[] { arena.Round.targets.IndexOf(far) }, bot.NearIndex);
        // Distances are kept squared: the enemy at x -15 gives 225.
        Assert.Equal(new[] { 225f }, bot.NearDist);
        Assert.DoesNotContain(arena.Round.targets.IndexOf(mate), bot.NearIndex);
    }

    [Fact]
    public void Of_two_enemies_at_the_same_distance_the_earlier_in_the_round_is_tried_first()
    {
        using var arena = new BotArena();
        arena.Floor();
        // Added first, so it comes earlier in the round's list. Both enemies are 8 away, and only
        // that order can decide.
        var first = arena.Fighter(1, new(-8f, 1f));
        arena.Fighter(2, new(8f, 1f));
        var bot = arena.StartedBot();

        bot.bots();

        Assert.Same(first, arena.Round.targets[bot.target]);
    }

    [Fact]
    public void A_hidden_nearer_enemy_gives_way_to_a_farther_one_in_sight_and_its_miss_counts_as_time_out_of_sight()
    {
        using var arena = new BotArena(); // level 1: half a second per miss
        arena.Floor();
        // Hides the enemy at x 6, which is tried first at squared distance 36. The one at x -12,
        // squared 144, is tried next and seen.
        arena.Box(new(3f, 0f), new(4f, 6f));
        arena.Fighter(1, new(6f, 1f));
        var visible = arena.Fighter(1, new(-12f, 1f));
        var bot = arena.StartedBot();

        bot.bots();

        Assert.True(bot.See);
        Assert.Same(visible, arena.Round.targets[bot.target]);
        Assert.True(bot.SeeSol, "the first ray stopped at the wall");
        // The miss added half a second and the sight that followed reset it, so the order of the
        // two rays decides this value.
        Assert.Equal(0f, bot.TimeNoSee);
    }

    [Fact]
    public void With_every_enemy_hidden_the_farthest_becomes_the_target()
    {
        using var arena = new BotArena();
        arena.Floor();
        arena.Box(new(3f, 0f), new(4f, 6f));
        // Blocks the left with lava while the right is blocked with ground, so one scan has to
        // collect both findings from separate rays.
        arena.Box(new(-4f, 0f), new(-3f, 6f), "", BotArena.BotLavaLayer);
        arena.Fighter(1, new(6f, 1f));
        var farthest = arena.Fighter(1, new(-12f, 1f));
        arena.Fighter(1, new(9f, 1f));
        var bot = arena.StartedBot();

        bot.bots();

        Assert.False(bot.See);
        Assert.Same(farthest, arena.Round.targets[bot.target]);
        Assert.True(bot.SeeSol && bot.SeeLava, "ground and lava seen by different rays both count");
        // Three enemies mean three missed rays in one scan. At level 1 that is 3 × 0.5 = 1.5
        // seconds, so the time grows per ray and not per scan.
        Assert.Equal(3 * bot.ScanRate, bot.TimeNoSee, 4);
        // The offset from the bot at (0, 1) to the target at (-12, 1), not normalized.
        Assert.Equal(new Vector2(-12f, 0f), bot.dir);
    }

    [Fact]
    public void With_no_enemy_left_the_bot_centres_the_stick_and_stops_for_good()
    {
        using var arena = new BotArena();
        arena.Floor();
        arena.Fighter(0, new(4f, 1f));
        var bot = arena.StartedBot(level: 2);
        var own = bot.playDirOwn!;
        // Pushes the stick out beforehand, so the zeros below must come from the bot.
        own.direction = own.directionJoy = new Vector2(1f, 0f);

        arena.Runner.RunSeconds(1.2);
        Assert.Equal(Vector2.Zero, own.direction);
        Assert.Equal(Vector2.Zero, own.directionJoy);
        Assert.False(bot.IsScheduled(bot.bots));

        // A late enemy is not noticed: the bot is done for this round.
        arena.Fighter(1, new(8f, 1f));
        // About ten scan intervals at level 2, so a bot that was still scanning would have
        // reacted.
        arena.Runner.RunSeconds(1.0);
        Assert.Equal(Vector2.Zero, own.direction);
    }

    [Fact]
    public void In_survival_the_bot_waits_with_the_stick_centred_until_an_enemy_comes()
    {
        using var arena = new BotArena();
        // Set before the bot starts. It turns a missing enemy from the end of scanning into a
        // wait.
        arena.Manager.Survival = true;
        arena.Floor();
        var bot = arena.StartedBot(level: 2);

        arena.Runner.RunSeconds(1.2);
        Assert.Equal(Vector2.Zero, bot.playDirOwn!.direction);
        Assert.True(bot.IsScheduled(bot.bots));

        arena.Fighter(1, new(20f, 1f)); // beyond release range, so the stick stays out
        // Five scan intervals at level 2, enough to notice the newcomer without a new start delay.
        arena.Runner.RunSeconds(0.5);
        Assert.NotEqual(Vector2.Zero, bot.playDirOwn.direction);
        Assert.True(bot.See);
    }

    [Fact]
    public void A_knocked_out_bot_lets_go_of_the_stick_and_scans_no_more()
    {
        using var arena = new BotArena();
        arena.Floor();
        arena.Fighter(1, new(8f, 1f));
        var bot = arena.StartedBot();
        var own = bot.Owner.GetComponent<PlayerDirection>()!;
        bot.bots();
        // Makes sure that the stick was out, so that the zero after the knockout means something.
        Assert.NotEqual(Vector2.Zero, own.direction);

        // The knockout is read from CharData at the next scan, so bots() has to run once more
        // before the bot lets go.
        own.CharData = bot.Owner.AddComponent(new CharHP { death = true });
        bot.bots();
        Assert.Equal(Vector2.Zero, own.direction);
        Assert.False(own.JoystickTouch);
        Assert.False(bot.IsScheduled(bot.bots));
    }
}
