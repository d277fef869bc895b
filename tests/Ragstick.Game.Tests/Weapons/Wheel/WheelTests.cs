/*
 * Tests the wheels, which switch between rollers under both feet and a motorbike that the fighter
 * is welded to. Armed builds a rider with the extra body parts the wheels need and arms it; Switch
 * then flicks the stick to change mode. The tests read the result from hinges, welds, layers,
 * turbo counters and the scheduled ground check. Modes alternate with each flick, so the number of
 * Switch calls so far decides which mode an assertion sees.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Wheel;
using Ragstick.Testing;

namespace Ragstick.Game.Tests.Weapons.Wheel;

public class WheelTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    /// <summary>A fighter with the legs, feet, balance and body hinge the wheels pose and switch off.</summary>
    private static (ArmedWorld W, ArmedFighter F, wheelCont Wheel, wheelAbility Ability) Armed(bool firstFootTaken = false, bool secondFootTaken = false)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Rider", 1, Vector2.Zero);
        var p = f.Pilot;
        // One leg per foot, half a unit above it. The bodies are kinematic, so gravity does not
        // pull them out of place before the wheels pose them. The leg scripts below are added to
        // these bodies, so this has to come first.
        p.JambesR = p.PiedsR.Select((foot, i) =>
        {
            var leg = w.World.CreateObject($"Leg {i}", f.Root);
            leg.Layer = f.Root.Layer;
            leg.Transform.Position = foot.Owner.Transform.Position + new Vector3(0f, 0.5f, 0f);
            return leg.AddComponent(new Body { BodyType = BodyType.Kinematic });
        }).ToArray();
        p.pieds = p.PiedsR.Select(b => b.Owner.AddComponent<Pied>()).ToArray();
        p.jambes = p.JambesR.Select(b => b.Owner.AddComponent<Jambe>()).ToArray();
        p.corps = [p.corpsR!.Owner.AddComponent<Equilibre>(), p.tete!.Owner.AddComponent<Equilibre>()];
        p.rb2 = p.corpsR;
        // The taken flags must be set before the wheels are armed, as they decide whether the
        // first foot will accept them.
        p.pied1eq = firstFootTaken;
        p.pied2eq = secondFootTaken;
        SceneObject template;
        using (w.World.MakeCurrent()) template = WheelTemplate.Build(w.Sprites);
        var wheel = w.Arm<wheelCont>(f, template, BodySlots.FirstFoot);
        return (w, f, wheel, wheel.GetComponent<wheelAbility>()!);
    }

    /// <summary>
    /// Clears the ability's waiting time before the flick, so that two switches can follow each
    /// other at once. It does not give back the turbo charge, which the charge test relies on.
    /// </summary>
    private static void Switch(ArmedWorld w, ArmedFighter f, wheelCont wheel, Vector2 flick)
    {
        wheel.TimeAbilityActive = 0;
        f.Flick(w, flick);
    }

    /// <summary>
    /// Counts working welds. Switched-off joints stay on the fighter for the next ride, so a plain
    /// component count would not fall to zero in rollers.
    /// </summary>
    private static int Welds(ArmedFighter f) => f.Root.GetComponentsInChildren<FixedJoint>().Count(j => j.Enabled && !j.IsDestroyed);

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void The_wheels_need_the_first_foot_free_take_no_slot_and_run_on_their_team_s_launched_layer(bool firstTaken, bool secondTaken, bool equipped)
    {
        var (w, f, wheel, _) = Armed(firstTaken, secondTaken);
        using var _w = w;
        w.Steps(10);
        Assert.Equal(equipped, wheel.Owner.IsAlive && !wheel.Refused);
        // Both flags must be as they were before arming: the wheels ask for a free first foot but
        // do not mark it as taken.
        Assert.Equal((firstTaken, secondTaken), (f.Pilot.pied1eq, f.Pilot.pied2eq));
        Assert.False(f.Pilot.main1eq || f.Pilot.main2eq);
        if (!equipped) return;
        for (var i = 0; i < 2; i++)
        {
            // On rollers, hinge i holds foot i.
            Assert.Same(f.Pilot.PiedsR[i], wheel.hj[i]!.ConnectedBody);
            Assert.Equal(TeamLayers.LaunchedWeapon(1), wheel.rbBoots[i]!.Owner.Layer);
            Assert.Same(f.Root, wheel.rbBoots[i]!.Owner.Parent);
            Assert.Same(f.Pilot.tete, wheel.bootPied[i]!.rg);
        }
        Assert.Equal(wheel.rbBoots[0]!.Owner.Transform.LocalScale, wheel.rbBoots[1]!.Owner.Transform.LocalScale);
    }

    [Fact]
    public void A_flick_rides_the_motorbike_welded_after_the_joint_delay_and_the_next_stands_the_fighter_back_on_its_wheels()
    {
        var (w, f, wheel, _) = Armed();
        using var _w = w;
        var p = f.Pilot;
        w.PastStartDelay();

        Switch(w, f, wheel, -Right);
        Assert.True(wheel.mode);
        Assert.False(wheel.dirX);
        // For the ride the second wheel moves from the second foot to the first hand, while the
        // first wheel stays on the first foot.
        Assert.Same(p.mainsR[0], wheel.hj[1]!.ConnectedBody);
        Assert.Same(p.PiedsR[0], wheel.hj[0]!.ConnectedBody);
        Assert.All(p.pieds, foot => Assert.False(foot.Enabled));
        Assert.All(wheel.bootPied, foot => Assert.False(foot!.Enabled));
        Assert.True(p.corpsR!.FreezeRotation && p.JambesR[1].FreezeRotation);
        // Facing left, the flick's angle is the lean and the limbs turn the other way from it.
        Assert.Equal(0f, MathX.DeltaAngle(180f, p.corpsR.Rotation), 1);
        // With the body at 180 degrees the second foot is expected at 140. DeltaAngle compares
        // around the circle, so a full turn of difference does not matter.
        Assert.Equal(0f, MathX.DeltaAngle(p.corpsR.Rotation - 40f, p.PiedsR[1].Rotation), 1);
        // There are no welds yet; until the joint delay has passed, the frozen rotations hold the
        // pose. The welds then take over and the freeze is lifted.
        Assert.Equal(0, Welds(f));

        w.Steps(3); // the 0.06 s of the joint delay
        Assert.Equal(4, Welds(f));
        Assert.False(p.corpsR.FreezeRotation || p.JambesR[1].FreezeRotation);
        Assert.Equal(50f, p.stunBras);
        Assert.All(p.corps, balance => Assert.False(balance.Enabled));

        Switch(w, f, wheel, Right);
        w.Steps(1);
        Assert.False(wheel.mode);
        Assert.Same(p.PiedsR[1], wheel.hj[1]!.ConnectedBody);
        Assert.Equal(0, Welds(f));
        Assert.All(p.pieds, foot => Assert.True(foot.Enabled));
        Assert.All(p.corps, balance => Assert.True(balance.Enabled));
        Assert.All(wheel.bootPied, foot => Assert.True(foot!.Enabled));

        Switch(w, f, wheel, Right);
        Assert.True(wheel.mode); // every odd flick rides
        Assert.True(wheel.dirX);
    }

    [Fact]
    public void Later_rides_weld_with_the_welds_of_the_first_and_a_switch_there_and_back_allocates_nothing()
    {
        var (w, f, wheel, ability) = Armed();
        using var _w = w;
        w.PastStartDelay();
        Switch(w, f, wheel, Right);
        w.Steps(3);
        var first = f.Root.GetComponentsInChildren<FixedJoint>();
        // Back to rollers, so that the first ride, which creates the welds, is over before
        // anything is measured.
        Switch(w, f, wheel, Right);
        w.Steps(3);

        // The block rides and returns, so it leaves the wheels in the mode it found them in and
        // can be run repeatedly.
        var allocated = Allocations.LeastOf(() =>
        {
            Switch(w, f, wheel, Right);
            w.Steps(3);
            Switch(w, f, wheel, Right);
            w.Steps(3);
        });

        Switch(w, f, wheel, Right);
        w.Steps(3);
        Assert.True(wheel.mode);
        // Compares the joints themselves, in order: a destroyed and recreated weld would fail even
        // if the count still matched.
        Assert.Equal(first, f.Root.GetComponentsInChildren<FixedJoint>());
        Assert.All(first, weld => Assert.True(weld.Enabled && weld.IsInSimulation));
        Assert.Equal(first, ability.fj);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Only_a_flick_with_the_charge_ready_gives_a_turbo_and_the_charge_comes_back_five_seconds_after_its_use()
    {
        var (w, f, wheel, ability) = Armed();
        using var _w = w;
        w.PastStartDelay();
        Assert.True(wheel.shield);
        Assert.All(wheel.spShield, ring => Assert.True(ring!.Owner.ActiveSelf));

        // The first flick goes to the motorbike, so the turbo lands in the motorbike counter and
        // the roller counter stays at 0.
        Switch(w, f, wheel, Right);
        Assert.False(wheel.shield);
        Assert.Equal(40, ability.turboMoto);
        Assert.Equal(0, ability.turboRollers);
        Assert.True(ability.champ1!.ActiveSelf && ability.champ2!.ActiveSelf);
        Assert.All(wheel.spShield, ring => Assert.False(ring!.Owner.ActiveSelf));
        // The counter runs down over the first active duration, counted in steps.
        w.Steps(WheelTuning.Shipped.ActiveDuration[0]);
        Assert.Equal(0, ability.turboMoto);

        Switch(w, f, wheel, Right); // back to rollers, charge still spent
        Assert.False(wheel.mode);
        Assert.Equal(0, ability.turboRollers);
        Assert.False(wheel.shield);

        w.Runner.RunSeconds(5f);
        Assert.True(wheel.shield);
        Assert.All(wheel.spShield, ring => Assert.True(ring!.Owner.ActiveSelf));
        // The wheels are on rollers here, so this flick rides again and spends the restored charge
        // on the motorbike turbo.
        Switch(w, f, wheel, Right);
        Assert.Equal(40, ability.turboMoto);
    }

    /// <summary>
    /// The expected speeds equal 1500 times the x part of the stick after turning it by the
    /// ground's angle: stick x times ground x, minus stick y times ground y. Ground (0, 1) with
    /// stick (0, 0.5) gives 1500 * (0 - 0.5) = -750. On the downward diagonal with stick (0.5,
    /// -0.5) the two products cancel to 0. A zero ground direction counts as flat, so stick x 0.5
    /// gives 750.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0f, 750f)]
    [InlineData(1f, 0f, 0.25f, 0.1f, 375f)]
    [InlineData(1f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0.5f, -750f)]
    [InlineData(0.7071f, 0.7071f, 0.5f, 0f, 530.3f)]
    [InlineData(0.7071f, -0.7071f, 0.5f, -0.5f, 0f)]
    public void The_motors_drive_with_the_stick_turned_onto_the_measured_ground_at_their_saved_torque(float groundX, float groundY, float stickX, float stickY, float speed)
    {
        var (w, f, wheel, _) = Armed();
        using var _w = w;
        w.Steps(1);
        wheel.solDir = new Vector2(groundX, groundY);
        f.Hold(new Vector2(stickX, stickY));
        w.Steps(1);
        foreach (var hinge in wheel.hj)
        {
            Assert.Equal(speed, hinge!.Motor.MotorSpeed, 1);
            Assert.Equal(WheelTuning.Shipped.MotorTorque, hinge.Motor.MaxMotorTorque);
        }
    }

    [Fact]
    public void Riding_measures_the_ground_ahead_and_in_rollers_stops_measuring()
    {
        var (w, f, wheel, ability) = Armed();
        using var _w = w;
        // A slope rising to the right ahead of the rider.
        var slope = w.World.CreateObject("Slope");
        slope.Layer = PhysicsLayers.Map;
        slope.Transform.SetPose(new Vector3(3f, 0f, 0f), 30f);
        slope.AddComponent(new Body { BodyType = BodyType.Static });
        slope.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 6f) });
        w.PastStartDelay();

        // No steps are run between this flick and the checks, so the first ground measurement must
        // come with the switch itself, not at a later repeat.
        Switch(w, f, wheel, Right);
        // The ray meets the slope's left face, whose normal is its -x axis; the ground runs along that face.
        var tangent = MathX.Rotate(-slope.Transform.Right, -90f);
        // With the slope turned by 30 degrees, its left face points to 210 degrees and the tangent
        // to 120, so about (-0.5, 0.87) is expected.
        Assert.Equal(tangent.X, wheel.solDir.X, 2);
        Assert.Equal(tangent.Y, wheel.solDir.Y, 2);
        Assert.True(ability.IsScheduled(ability.checkGround));

        Switch(w, f, wheel, Right);
        Assert.False(ability.IsScheduled(ability.checkGround));
    }
}
