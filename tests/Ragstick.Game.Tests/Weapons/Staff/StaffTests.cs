/*
 * Checks the staff's one ability, which lengthens the weapon and strengthens its hits for a fixed
 * time, then restores it. Armed puts the staff in the first hand and returns its ability as well;
 * the tests wait out the start delay, flick to the right and count steps. Touches are reported
 * through Touching, to see the growth pause on a fighter and the body being pushed off the map.
 * Values read before the flick or the touch serve as the reference.
 */
using System.Numerics;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Staff;

namespace Ragstick.Game.Tests.Weapons.Staff;

public class StaffTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    private static (ArmedWorld W, ArmedFighter F, StaffCont Staff, StaffAbility Growth) Armed(int? duration = null)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Monk", 0, Vector2.Zero);
        var staff = w.Arm<StaffCont>(f, StaffTemplate.Build(w.Sprites), BodySlots.FirstHand);
        if (duration is { } d) staff.weapData!.ActiveDuration[0] = d;
        return (w, f, staff, (StaffAbility)staff.DashAttack!);
    }

    /// <summary>
    /// DAMAGE must stay first: the growth test checks entry 0 at 0.0003 a step and the rest at 0.1.
    /// </summary>
    private static float[] HitValues(CollisionWeapon hit) =>
        [hit.DAMAGE, hit.chocpowerMember, hit.chocpowerSmallMember, hit.chocpowerTete, hit.chocpowerWeapon];

    /// <summary>
    /// Counts starts of either sound since the world was made, so a test has to compare two
    /// readings.
    /// </summary>
    private static int Knocks(ArmedWorld w) => ((NullAudioBackend)w.World.Audio.Backend).Records
        .Count(r => r.Kind == AudioEventKind.Start && r.Clip is StaffKit.KnockSound or StaffKit.ThudSound);

    /// <summary>
    /// Durations below, at and above 80 must give the same result, which shows that the configured
    /// value does not set the length.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(80)]
    [InlineData(300)]
    public void The_lengthening_lasts_80_steps_whatever_its_duration_and_puts_everything_back_exactly(int duration)
    {
        var (w, f, staff, growth) = Armed(duration);
        using var _ = w;
        var hit = staff.colWeap!;
        var before = HitValues(hit);
        var hands = staff.maniement;
        w.PastStartDelay();
        f.Flick(w, Right);
        Assert.True(growth.Enabled);
        Assert.Equal(TeamLayers.LaunchedWeapon(0), staff.Owner.Layer);
        Assert.Equal(hands * 0.25f, staff.maniement);

        w.Steps(70 - 1);
        var grown = 70 - 1;
        // After 69 steps the scale is 1 + 69 * 0.01996008, about 2.377; damage has gained 0.0207
        // and the other hit values 6.9.
        Assert.Equal(1f + grown * 0.01996008f, staff.Owner.Transform.LocalScale.X, 4);
        Assert.Equal(before[0] + grown * 0.0003f, hit.DAMAGE, 4);
        Assert.All(HitValues(hit).Skip(1).Zip(before.Skip(1)), p => Assert.Equal(p.Second + grown * 0.1f, p.First, 3));
        Assert.True(staff.hj1!.Anchor.X < 0f, "the first hand's grip did not slide");

        // 10 more steps make 79, with the ability still on; the single step after them is the 80th
        // and ends it.
        w.Steps(80 - grown - 1);
        Assert.True(growth.Enabled);
        w.Steps(1);
        Assert.False(growth.Enabled);
        // Compared without a tolerance, as are the hit values: a small rounding error left over
        // from the growth would fail here and could add up over many uses.
        Assert.Equal(1f, staff.Owner.Transform.LocalScale.X);
        Assert.Equal(before, HitValues(hit));
        Assert.Equal(hands, staff.maniement);
        Assert.Equal(Vector2.Zero, staff.hj1.Anchor);
        Assert.Equal(TeamLayers.HeldWeapon(0), staff.Owner.Layer);
        Assert.False(staff.rb!.FreezeRotation);
    }

    [Fact]
    public void Touching_a_fighter_holds_the_growth_for_0_15_s_and_a_second_touch_meanwhile_does_not_prolong_it()
    {
        var (w, f, staff, growth) = Armed();
        using var _ = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(5f, 0f));
        w.PastStartDelay();
        f.Flick(w, Right);
        w.Steps(5);
        var held = staff.Owner.Transform.LocalScale.X;
        growth.Touching(enemy.Pilot.tete!.Owner, enemy.Pilot.tete.Position);
        w.Steps(3);
        growth.Touching(enemy.Pilot.tete.Owner, enemy.Pilot.tete.Position);
        w.Steps(3);
        Assert.Equal(held, staff.Owner.Transform.LocalScale.X);
        // 0.15 s is 7.5 steps of 0.02 s. Nine steps after the first touch its hold is over, while
        // a hold renewed by the second, three steps later, would last to 10.5.
        w.Steps(3); // the first touch's 0.15 s are over
        Assert.False(growth.impact);
        Assert.True(staff.Owner.Transform.LocalScale.X > held);
    }

    [Fact]
    public void Touching_the_map_while_growing_pushes_the_upper_body_away_from_the_contact_and_plays_one_knock()
    {
        var (w, f, staff, growth) = Armed();
        using var _ = w;
        var wall = w.World.CreateObject("Wall");
        wall.Tag = Tags.Obstacle;
        wall.Layer = PhysicsLayers.Map;
        w.PastStartDelay();
        f.Flick(w, Right);
        w.Steps(2);
        var torso = f.Pilot.AvanceCorps!;
        var before = torso.Position;
        // The contact lies 2 units to the right of the staff, so the push has to go left.
        var contact = staff.Owner.Transform.Position2D + new Vector2(2f, 0f);
        var knocks = Knocks(w);
        growth.Touching(wall, contact);
        w.Steps(1);
        growth.Touching(wall, contact);
        w.Steps(1);
        var moved = torso.Position - before;
        Assert.True(moved.X < 0f, $"the body moved {moved}, towards the wall");
        // Two touches, each followed by a step, move the torso by pushForce times the step length
        // twice over, yet the knock sounds once.
        Assert.Equal(2f * growth.pushForce * WeaponCycle.Step, moved.X, 3);
        Assert.Equal(1, Knocks(w) - knocks);
    }
}
