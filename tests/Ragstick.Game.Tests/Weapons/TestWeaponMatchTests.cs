/*
 * Drives the test stick through a whole match: EquipFixture sets up the fighters, Start and
 * CompleteLoads equip them, and Frames moves time on. Input is written straight to each fighter's
 * direction, dirPower and JoystickTouch, and the shot comes on the first frame after the touch
 * ends. The first test looks at one shot per fighter, the second at what happens when the pool
 * runs dry.
 */
using System.Numerics;
using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>The test stick, loaded through the asset catalogue and equipped on every fighter of a four-fighter match, fires on a flick.</summary>
public class TestWeaponMatchTests
{
    [Fact]
    public void Every_fighter_fires_a_pooled_shot_of_its_team_against_the_aim_on_a_flick()
    {
        using var match = new EquipFixture(new[] { 0, 1, 2, 3 });
        match.Manager.weaponB = match.Manager.weaponR = match.Manager.weaponG = match.Manager.weaponP = 1;
        match.Start();
        match.CompleteLoads();

        var sticks = Enumerable.Range(0, 4).Select(f => Assert.Single(match.SticksOn(f))).ToArray();
        Assert.All(sticks, s => Assert.Equal(TestStick.ReadyColour, s.IndicatorColour));
        match.Frames(100);

        // Shots fly against the aim; these send them away from the fighters (the muzzle is at the top of the stick).
        var aims = new[] { new Vector2(1f, 0f), new Vector2(0.6f, -0.8f), new Vector2(0f, -1f), new Vector2(-0.6f, -0.8f) };
        for (var f = 0; f < 4; f++)
        {
            match.Fighters[f].direction = match.Fighters[f].dirPower = aims[f];
            match.Fighters[f].JoystickTouch = true;
        }
        match.Frames(3);
        foreach (var pilot in match.Fighters)
        {
            // Only direction is cleared; dirPower keeps the aim through the release.
            pilot.direction = Vector2.Zero;
            pilot.JoystickTouch = false;
        }
        match.Frames(1);
        // The frame before this one fires and sets the timer to the cooldown; these two count it
        // down, which gives the 30 - 2 = 28 checked below.
        match.Frames(2);

        for (var f = 0; f < 4; f++)
        {
            var shot = sticks[f].Shot as TestShot;
            Assert.NotNull(shot);
            Assert.Equal(1, shot.Shots);
            Assert.Equal(TestStick.UsedColour, sticks[f].IndicatorColour);
            Assert.Equal(TestStick.Cooldown - 2, sticks[f].TimeAbilityActive);

            var pool = shot.Pool!;
            // The pool hands out its first inactive shot, so a first flick must use slot 0 and
            // leave slot 1 off.
            var fired = pool[0];
            Assert.True(fired.ActiveSelf);
            Assert.False(pool[1].ActiveSelf);
            Assert.Equal(TeamLayers.LaunchedWeapon(f), fired.Layer);
            var effect = fired.GetComponent<TestShotEffect>()!;
            Assert.Same(match.Fighters[f], effect.Player);
            Assert.Same(sticks[f].Rb, effect.OwnerBody);
            var velocity = pool.BodyAt(0)!.Velocity;
            // The aims have length 1, so this asks for a speed of more than 1 against the aim,
            // well under the launch speed of 4.
            Assert.True(Vector2.Dot(velocity, aims[f]) < -1f, $"fighter {f}'s shot flies at {velocity}");
        }
    }

    [Fact]
    public void A_flick_with_every_shot_still_out_fires_nothing_and_the_pool_refills_as_shots_expire()
    {
        using var match = new EquipFixture(new[] { 0, -1, -1, -1 });
        match.Manager.weaponB = 1;
        match.Start();
        match.CompleteLoads();
        var stick = Assert.Single(match.SticksOn(0));
        var shot = (TestShot)stick.Shot!;
        var pilot = match.Fighters[0];
        match.Frames(100);

        void Flick()
        {
            pilot.direction = pilot.dirPower = new Vector2(0f, 1f);
            pilot.JoystickTouch = true;
            match.Frames(2);
            pilot.direction = Vector2.Zero;
            pilot.JoystickTouch = false;
            // One frame to fire and 30 to run the cooldown down, so the next flick finds the stick
            // ready. A whole flick takes 2 + 31 = 33 frames.
            match.Frames(TestStick.Cooldown + 1);
        }

        Flick();
        Flick();
        // It fires about 66 frames after the first shot, which lives for 100. The dry flick still
        // reaches the ability, so it raises Dry and leaves Shots at 2.
        Flick(); // both shots are still out: the pool is exhausted
        Assert.Equal((2, 1), (shot.Shots, shot.Dry));

        // A full life from here outlasts both shots, whatever their age, so the next flick finds a
        // free one.
        match.Frames(TestShotEffect.Life);
        Flick();
        Assert.Equal(3, shot.Shots);
    }
}
