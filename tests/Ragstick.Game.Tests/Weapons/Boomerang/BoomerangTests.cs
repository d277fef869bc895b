/*
 * Follows the boomerang through its cycle: held on a hinge, thrown, recalled, caught and drawn
 * again. BoomerangCont holds the weapon's state in the hand, such as cooldown, hinge and mega
 * draw, while BoomerangLaunch is enabled only during a flight and so tells the tests whether the
 * boomerang is out. Armed supplies both for one thrower at the origin. Several tests write the
 * step counters or the position directly, or call Touched themselves, to reach one moment of the
 * flight without waiting for the physics to produce it.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Boomerang;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Boomerang;

public class BoomerangTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    /// <summary>
    /// The boomerang goes on the second hand, and its launch ability is cast to the concrete type
    /// so that tests can read and set the flight's own counters. The caller disposes the world.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, BoomerangCont Boomerang, BoomerangLaunch Throw) Armed()
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Thrower", 0, Vector2.Zero);
        var boomerang = w.Arm<BoomerangCont>(f, BoomerangTemplate.Build(w.Sprites), BodySlots.SecondHand);
        return (w, f, boomerang, (BoomerangLaunch)boomerang.LaunchGrappin!);
    }

    private static CollisionWeapon Handler(BoomerangCont b) => b.colWeap[0]!;

    [Fact]
    public void A_throw_flies_out_along_the_aim_hitting_harder_comes_back_and_is_caught_ending_the_cooldown()
    {
        var (w, f, boomerang, launch) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var hand = boomerang.rbAttached!;
        f.Flick(w, Right);
        Assert.True(launch.Enabled);
        Assert.False(boomerang.hj!.Enabled);
        Assert.True(boomerang.TimeAbilityActive > 0);
        // While it is out, the blow is raised to 13 and 0.145; the same pair is read again after
        // the catch, where it must be back at 11.5 and 0.075.
        Assert.Equal((13f, 0.145f), (Handler(boomerang).chocpowerWeapon, Handler(boomerang).DAMAGE));

        var farthest = 0f;
        var steps = 0;
        // The catch disables the launch and ends the loop. The limit of 400 steps lets a boomerang
        // that never returns fail with a message instead of hanging the run.
        while (launch.Enabled && steps < 400)
        {
            w.Steps(1);
            steps++;
            // Distance is taken from where the hand is now, since the fighter may move during the
            // flight.
            farthest = MathF.Max(farthest, boomerang.Rb!.Position.X - hand.Position.X);
        }
        Assert.False(launch.Enabled, "the boomerang was never caught");
        Assert.True(farthest > 3f, $"it only went {farthest} out");
        Assert.True(steps > 20);
        Assert.True(boomerang.hj.Enabled);
        Assert.True(boomerang.TimeAbilityActive <= 0, "the catch ends the cooldown");
        // Both sides are squared, so the limit of 30 means a catch within about 5.5 units of the
        // hand.
        Assert.True((hand.Position - boomerang.Rb!.Position).LengthSquared() < 25f + 5f);
        Assert.Equal((11.5f, 0.075f), (Handler(boomerang).chocpowerWeapon, Handler(boomerang).DAMAGE));
        Assert.False(launch.telep!.Enabled);
    }

    /// <summary>
    /// The catch needs a count above 20. Without a hit, 5 steps are too few and 21 are enough; a
    /// hit puts the count at 18, so 3 more steps give 21 and a catch, while 2 give only 20.
    /// </summary>
    [Theory]
    [InlineData(false, 5, false)] // never caught in its first 20 steps out, even in reach
    [InlineData(false, 21, true)]
    [InlineData(true, 3, true)] // a hit raises the steps out to 18: a catch three steps later
    [InlineData(true, 2, false)]
    public void The_catch_waits_for_20_steps_out_which_a_hit_shortens(bool hit, int stepsInReach, bool caught)
    {
        var (w, f, boomerang, launch) = Armed();
        using var _ = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(0f, 6f));
        w.PastStartDelay();
        f.Flick(w, Right);
        // The count is cleared before the hit, because Touched raises it; clearing it afterwards
        // would throw that raise away.
        launch.timeToRetakeBoomerang = 0;
        if (hit) launch.Touched(enemy.Pilot.tete!.Owner, enemy.Pilot.tete.Position);
        // Held in reach of the hand for the given steps.
        for (var i = 0; i < stepsInReach; i++)
        {
            // Placed again before each step, since the flight moves it; one unit from the hand is
            // within reach, so only the count can hold back the catch.
            boomerang.Rb!.Position = boomerang.rbAttached!.Position + new Vector2(1f, 0f);
            boomerang.Rb.Velocity = Vector2.Zero;
            w.Steps(1);
        }
        Assert.Equal(caught, !launch.Enabled);
    }

    [Fact]
    public void A_hit_sends_it_out_of_reach_until_its_18th_step_after_and_starts_the_recall()
    {
        var (w, f, boomerang, launch) = Armed();
        using var _ = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(0f, 8f));
        w.PastStartDelay();
        f.Flick(w, Right);
        var held = boomerang.InitialLayer;
        launch.Touched(enemy.Pilot.tete!.Owner, enemy.Pilot.tete.Position);
        Assert.True(launch.touch);
        Assert.Equal(PhysicsLayers.OutOfReach, boomerang.Owner.Layer);
        Assert.True(launch.MiniExplose!.ActiveSelf);
        // Clearing the count after the hit undoes the raise to 18, so the 20 steps below never
        // take it past 20 and no catch restores the layer early.
        launch.timeToRetakeBoomerang = 0; // keep it out while the layer is watched
        var layers = new List<int>();
        for (var i = 0; i < 20; i++)
        {
            // Parked far from both the hand and the enemy, so that neither a catch nor a second
            // touch disturbs the layer.
            boomerang.Rb!.Position = new Vector2(20f, 20f);
            w.Steps(1);
            layers.Add(boomerang.Owner.Layer);
        }
        // Seventeen steps out of reach and then three on the held layer: the change back falls in
        // the 18th step.
        Assert.Equal(Enumerable.Repeat(PhysicsLayers.OutOfReach, 17).Concat(Enumerable.Repeat(held, 3)), layers);
    }

    [Fact]
    public void The_mega_draw_comes_at_the_latest_every_tenth_time_and_grows_the_boomerang_for_a_harder_throw()
    {
        var (w, f, boomerang, launch) = Armed();
        using var _ = w;
        w.Steps(1);
        // The bound starts at 10, drops by one with each draw that is not mega and returns to 10
        // with a mega, so after the first draw it reads 9 or 10.
        Assert.Equal(10 - (boomerang.megaAbilityReady ? 0 : 1), boomerang.megaAbTot); // drawn in the first step
        var sinceMega = 0;
        var megas = 0;
        for (var draw = 0; draw < 60; draw++)
        {
            boomerang.TimeAbilityActive = 0;
            w.Steps(1);
            Assert.Equal(boomerang.megaAbilityReady ? 1.5f : 1f, boomerang.Transform.LocalScale.X);
            sinceMega = boomerang.megaAbilityReady ? 0 : sinceMega + 1;
            if (boomerang.megaAbilityReady) megas++;
            // Nine misses in a row are the most allowed, as the tenth draw must be mega. That also
            // gives the lower limit below: 60 draws hold at least 6 megas.
            Assert.InRange(sinceMega, 0, 9);
        }
        Assert.InRange(megas, 6, 40);

        // A certain mega: the bound at 1.
        boomerang.megaAbTot = 1;
        boomerang.TimeAbilityActive = 0;
        w.Steps(1);
        Assert.True(boomerang.megaAbilityReady);
        Assert.Equal(10, boomerang.megaAbTot);
        // Takes the place of PastStartDelay here, so that no further steps run between the certain
        // draw and the throw.
        boomerang.StartGame = 0;
        f.Flick(w, Right);
        Assert.True(launch.MegaExplose!.ActiveSelf);
        Assert.Equal(0.3f, boomerang.SpeedReturnFactor, 3);
        Assert.True(boomerang.Rb!.Velocity.X > 30f, $"{boomerang.Rb.Velocity}");
    }

    /// <summary>
    /// The third row expects the same as the first because the hinge starts on the right side, and
    /// an x of 0.05 is too small to change it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 90f)]
    [InlineData(-1f, -1f, -30f)]
    [InlineData(0.05f, 1f, 90f)] // inside the band: left as it was
    public void In_hand_the_hinge_takes_the_side_of_the_stick(float x, float anchorSide, float angle)
    {
        var (w, f, boomerang, _) = Armed();
        using var _w = w;
        f.Hold(new Vector2(x, 0.5f));
        w.Steps(1);
        Assert.Equal(anchorSide * boomerang.HeldAnchor.X, boomerang.hj!.Anchor.X);
        // Equal lower and upper limits lock the hinge at one angle instead of giving it a range.
        Assert.Equal(new Engine.Physics.JointLimits(angle, angle), boomerang.hj.Limits);
    }

    [Fact]
    public void When_its_fighter_dies_with_the_boomerang_out_it_is_back_on_the_hand_at_once()
    {
        var (w, f, boomerang, launch) = Armed();
        using var _ = w;
        w.PastStartDelay();
        f.Flick(w, Right);
        w.Steps(10);
        boomerang.Enabled = false; // as a death does
        w.Steps(1);
        Assert.False(launch.Enabled);
        Assert.True(boomerang.hj!.Enabled);
        Assert.InRange((boomerang.rbAttached!.Position - boomerang.Rb!.Position).LengthSquared(), 0f, 2f);
        // Running on shows that the boomerang stays on the hand and that no leftover part of the
        // flight pulls it away again.
        w.Steps(50);
        Assert.False(launch.Enabled);
        Assert.InRange((boomerang.rbAttached.Position - boomerang.Rb.Position).LengthSquared(), 0f, 2f);
    }
}
