/*
 * Tests the shield's swing on its hinge, its throw and growth, the cooldown between abilities and
 * the refusal of a second weapon on a taken hand. Armed builds a world, a fighter and a shield on
 * the chosen body part, and the test disposes the world. Abilities are started in three ways: by a
 * flick, which fires the drawn one; by activePower, which names one; or by activated on the
 * ability itself, with a duration chosen by the test. The throw and growth tests look at the state
 * right after the start and again when the time is up, because an ability has to undo what it
 * changed on the shield and the fighter.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Shield;

namespace Ragstick.Game.Tests.Weapons.Shield;

public class ShieldTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    /// <summary>
    /// The part matters to growing, which braces a different arm depending on where the shield is
    /// held.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, ShieldCont Shield) Armed(int team = 0, int part = BodySlots.FirstHand)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Knight", team, Vector2.Zero);
        var shield = w.Arm<ShieldCont>(f, ShieldTemplate.Build(w.Sprites), part);
        return (w, f, shield);
    }

    [Fact]
    public void The_stick_swings_the_shield_round_its_hinge_towards_the_stick()
    {
        var (w, f, shield) = Armed();
        using var _ = w;
        var hand = f.Pilot.mainsR[0];
        w.Steps(5);
        f.Hold(Right);
        w.Steps(35);
        var face = shield.Rb!.Position;
        // The shield hangs on a hinge at the hand, so how far its body lies to the right of the
        // hand shows how far it has swung.
        Assert.True(face.X - hand.Position.X > 0.5f, $"the shield's face is at {face}, the hand at {hand.Position}");
        Assert.True(shield.hj!.Enabled);
    }

    [Fact]
    public void A_flick_fires_the_drawn_ability_white_for_the_cooldown_then_a_new_colour()
    {
        var (w, f, shield) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var drawn = shield.AbilityActive;
        Assert.Equal(ShieldTuning.Shipped.AbilityColours[drawn], shield.sp!.Color);
        f.Flick(w, Right);
        // The wave need not still be enabled after the flick; for it, the colour and the cooldown
        // below are the proof that it fired.
        Assert.True(shield.Abilities[drawn]!.Enabled || drawn == ShieldTuning.Wave);
        Assert.Equal(Color.White, shield.sp.Color);
        Assert.Equal(ShieldTuning.Shipped.Cooldown[drawn], shield.TimeAbilityActive);

        // A flick while cooling down does nothing and leaves nothing armed.
        f.Flick(w, Right);
        Assert.False(shield.AbilityEnabled);
        // The time left is read after the second flick, so any steps taken by that flick are
        // already off it.
        w.Steps(shield.TimeAbilityActive);
        Assert.Equal(0, shield.TimeAbilityActive);
        // Compared with the ability armed now, which the new draw may have changed from the one in
        // drawn.
        Assert.Equal(ShieldTuning.Shipped.AbilityColours[shield.AbilityActive], shield.sp.Color);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_thrown_shield_flies_on_its_teams_launched_layer_and_comes_back_to_the_hand(int team)
    {
        var (w, f, shield) = Armed(team);
        using var _ = w;
        var launch = (ShieldLaunch)shield.Abilities[ShieldTuning.Throw]!;
        w.PastStartDelay();
        // The stick is held for a step first, so that the pilot has an aim when the throw starts.
        f.Hold(Right);
        w.Steps(1);
        // Names the throw directly, so the test does not depend on which ability was drawn.
        shield.activePower(ShieldTuning.Throw, team);
        f.Release();

        // No step has run since activePower, so the layer, hinge, pull and mass must all have been
        // switched within that call.
        Assert.Equal(TeamLayers.LaunchedWeapon(team), shield.Owner.Layer);
        Assert.False(shield.hj!.Enabled);
        Assert.True(launch.telep!.Enabled);
        Assert.Equal(ShieldTuning.Shipped.ThrownMass, shield.Rb!.Mass);
        // The pull back starts only after fifty steps; at step 45 the shield is still flying out.
        w.Steps(50 - 5);
        Assert.True(Vector2.Distance(shield.Rb.Position, f.Pilot.mainsR[0].Position) > 4f, "it flew away");

        // The 45 steps already taken are not deducted, so the throw has been over for about that
        // long when the shield must be back at the hand.
        w.Steps(ShieldTuning.Shipped.ActiveDuration[ShieldTuning.Throw]);
        Assert.False(launch.Enabled);
        Assert.Equal(TeamLayers.HeldWeapon(team), shield.Owner.Layer);
        Assert.True(shield.hj.Enabled);
        Assert.False(launch.telep.Enabled);
        Assert.Equal(ShieldTuning.Shipped.Mass, shield.Rb.Mass);
        Assert.True(Vector2.Distance(shield.Rb.Position, f.Pilot.mainsR[0].Position) < 1.5f);
    }

    [Fact]
    public void A_throw_of_fifty_steps_or_less_is_never_pulled_and_snaps_back_when_its_time_is_up()
    {
        var (w, f, shield) = Armed();
        using var _ = w;
        var launch = (ShieldLaunch)shield.Abilities[ShieldTuning.Throw]!;
        w.PastStartDelay();
        f.Hold(Right);
        w.Steps(1);
        // A duration of 30 ends before the pull would begin at fifty. The ability stays on for 29
        // steps and ends in the 30th.
        launch.activated(30, f.Pilot, 0, 0);
        w.Steps(29);
        Assert.True(launch.Enabled);
        // Still 0, as no pull has begun that would need the distance.
        Assert.Equal(0f, launch.distance);
        w.Steps(1);
        Assert.False(launch.Enabled);
        Assert.Equal(TeamLayers.HeldWeapon(0), shield.Owner.Layer);
    }

    /// <summary>
    /// The second value is an index into BrasR: the first hand braces arm 0, the second hand and
    /// the first foot brace arm 1.
    /// </summary>
    [Theory]
    [InlineData(BodySlots.FirstHand, 0)]
    [InlineData(BodySlots.SecondHand, 1)]
    [InlineData(BodySlots.FirstFoot, 1)]
    public void Growing_braces_the_arm_on_the_holding_side_and_everything_is_undone_at_the_end(int part, int arm)
    {
        var (w, f, shield) = Armed(part: part);
        using var _ = w;
        var grow = (ShieldGrow)shield.Abilities[ShieldTuning.Grow]!;
        w.PastStartDelay();
        f.Hold(Right);
        w.Steps(1);
        // Taken before growing, as the base for both the enlarged scale and the one restored at
        // the end.
        var scale = shield.Owner.Transform.LocalScale;
        grow.activated(ShieldTuning.Shipped.ActiveDuration[ShieldTuning.Grow], f.Pilot, 0, 0);

        Assert.Same(f.Pilot.BrasR[arm], grow.Bras);
        Assert.True(f.Pilot.BrasR[arm].FreezeRotation);
        // 1 - arm is the other arm, 1 for 0 and 0 for 1, which has to stay free.
        Assert.False(f.Pilot.BrasR[1 - arm].FreezeRotation);
        Assert.True(f.Pilot.AvanceCorps!.FreezeRotation);
        // So high a drag takes nearly all speed from the shield while it is grown.
        Assert.Equal(10000f, shield.Rb!.Drag);
        Assert.Equal(scale.X * ShieldTuning.Shipped.ExpandRatio, shield.Owner.Transform.LocalScale.X, 4);

        w.Steps(ShieldTuning.Shipped.ActiveDuration[ShieldTuning.Grow]);
        Assert.False(grow.Enabled);
        Assert.Equal(0f, shield.Rb.Drag);
        Assert.Equal(scale.X, shield.Owner.Transform.LocalScale.X, 4);
        // Comparing with None covers frozen positions as well as rotations, on the shield, the
        // body it is attached to, the braced arm and the torso.
        foreach (var body in new[] { shield.Rb, shield.rbAttached!, f.Pilot.BrasR[arm], f.Pilot.AvanceCorps })
            Assert.Equal(BodyConstraints.None, body.Constraints);
    }

    [Fact]
    public void A_short_grow_dashes_in_every_step_of_its_duration()
    {
        var (w, f, shield) = Armed();
        using var _ = w;
        var grow = (ShieldGrow)shield.Abilities[ShieldTuning.Grow]!;
        w.PastStartDelay();
        // The aim is set without the stick, which would swing the shield as well.
        f.Pilot.dirPower = Right;
        shield.hj!.Enabled = false; // the dash alone, without the hand holding the shield back
        grow.activated(10, f.Pilot, 0, 0);
        var start = shield.Rb!.Position.X;
        w.Steps(10);
        Assert.False(grow.Enabled);
        w.Steps(1); // the move asked for in the last step happens in the next physics step
        // Speed times time: ten steps of WeaponCycle.Step seconds each, compared to one decimal
        // place. A dash that missed its first or last step would cover only nine tenths of the
        // way.
        Assert.Equal(start + 10 * ShieldTuning.Shipped.SpeedDash * WeaponCycle.Step, shield.Rb.Position.X, 1);
    }

    [Fact]
    public void A_second_weapon_on_a_taken_hand_is_refused_and_the_first_stays()
    {
        using var w = new ArmedWorld();
        var f = w.AddFighter("Knight", 0, Vector2.Zero);
        var first = w.Arm<ShieldCont>(f, ShieldTemplate.Build(w.Sprites));
        // Neither call names a body part, so both shields go for the same hand.
        var second = w.Arm<ShieldCont>(f, ShieldTemplate.Build(w.Sprites));
        Assert.False(first.Refused);
        Assert.True(second.Refused);
        // A refused weapon is switched off, and the first one's hinge must still be joined to the
        // hand.
        Assert.False(second.Owner.ActiveSelf);
        Assert.Same(f.Pilot.mainsR[0], first.hj!.ConnectedBody);
    }
}
