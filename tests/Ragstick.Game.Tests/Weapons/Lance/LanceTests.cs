/*
 * Checks the lance's two-handed grip, its pair of indicators, the orb spin run by LanceRotOrb and
 * the push the stick gives the hands. Armed supplies a knight already holding the lance, while the
 * grip test arms its own fighter so that it can mark hands as taken first. The two physics tests
 * switch off both hinge joints, so that one step shows the torque or the push alone. Velocities
 * are therefore compared across single steps.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Lance;

namespace Ragstick.Game.Tests.Weapons.Lance;

public class LanceTests
{
    private static (ArmedWorld W, ArmedFighter F, LanceCont Lance) Armed()
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Knight", 0, Vector2.Zero);
        return (w, f, w.Arm<LanceCont>(f, LanceTemplate.Build(w.Sprites), BodySlots.FirstHand));
    }

    /// <summary>
    /// One taken hand, whichever it is, is enough for a refusal; the lance is held only when both
    /// are free. The flags are set before arming and the outcome is read one step later.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_lance_takes_both_hands_with_a_free_second_wrist_or_is_refused(bool firstTaken, bool secondTaken)
    {
        using var w = new ArmedWorld();
        var f = w.AddFighter("Knight", 1, Vector2.Zero);
        // A joint with limits is put on the second hand's body so that the test can see the grip
        // switch those limits off.
        var wrist = f.Pilot.mainsR[1].Owner.AddComponent(new HingeJoint { UseLimits = true });
        f.Pilot.main1eq = firstTaken;
        f.Pilot.main2eq = secondTaken;
        var lance = w.Arm<LanceCont>(f, LanceTemplate.Build(w.Sprites), BodySlots.SecondHand);
        w.Steps(1);
        var refused = firstTaken || secondTaken;
        Assert.Equal(refused, lance.Refused);
        if (refused) return;
        // Both hands hold it; only the first is marked taken.
        Assert.True(f.Pilot.main1eq);
        Assert.False(f.Pilot.main2eq);
        Assert.Same(f.Pilot.mainsR[0], lance.hj1!.ConnectedBody);
        Assert.Same(f.Pilot.mainsR[1], lance.hj2!.ConnectedBody);
        Assert.False(wrist.UseLimits);
        Assert.Equal(TeamLayers.HeldWeapon(1), lance.Owner.Layer);
    }

    [Fact]
    public void The_ready_ability_s_indicator_shows_its_colour_the_orb_spin_its_glow_and_a_flick_blacks_both()
    {
        var (w, f, lance) = Armed();
        using var _ = w;
        w.PastStartDelay();
        for (var cooldown = 0; cooldown < 6; cooldown++)
        {
            // There are two abilities, 0 and 1, so 1 - ready is the one whose indicator must stay
            // in the unready colour.
            var ready = lance.AbilityActive;
            Assert.Equal(LanceTuning.Shipped.AbilityColours[ready], lance.sp[ready]!.Color);
            Assert.Equal(LanceCont.UnreadyColour, lance.sp[1 - ready]!.Color);
            Assert.Equal(ready == LanceCont.OrbSpin, lance.ElectricIndic!.ActiveSelf);
            f.Flick(w, new Vector2(1f, 0f));
            Assert.All(lance.sp, s => Assert.Equal(LanceCont.UnreadyColour, s!.Color));
            Assert.False(lance.ElectricIndic.ActiveSelf);
            // Waiting out the cooldown of the ability just used brings the loop back with a newly
            // drawn one ready.
            w.Steps(LanceTuning.Shipped.Cooldown[ready]);
        }
    }

    /// <summary>The spin keeps the sense the lance turned in (still counts as clockwise); the torque of each step follows the aim's side (x = 0 counts as left).</summary>
    [Theory]
    [InlineData(50f, 1f, 1f, 1f)]
    [InlineData(50f, -1f, 1f, -1f)] // the two work against each other
    [InlineData(-50f, 1f, -1f, 1f)]
    [InlineData(0f, 1f, -1f, 1f)]
    [InlineData(50f, 0f, 1f, -1f)]
    public void The_orb_spin_keeps_the_lance_s_turning_sense_while_its_torque_follows_the_aim_s_side(float turning, float aimX, float spinSense, float torqueSign)
    {
        var (w, f, lance) = Armed();
        using var _ = w;
        lance.hj1!.Enabled = lance.hj2!.Enabled = false; // a free lance shows the torque
        var spin = lance.GetComponent<LanceRotOrb>()!;
        w.Steps(1);
        lance.Rb!.AngularVelocity = turning;
        f.Hold(aimX == 0f ? new Vector2(0f, 1f) : new Vector2(aimX, 0f));
        spin.activated(30, f.Pilot, 0, 0);
        // The turning speed is replaced, not added to: a lance turning at 50 spins at 30, and one
        // at -50 spins at -30. A lance at rest gets -30.
        Assert.Equal(spinSense * 30f, lance.Rb.AngularVelocity, 3);
        Assert.True(spin.orb!.ActiveSelf);
        // Read after the spin has set its speed, so the difference over the next step is the
        // torque's doing. Turning at 50 with the aim to the left, the lance starts at +30 and is
        // then slowed, giving a sign of -1.
        var before = lance.Rb.AngularVelocity;
        f.Pilot.direction = Vector2.Zero;
        w.Steps(1);
        Assert.Equal(torqueSign, MathF.Sign(lance.Rb.AngularVelocity - before));
        Assert.Equal(100f, f.Pilot.stunBras);
    }

    [Fact]
    public void The_stick_pushes_the_hands_apart_except_while_the_orb_spins()
    {
        var (w, f, lance) = Armed();
        using var _ = w;
        // Only dynamic bodies answer to forces, and with the joints off the lance cannot pull the
        // hands back together.
        foreach (var hand in f.Pilot.mainsR) hand.BodyType = BodyType.Dynamic;
        lance.hj1!.Enabled = lance.hj2!.Enabled = false;
        // Zeroes both hands before its single step, so the second measurement carries nothing over
        // from the first and the two can be compared.
        Vector2[] Push()
        {
            foreach (var hand in f.Pilot.mainsR) hand.Velocity = Vector2.Zero;
            f.Hold(new Vector2(0f, 1f));
            w.Steps(1);
            return f.Pilot.mainsR.Select(h => h.Velocity).ToArray();
        }
        var free = Push();
        Assert.True(free[0].Y > 0f && free[1].Y < 0f, $"the hands were pushed {free[0]} and {free[1]}");
        lance.GetComponent<LanceRotOrb>()!.activated(30, f.Pilot, 0, 0);
        var spinning = Push();
        Assert.All(spinning, v => Assert.Equal(0f, v.Y, 3));
    }
}
