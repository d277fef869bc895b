/*
 * Drives the bow step by step and checks its firing rhythm, its fast-shot ability, its arrow pool
 * and the drawn string. Armed sets up the world, archer and bow; ArrowSteps then turns the launch
 * counter into a list of step numbers, and Gaps turns those into intervals. Most tests first run
 * past the start delay, then steer with Hold or Flick. CoolDownShoot is the timer they follow: it
 * grows with the steps and restarts at a shot.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Bow;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Bow;

public class BowTests
{
    private static readonly Vector2 Left = new(-1f, 0f);

    /// <summary>
    /// Builds the template while the world is current. A positive pool replaces the template's
    /// arrow array before arming; 0 keeps the array it came with. The caller must dispose the
    /// returned world.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, BowCont Bow) Armed(int pool = 0)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Archer", 0, Vector2.Zero);
        f.Pilot.CharData = f.Health;
        SceneObject template;
        using (w.World.MakeCurrent()) template = BowTemplate.Build(w.Sprites);
        if (pool > 0) template.GetComponentInChildren<BowShot>()!.bullets = new Body?[pool];
        var bow = w.Arm<BowCont>(f, template);
        return (w, f, bow);
    }

    /// <summary>Steps (counted from the first run here) in which an arrow left.</summary>
    private static List<int> ArrowSteps(ArmedWorld w, BowCont bow, int steps, Action<int>? before = null)
    {
        // The callback runs before the step it is given, so a stick set there counts for that
        // step. A step is listed once when the launch counter rose during it, however many arrows
        // left.
        var shots = new List<int>();
        for (var i = 0; i < steps; i++)
        {
            before?.Invoke(i);
            var launched = bow.FastShots!.Launched;
            w.Steps(1);
            if (bow.FastShots.Launched > launched) shots.Add(i);
        }
        return shots;
    }

    /// <summary>
    /// Steps 0, 50, 100 give 50, 50. Fewer than two steps give an empty array, on which Assert.All
    /// passes, so callers also check the number of shots.
    /// </summary>
    private static int[] Gaps(List<int> steps) => steps.Zip(steps.Skip(1), (a, b) => b - a).ToArray();

    [Fact]
    public void Held_off_centre_it_looses_an_arrow_every_fifty_steps_from_the_step_the_stick_leaves_the_centre()
    {
        var (w, f, bow) = Armed();
        using var _ = w;
        w.PastStartDelay();
        Assert.Empty(ArrowSteps(w, bow, 200)); // centred: however large the timer grows, nothing leaves
        Assert.True(bow.CoolDownShoot > 200);

        // The fighter's steering sets the stick afresh every step (the draw damps its x).
        var shots = ArrowSteps(w, bow, 400, _ => f.Hold(Left));
        // Shots at 0, 50, … 350 make eight within the 400 steps.
        Assert.Equal(0, shots[0]);
        Assert.All(Gaps(shots), g => Assert.Equal((int)50f, g));
        Assert.Equal(8, shots.Count);
    }

    [Fact]
    public void Fast_shots_loose_every_sixteen_steps_because_fifteen_over_the_reduced_factor_falls_just_short()
    {
        // As a float, 15 / 0.3f lands just under 50, so the fast shot waits for 16, where the
        // quotient is about 53.3.
        Assert.True(15 / 0.3f < 50f);
        var (w, f, bow) = Armed(pool: 20);
        using var _ = w;
        w.PastStartDelay();
        f.Flick(w, Left); // the stick went out: the first ordinary arrow left, then the release fired fast shots
        Assert.True(bow.multishot);
        f.Pilot.dirPower = Left; // the aim stays where the flick pointed; the stick rests
        // Stops ten steps before the ability's duration is over, so that no ordinary shot mixes
        // its interval into the gaps.
        var shots = ArrowSteps(w, bow, BowTuning.Shipped.ActiveDuration[0] - 10);
        Assert.True(shots.Count >= 6, $"only {shots.Count} fast arrows");
        Assert.All(Gaps(shots), g => Assert.Equal(16, g));
    }

    [Fact]
    public void Fast_shots_stop_the_fighter_and_switch_its_balance_off_until_they_end_leaving_the_rest_draw_factor()
    {
        var (w, f, bow) = Armed(pool: 20);
        using var _ = w;
        var chest = f.Root.AddComponent<Equilibre>();
        var hips = f.Root.AddComponent<Equilibre>();
        var foot = f.Root.AddComponent<Pied>();
        f.Pilot.corps = new[] { chest, hips };
        f.Pilot.pieds = new[] { foot };
        // Starts above zero so that the later check of ColTime proves that the fast shots ran it
        // down.
        f.Pilot.ColTime = 30;
        w.PastStartDelay();
        f.Flick(w, Left);

        Assert.Equal((0.3f, 5f), (bow.reduce, bow.knockback));
        Assert.False(chest.Enabled);
        Assert.False(hips.Enabled);
        Assert.True(f.Pilot.ColTime <= 0);
        // Switched off by hand: finding the foot enabled after the ability ends shows that the
        // ending switches it on.
        foot.Enabled = false;

        w.Steps(BowTuning.Shipped.ActiveDuration[0] + 1);
        Assert.False(bow.multishot);
        Assert.Equal((1f, 1.5f), (bow.reduce, bow.knockback));
        Assert.True(chest.Enabled && hips.Enabled && foot.Enabled);
    }

    [Fact]
    public void With_every_arrow_in_flight_the_timer_still_restarts_but_nothing_leaves_or_sounds()
    {
        // With a single slot, the first arrow uses up the whole pool.
        var (w, f, bow) = Armed(pool: 1);
        using var _ = w;
        w.PastStartDelay();
        f.Hold(Left);
        w.Steps(1);
        Assert.Equal(1, bow.FastShots!.Launched);
        Assert.Equal(1, w.World.Audio.VoiceCount); // the first arrow sounded
        var resets = 0;
        // The first arrow left one step before this loop, so its 55 steps reach the restart at 50
        // but not the one at 100.
        for (var i = 0; i < 55; i++)
        {
            var before = bow.CoolDownShoot;
            w.Steps(1);
            // The timer otherwise grows each step, so a value that did not grow marks a restart.
            if (bow.CoolDownShoot >= before) continue;
            resets++;
            Assert.Equal(0, w.World.Audio.VoiceCount);
        }
        Assert.Equal(1, resets);
        Assert.Equal(1, bow.FastShots.Launched);
    }

    [Fact]
    public void The_string_is_pulled_to_the_drawing_hand_only_past_the_pull_point_of_the_draw()
    {
        var (w, f, bow) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var pulled = new List<int>();
        for (var i = 0; i < 60; i++)
        {
            f.Hold(Left);
            w.Steps(1);
            var middle = bow.ArcFil!.GetPosition(1);
            var first = bow.ArcFil.GetPosition(0);
            if (bow.FastShots!.Enabled && Vector2.Distance(new(middle.X, middle.Y), new(first.X, first.Y)) > 1e-3f) pulled.Add(bow.CoolDownShoot);
            Assert.Equal(-2f, middle.Z);
        }
        // The second argument of Range is a count: 14 values from 36 to 49. The 60 steps cover one
        // whole draw, and the next one ends well short of 36.
        Assert.Equal(Enumerable.Range(36, 50 - 36).ToArray(), pulled.ToArray());
    }
}
