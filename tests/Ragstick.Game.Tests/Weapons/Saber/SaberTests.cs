using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Saber;

namespace Ragstick.Game.Tests.Weapons.Saber;

public class SaberTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    private static (ArmedWorld W, ArmedFighter F, SaberCont Saber) Armed()
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Fencer", 0, Vector2.Zero);
        return (w, f, w.Arm<SaberCont>(f, SaberTemplate.Build(w.Sprites), BodySlots.FirstHand));
    }

    [Fact]
    public void Every_flick_switches_the_stance_first_to_single_and_takes_the_stance_switch_s_cooldown_power_or_not()
    {
        var (w, f, saber) = Armed();
        using var _ = w;
        var cooldown = SaberTuning.Shipped.Cooldown[0];
        w.PastStartDelay();
        var stances = new List<bool>();
        for (var flick = 0; flick < 4; flick++)
        {
            var armed = saber.Ability;
            f.Flick(w, new Vector2(1f, 0f));
            Assert.Equal(cooldown, saber.TimeAbilityActive);
            Assert.False(saber.Ability);
            Assert.Equal(armed, saber.Abilities.Any(a => a!.Enabled));
            stances.Add(saber.stance);
            var joint = saber.hj[1]!;
            if (saber.stance)
            {
                Assert.Same(saber.rbgloves[0], joint.ConnectedBody);
                Assert.Equal(new JointLimits(180f, 180f), joint.Limits);
                Assert.False(saber.hj[0]!.UseLimits);
            }
            else
            {
                Assert.Same(f.Pilot.mainsR[1], joint.ConnectedBody);
                Assert.True(saber.hj[0]!.UseLimits);
            }
            Assert.All(saber.sp, b => Assert.Equal(SaberCont.UsedColour, b!.Color));
            Assert.True(f.Pilot.mainsR.All(h => h.FreezeRotation));
            w.Steps(cooldown);
            Assert.All(f.Pilot.mainsR, h => Assert.False(h.FreezeRotation)); // the switch is over
        }
        Assert.Equal([true, false, true, false], stances);
    }

    [Fact]
    public void A_power_is_armed_a_fifth_of_a_second_after_the_start_and_five_seconds_after_each_use()
    {
        var (w, f, saber) = Armed();
        using var _ = w;
        w.Steps(9); // one physics step a frame: 0.18 s
        Assert.False(saber.Ability);
        Assert.All(saber.Indic, i => Assert.False(i!.ActiveSelf));
        w.Steps(2);
        Assert.True(saber.Ability);
        Assert.True(saber.Indic[saber.numPower]!.ActiveSelf);
        Assert.All(saber.sp, b => Assert.Equal(SaberTuning.Shipped.AbilityColours[saber.numPower], b!.Color));

        w.Steps(100);
        f.Flick(w, new Vector2(0f, 1f)); // fires the power, in the frame of the release
        Assert.All(saber.Indic, i => Assert.False(i!.ActiveSelf));
        w.Steps(240);
        Assert.False(saber.Ability);
        f.Flick(w, new Vector2(0f, 1f)); // 244 steps after the power, not armed: the stance only
        Assert.False(saber.Ability);
        Assert.All(saber.Abilities, a => Assert.False(a!.Enabled));
        w.Steps(4);
        Assert.False(saber.Ability);
        w.Steps(4);
        Assert.True(saber.Ability);
    }

    /// <summary>The step after the flick (its own step 0 not counted) in which the lasers leave, 0 for never, and their directions along the aim.</summary>
    [Theory]
    [InlineData(60, true, 39, 1f, -1f)]  // single stance: blade 0's along the aim, blade 1's against
    [InlineData(60, false, 39, -1f, -1f)] // dual: both against
    [InlineData(39, false, 39, -1f, -1f)] // in the ability's last step
    [InlineData(38, false, 0, 0f, 0f)]
    public void The_lasers_leave_in_the_39th_step_after_the_flick_in_the_direction_of_the_stance_reached(int duration, bool single, int launch, float along0, float along1)
    {
        var (w, f, saber) = Armed();
        using var _ = w;
        var shot = saber.GetComponent<saberDoubleShot>()!;
        saber.stance = single;
        var aim = new Vector2(0f, 1f);
        f.Hold(aim);
        shot.activated(duration, f.Pilot, SaberCont.DoubleLaser, 0);
        var left = 0;
        for (var step = 1; step <= duration + 2 && left == 0; step++)
        {
            w.Steps(1);
            if (shot.Laser[0]!.Owner.ActiveSelf) left = step;
        }
        Assert.Equal(launch, left);
        if (launch == 0) return;
        Assert.Equal(along0, MathF.Sign(Vector2.Dot(shot.Laser[0]!.Velocity, aim)));
        Assert.Equal(along1, MathF.Sign(Vector2.Dot(shot.Laser[1]!.Velocity, aim)));
    }

    [Theory]
    [InlineData(1f, true, -1f, 30)]
    [InlineData(1f, false, -1f, 60)]
    [InlineData(-1f, true, 1f, 30)]
    [InlineData(0f, false, 1f, 60)] // an aim straight up spins as one to the left
    public void The_spin_drives_the_blades_along_their_right_axes_by_the_aim_s_side_faster_in_the_dual_stance(float aimX, bool single, float sense, int speed)
    {
        var (w, f, saber) = Armed();
        using var _ = w;
        foreach (var hinge in saber.hj) hinge!.Enabled = false;
        saber.stance = single;
        var spin = saber.GetComponent<saberRotate>()!;
        f.Hold(aimX == 0f ? new Vector2(0f, 1f) : new Vector2(aimX, 0f));
        spin.activated(10, f.Pilot, SaberCont.Spin, 0);
        f.Pilot.direction = Vector2.Zero; // the stick pushes the blades too
        w.Steps(1);
        foreach (var blade in saber.rbgloves)
        {
            var right = blade!.Owner.Transform.TransformDirection(Vector2.UnitX);
            Assert.Equal(sense * speed, Vector2.Dot(blade.Velocity, right), 1);
        }
        w.Steps(9);
        Assert.False(spin.Enabled);
        Assert.All(saber.rbgloves, b => Assert.Equal(Vector2.Zero, b!.Velocity));
    }

    /// <summary>
    /// The double laser's glow and the spin's field each go under both blades at their first use; another fighter's
    /// saber has had the same powers first.
    /// </summary>
    [Fact]
    public void The_first_uses_of_a_saber_s_powers_allocate_nothing()
    {
        var (w, before, played) = Armed();
        using var _ = w;
        var (f, saber) = w.AddSecondArmed<SaberCont>("Second fencer", SaberTemplate.Build(w.Sprites));
        w.GiveImpactBursts(before, f); // the lasers hit with their fighter's burst
        w.PastStartDelay();
        int[] powers = [SaberCont.DoubleLaser, SaberCont.Spin];
        foreach (var power in powers)
        {
            Arm(played, power);
            before.FlickThrough(w, played, 0, played.Abilities[power]!, Right);
        }

        foreach (var power in powers)
        {
            Arm(saber, power);
            Assert.Equal(0, f.FirstFlickBytes(w, saber, 0, saber.Abilities[power]!, Right));
            LetLasersRunOut(w, saber); // the lasers' flight is the physics world's work, not the powers'
        }
    }

    /// <summary>Runs until the saber's lasers are out of play.</summary>
    private static void LetLasersRunOut(ArmedWorld w, SaberCont saber)
    {
        var lasers = saber.GetComponent<saberDoubleShot>()!.Laser;
        while (lasers.Any(l => l!.Owner.ActiveSelf)) w.Steps(1);
    }

    /// <summary>Arms <paramref name="power"/> for the next flick.</summary>
    private static void Arm(SaberCont saber, int power)
    {
        saber.Ability = true;
        saber.numPower = power;
    }
}
