/*
 * Checks the flail's ball: the pull on the hips, the colours of the cooldown, the braking on
 * contact and the charge that ends in an explosion. Armed builds a world with one fighter and
 * returns the weapon together with its explosion ability. Several tests switch off the chain joint
 * dj, so that the ball's velocity shows only the effect under test. Where a flick is needed,
 * PastStartDelay has to come first.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Flail;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Flail;

public class FlailTests
{
    /// <summary>
    /// A given duration is written into the weapon's data before any flick, so the first charge
    /// already uses it; null keeps the template's own. The caller disposes of the world.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, FlailCont Flail, FlailExplosion Blast) Armed(int? duration = null)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Flailer", 0, Vector2.Zero);
        var flail = w.Arm<FlailCont>(f, FlailTemplate.Build(w.Sprites), BodySlots.SecondHand);
        if (duration is { } d) flail.weapData!.ActiveDuration[0] = d;
        return (w, f, flail, flail.GetComponent<FlailExplosion>()!);
    }

    /// <summary>
    /// The rows close in on the limit from both sides: 7.7 does not pull and 7.8 does, whether or
    /// not the start delay is over.
    /// </summary>
    [Theory]
    [InlineData(7.7f, false, false)]
    [InlineData(7.8f, false, true)]  // already during the start delay
    [InlineData(7.7f, true, false)]
    [InlineData(9f, true, true)]
    public void A_ball_beyond_the_reach_drags_the_hips_towards_it(float distance, bool pastStartDelay, bool pulled)
    {
        var (w, f, flail, _) = Armed();
        using var _w = w;
        var hips = f.Pilot.AvanceCorps!;
        hips.BodyType = BodyType.Dynamic;
        flail.dj!.Enabled = false; // the chain would pull the ball back to the hand
        if (pastStartDelay) w.PastStartDelay();
        else w.Steps(1);
        // Ball and velocities are reset before each step, so the hips' speed shows the pull of
        // that one step and not a sum. The ball hangs straight below, so a correct pull has no
        // sideways part.
        for (var i = 0; i < 3; i++)
        {
            flail.rb!.Teleport(hips.Position + new Vector2(0f, -distance), 0f);
            flail.rb.Velocity = Vector2.Zero;
            hips.Velocity = Vector2.Zero;
            w.Steps(1);
            Assert.Equal(pulled, hips.Velocity.Y < -1e-3f);
            Assert.Equal(0f, hips.Velocity.X, 3);
        }
    }

    [Fact]
    public void The_ball_is_grey_in_every_step_of_the_cooldown_and_takes_its_ready_colour_when_it_reaches_zero()
    {
        var (w, f, flail, _) = Armed();
        using var _w = w;
        var ready = FlailTuning.Shipped.AbilityColours[0];
        var other = new Color(0f, 0f, 1f, 1f);
        w.PastStartDelay();
        Assert.Equal(ready, flail.sp!.Color);
        f.Flick(w, new Vector2(1f, 0f));
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), flail.sp.Color);
        // Stops at 1 so that the single step after the loop is the one that reaches zero. Painting
        // the ball before each step shows that the grey is set again every time, not just once at
        // the flick.
        while (flail.TimeAbilityActive > 1)
        {
            flail.sp.Color = other; // something else recolours the ball
            w.Steps(1);
            Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), flail.sp.Color);
        }
        w.Steps(1);
        Assert.Equal(0, flail.TimeAbilityActive);
        Assert.Equal(ready, flail.sp.Color);
        flail.sp.Color = other;
        w.Steps(1);
        Assert.Equal(other, flail.sp.Color); // ready: the ball keeps what it is given
    }

    [Theory]
    [InlineData(Tags.Weapon, true)]
    [InlineData(Tags.Limb, false)]
    [InlineData(Tags.Ground, false)]
    public void A_weapon_contact_brakes_the_ball_at_once_and_in_each_of_the_next_three_steps(string tag, bool brakes)
    {
        var (w, _, flail, _) = Armed();
        using var _w = w;
        flail.dj!.Enabled = false;
        w.Steps(1);
        var ball = flail.rb!;
        var thing = w.World.CreateObject("Thing");
        thing.Tag = tag;
        const float speed = 10f;
        ball.Velocity = new Vector2(speed, 0f);
        flail.Touched(thing);
        var expected = new List<float> { brakes ? speed / 1.3f : speed };
        var seen = new List<float> { ball.Velocity.X };
        for (var i = 1; i <= 5; i++)
        {
            w.Steps(1);
            // The contact divides the speed by 1.3 and the next three steps each by 1.4: 10
            // becomes 7.69, then 5.49, 3.92 and 2.80. Math.Min holds the exponent at 3, so steps 4
            // and 5 must leave the speed alone.
            expected.Add(brakes ? speed / 1.3f / MathF.Pow(1.4f, Math.Min(i, 3)) : speed);
            seen.Add(ball.Velocity.X);
        }
        Assert.Equal(expected.Select(v => MathF.Round(v, 2)), seen.Select(v => MathF.Round(v, 2)));
    }

    /// <summary>
    /// The ball is frozen from step 5 to step 49, which is 45 steps, and free again at step 50.
    /// With a duration of 50 that release falls in the same step that ends the ability.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(50)] // let go in the ability's last step
    public void The_charge_pushes_five_steps_then_the_ball_explodes_and_hangs_frozen_for_45(int duration)
    {
        var (w, f, flail, blast) = Armed(duration);
        using var _w = w;
        flail.dj!.Enabled = false;
        var ball = flail.rb!;
        w.PastStartDelay();
        f.Flick(w, new Vector2(0f, 1f));
        // Clears any speed the ball already has, so that the first push is measured from zero.
        ball.Velocity = Vector2.Zero;
        var before = 0f;
        for (var step = 1; step <= duration; step++)
        {
            w.Steps(1);
            // The fifth push comes with the freeze, which holds the ball still.
            if (step != 5) Assert.True(step < 5 == ball.Velocity.Y > before + 1e-3f, $"step {step}: {ball.Velocity.Y} after {before}");
            before = ball.Velocity.Y;
            Assert.Equal(step >= 5 && step < 50, ball.Constraints == BodyConstraints.FreezeAll);
            if (step == 5) Assert.True(blast.explose1!.ActiveSelf && blast.explose2!.ActiveSelf);
            Assert.Equal(step < duration, blast.Enabled);
        }
    }

    [Fact]
    public void The_explosions_are_made_once_on_the_ball_and_restarted_by_every_later_flick()
    {
        var (w, f, flail, blast) = Armed();
        using var _w = w;
        w.PastStartDelay();
        f.Flick(w, new Vector2(1f, 0f));
        w.Steps(5);
        var (first, second) = (blast.explose1!, blast.explose2!);
        Assert.Same(flail.Owner, first.Parent);
        Assert.Same(flail.Owner, second.Parent);
        // Waits out the cooldown and one step more, since the second flick must find the weapon
        // ready.
        w.Steps(flail.TimeAbilityActive + 1);
        f.Flick(w, new Vector2(1f, 0f));
        w.Steps(5);
        Assert.Same(first, blast.explose1);
        Assert.Same(second, blast.explose2);
        Assert.True(first.ActiveSelf);
        // The same references alone would not rule out a further pair left on the ball, so the
        // children are counted by name as well.
        Assert.Equal(2, flail.Owner.Children.Count(c => c.Name.StartsWith("Flail blast", StringComparison.Ordinal) || c.Name.StartsWith("Flail ring", StringComparison.Ordinal)));
    }
}
