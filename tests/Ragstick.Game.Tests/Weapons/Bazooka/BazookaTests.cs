/*
 * Tests the bazooka's two kinds of shot: rockets that leave repeatedly while the stick is held
 * out, and a homing banana fired by a flick. Armed sets up a round list before adding the shooter,
 * because a banana picks its target by index in that list. Bananas and FirstBanana reach the
 * launched projectile, whose Enabled flag tells whether it is homing and whose touch and explosion
 * members show how its flight ends. The remaining tests cover the recoil on the fighter and the
 * indicator's colour during the cooldown.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Bazooka;

namespace Ragstick.Game.Tests.Weapons.Bazooka;

public class BazookaTests
{
    /// <summary>
    /// Used by tests whose outcome does not depend on the aim, as a unit vector.
    /// </summary>
    private static readonly Vector2 Left = new(-1f, 0f);

    /// <summary>A bazooka in the first hand of a fighter at the origin, in a world with a round list the bananas aim from.</summary>
    private static (ArmedWorld W, ArmedFighter F, BazookaCont Bazooka) Armed()
    {
        // The shooter joins first and so takes index 0 of the round's list; fighters that a test
        // adds follow from 1.
        var w = new ArmedWorld();
        w.World.CreateObject("Round").AddComponent<StickmanManag>();
        var f = w.AddFighter("Gunner", 0, Vector2.Zero);
        SceneObject template;
        using (w.World.MakeCurrent()) template = BazookaTemplate.Build(w.Sprites);
        return (w, f, w.Arm<BazookaCont>(f, template));
    }

    /// <summary>
    /// The cast fails at once if the bazooka's banana launcher is of another type.
    /// </summary>
    private static BazookaBanana Bananas(BazookaCont bazooka) => (BazookaBanana)bazooka.BananaShot!;

    /// <summary>
    /// Valid only after a launch has been made or activated was called, as the tests do before
    /// using it.
    /// </summary>
    private static banana FirstBanana(BazookaCont bazooka) => Bananas(bazooka).bullets[0]!.Owner.GetComponent<banana>()!;

    /// <summary>
    /// Shifting the fighter's bodies by the same offset with their rotations kept preserves the
    /// pose, so the joints are not stretched by the move.
    /// </summary>
    private static void MoveAway(ArmedFighter fighter, Vector2 by)
    {
        foreach (var body in fighter.Root.GetComponentsInChildren<Body>()) body.Teleport(body.Position + by, body.Rotation);
    }

    /// <summary>
    /// Indices are shooter 0, Mate 1, Gone 2, A 3 and B 4. Mate and Gone stand closest, but one is
    /// on the shooter's team and the other is inactive. Squared distances for A and B are 25 and
    /// 25, then 25 and 9, then 8 and 36, which gives 3, 4 and 3.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, -5f, 0f, 3)] // a tie: the one earlier in the round's list
    [InlineData(5f, 0f, 0f, -3f, 4)]
    [InlineData(2f, 2f, 6f, 0f, 3)]
    public void The_banana_aims_at_the_nearest_active_fighter_of_another_team(float ax, float ay, float bx, float by, int expected)
    {
        var (w, _, bazooka) = Armed(); // the shooter is the round's first fighter
        using var _w = w;
        w.AddFighter("Mate", 0, new Vector2(1f, 0f));
        var gone = w.AddFighter("Gone", 1, new Vector2(0.5f, 0f));
        w.AddFighter("A", 1, new Vector2(ax, ay));
        w.AddFighter("B", 2, new Vector2(bx, by));
        w.PastStartDelay();
        gone.Root.SetActive(false);

        var bananas = Bananas(bazooka);
        bananas.activated(20, bazooka.playDir!, 0, 0);
        var banana = FirstBanana(bazooka);
        // The banana is moved to the origin and made to search again, so distances are measured
        // from there and not from the muzzle.
        banana.Transform.Position = Vector3.Zero;
        banana.searchNearest();
        Assert.Equal(expected, banana.target);
        Assert.True(banana.Enabled);
    }

    /// <summary>
    /// The 300 steps go well beyond the 170 after which a banana with a target blows up, so
    /// surviving them shows that the fuse does not run without one. A target of -1 means none was
    /// found.
    /// </summary>
    [Fact]
    public void With_no_enemy_left_the_banana_flies_on_without_homing_or_blowing_up()
    {
        var (w, f, bazooka) = Armed();
        using var _ = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(-30f, 0f));
        w.PastStartDelay();
        enemy.Root.SetActive(false);
        f.Flick(w, Left);
        var banana = FirstBanana(bazooka);
        Assert.True(banana.Owner.ActiveSelf);
        Assert.False(banana.Enabled);
        w.Steps(300);
        Assert.True(banana.Owner.ActiveSelf);
        Assert.False(banana.explosion!.ActiveSelf);
        Assert.Equal(-1, banana.target);
    }

    /// <summary>
    /// The enemy 400 units away gives the banana a target, which starts its clock, yet is too far
    /// off to be reached.
    /// </summary>
    [Fact]
    public void A_banana_that_touches_nothing_blows_up_170_steps_after_launch()
    {
        var (w, f, bazooka) = Armed();
        using var _ = w;
        w.AddFighter("Far", 1, new Vector2(400f, 0f));
        w.PastStartDelay();
        f.Flick(w, Left);
        var banana = FirstBanana(bazooka);
        var steps = 0; // counted from the step that launched it
        while (banana.Owner.ActiveSelf && steps < 400)
        {
            w.Steps(1);
            steps++;
        }
        // 150 steps of flight are followed by the same 20-step fuse that a touch starts, 170 in
        // total.
        Assert.Equal(151 - 1 + 20, steps);
        Assert.True(banana.explosion!.ActiveSelf);
    }

    [Fact]
    public void A_banana_that_touched_a_fighter_blows_up_twenty_steps_after_that_touch()
    {
        var (w, f, bazooka) = Armed();
        using var _ = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(5f, 1f));
        w.PastStartDelay();
        f.Flick(w, Left);
        var banana = FirstBanana(bazooka);
        var steps = 0;
        while (!banana.touch && steps++ < 150) w.Steps(1);
        Assert.True(banana.touch, "the banana never reached the enemy");
        MoveAway(enemy, new Vector2(300f, 0f)); // nothing more to touch
        var fuse = 0;
        while (banana.Owner.ActiveSelf && fuse < 100)
        {
            w.Steps(1);
            fuse++;
        }
        Assert.Equal(20, fuse);
        Assert.True(banana.explosion!.ActiveSelf);
    }

    /// <summary>
    /// Values -0.51 and -0.5 pin the limit: exactly -0.5 still gets the weaker push.
    /// </summary>
    [Theory]
    [InlineData(-0.51f, 50)]
    [InlineData(-0.5f, 30)]
    [InlineData(0.6f, 30)]
    public void The_fighter_is_pushed_the_banana_s_way_for_four_steps_harder_after_a_shot_aimed_steeply_down(float aimY, int perStep)
    {
        var (w, f, bazooka) = Armed();
        using var _ = w;
        // Separate hips of known mass, 50 units up and away from the fighter's other bodies, make
        // the speed gained easy to calculate.
        var hips = w.World.CreateObject("Hips");
        hips.Transform.Position = new Vector3(0f, 50f, 0f);
        var body = hips.AddComponent(new Body { Mass = 10f });
        f.Pilot.AvanceCorps = body;
        w.PastStartDelay();
        var aim = new Vector2(MathF.Sqrt(1f - aimY * aimY), aimY);
        f.Flick(w, aim);
        w.Steps(10);
        // The push runs against the aim. Four steps of 50 on a mass of 10 give a speed of 20, four
        // of 30 give 12, and the check allows 5 percent around that.
        var expected = -aim * perStep * 4 / body.Mass;
        Assert.InRange(Vector2.Distance(expected, body.Velocity), 0f, 0.05f * expected.Length());
    }

    /// <summary>
    /// The first rocket leaves on the first step with the stick out. Exactly three shots in 100
    /// steps also means the period has to lie between 34 and 49 steps.
    /// </summary>
    [Fact]
    public void Rockets_leave_every_period_only_while_the_stick_is_out_and_the_flick_leaves_their_clock_alone()
    {
        var (w, f, bazooka) = Armed();
        using var _ = w;
        var rockets = (Ragstick.Game.Weapons.Effects.InstanteProjectil)bazooka.ConstantShot!;
        w.PastStartDelay();
        w.Steps(100);
        Assert.Equal(0, rockets.Launched);

        var shots = new List<int>();
        for (var i = 0; i < 100; i++)
        {
            f.Hold(Left);
            var before = rockets.Launched;
            w.Steps(1);
            if (rockets.Launched > before) shots.Add(i);
        }
        Assert.Equal([0, bazooka.TimeRepeatShoot, 2 * bazooka.TimeRepeatShoot], shots);

        // A flick between two rockets fires the banana and the next rocket still comes on time.
        var sinceLast = 100 - 1 - shots[^1];
        f.Release();
        w.Steps(1);
        Assert.Equal(sinceLast + 1, bazooka.TimeShoot);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 0f), bazooka.spIndic!.Color);
        Assert.True(Bananas(bazooka).bullets[0]!.Owner.ActiveSelf);
    }

    /// <summary>
    /// The flick's own step is not part of the count: after it the indicator stays transparent for
    /// one step less than the cooldown, and the next step brings the ready colour back.
    /// </summary>
    [Fact]
    public void The_indicator_vanishes_during_the_cooldown_and_shows_the_ready_colour_again_after_it()
    {
        var (w, f, bazooka) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var ready = bazooka.weapData!.col[0];
        Assert.Equal(ready, bazooka.spIndic!.Color);
        f.Flick(w, Left);
        Assert.Equal(0f, bazooka.spIndic.Color.A);
        w.Steps(bazooka.weapData.Cooldown[0] - 1);
        Assert.Equal(0f, bazooka.spIndic.Color.A);
        w.Steps(1);
        Assert.Equal(ready, bazooka.spIndic.Color);
    }
}
