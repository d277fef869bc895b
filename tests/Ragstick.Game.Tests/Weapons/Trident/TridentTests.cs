/*
 * Drives the trident's three attacks, the throw, the wave ride and the fish, in a small test world
 * with one armed fighter and, where needed, a list of others. Armed builds the world and Fire
 * starts an attack, after which the tests count physics steps: an attack acts once timeAttack
 * steps have passed and ends when its ActiveDuration runs out. Fifty steps make one second. The
 * tests also check that the trident gets its grip, layer and damage back, and that waves and fish
 * are put away.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Trident;

namespace Ragstick.Game.Tests.Weapons.Trident;

public class TridentTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    /// <summary>
    /// The fighter is on team 0 and holds the trident in the first hand. The caller owns the
    /// returned world and disposes it.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, tridentCont Trident) Armed()
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Sea king", 0, Vector2.Zero);
        var trident = w.Arm<tridentCont>(f, TridentTemplate.Build(w.Sprites), BodySlots.FirstHand);
        return (w, f, trident);
    }

    /// <summary>
    /// Starts an attack past the start delay and returns it as its own type. A duration given here
    /// is written before activePower, so it already holds for the attack being started; the aim is
    /// likewise set first.
    /// </summary>
    private static T Fire<T>(ArmedWorld w, ArmedFighter f, tridentCont trident, int ability, Vector2 aim, int? duration = null) where T : ABILITY_CLASS
    {
        w.PastStartDelay();
        if (duration is { } d) trident.weapData!.ActiveDuration[ability] = d;
        f.Pilot.dirPower = aim;
        trident.activePower(ability, 0);
        return (T)trident.Abilities[ability]!;
    }

    /// <summary>
    /// The damage drops to 0.8 of its value at once, while the hands let go only on step
    /// timeAttack. One step short of that both joints must still be on, which pins the release to
    /// the exact step.
    /// </summary>
    [Fact]
    public void The_throw_leaves_both_hands_after_its_wind_up_hurting_less_and_comes_back_between_them()
    {
        var (w, f, trident) = Armed();
        using var _ = w;
        var damage = trident.colWeap!.DAMAGE;
        var throwIt = Fire<throwTrident>(w, f, trident, TridentTuning.Throw, Right);
        Assert.Equal(damage * 0.8f, trident.colWeap.DAMAGE, 5);
        w.Steps(throwIt.timeAttack - 1);
        Assert.True(trident.hj1!.Enabled && trident.hj2!.Enabled); // still winding up
        w.Steps(1);
        Assert.False(trident.hj1.Enabled || trident.hj2.Enabled);
        Assert.Equal(TeamLayers.LaunchedWeapon(0), trident.Owner.Layer);
        Assert.True(trident.Rb!.Velocity.X > 10f);
        Assert.True(trident.Rb.FreezeRotation);
        // Counted from the release, so the full duration has surely passed, wind-up included, and
        // everything the throw changed must be back.
        w.Steps(trident.weapData!.ActiveDuration[TridentTuning.Throw]);
        Assert.False(throwIt.Enabled);
        Assert.True(trident.hj1.Enabled && trident.hj2.Enabled);
        Assert.Equal(TeamLayers.HeldWeapon(0), trident.Owner.Layer);
        Assert.Equal(0.1f, trident.Rb.Mass);
        Assert.Equal(damage, trident.colWeap.DAMAGE);
    }

    /// <summary>
    /// The limit of 2 is inclusive, and only dynamic bodies count, however light the others are.
    /// </summary>
    [Theory]
    [InlineData(2f, BodyType.Dynamic, true)]
    [InlineData(2.01f, BodyType.Dynamic, false)]
    [InlineData(1f, BodyType.Static, false)] // a fixed map piece is never dragged along
    [InlineData(1f, BodyType.Kinematic, false)]
    public void A_body_of_mass_two_at_most_is_stuck_and_dragged_for_25_steps_whatever_time_was_left(float mass, BodyType type, bool stuck)
    {
        var (w, f, trident) = Armed();
        using var _ = w;
        // With 300 steps the throw cannot end by itself during the test, so an end at step 25 can
        // come only from the catch.
        var throwIt = Fire<throwTrident>(w, f, trident, TridentTuning.Throw, Right, duration: 300);
        w.Steps(throwIt.timeAttack + 2);
        var victim = w.World.CreateObject("Victim").AddComponent(new Body { Mass = mass, BodyType = type });
        // The contact is reported by hand, so the victim needs a body but no collider.
        throwIt.Touched(victim);
        Assert.Equal(stuck ? victim : null, throwIt.rbStuck);
        if (stuck)
        {
            // At mass 0.1 this body would qualify by itself; it is refused because one is already
            // stuck.
            throwIt.Touched(w.World.CreateObject("Other").AddComponent(new Body { Mass = 0.1f }));
            Assert.Same(victim, throwIt.rbStuck); // a second contact while stuck is ignored
        }
        // After 24 steps the throw still runs in each case. The 25th ends it only if a body was
        // caught.
        w.Steps(25 - 1);
        Assert.True(throwIt.Enabled);
        if (stuck) Assert.True((victim.Position - throwIt.pointAttached!.Position2D).Length() < 1.5f, $"{victim.Position}");
        w.Steps(1);
        Assert.Equal(stuck, !throwIt.Enabled);
    }

    /// <summary>
    /// Five steps of duration are over before the wind-up is, so the attack ends without reaching
    /// its throw. The sixth step is enough to find the trident restored.
    /// </summary>
    [Fact]
    public void A_throw_step_past_the_duration_throws_nothing_but_the_trident_is_restored()
    {
        var (w, f, trident) = Armed();
        using var _ = w;
        var damage = trident.colWeap!.DAMAGE;
        var throwIt = Fire<throwTrident>(w, f, trident, TridentTuning.Throw, Right, duration: 5);
        w.Steps(6);
        Assert.False(throwIt.Enabled);
        Assert.True(trident.hj1!.Enabled && trident.hj2!.Enabled);
        Assert.Equal(damage, trident.colWeap.DAMAGE);
        Assert.Equal(TeamLayers.HeldWeapon(0), trident.Owner.Layer);
    }

    /// <summary>
    /// The angle is given for the aim's line and the side separately: aiming right and left both
    /// give 0 and differ only in side, while straight up gives -90 with side -1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1)]
    [InlineData(-1f, 0f, 0f, -1)]
    [InlineData(0f, 1f, -90f, -1)] // x = 0 counts as facing left
    public void The_wave_poses_the_fighter_to_the_aim_s_side_launches_against_it_and_lets_go_at_the_end(float x, float y, float baseAngle, int side)
    {
        var (w, f, trident) = Armed();
        using var _ = w;
        var wave = Fire<waterWave>(w, f, trident, TridentTuning.Wave, new Vector2(x, y));
        Assert.Equal(baseAngle, wave.dirRot, 3);
        Assert.False(trident.hj2!.Enabled);
        // The last entry of rotPos_0 is the trident's own turn, mirrored by side. The remainder
        // keeps its sign in C#, so 360 is added to bring the difference into 0 to 360. A
        // difference of -0.004 becomes 359.996, which is why both ends of the range pass.
        var turn = ((trident.Transform.Rotation - baseAngle - side * wave.rotPos_0[^1]) % 360f + 360f) % 360f;
        Assert.True(turn < 0.01f || turn > 359.99f, $"the trident is turned {trident.Transform.Rotation}");
        Assert.True(f.Pilot.mainsR[0].FreezeRotation && trident.Rb!.FreezeRotation);
        w.Steps(wave.timeAttack);
        var launched = wave.waveTobeOnTop!;
        Assert.True(launched.Owner.ActiveSelf);
        Assert.True(Vector2.Dot(launched.Velocity, new Vector2(x, y)) < 0f, $"the wave goes {launched.Velocity}");
        w.Steps(trident.weapData!.ActiveDuration[TridentTuning.Wave]);
        Assert.False(wave.Enabled);
        Assert.False(launched.Owner.ActiveSelf);
        Assert.True(trident.hj2.Enabled);
        Assert.False(f.Pilot.mainsR[0].FreezeRotation);
        // The wave is switched off at the end, not destroyed, so one object of that name remains.
        Assert.Equal(1, w.CountNamed("Trident wave"));
    }

    /// <summary>
    /// Twenty steps after the launch the torso must be within 2 units of a point distWave above the
    /// wave. A small hit then has to stop the ride completely: the position is compared exactly
    /// after ten more steps.
    /// </summary>
    [Fact]
    public void The_ride_carries_the_fighter_to_the_wave_and_pauses_while_it_is_hurt()
    {
        var (w, f, trident) = Armed();
        using var _ = w;
        f.Pilot.CharData = f.Health;
        var wave = Fire<waterWave>(w, f, trident, TridentTuning.Wave, Right, duration: 300);
        w.Steps(wave.timeAttack + 20);
        var torso = f.Pilot.AvanceCorps!;
        var onTop = wave.waveTobeOnTop!.Position + new Vector2(0f, wave.distWave);
        Assert.True((torso.Position - onTop).Length() < 2f, $"the fighter is at {torso.Position}, the wave's top at {onTop}");
        f.Health.ApplyDamage(0.05f);
        var held = torso.Position;
        w.Steps(10);
        Assert.Equal(held, torso.Position);
    }

    /// <summary>A round whose list holds the owner, then fighters of <paramref name="teams"/> in that order.</summary>
    private static (StickmanManag Round, ArmedFighter[] Others) Round(ArmedWorld w, ArmedFighter owner, params int[] teams)
    {
        // The list is cleared only after a step has run, so anything that step put in it is gone
        // and the order is the test's own. The owner has index 0 and the others follow, standing
        // at x = -8, -3, 2 and 7.
        var round = w.World.CreateObject("Round").AddComponent<StickmanManag>();
        var others = teams.Select((t, i) => w.AddFighter($"F{i}", t, new Vector2(-8f + 5f * i, 0f))).ToArray();
        w.Steps(1);
        round.targets.Clear();
        round.targets.Add(owner.Pilot);
        round.targets.AddRange(others.Select(o => o.Pilot));
        return (round, others);
    }

    /// <summary>
    /// The owner is on team 0, so the enemies are F0 and F2. F2 has index 3 in the list and must
    /// win over the earlier F0, and the team mate listed after it must be passed over.
    /// </summary>
    [Fact]
    public void The_fish_jumps_from_the_feet_then_homes_on_the_last_enemy_listed_and_is_put_away_at_four_seconds()
    {
        var (w, f, trident) = Armed();
        using var _ = w;
        var (round, others) = Round(w, f, 1, 0, 2, 0);
        var attack = Fire<FishAttack>(w, f, trident, TridentTuning.Fish, Right);
        w.Steps(attack.timeAttack);
        var fish = attack.fishes.Single(b => b!.Owner.ActiveSelf)!;
        var swimmer = fish.GetComponent<fishCont>()!;
        Assert.True(fish.Velocity.Y > 1f);
        // Fifty steps are the first second of the jump, after which the target is chosen. With the
        // 150 below they make 200 steps, or four seconds.
        w.Steps(50);
        Assert.Equal(round.targets.IndexOf(others[2].Pilot), swimmer.target); // the last one of another team
        w.Steps(150);
        Assert.False(fish.Owner.ActiveSelf);
    }

    /// <summary>
    /// The list holds only the owner and a team mate. The fish's component disables itself with
    /// target -1, yet the removal must still come, so it may not depend on the component's updates.
    /// </summary>
    [Fact]
    public void With_no_enemy_listed_the_fish_stops_its_updates_and_is_still_put_away_at_four_seconds()
    {
        var (w, f, trident) = Armed();
        using var _ = w;
        Round(w, f, 0);
        var attack = Fire<FishAttack>(w, f, trident, TridentTuning.Fish, Right);
        w.Steps(attack.timeAttack + 51);
        var fish = attack.fishes.Single(b => b!.Owner.ActiveSelf)!;
        var swimmer = fish.GetComponent<fishCont>()!;
        Assert.False(swimmer.Enabled);
        Assert.Equal(-1, swimmer.target);
        w.Steps(150);
        Assert.False(fish.Owner.ActiveSelf);
    }

    /// <summary>
    /// The first fish is hidden 20 steps into its jump and 60 more steps pass. Its removal was due
    /// at step 200, but the check falls at step 230 plus timeAttack, so a pending call that
    /// survived would have hidden the second fish by then.
    /// </summary>
    [Fact]
    public void A_fish_put_away_early_drops_its_pending_calls_and_the_next_jump_times_them_afresh()
    {
        var (w, f, trident) = Armed();
        using var _ = w;
        Round(w, f, 1);
        var attack = Fire<FishAttack>(w, f, trident, TridentTuning.Fish, Right);
        w.Steps(attack.timeAttack + 20);
        var fish = attack.fishes.Single(b => b!.Owner.ActiveSelf)!;
        fish.Owner.SetActive(false);
        w.Steps(60);
        // Cleared by hand so that the second start does not depend on how much of the first attack
        // is left.
        trident.TimeAbilityActive = 0;
        f.Pilot.dirPower = Right;
        trident.activePower(TridentTuning.Fish, 0);
        w.Steps(attack.timeAttack + 150); // 3 s after the new jump: the first jump's removal would have fallen here
        Assert.Contains(attack.fishes, b => b!.Owner.ActiveSelf);
    }

    /// <summary>
    /// The duration ends before the wind-up does, so the step that would release a fish is never
    /// reached, even five steps after it was due.
    /// </summary>
    [Fact]
    public void A_fish_step_past_the_duration_jumps_no_fish()
    {
        var (w, f, trident) = Armed();
        using var _ = w;
        var attack = Fire<FishAttack>(w, f, trident, TridentTuning.Fish, Right, duration: 5);
        w.Steps(attack.timeAttack + 5);
        Assert.All(attack.fishes, b => Assert.False(b!.Owner.ActiveSelf));
    }
}
