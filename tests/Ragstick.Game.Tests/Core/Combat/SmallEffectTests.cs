/*
 * Checks small timed effects: the ring burst of projAutour, the replacement by appTimeOrCol, the
 * growth of expandT, the return of Follow and the trailing of suiveur. Each test sets the
 * components' fields by hand in a fresh fixture, advances the world and compares the result with
 * numbers that follow from a rule per step. Several look at the state one step before a limit and
 * again at the limit, so a count that is off by one fails. Some switch an object off and on again
 * to see that its progress starts over.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Tests.Core.Combat;

public class SmallEffectTests
{
    /// <summary>
    /// The angle is 360 divided by the count with the fraction dropped: 360 / 7 is 51.43 and gives
    /// 51, while 360 / 8 is exactly 45.
    /// </summary>
    [Theory]
    [InlineData(8, 45f)]
    [InlineData(7, 51f)]
    public void A_ring_burst_sends_its_projectiles_out_evenly_in_whole_degrees(int count, float apart)
    {
        using var f = new CombatFixture();
        var (ring, charge) = AddRing(f, count);
        f.Runner.RunSeconds(0.9);

        Assert.False(charge.ActiveSelf);
        Assert.Equal(count, ring.proj.Length);
        Assert.Equal(count, ring.proj.Distinct().Count());
        // Only neighbours in the array are compared. With seven projectiles the gap from the last
        // back to the first is 360 - 6 * 51 = 54, so including it would break the test.
        for (var i = 1; i < count; i++)
        {
            var step = MathX.SignedAngle(ring.proj[i - 1]!.Velocity, ring.proj[i]!.Velocity);
            Assert.Equal(apart, step, 2);
        }
        var speed = ring.proj[0]!.Velocity.Length();
        Assert.True(speed > 1f);
        Assert.All(ring.proj, p => Assert.Equal(speed, p!.Velocity.Length(), 3));
    }

    [Fact]
    public void A_ring_burst_makes_its_copies_once_and_initialises_them_for_its_owner()
    {
        using var f = new CombatFixture();
        var (ring, charge) = AddRing(f, 4, ownerTeam: 2);
        f.Runner.RunSeconds(0.9);
        // The array is copied so that a projectile replaced in the second burst would show as a
        // difference; keeping the reference would compare the array with itself.
        var first = ring.proj.ToArray();

        charge.SetActive(true);
        f.Runner.RunSeconds(0.9);

        Assert.Equal(first, ring.proj);
        Assert.All(ring.proj, p => Assert.Equal(2, p!.GetComponent<Effect>()!.teamEffect));
        // The shot was set up on layer 18, team 0's launched layer. Ending on 26, that of team 2,
        // shows that its own Effect was initialised with the owner's team.
        Assert.All(ring.proj, p => Assert.Equal(26, p!.Owner.Layer));
    }

    [Fact]
    public void An_object_that_touches_nothing_is_replaced_after_30_steps_and_waits_the_full_30_again()
    {
        using var f = new CombatFixture();
        var replacement = f.World.CreateObject("Replacement");
        replacement.SetActive(false);
        var spark = f.World.CreateObject("Spark");
        spark.Transform.Position = new Vector3(3f, 4f, 0f);
        spark.AddComponent(new appTimeOrCol { ObjectApparaitre = replacement });

        // The thirtieth step is the limit: after 29 the object must still be there. The
        // replacement then appears at the place where the object was.
        f.Steps(29);
        Assert.True(spark.ActiveSelf);
        f.Steps(1);
        Assert.False(spark.ActiveSelf);
        Assert.True(replacement.ActiveSelf);
        Assert.Equal(new Vector3(3f, 4f, 0f), replacement.Transform.Position);

        replacement.SetActive(false);
        // The steps spent switched off must not count, and neither may the earlier 30. After being
        // switched on again the object therefore has to last another 29 steps.
        f.Steps(10);
        spark.SetActive(true);
        f.Steps(29);
        Assert.True(spark.ActiveSelf);
        f.Steps(1);
        Assert.False(spark.ActiveSelf);
    }

    [Fact]
    public void An_object_that_touches_something_is_replaced_at_once()
    {
        using var f = new CombatFixture();
        f.AddWall(new Vector2(1f, 0f), new Vector2(0.2f, 3f));
        var replacement = f.World.CreateObject("Replacement");
        replacement.SetActive(false);
        var spark = f.World.CreateObject("Spark");
        // The wall's near face is at x 0.9 and the spark reaches to 1.05, so they overlap from the
        // start and the contact comes in the first step, long before the 30-step limit.
        spark.Transform.Position = new Vector3(0.85f, 0f, 0f);
        spark.AddComponent(new Body { GravityScale = 0f });
        spark.AddComponent(new CircleCollider { Radius = 0.2f });
        spark.AddComponent(new appTimeOrCol { ObjectApparaitre = replacement });

        f.Steps(1);

        Assert.False(spark.ActiveSelf);
        Assert.True(replacement.ActiveSelf);
    }

    [Fact]
    public void A_growing_object_grows_faster_each_step_and_shrinks_back_when_switched_off()
    {
        using var f = new CombatFixture();
        var blob = f.World.CreateObject("Blob");
        blob.Transform.LocalScale = new Vector3(2f);
        blob.AddComponent(new expandT { grow = 0.02f });

        // The growth per step rises by half of grow, 0.01, each time: 2 + 0.01 = 2.01, then + 0.02
        // = 2.03, then + 0.03 = 2.06.
        float[] expected = { 2.01f, 2.03f, 2.06f };
        foreach (var size in expected)
        {
            f.Steps(1);
            Assert.Equal(size, blob.Transform.LocalScale.X, 5);
        }
        // The scale is back at once, with no step in between. The first step after switching on
        // adds 0.01 again, so the growth rate starts over as well as the size.
        blob.SetActive(false);
        Assert.Equal(new Vector3(2f), blob.Transform.LocalScale);
        blob.SetActive(true);
        f.Steps(1);
        Assert.Equal(2.01f, blob.Transform.LocalScale.Y, 5);
    }

    [Fact]
    public void A_growing_object_switched_off_before_it_starts_keeps_its_scale()
    {
        using var f = new CombatFixture();
        var blob = f.World.CreateObject("Blob");
        blob.Transform.LocalScale = new Vector3(3f);
        blob.AddComponent(new expandT { grow = 0.02f });

        // No step has run yet, so the component has not started. Switching it off must not write
        // back a starting scale that it has not recorded.
        blob.SetActive(false);

        Assert.Equal(new Vector3(3f), blob.Transform.LocalScale);
    }

    [Fact]
    public void A_swirl_launched_next_to_its_weapon_is_not_caught_before_its_12th_step()
    {
        using var f = new CombatFixture();
        var weapon = f.World.CreateObject("Weapon");
        var weaponBody = weapon.AddComponent(new Body { BodyType = BodyType.Kinematic });
        var swirl = f.World.CreateObject("Swirl");
        // The swirl begins one unit from the weapon it returns to, close enough to be caught, so
        // only the step count keeps it alive for the first 11 steps.
        swirl.Transform.Position = new Vector3(1f, 0f, 0f);
        var rb = swirl.AddComponent(new Body { GravityScale = 0f });
        var effect = swirl.AddComponent(new Effect { rbLink = weaponBody });
        var damage = swirl.AddComponent<ColisionAera>();
        swirl.AddComponent(new Follow { rb = rb, eff = effect, ca = damage });

        f.Steps(11);
        Assert.True(swirl.ActiveSelf);
        Assert.Equal(0.03f, damage.DAMAGE);
        f.Steps(1);

        // On being caught the swirl is switched off and its damage drops to zero.
        Assert.False(swirl.ActiveSelf);
        Assert.Equal(0f, damage.DAMAGE);
    }

    [Fact]
    public void A_swirl_pulls_back_ever_harder_and_hits_harder_after_30_steps()
    {
        using var f = new CombatFixture();
        var weapon = f.World.CreateObject("Weapon");
        var weaponBody = weapon.AddComponent(new Body { BodyType = BodyType.Kinematic });
        var swirl = f.World.CreateObject("Swirl");
        swirl.Transform.Position = new Vector3(0f, 40f, 0f);
        // The large mass keeps the pull from moving the swirl far, so over the 32 steps it stays
        // well away from the weapon 40 units below and is not caught.
        var rb = swirl.AddComponent(new Body { GravityScale = 0f, Mass = 1000f });
        var effect = swirl.AddComponent(new Effect { rbLink = weaponBody });
        var damage = swirl.AddComponent<ColisionAera>();
        var field = swirl.AddComponent<AreaForceField>();
        var follow = swirl.AddComponent(new Follow { rb = rb, eff = effect, ca = damage, ae = field });

        f.Steps(32);

        Assert.True(swirl.ActiveSelf);
        // The return speed starts at 1 and gains 0.1 per step, which makes 4.2 after 32. Damage
        // and field have already changed to their stronger values, as step 30 has passed.
        Assert.Equal(1f + 32 * 0.1f, follow.speedReturn, 4);
        Assert.Equal(0.05f, damage.DAMAGE);
        Assert.Equal((650f, 3f), (field.ForceMagnitude, field.Drag));
        Assert.True(rb.Velocity.Y < 0f);
        // The weapon is straight below, so a swirl turned towards it stands at -90 degrees.
        Assert.Equal(-90f, MathX.WrapAngle180(rb.Rotation), 1);
    }

    [Fact]
    public void A_trailing_marker_closes_a_tenth_of_its_distance_per_step_at_speed_5()
    {
        using var f = new CombatFixture();
        var target = f.World.CreateObject("Head");
        target.Transform.Position = new Vector3(10f, 0f, 0f);
        var marker = f.World.CreateObject("Marker").AddComponent(new suiveur { Joueur = target.Transform, speed = 5f, delay = 2f });

        f.Steps(1);
        // The marker aims at a point delay above the target, here (10, 2), and covers a tenth of
        // the remaining way. X goes from 0 to 1, then gains 0.9 to reach 1.9; y goes from 0 to
        // 0.2, then gains 0.18 to reach 0.38.
        Assert.Equal(1f, marker.Transform.Position.X, 4);
        Assert.Equal(0.2f, marker.Transform.Position.Y, 4);
        f.Steps(1);

        Assert.Equal(1.9f, marker.Transform.Position.X, 4);
        Assert.Equal(0.38f, marker.Transform.Position.Y, 4);
    }

    /// <summary>A charge of <paramref name="count"/> ring projectiles (team 0 shots on layer 18) owned by a weapon of <paramref name="ownerTeam"/>.</summary>
    private static (projAutour Ring, SceneObject Charge) AddRing(CombatFixture f, int count, int ownerTeam = 0)
    {
        var wielder = f.AddFighter("Wielder", ownerTeam, new Vector2(-30f, 0f));
        // The charge is put together outside the world and switched off, so that nothing in it can
        // run before it is complete.
        var charge = new SceneObject("Charge");
        charge.SetActive(false);
        var shot = new SceneObject("Ring shot") { Layer = 18 };
        shot.SetActive(false);
        var body = shot.AddComponent(new Body { GravityScale = 0f });
        // The shot lists itself among its layer objects, so initialising this Effect moves the
        // shot from layer 18 to the launched layer of the owner's team.
        shot.AddComponent(new Effect { GameObjlayer = new[] { shot } });
        shot.SetParent(charge);
        var owner = charge.AddComponent(new Effect());
        // The array's length sets the number of projectiles. Only the first slot is filled here;
        // the ring makes the others as copies of it.
        var ring = charge.AddComponent(new projAutour { proj = new Body?[count], eff = owner });
        ring.proj[0] = body;
        f.World.Adopt(charge);
        // Init has to come before the charge is switched on, because the ring passes its owner's
        // team on to the projectiles when it runs.
        owner.Init(wielder.Hand, wielder.Control, ownerTeam);
        charge.SetActive(true);
        return (ring, charge);
    }
}
