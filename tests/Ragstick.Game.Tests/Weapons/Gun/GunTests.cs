/*
 * Checks the gun's two ways of firing: single shots while the stick is held off centre, in
 * magazines of three, and a fan of bullets when the stick is flicked. The single shots are timed
 * by TimeShoot, a clock that grows by one a step and is set back to -50 by a reload. ShotSteps
 * turns that into step numbers the tests can compare, by watching the launch counter and the clock
 * around every step. Both kinds of shot fly away from the stick and come from pools that are
 * reused.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Gun;

namespace Ragstick.Game.Tests.Weapons.Gun;

public class GunTests
{
    private static readonly Vector2 Left = new(-1f, 0f);

    private static (ArmedWorld W, ArmedFighter F, gunCont Gun) Armed(int team = 0)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Gunner", team, Vector2.Zero);
        var gun = w.Arm<gunCont>(f, GunTemplate.Build(w.Sprites));
        return (w, f, gun);
    }

    /// <summary>Steps in which a constant-fire shot left, counted from the first step run here.</summary>
    private static List<int> ShotSteps(ArmedWorld w, gunCont gun, int steps, List<int>? reloads = null)
    {
        // The launch counter is compared before and after each step, so the result holds step
        // indices starting at 0, with one entry for a step in which something left.
        var single = (InstanteProjectil)gun.ConstantShot!;
        var shots = new List<int>();
        for (var i = 0; i < steps; i++)
        {
            var before = single.Launched;
            w.Steps(1);
            if (single.Launched > before) shots.Add(i);
            // A clock of -50 after a step marks the step of a reload, since from there it counts
            // up again.
            if (gun.TimeShoot == -50) reloads?.Add(i);
        }
        return shots;
    }

    [Fact]
    public void Held_off_centre_it_fires_magazines_of_three_with_the_reload_pause_between()
    {
        var (w, f, gun) = Armed();
        using var _ = w;
        w.PastStartDelay();
        f.Hold(Left);
        var reloads = new List<int>();
        var shots = ShotSteps(w, gun, 200, reloads);

        // With p steps between shots, the fourth shot would be due p after the third. The reload
        // takes its place and sets the clock to -50, so 50 steps bring it to 0 and p more to the
        // next shot: p + 50 + p, or 2p + 50.
        var p = GunTuning.Shipped.TimeRepeatShoot;
        Assert.Equal(0, shots[0]); // the clock ran on while the stick rested: the first shot leaves at once
        var gaps = shots.Zip(shots.Skip(1), (a, b) => b - a).Take(5).ToArray();
        Assert.Equal(new[] { p, p, 2 * p + 50, p, p }, gaps);
        // The reload falls in the step a fourth shot was due, fires nothing and shows the sign.
        Assert.Equal(shots[2] + p, reloads[0]);
        Assert.DoesNotContain(reloads[0], shots);
        Assert.True(gun.Reload!.ActiveSelf || reloads[0] + 50 <= 200);
    }

    [Fact]
    public void A_reload_shows_the_sign_which_hides_itself_when_the_pause_is_over()
    {
        var (w, f, gun) = Armed();
        using var _ = w;
        w.PastStartDelay();
        f.Hold(Left);
        var reloads = new List<int>();
        // The shots leave in steps 0, p and 2p and the reload falls in step 3p, so 3p + 1 steps
        // end exactly with the reload.
        ShotSteps(w, gun, 3 * GunTuning.Shipped.TimeRepeatShoot + 1, reloads);
        Assert.Single(reloads);
        Assert.True(gun.Reload!.ActiveSelf);
        w.Steps(50);
        Assert.False(gun.Reload.ActiveSelf);
    }

    [Fact]
    public void With_the_stick_centred_nothing_fires_nor_reloads_and_the_clock_keeps_growing()
    {
        var (w, f, gun) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var clock = gun.TimeShoot;
        var shots = ShotSteps(w, gun, 100);
        Assert.Empty(shots);
        // The clock is not held at a limit while the stick rests, which is why the first shot
        // after a rest leaves at once.
        Assert.Equal(clock + 100, gun.TimeShoot);
        Assert.Equal(GunTuning.Shipped.FirstShotNumber, gun.NumShoot);
    }

    [Fact]
    public void Nothing_fires_during_the_start_delay_however_the_stick_moves()
    {
        var (w, f, gun) = Armed();
        using var _ = w;
        f.Hold(Left);
        // The stick is held for 90 steps and let go before the last 20, so a release during the
        // delay is covered too. ShotSteps sees the single shots only; the fan is checked by its
        // FirstTime flag.
        var shots = ShotSteps(w, gun, 100 - 10);
        f.Release();
        shots.AddRange(ShotSteps(w, gun, 20));
        Assert.Empty(shots);
        Assert.False(((gunTrileShot)gun.TripleShot!).FirstTime);
    }

    /// <summary>
    /// The first bullet follows the aim and the rest go in pairs, 12 degrees further out each time:
    /// -12 and 12, then -24 and 24.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0f, -12f, 12f })]
    [InlineData(1, new[] { 0f })]
    [InlineData(5, new[] { 0f, -12f, 12f, -24f, 24f })]
    public void The_triple_shot_fans_its_pool_around_the_aim_all_at_one_speed(int pool, float[] offsets)
    {
        using var w = new ArmedWorld();
        var f = w.AddFighter("Gunner", 0, Vector2.Zero);
        var template = GunTemplate.Build(w.Sprites);
        var triple = template.GetComponent<gunTrileShot>()!;
        // The length of this array sets how many bullets the fan has. It has to be changed on the
        // template before the fighter is armed with it.
        triple.bullets = new Engine.Physics.Body?[pool];
        var gun = w.Arm<gunCont>(f, template);
        w.PastStartDelay();

        var aim = new Vector2(0f, -1f); // shots fly up, against it
        f.Flick(w, aim);
        var fired = ((gunTrileShot)gun.TripleShot!).bullets;
        Assert.Equal(pool, fired.Length);
        // The launch strength is divided by the bullet's mass, so a heavier bullet leaves more
        // slowly.
        var speed = GunTuning.Shipped.VolleySpeed * 1.7f / GunTuning.Shipped.Bullet.Mass;
        for (var k = 0; k < pool; k++)
        {
            var v = fired[k]!.Velocity;
            // Straight up is 90 degrees for Atan2, so a bullet flying at 78 degrees gives an
            // offset of -12.
            var angle = MathF.Atan2(v.Y, v.X) * MathX.Rad2Deg - 90f; // away from straight up
            // Angles are compared to one decimal and speeds to whole numbers, which absorbs
            // rounding in the physics.
            Assert.Equal(offsets[k], angle, 1);
            Assert.Equal(speed, v.Length(), 0);
        }
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), gun.spIndic!.Color);
    }

    [Fact]
    public void Shots_come_from_pools_built_once_and_reused()
    {
        var (w, f, gun) = Armed();
        using var _ = w;
        w.PastStartDelay();
        f.Hold(Left);
        w.Steps(20 * GunTuning.Shipped.TimeRepeatShoot);
        f.Flick(w, Left);
        // The cooldown has to pass before the second flick can fire another fan.
        w.Steps(GunTuning.Shipped.Cooldown[0]);
        f.Flick(w, Left);
        f.Hold(Left);
        w.Steps(10 * GunTuning.Shipped.TimeRepeatShoot);

        // More shots than the pool holds must have left, or the count below would not prove any
        // reuse.
        Assert.True(((InstanteProjectil)gun.ConstantShot!).Launched > GunTuning.Shipped.ShotPool);
        Assert.Equal(GunTuning.Shipped.ShotPool + GunTuning.Shipped.VolleyBullets, w.CountNamed(GunTuning.Shipped.Bullet.Name));
    }

    [Fact]
    public void The_gun_and_its_shots_take_the_owners_team()
    {
        var (w, f, gun) = Armed(team: 2);
        using var _ = w;
        Assert.Equal(TeamLayers.HeldWeapon(2), gun.Owner.Layer);
        Assert.Equal(WeaponColours.Team().Colors[2], gun.sp!.Color);
        Assert.Equal(WeaponColours.TeamIndicator().Colors[2], gun.spIndic!.Color);
        w.PastStartDelay();
        f.Hold(Left);
        // One step is enough, because the clock ran on through the start delay and the first shot
        // is due at once.
        w.Steps(1);
        var shot = ((InstanteProjectil)gun.ConstantShot!).bullets[0]!;
        Assert.Equal(TeamLayers.LaunchedWeapon(2), shot.Owner.Layer);
        // The stick points left and the shot goes right, against it.
        Assert.True(shot.Velocity.X > 20f, $"the shot flies at {shot.Velocity}");
    }
}
