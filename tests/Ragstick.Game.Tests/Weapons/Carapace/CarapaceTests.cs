/*
 * Checks the carapace, which holds one of three shells at a time, launches it on a flick and draws
 * the next when the shared cooldown ends. The same shell number indexes caraAbility, the sprites
 * in sp and abilityNum, so the helpers can go from a shell to its launcher and its picture.
 * DrawUntil forces draws until the wanted shell is in hand, Launch builds on it to return the body
 * that has just left, and the tests then follow that body. The blue shell follows its owner's aim,
 * the green and red ones keep to a speed limit, and the red one also seeks an opponent.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.Carapace;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Testing;

namespace Ragstick.Game.Tests.Weapons.Carapace;

public class CarapaceTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    /// <summary>
    /// Builds the template while the world is current and arms it on a fighter at the origin. The
    /// seed goes to the world, and the caller must dispose that world.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, carapaceCont Carapace) Armed(int team = 0, int seed = 3)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Thrower", team, Vector2.Zero);
        SceneObject template;
        using (w.World.MakeCurrent()) template = CarapaceTemplate.Build(w.Sprites);
        return (w, f, w.Arm<carapaceCont>(f, template));
    }

    /// <summary>
    /// The cast holds for the three shells: each ability here is an InstanteProjectil with its own
    /// pool and launch counter.
    /// </summary>
    private static InstanteProjectil Launcher(carapaceCont carapace, int shell) => (InstanteProjectil)carapace.caraAbility[shell]!;

    /// <summary>
    /// Single throws unless exactly one shell of the kind is out, so this suits only a test that
    /// has launched once; Launch copes with earlier shells.
    /// </summary>
    private static Body Launched(carapaceCont carapace, int shell) => Launcher(carapace, shell).bullets.Select(b => b!).Single(b => b.Owner.ActiveSelf);

    /// <summary>Ends the cooldown until the draw brings <paramref name="shell"/> into the hand.</summary>
    private static void DrawUntil(ArmedWorld w, carapaceCont carapace, int shell)
    {
        // Setting the timer to 1 lets the next step end the cooldown and draw again. The loop also
        // runs when the right shell is in hand but still cooling down, so on return it can be
        // launched. After 100 tries it gives up, and the assertion reports the missing shell
        // instead of the test hanging.
        for (var tries = 0; tries < 100 && (carapace.abilityNum != shell || carapace.TimeAbilityActive > 0); tries++)
        {
            carapace.TimeAbilityActive = 1;
            w.Steps(1);
        }
        Assert.Equal(shell, carapace.abilityNum);
    }

    /// <summary>
    /// Gives the numbers of the visible sprites: one number while a shell is in hand, none during
    /// the cooldown.
    /// </summary>
    private static int[] Shown(carapaceCont carapace) => Enumerable.Range(0, 3).Where(i => carapace.sp[i]!.Enabled).ToArray();

    /// <summary>Launches shell <paramref name="shell"/> the way of <paramref name="flick"/> and returns it.</summary>
    private static Body Launch(ArmedWorld w, ArmedFighter f, carapaceCont carapace, int shell, Vector2 flick)
    {
        DrawUntil(w, carapace, shell);
        // Must be listed before the flick: shells launched earlier may still be active, and only
        // this list tells the new one from them. If the pool has none left to send, First throws.
        var alreadyOut = Launcher(carapace, shell).bullets.Where(b => b is { Owner.ActiveSelf: true }).ToList();
        f.Flick(w, flick);
        return Launcher(carapace, shell).bullets.Select(b => b!).First(b => b.Owner.ActiveSelf && !alreadyOut.Contains(b));
    }

    [Theory]
    [InlineData(CarapaceTuning.BlueShell, 0)]
    [InlineData(CarapaceTuning.GreenShell, 1)]
    [InlineData(CarapaceTuning.RedShell, 3)]
    public void A_flick_launches_the_shell_in_hand_the_way_of_the_flick_and_hides_it_for_the_shared_cooldown(int shell, int team)
    {
        var (w, f, carapace) = Armed(team);
        using var _ = w;
        w.PastStartDelay();
        DrawUntil(w, carapace, shell);
        f.Flick(w, Right);

        // Only the launcher of the shell in hand may count a launch; the other two stay at 0.
        for (var i = 0; i < 3; i++)
            Assert.Equal(i == shell ? 1 : 0, Launcher(carapace, i).Launched);
        // The same first cooldown entry is expected for each shell, which is what makes the
        // cooldown shared.
        Assert.Equal(CarapaceTuning.Shipped.Cooldown[0], carapace.TimeAbilityActiveMax);
        Assert.Empty(Shown(carapace));
        var launched = Launched(carapace, shell);
        Assert.Equal(TeamLayers.LaunchedWeapon(team), launched.Owner.Layer);
        Assert.True(launched.Velocity.X > 1f, $"the shell left at {launched.Velocity}, not along the flick");
    }

    [Fact]
    public void Every_cooldown_end_shows_one_shell_drawn_among_the_three_repeats_included()
    {
        var (w, _, carapace) = Armed();
        using var _w = w;
        Assert.Equal([carapace.abilityNum], Shown(carapace)); // drawn at the equip
        w.PastStartDelay();
        var draws = new List<int>();
        // Each pass cuts the cooldown short and so yields one draw, 60 in all.
        for (var i = 0; i < 60; i++)
        {
            carapace.TimeAbilityActive = 1;
            w.Steps(1);
            draws.Add(carapace.abilityNum);
            Assert.Equal([carapace.abilityNum], Shown(carapace));
        }
        Assert.Equal([0, 1, 2], draws.Distinct().Order());
        // An even share would be 20 draws for each shell; the band from 8 to 35 leaves room for
        // chance but catches a lopsided draw.
        Assert.All(new[] { 0, 1, 2 }, s => Assert.InRange(draws.Count(d => d == s), 8, 35));
        // Pairs each draw with the next one; one equal pair proves that a shell may follow itself.
        Assert.Contains(draws.Zip(draws.Skip(1)), pair => pair.First == pair.Second);
    }

    /// <summary>
    /// The limit lies at 0.1 itself: 0.1 turns the shell over, 0.11 does not.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.11f, false)]
    [InlineData(0.1f, true)]
    [InlineData(0f, true)]
    [InlineData(-0.5f, true)]
    public void The_shell_in_hand_turns_over_unless_the_stick_pointed_right_the_step_before(float x, bool flipped)
    {
        var (w, f, carapace) = Armed();
        using var _ = w;
        // Holds the opposite side first, so the sprite starts in the other state and the change
        // has to come from x.
        f.Hold(new Vector2(flipped ? 1f : -1f, 0.5f));
        w.Steps(2);
        f.Hold(new Vector2(x, 0.5f));
        w.Steps(1);
        Assert.Equal(!flipped, carapace.sp[carapace.abilityNum]!.FlipY); // the step still reads the direction before
        w.Steps(1);
        Assert.Equal(flipped, carapace.sp[carapace.abilityNum]!.FlipY);
    }

    [Fact]
    public void The_blue_shell_keeps_speeding_up_along_its_owner_s_aim_and_turns_with_it()
    {
        var (w, f, carapace) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var shell = Launch(w, f, carapace, CarapaceTuning.BlueShell, Right);
        // Samples the speed after 25, 50, 75 and 100 steps.
        var speeds = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            w.Steps(25);
            speeds.Add(shell.Velocity.Length());
        }
        // Half a second to two seconds after the launch it flies ever faster, and never hangs still.
        for (var i = 1; i < speeds.Count; i++)
            Assert.True(speeds[i] > speeds[i - 1], $"the blue shell slowed down: {string.Join(", ", speeds.Select(s => s.ToString("0.00")))}");
        Assert.True(shell.Velocity.X > 3f, $"the blue shell flies {shell.Velocity}");

        // Only the pilot's aim changes, not the shell, so a turn shows that the shell reads its
        // owner while in flight.
        f.Pilot.dirPower = new Vector2(0f, 1f); // the owner aims up now
        w.Steps(25);
        Assert.True(shell.Velocity.Y > 2f * MathF.Abs(shell.Velocity.X), $"the blue shell flies {shell.Velocity}, not up with its owner's aim");
    }

    /// <summary>
    /// The limits are squares of speeds: 800 is about 28.3 and 1000 about 31.6.
    /// </summary>
    [Theory]
    [InlineData(CarapaceTuning.GreenShell, 800f)]
    [InlineData(CarapaceTuning.RedShell, 1000f)]
    public void A_shell_faster_than_its_limit_is_slowed_by_a_tenth_each_step_and_one_below_it_is_not(int shell, float limitSquared)
    {
        var (w, f, carapace) = Armed();
        using var _ = w;
        w.AddFighter("Enemy", 1, new Vector2(-20f, 0f)); // the red shell keeps to its limit only while it has a target
        w.PastStartDelay();
        var body = Launch(w, f, carapace, shell, Right);
        // One above the limit is enough to be slowed: for the green shell about 29.3 becomes 29.3
        // / 1.1, or 26.6.
        var over = new Vector2(0f, MathF.Sqrt(limitSquared) + 1f);
        body.Velocity = over;
        w.Steps(1);
        Assert.Equal(over.Y / 1.1f, body.Velocity.Y, 1);

        // Starts below the limit, about 26.8 for the green shell. Slowing by the same factor would
        // take off about 2.4, far more than the 0.5 allowed below.
        var under = new Vector2(0f, MathF.Sqrt(limitSquared) - 1.5f);
        body.Velocity = under;
        w.Steps(1);
        Assert.True(body.Velocity.Y > under.Y - 0.5f, $"a shell at {under} was slowed to {body.Velocity}");
    }

    [Theory]
    [InlineData(0f, 30f, false)] // straight at the target, fast
    [InlineData(0f, 20f, true)] // straight at it but slow (20² < 500)
    [InlineData(19f, 30f, false)] // within 20 degrees of straight
    [InlineData(21f, 30f, true)] // off course
    [InlineData(180f, 30f, true)] // flying away
    [InlineData(0f, 0f, true)] // at rest: no angle to speak of
    public void The_red_shell_corrects_unless_it_flies_straight_at_its_target_fast_enough(float degreesOffStraight, float speed, bool corrects)
    {
        var away = new Vector2(5f, 0f); // the shell is to the right of its target
        var turn = degreesOffStraight / WeaponCycle.DegreesPerRadian;
        // At 0 degrees the velocity points left, straight at the target, because the shell lies to
        // its right. A speed of 30 gives 900, above the 500 limit, and 20 gives 400, below it.
        var velocity = new Vector2(-MathF.Cos(turn), MathF.Sin(turn)) * speed;
        Assert.Equal(corrects, redCara.Corrects(away, velocity));
    }

    [Fact]
    public void The_red_shell_is_pulled_sideways_towards_the_nearest_opponent_and_never_a_team_mate()
    {
        var (w, f, carapace) = Armed();
        using var _ = w;
        // The mate is nearer than the enemy, 6 against about 11.2 from the origin, so a choice by
        // distance alone would take the mate.
        w.AddFighter("Mate", 0, new Vector2(6f, 0f));
        var enemy = w.AddFighter("Enemy", 1, new Vector2(-10f, 5f));
        w.PastStartDelay();
        var shell = Launch(w, f, carapace, CarapaceTuning.RedShell, Right);
        var red = shell.Owner.GetComponent<redCara>()!;
        Assert.Same(enemy.Pilot, red.playDirs[red.targetIndex]);
        var start = shell.Velocity;
        w.Steps(10);
        Assert.True(shell.Velocity.X < start.X - 1f, $"the red shell kept {shell.Velocity} from {start}, not pulled towards the enemy on its left");
        // The enemy is also 5 higher, yet the vertical speed must stay the same to two decimals.
        Assert.Equal(start.Y, shell.Velocity.Y, 2); // only sideways, in this weightless world
    }

    [Fact]
    public void With_no_opponent_the_red_shell_has_no_target_and_flies_on_unpulled()
    {
        var (w, f, carapace) = Armed();
        using var _ = w;
        w.AddFighter("Mate", 0, new Vector2(-6f, 0f));
        w.PastStartDelay();
        var shell = Launch(w, f, carapace, CarapaceTuning.RedShell, Right);
        // The mate is in the world but must not be chosen, so the index holds the NoTarget marker
        // and may not be used on playDirs.
        Assert.Equal(redCara.NoTarget, shell.Owner.GetComponent<redCara>()!.targetIndex);
        var start = shell.Velocity;
        w.Steps(10);
        Assert.Equal(start.X, shell.Velocity.X, 2);
    }

    [Fact]
    public void A_red_shell_switched_on_again_finds_the_fighters_without_allocating()
    {
        var (w, f, carapace) = Armed();
        using var _ = w;
        // Three enemies and the thrower make the four fighters expected in playDirs.
        for (var i = 1; i < 4; i++) w.AddFighter($"Enemy {i}", i, new Vector2(-10f * i, 0f));
        w.PastStartDelay();
        var red = Launch(w, f, carapace, CarapaceTuning.RedShell, Right).Owner.GetComponent<redCara>()!;

        // Switching the component off and on makes it look the fighters up again. The count
        // staying at 4 shows that the list is refilled, not added to, and 0 bytes that its storage
        // is reused.
        var bytes = Allocations.LeastOf(() =>
        {
            red.Enabled = false;
            red.Enabled = true;
        });

        Assert.Equal(4, red.playDirs.Count);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_nearer_opponent_takes_over_the_red_shell_at_its_next_choice_within_a_second()
    {
        var (w, f, carapace) = Armed();
        using var _ = w;
        // Far starts as the nearer one, 30 against 40, and so is the first target.
        var far = w.AddFighter("Far", 1, new Vector2(-30f, 0f));
        var late = w.AddFighter("Late", 2, new Vector2(40f, 0f));
        w.PastStartDelay();
        var shell = Launch(w, f, carapace, CarapaceTuning.RedShell, Right);
        var red = shell.Owner.GetComponent<redCara>()!;
        Assert.Same(far.Pilot, red.playDirs[red.targetIndex]);

        var steps = 0;
        // The cap of 60 ends the loop if the target never changes, and the assertions after it
        // then fail.
        while (red.playDirs[red.targetIndex] == far.Pilot && steps < 60)
        {
            // Repeated before each step because the shell flies on; placed once, the late opponent
            // would fall behind.
            late.Pilot.corpsR!.Teleport(shell.Position + new Vector2(0f, 2f), 0f); // the late opponent keeps right by the shell
            w.Steps(1);
            steps++;
        }
        Assert.Same(late.Pilot, red.playDirs[red.targetIndex]);
        // The choice may take up to 50 steps, which is one second.
        Assert.InRange(steps, 1, 50);
    }

    [Theory]
    [InlineData(CarapaceTuning.BlueShell)]
    [InlineData(CarapaceTuning.GreenShell)]
    [InlineData(CarapaceTuning.RedShell)]
    public void A_shell_hurts_the_enemy_it_runs_into_and_passes_its_own_team(int shell)
    {
        var (w, f, carapace) = Armed();
        using var _ = w;
        var mate = w.AddFighter("Mate", 0, new Vector2(3f, 0f));
        var enemy = w.AddFighter("Enemy", 1, new Vector2(7f, 0f));
        foreach (var body in new[] { mate, enemy }.SelectMany(o => o.Root.GetComponentsInChildren<Body>())) body.BodyType = BodyType.Dynamic;
        w.PastStartDelay();
        var launched = Launch(w, f, carapace, shell, Right);
        // Puts the shell between the thrower and the mate at 3, with the enemy behind at 7. At 12
        // a second the 40 steps are worth about 9.6, so it has to pass the mate to reach the
        // enemy.
        launched.Teleport(new Vector2(1.5f, 0f), 0f);
        launched.Velocity = new Vector2(12f, 0f);
        w.Steps(40);
        Assert.True(enemy.Health.Hp < 1f, "the enemy was not hurt");
        Assert.Equal(1f, mate.Health.Hp);
        Assert.Equal(1f, f.Health.Hp);
    }

    [Fact]
    public void The_shell_pools_are_made_once_and_with_every_shell_of_a_kind_out_a_launch_sends_nothing()
    {
        var (w, f, carapace) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var pool = CarapaceTuning.Shipped.ShellPool;
        // Twice as many flicks as the pool has shells: the second half finds them all out.
        for (var round = 0; round < 2 * pool; round++)
        {
            // Needed in each round, since the draw decides which shell is in hand and only a green
            // one uses the green pool.
            DrawUntil(w, carapace, CarapaceTuning.GreenShell);
            f.Flick(w, Right);
        }
        Assert.Equal(pool, Launcher(carapace, CarapaceTuning.GreenShell).Launched);
        // Counts the objects in the world by name, so a shell made beyond the pool would show here
        // even if the launch counter stayed right.
        Assert.Equal(pool, w.CountNamed(CarapaceTuning.Shipped.Green.Name));
    }
}
