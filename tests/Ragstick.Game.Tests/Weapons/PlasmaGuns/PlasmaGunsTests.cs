/*
 * Tests the plasma guns: the constant fire while the stick is out, the two burst abilities with
 * their rhythm, aim and recoil, and the way the pair is held. Armed builds the fighter and guns,
 * with a burst pool of a chosen size where a test depends on it. The burst tests skip the flick
 * and call activated themselves, holding the stick during the call and releasing it afterwards.
 * Shots are then found by comparing the launch counters before and after each step.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.PlasmaGuns;

namespace Ragstick.Game.Tests.Weapons.PlasmaGuns;

public class PlasmaGunsTests
{
    private static readonly Vector2 Left = new(-1f, 0f);

    private static (ArmedWorld W, ArmedFighter F, PlasmaGunsCont Guns) Armed(int part = BodySlots.FirstHand, int burstPool = 0)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Gunner", 0, Vector2.Zero);
        f.Pilot.CharData = f.Health;
        SceneObject template;
        using (w.World.MakeCurrent()) template = PlasmaGunsTemplate.Build(w.Sprites);
        // The pool is resized on the template, before the weapon is armed from it, so the armed
        // guns start with that many balls.
        if (burstPool > 0)
            foreach (var burst in template.GetComponents<PlasmaBurst>()) burst.bullets = new Body?[burstPool];
        return (w, f, w.Arm<PlasmaGunsCont>(f, template, part));
    }

    /// <summary>Gives the fighter a free body of its own as the moving body, so pushes on it can be measured.</summary>
    private static Body FreeBody(ArmedWorld w, ArmedFighter f, Vector2 velocity)
    {
        var o = w.World.CreateObject("Moving body");
        // High above the fighter, the body touches nothing that could change its speed. It gets
        // its velocity only after a step, so that step cannot alter it.
        o.Transform.Position = new Vector3(0f, 60f, 0f);
        var body = o.AddComponent(new Body { Mass = 5f });
        f.Pilot.AvanceCorps = body;
        w.Steps(1);
        body.Velocity = velocity;
        return body;
    }

    [Fact]
    public void Constant_fire_alternates_the_guns_every_period_while_the_stick_is_out_and_never_at_rest()
    {
        var (w, f, guns) = Armed();
        using var _ = w;
        var shots = guns.ConstantShot.Cast<InstanteProjectil>().ToArray();
        w.PastStartDelay();
        // Sixty steps with the stick at rest must fire nothing, and they must not shift the rhythm
        // either: the first shot below is due in step 0.
        w.Steps(60);
        Assert.All(shots, s => Assert.Equal(0, s.Launched));

        var fired = new List<(int Step, int Gun)>();
        for (var i = 0; i < 4 * guns.TimeRepeatShoot; i++)
        {
            // The stick is held again before each step, so the fire never pauses within the four
            // periods.
            f.Hold(Left);
            var before = shots.Select(s => s.Launched).ToArray();
            w.Steps(1);
            for (var g = 0; g < shots.Length; g++)
                if (shots[g].Launched > before[g]) fired.Add((i, g));
        }
        var period = guns.TimeRepeatShoot;
        // The first gun fires at once and the guns then swap each period, so each gun alone fires
        // every second period.
        Assert.Equal([(0, 0), (period, 1), (2 * period, 0), (3 * period, 1)], fired);
    }

    [Theory]
    [InlineData(PlasmaGunsTuning.DualDirectionAbility, 35, 5)]
    [InlineData(PlasmaGunsTuning.DualDirectionAbility, 36, 6)]
    [InlineData(PlasmaGunsTuning.RifleAbility, 35, 5)]
    [InlineData(PlasmaGunsTuning.RifleAbility, 36, 6)]
    public void A_burst_fires_at_every_seventh_step_left_down_to_its_last_step_the_hands_in_turn_from_hand_0(int ability, int duration, int shots)
    {
        var (w, f, guns) = Armed(burstPool: 10);
        using var _ = w;
        w.PastStartDelay();
        var burst = (PlasmaBurst)guns.abilities[ability]!;
        f.Hold(Left);
        burst.activated(duration, f.Pilot, 0, 0);
        // Releasing the stick keeps the constant fire out of the test; the burst goes on with the
        // aim it took when activated.
        f.Release();
        var hands = new List<bool>();
        // A shot falls on each step that leaves a multiple of seven, zero included. A duration of
        // 35 fires at 28, 21, 14, 7 and 0, five shots; 36 also fires at 35 and makes six. The five
        // extra steps show that nothing follows.
        for (var i = 0; i < duration + 5; i++)
        {
            var before = burst.Fired;
            w.Steps(1);
            if (burst.Fired > before) hands.Add(burst.WhichGun);
        }
        Assert.Equal(shots, hands.Count);
        Assert.False(burst.Enabled);
        Assert.Equal(Enumerable.Range(0, shots).Select(i => i % 2 == 0), hands); // true: hand 0
    }

    [Fact]
    public void With_every_ball_out_a_shot_step_flips_the_hand_but_fires_nothing()
    {
        var (w, f, guns) = Armed(burstPool: 1);
        using var _ = w;
        w.PastStartDelay();
        var burst = (PlasmaBurst)guns.abilities[PlasmaGunsTuning.DualDirectionAbility]!;
        f.Hold(Left);
        burst.activated(15, f.Pilot, 0, 0);
        f.Release();
        w.Steps(1); // 14 left: the first shot
        Assert.Equal((1, true), (burst.Fired, burst.WhichGun));
        w.Steps(7); // 7 left: no ball free
        // The hand flips although no ball left, so a missed shot still uses up its hand's turn.
        Assert.Equal((1, false), (burst.Fired, burst.WhichGun));
    }

    [Fact]
    public void The_dual_burst_fires_hand_0_against_the_flick_and_hand_1_along_it()
    {
        var (w, f, guns) = Armed(burstPool: 4);
        using var _ = w;
        w.PastStartDelay();
        var burst = (PlasmaBurst)guns.abilities[PlasmaGunsTuning.DualDirectionAbility]!;
        var aim = Vector2.Normalize(new Vector2(-1f, 0.3f));
        f.Hold(aim);
        burst.activated(8, f.Pilot, 0, 0);
        f.Release();
        w.Steps(1); // 7 left: hand 0
        w.Steps(7); // 0 left: hand 1
        // The balls come in pool order, which is also firing order here: with four in the pool
        // none is used twice, so index 0 belongs to hand 0.
        var velocities = burst.bullets.Select(b => b!).Where(b => b.Owner.ActiveSelf).Select(b => b.Velocity).ToArray();
        Assert.Equal(2, velocities.Length);
        Assert.True(Vector2.Dot(Vector2.Normalize(velocities[0]), aim) < -0.95f, $"hand 0 shot {velocities[0]}");
        Assert.True(Vector2.Dot(Vector2.Normalize(velocities[1]), aim) > 0.95f, $"hand 1 shot {velocities[1]}");
    }

    [Theory]
    [InlineData(0.3f, 0f, true)]
    [InlineData(-0.9f, 0f, true)] // aimed down while not climbing fast: the stronger push
    [InlineData(-0.9f, 10f, false)] // already climbing faster than the limit: no push
    public void Each_rifle_shot_pushes_the_fighter_back_from_its_aim_unless_it_already_climbs_fast_on_a_shot_aimed_down(float aimY, float climb, bool pushed)
    {
        var (w, f, guns) = Armed(burstPool: 4);
        using var _ = w;
        w.PastStartDelay();
        var body = FreeBody(w, f, new Vector2(0f, climb));
        var burst = (PlasmaBurst)guns.abilities[PlasmaGunsTuning.RifleAbility]!;
        // The x part is worked out from aimY to give the aim a length of one: for -0.9 it is about
        // -0.44. The recoil below can then be taken straight along it.
        var aim = new Vector2(-MathF.Sqrt(1f - aimY * aimY), aimY);
        f.Hold(aim);
        burst.activated(15, f.Pilot, 0, 0);
        f.Release();
        w.Steps(1); // 14 left: the first shot
        Assert.Equal(1, burst.Fired);
        var expected = new Vector2(0f, climb);
        // The push is an impulse, so dividing by the mass of 5 gives the change in speed. An aim
        // below -0.8 uses knockback_Y; the 0.3 case uses knockback.
        if (pushed) expected -= aim * (aimY < -0.8f ? burst.knockback_Y : burst.knockback) / body.Mass;
        Assert.InRange(Vector2.Distance(expected, body.Velocity), 0f, 0.02f * expected.Length() + 0.01f);
    }

    [Fact]
    public void Both_hands_hold_a_gun_whatever_part_is_named_and_only_that_part_is_claimed()
    {
        var (w, f, guns) = Armed(BodySlots.FirstFoot);
        using var _ = w;
        Assert.Same(f.Pilot.mainsR[0], guns.hj[0]!.ConnectedBody);
        Assert.Same(f.Pilot.mainsR[1], guns.hj[1]!.ConnectedBody);
        // Naming the foot marks only the foot as taken. Both hand flags stay false although each
        // hand holds a gun.
        Assert.Equal((false, false, true), (f.Pilot.main1eq, f.Pilot.main2eq, f.Pilot.pied1eq));
        Assert.Same(f.Root, guns.Rb[1]!.Owner.Parent);
        w.Steps(10);
        // The second gun hangs from the fighter's root and not from the first gun, so its scale is
        // compared after some steps to show that the two still match.
        Assert.Equal(guns.Owner.Transform.LocalScale, guns.Rb[1]!.Owner.Transform.LocalScale);
    }
}
