/*
 * Checks the pair of boxing gloves: how they go on, how the charged ability takes over from the
 * normal one, and what the double punch and the claw flurry do step by step. BoxingCont holds the
 * gloves, their hinges to the hands and the ability timer, while BoxingDash and clawMuliAttack on
 * the same object carry out the two abilities. Some tests fire through a flick, as in play; others
 * call the flurry's activated directly to choose its length. A disabled hinge means a glove that
 * is free of its hand, which Punch forces and FreeClaw reads.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.BoxingGloves;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.BoxingGloves;

public class BoxingGlovesTests
{
    /// <summary>
    /// Puts the boxer on team 0 and arms at the first hand; the caller must dispose the returned
    /// world.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, BoxingCont Gloves) Armed()
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Boxer", 0, Vector2.Zero);
        return (w, f, w.Arm<BoxingCont>(f, BoxingTemplate.Build(w.Sprites), BodySlots.FirstHand));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_gloves_go_on_both_hands_marking_the_first_taken_and_are_refused_when_either_is_taken(bool firstTaken, bool secondTaken, bool equipped)
    {
        using var w = new ArmedWorld();
        var f = w.AddFighter("Boxer", 1, Vector2.Zero);
        f.Pilot.main1eq = firstTaken;
        f.Pilot.main2eq = secondTaken;
        // Asks for the second hand on purpose: main1eq is still the flag that goes up.
        var gloves = w.Arm<BoxingCont>(f, BoxingTemplate.Build(w.Sprites), BodySlots.SecondHand);
        w.Steps(1);
        Assert.Equal(equipped, gloves.Owner.IsAlive && !gloves.Refused);
        if (!equipped) return;
        Assert.True(f.Pilot.main1eq);
        Assert.False(f.Pilot.main2eq);
        Assert.False(f.Pilot.pied1eq);
        for (var i = 0; i < 2; i++)
        {
            // Glove i hangs on hand i by hinge i, so the three arrays must keep the same order.
            Assert.Same(f.Pilot.mainsR[i], gloves.hj[i]!.ConnectedBody);
            Assert.Equal(TeamLayers.HeldWeapon(1), gloves.rbgloves[i]!.Owner.Layer);
        }
        // The second glove sits directly under the fighter's root, not under the first glove.
        Assert.Same(f.Root, gloves.rbgloves[1]!.Owner.Parent);
    }

    [Fact]
    public void The_charged_ability_replaces_the_normal_one_150_steps_after_the_cooldown_ends()
    {
        var (w, f, gloves) = Armed();
        using var _ = w;
        var tuning = BoxingTuning.Shipped;
        // The counter starts at 0, so only the charged ability's readiness shows, 150 steps in.
        w.Steps(150 - 1);
        Assert.Equal(BoxingCont.Normal, gloves.AbilityActive);
        w.Steps(1);
        Assert.Equal(BoxingCont.Charged, gloves.AbilityActive);
        Assert.All(gloves.sp, g => Assert.Equal(tuning.AbilityColours[1], g!.Color));

        f.Flick(w, new Vector2(1f, 0f));
        var flurry = gloves.GetComponent<clawMuliAttack>()!;
        Assert.True(flurry.Enabled);
        Assert.False(gloves.GetComponent<BoxingDash>()!.Enabled);
        Assert.Equal(tuning.Cooldown[1], gloves.TimeAbilityActive);

        // Running the whole cooldown brings the normal ability back. The charged one needs 150
        // steps more, so the flick below still fires the normal punch.
        w.Steps(tuning.Cooldown[1]);
        Assert.Equal(BoxingCont.Normal, gloves.AbilityActive);
        Assert.All(gloves.sp, g => Assert.Equal(tuning.AbilityColours[0], g!.Color));
        f.Flick(w, new Vector2(1f, 0f));
        Assert.True(gloves.GetComponent<BoxingDash>()!.Enabled);
        Assert.Equal(tuning.AbilityColours[0], gloves.sp[0]!.Color); // the normal ability changes no colour
    }

    /// <summary>Fires the double punch with free gloves; how many steps both gloves moved, and the step after the flick (the flick's own step 0) in which each thrust left.</summary>
    private static (int Driven, int[] Thrusts) Punch(int duration)
    {
        // The duration is written into the weapon's data before the flick that uses it. The 100
        // steps of waiting stay below the 150 after which the charged ability would take the
        // punch's place.
        var (w, f, gloves) = Armed();
        using var _ = w;
        gloves.weapData!.ActiveDuration[0] = duration;
        gloves.TimeAbilityActive = 1; // the normal ability ready in the next step
        w.Steps(100);
        // With the hinges off, the hands no longer hold the gloves back, so their movement shows
        // the drive alone.
        foreach (var hinge in gloves.hj) hinge!.Enabled = false;
        var punch = gloves.GetComponent<BoxingDash>()!;
        // The flick is spelled out so that the step of the release is the loop's step 0 and gets
        // measured too.
        f.Hold(new Vector2(0f, 1f));
        w.Steps(3);
        f.Release();
        var thrusts = new[] { 0, 0 };
        var driven = 0;
        for (var step = 0; step <= duration + 2; step++)
        {
            var before = gloves.rbgloves.Select(g => g!.Position.Y).ToArray();
            w.Steps(1);
            // A step counts as driven only when both gloves rose by more than 0.05 in it.
            if (gloves.rbgloves.All(g => g!.Position.Y > 0.05f + before[Array.IndexOf(gloves.rbgloves, g)])) driven++;
            // Keeps the first step in which the thrust object is active; 0 also stands for a
            // thrust that never came.
            for (var i = 0; i < 2; i++)
                if (thrusts[i] == 0 && punch.PropulsePunch[i] is { ActiveSelf: true }) thrusts[i] = step;
        }
        return (driven, thrusts);
    }

    /// <summary>
    /// The driven steps come to the duration minus 121, and no fewer than 0: 140 gives 19, 121
    /// gives 0. Glove 1's thrust stays at step 10, while glove 2's comes at the duration minus 119:
    /// 140 gives 21, 121 gives 2. For 100 that would lie before the start, so it does not come.
    /// </summary>
    [Theory]
    [InlineData(140, 19, 10, 21)]
    [InlineData(130, 9, 10, 11)] // glove 1's thrust a step before glove 2's
    [InlineData(129, 8, 10, 10)] // both in the same step
    [InlineData(121, 0, 10, 2)]  // no drive at all
    [InlineData(100, 0, 10, 0)]  // glove 2's thrust never comes
    public void The_double_punch_drives_both_gloves_while_more_than_120_steps_are_left_and_fires_a_thrust_from_each(int duration, int driven, int thrust1, int thrust2)
    {
        var (moved, thrusts) = Punch(duration);
        Assert.Equal(driven, moved);
        Assert.Equal([thrust1, thrust2], thrusts);
    }

    /// <summary>Which claw is free at the activation and after each step of a flurry of 12 steps: '1', '2', or '-' when both rest on their hands.</summary>
    [Theory]
    [InlineData(4, "111122221111-")]
    [InlineData(1, "121212121212-")]
    [InlineData(0, "111111111111-")]  // never swaps
    [InlineData(-3, "111111111111-")]
    public void The_claws_swap_every_period_steps_and_never_when_the_period_is_not_positive(int period, string free)
    {
        var (w, f, gloves) = Armed();
        using var _ = w;
        var flurry = gloves.GetComponent<clawMuliAttack>()!;
        // The period must be set before activation. With 4, claw 1 is free for entries 0 to 3,
        // claw 2 for 4 to 7, claw 1 again for 8 to 11, and entry 12 shows both at rest.
        flurry.DefaulttimeReverse = period;
        f.Hold(new Vector2(1f, 0f));
        // Called directly, so neither the cooldown nor the ability in hand matters, and the flurry
        // lasts exactly 12 steps.
        flurry.activated(12, f.Pilot, 0, 0);
        var seen = new char[13];
        seen[0] = FreeClaw(gloves);
        for (var step = 1; step < 13; step++)
        {
            w.Steps(1);
            seen[step] = FreeClaw(gloves);
        }
        Assert.Equal(free, new string(seen));
        // The end of the flurry must clean up after itself: the component is off, its Flux objects
        // are inactive and stunBras is left at 20.
        Assert.False(flurry.Enabled);
        Assert.All(gloves.Flux, t => Assert.False(t!.ActiveSelf));
        Assert.Equal(20f, f.Pilot.stunBras);
    }

    /// <summary>
    /// Reads the hinges, where a disabled one marks the free claw. Both disabled gives '?', which
    /// no expected string contains, so that state fails the test.
    /// </summary>
    private static char FreeClaw(BoxingCont gloves) =>
        (gloves.hj[0]!.Enabled, gloves.hj[1]!.Enabled) switch { (false, true) => '1', (true, false) => '2', (true, true) => '-', _ => '?' };

    [Theory]
    [InlineData(true, Tags.Weapon, true)]
    [InlineData(true, Tags.Limb, false)]
    [InlineData(false, Tags.Weapon, false)] // after the flurry: nothing
    public void A_claw_hit_knocks_the_body_away_along_the_stored_aim_and_a_weapon_hit_speeds_the_claw(bool during, string tag, bool clawSped)
    {
        var (w, f, gloves) = Armed();
        using var _ = w;
        var flurry = gloves.GetComponent<clawMuliAttack>()!;
        f.Hold(new Vector2(0f, 1f));
        // A length of 1 is used up by the next step, so the hits below come after the flurry; 30
        // leaves it running.
        flurry.activated(during ? 30 : 1, f.Pilot, 0, 0);
        w.Steps(1);
        f.Pilot.dirPower = new Vector2(1f, 0f); // the forces follow the stick; the knock-away keeps the aim of the flick
        var thing = w.World.CreateObject("Thing");
        thing.Tag = tag;
        var body = thing.AddComponent(new Body());
        var claw = gloves.rbgloves[1]!;
        // Claw and hips are stopped first, so the speeds read later come from the hits.
        claw.Velocity = Vector2.Zero;
        var hips = f.Pilot.AvanceCorps!;
        hips.Velocity = Vector2.Zero;
        var hit = claw.Owner.GetComponent<multiHitCol>()!;
        hit.Hit(thing, body);
        hit.Hit(thing, body); // two hits in one step push the fighter back once
        Assert.Equal(during ? new Vector2(0f, 30f) : Vector2.Zero, body.Velocity);
        Assert.Equal(clawSped ? new Vector2(0f, 2 * 30f) : Vector2.Zero, claw.Velocity);
        if (!during) return;
        // The push on the fighter is read after one more step; it points down, against the upward
        // aim.
        w.Steps(1);
        Assert.Equal(-BoxingTuning.Shipped.FlurryKnockBack, hips.Velocity.Y, 3);
    }

    /// <summary>
    /// Both 5 and 1 count as ground touched lately, so the limit lies between 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(1, true)]
    [InlineData(0, false)] // in the air once the ground timer has run down
    public void The_second_hand_follows_the_stick_only_while_the_feet_touched_ground_lately(int groundTime, bool follows)
    {
        var (w, f, gloves) = Armed();
        using var _ = w;
        var hand = f.Pilot.mainsR[1];
        var start = hand.Position;
        f.Hold(new Vector2(0f, -1f));
        f.Pilot.ColTime = groundTime;
        w.Steps(1);
        // One step moves the hand by speed × step time, here downwards at speedMain / 1.7; in the
        // air it stays where it was.
        var expected = follows ? -gloves.speedMain / 1.7f * WeaponCycle.Step : 0f;
        Assert.Equal(expected, hand.Position.Y - start.Y, 4);
    }
}
