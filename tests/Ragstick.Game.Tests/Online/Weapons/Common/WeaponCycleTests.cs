/*
 * Drives a CycleWeapon through its cycle step by step and checks when it arms and how often it has
 * fired. Each test gets a world, a fighter and the weapon from Armed, then alternates writes to
 * weapon.Stick with world.Steps, because the weapon reads that field only inside a step. The
 * fighter's own stick, set through WeaponWorld.Stick, is a second input: its touching flag decides
 * whether a release may fire.
 */
using System.Numerics;
using Ragstick.Game.Online.Player;

namespace Ragstick.Game.Tests.Online.Weapons.Common;

/// <summary>The cycle every online weapon follows: the start delay after the equip, arming by a push, firing on release, the cooldown.</summary>
public sealed class WeaponCycleTests
{
    private const int Cooldown = 30;

    /// <summary>
    /// The caller owns the returned world and must dispose it, which the tests do with a using.
    /// </summary>
    private static (WeaponWorld World, NetworkPlayerController Fighter, CycleWeapon Weapon) Armed()
    {
        var world = new WeaponWorld([CycleWeapon.Definition(Cooldown)]);
        var fighter = world.Spawn(0, Vector2.Zero);
        return (world, fighter, Assert.IsType<CycleWeapon>(fighter.Weapon));
    }

    // a push (its squared length against 0.2) → armed, and fired once released
    [Theory]
    [InlineData(0.45f, 0f, true)]
    [InlineData(0f, -0.45f, true)]
    [InlineData(0.44f, 0f, false)]
    [InlineData(0.3f, 0.3f, false)]
    [InlineData(1f, 0f, true)]
    public void A_push_of_a_squared_length_of_at_least_0_2_arms_the_weapon_and_its_release_fires_it(float x, float y, bool arms)
    {
        var (world, fighter, weapon) = Armed();
        using var _ = world;
        WeaponWorld.Stick(fighter, 0f, 0f, touching: false);
        // A push in the 100th step already arms, so after 100 idle steps the start delay cannot be
        // what holds the weapon back.
        world.Steps(100);
        // 0.45² is 0.2025 and reaches 0.2, 0.44² is 0.1936 and does not; (0.3, 0.3) gives 0.18, so
        // both axes count together.
        weapon.Stick = new Vector2(x, y);
        world.Steps(1);
        Assert.Equal(arms, weapon.AbilityArmed);
        weapon.Stick = Vector2.Zero;
        world.Steps(1);
        Assert.Equal(arms ? 1 : 0, weapon.Fired);
        Assert.False(weapon.AbilityArmed);
    }

    // the physics step after the equip in which the stick is first pushed → fired on release
    [Theory]
    [InlineData(1, false)]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void A_push_within_the_first_100_steps_after_the_equip_does_not_arm_the_weapon(int pushStep, bool fires)
    {
        var (world, fighter, weapon) = Armed();
        using var _ = world;
        WeaponWorld.Stick(fighter, 0f, 0f, touching: false);
        // One step fewer than pushStep, so the push is first read in exactly that step; for 1 no
        // step runs at all.
        world.Steps(pushStep - 1);
        weapon.Stick = new Vector2(1f, 0f);
        world.Steps(1);
        weapon.Stick = Vector2.Zero;
        world.Steps(5);
        Assert.Equal(fires ? 1 : 0, weapon.Fired);
    }

    [Fact]
    public void A_push_during_the_cooldown_does_not_arm_but_one_held_while_it_runs_out_arms_in_the_first_ready_step()
    {
        var (world, fighter, weapon) = Armed();
        using var _ = world;
        WeaponWorld.Stick(fighter, 0f, 0f, touching: false);
        world.Steps(100);
        weapon.Stick = new Vector2(1f, 0f);
        world.Steps(1);
        weapon.Stick = Vector2.Zero;
        world.Steps(1);
        Assert.Equal(1, weapon.Fired);
        // The cooldown is still whole because OnStep counts down before it fires.
        Assert.Equal(Cooldown, weapon.AbilityCooldown);

        // Pushed and released within the cooldown: never fires.
        weapon.Stick = new Vector2(0f, 1f);
        world.Steps(10);
        Assert.False(weapon.AbilityArmed);
        weapon.Stick = Vector2.Zero;
        // 20 steps of the cooldown are left here, so 30 run past its end and a push wrongly
        // remembered would fire.
        world.Steps(Cooldown);
        Assert.Equal(1, weapon.Fired);

        // Held through the end of the next cooldown: armed in its first ready step, fired on release.
        weapon.Stick = new Vector2(1f, 0f);
        world.Steps(1);
        weapon.Stick = Vector2.Zero;
        world.Steps(1);
        Assert.Equal(2, weapon.Fired);
        weapon.Stick = new Vector2(1f, 0f);
        // 29 of the 30 steps leave one; the next step counts it down to 0 and then arms, all
        // within itself.
        world.Steps(Cooldown - 1);
        Assert.False(weapon.AbilityArmed);
        world.Steps(1);
        Assert.True(weapon.AbilityArmed);
        weapon.Stick = Vector2.Zero;
        world.Steps(1);
        Assert.Equal(3, weapon.Fired);
    }

    [Fact]
    public void A_release_with_the_finger_still_on_the_stick_fires_only_once_the_finger_is_lifted()
    {
        var (world, fighter, weapon) = Armed();
        using var _ = world;
        world.Steps(100);
        weapon.Stick = new Vector2(1f, 0f);
        world.Steps(1);
        WeaponWorld.Stick(fighter, 0f, 0f, touching: true);
        weapon.Stick = Vector2.Zero;
        // A zero direction alone is no release while the finger touches; the weapon stays armed
        // however long that lasts.
        world.Steps(20);
        Assert.Equal(0, weapon.Fired);
        Assert.True(weapon.AbilityArmed);
        WeaponWorld.Stick(fighter, 0f, 0f, touching: false);
        world.Steps(1);
        Assert.Equal(1, weapon.Fired);
    }
}
