/*
 * Checks the spear's two abilities, the thrust and the throw, by stepping a simulated world and
 * reading the grip, the layers and the fighter's position. Armed puts the spear in the second
 * hand, and both abilities are started through activePower rather than a flick. Strikes are
 * reported by calling Struck, after which the tests count steps at 0.02 s each up to the teleport
 * and the return. The world that Armed returns belongs to the test, which disposes it.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Spear;
using Ragstick.Testing;

namespace Ragstick.Game.Tests.Weapons.Spear;

public class SpearTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    private static (ArmedWorld W, ArmedFighter F, SpearCont Spear) Armed()
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Hoplite", 0, Vector2.Zero);
        var spear = w.Arm<SpearCont>(f, SpearTemplate.Build(w.Sprites), BodySlots.SecondHand);
        return (w, f, spear);
    }

    /// <summary>
    /// Starts a throw to the right and returns its ability. The direction is stored in dirPower
    /// before activePower, since no stick movement supplies it here.
    /// </summary>
    private static SpearThrow Throw(ArmedWorld w, ArmedFighter f, SpearCont spear)
    {
        w.PastStartDelay();
        f.Pilot.dirPower = Right;
        spear.activePower(SpearTuning.Throw, 0);
        return (SpearThrow)spear.SpearAtt[SpearTuning.Throw]!;
    }

    [Fact]
    public void A_thrust_slides_the_grip_out_and_back_between_its_ends_and_restores_it_with_the_stiffness_in_its_70th_step()
    {
        var (w, f, spear) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var grip = spear.hj!.Anchor;
        f.Pilot.dirPower = Right;
        spear.activePower(SpearTuning.Thrust, 0);
        var ys = new List<float>();
        var frozen = new List<bool>();
        for (var n = 1; n <= 70; n++)
        {
            w.Steps(1);
            ys.Add(spear.hj.Anchor.Y);
            // True when both bodies are held, so a single free one gives false. Entry 0 of both
            // lists belongs to step 1.
            frozen.Add(spear.Rb!.FreezeRotation && f.Pilot.BrasR[1].FreezeRotation);
        }
        Assert.True(ys.Max() > 9.89f);
        var turn = ys.IndexOf(ys.Max());
        // Looks from the outermost point up to step 69. Step 70 is left out because the grip has
        // been restored by then and would not show the slide.
        Assert.True(ys.Skip(turn).Take(70 - 1 - turn).Min() < -0.32f, "it never came back in");
        // The grip may run past an end by up to 1 before it turns, so values from -1.32 to 10.89
        // pass.
        Assert.All(ys.Take(70 - 1), y => Assert.InRange(y, -0.32f - 1f, 9.89f + 1f));
        Assert.Equal(grip, spear.hj.Anchor);
        // Steps 1 to 4 are still free and steps 5 to 69 are held.
        Assert.Equal(Enumerable.Range(1, 69).Select(n => n >= 5), frozen.Take(69));
        Assert.False(frozen[^1]);
        Assert.Equal(BodySlots.SecondHand, spear.PartEquipped);
    }

    [Fact]
    public void A_throw_after_the_first_allocates_nothing_until_the_spear_is_back_in_the_hand()
    {
        var (w, f, spear) = Armed();
        using var _ = w;
        void ThrowAndWait()
        {
            var thrown = Throw(w, f, spear);
            while (thrown.Enabled) w.Steps(1);
        }
        // The first throw runs outside the measurement, so what it sets up once is not counted.
        ThrowAndWait();

        Assert.Equal(0, Allocations.LeastOf(ThrowAndWait));
    }

    [Fact]
    public void A_throw_that_strikes_nothing_flies_on_the_launched_layer_hurting_more_and_comes_back_without_a_teleport()
    {
        var (w, f, spear) = Armed();
        using var _ = w;
        var throwSpear = Throw(w, f, spear);
        var torso = f.Pilot.AvanceCorps!.Position;
        Assert.True(throwSpear.Out);
        Assert.Equal(TeamLayers.LaunchedWeapon(0), spear.Owner.Layer);
        Assert.Equal(TeamLayers.LaunchedWeapon(0), spear.rbManche!.Owner.Layer);
        var start = spear.colWeap[0]!.DAMAGE;
        w.Steps(10);
        // Damage grows by 0.001 a step, so 10 steps add 0.01 to the value read after the throw
        // began.
        Assert.Equal(start + 10 * 0.001f, spear.colWeap[0]!.DAMAGE, 4);
        // The whole duration on top of the 10 steps already flown, so the flight is over by the
        // end of it.
        w.Steps(spear.weapData!.ActiveDuration[SpearTuning.Throw]);
        Assert.False(throwSpear.Out);
        Assert.False(throwSpear.Enabled);
        Assert.Equal(TeamLayers.HeldWeapon(0), spear.Owner.Layer);
        Assert.Equal(0.07f, spear.colWeap[0]!.DAMAGE);
        Assert.Equal(torso, f.Pilot.AvanceCorps.Position);
    }

    [Theory]
    [InlineData(Tags.Ground, 10, true)] // stuck in a surface: 0.2 s
    [InlineData(Tags.Obstacle, 10, true)]
    [InlineData(Tags.Weapon, 25, false)] // anything else: 0.5 s
    [InlineData(Tags.Limb, 25, false)]
    public void Where_the_spear_strikes_the_fighter_is_teleported_to_it_sooner_when_it_sticks_in_a_surface(string tag, int steps, bool stuck)
    {
        var (w, f, spear) = Armed();
        using var _ = w;
        var throwSpear = Throw(w, f, spear);
        var thing = w.World.CreateObject("Thing");
        thing.Tag = tag;
        w.Steps(3);
        // The thing has no collider and is reported by hand, so its tag alone separates the cases.
        throwSpear.Struck(thing, spear.Rb!.Position);
        Assert.Equal(stuck, spear.rbManche!.Constraints == BodyConstraints.FreezeAll);
        // Stops one step short of the teleport, when spear and fighter must still be apart. The
        // spear's place is read here too, before its return can move it; the next two steps cross
        // the deadline.
        w.Steps(steps - 1);
        Assert.NotEqual(spear.Rb.Position, f.Pilot.AvanceCorps!.Position);
        var at = spear.Transform.Position2D;
        w.Steps(2);
        Assert.True((f.Pilot.AvanceCorps.Position - at).Length() < 0.5f, $"the fighter is at {f.Pilot.AvanceCorps.Position}, the spear at {at}");
        Assert.True(f.Pilot.AvanceCorps.FreezeRotation);
        // 0.1 s is 5 steps; the sixth is margin.
        w.Steps(6); // 0.1 s later the spear is back and the fighter turns freely again
        Assert.False(throwSpear.Out);
        Assert.False(f.Pilot.AvanceCorps.FreezeRotation);
    }

    [Fact]
    public void The_teleport_leaves_bodies_with_a_timed_life_where_they_are()
    {
        var (w, f, spear) = Armed();
        using var _ = w;
        // Hung under the fighter's root, so it is part of the tree the fighter's bodies live in.
        // Its life of 1000 outlasts the test, which leaves the teleport as what could move it.
        var shot = w.World.CreateObject("Shot", f.Root);
        shot.Transform.Position = new Vector3(-5f, 5f, 0f);
        shot.AddComponent(new Body { BodyType = BodyType.Kinematic });
        shot.AddComponent(new DestroyInTime { timeToDesactive = 1000 });
        var throwSpear = Throw(w, f, spear);
        w.Steps(3);
        throwSpear.Struck(w.World.CreateObject("Thing"), spear.Rb!.Position);
        w.Steps(30);
        Assert.Equal(new Vector2(-5f, 5f), shot.Transform.Position2D);
    }

    [Fact]
    public void When_its_fighter_dies_with_the_spear_out_it_is_back_in_the_hand_and_nobody_is_teleported()
    {
        var (w, f, spear) = Armed();
        using var _ = w;
        var throwSpear = Throw(w, f, spear);
        w.Steps(3);
        throwSpear.Struck(w.World.CreateObject("Thing"), spear.Rb!.Position);
        var torso = f.Pilot.AvanceCorps!.Position;
        spear.Enabled = false; // as a death does
        // The thing has no surface tag, so the teleport would be due after 25 steps; 40 go well
        // beyond that.
        w.Steps(40);
        Assert.False(throwSpear.Out);
        Assert.Equal(torso, f.Pilot.AvanceCorps.Position);
    }
}
