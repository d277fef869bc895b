/*
 * Plays the online grappling hook in a single WeaponWorld, without a network peer, and checks its
 * state step by step. Armed builds the fighter with its weapon, Launch throws the hook with a
 * flick, and HoldAt then parks it at a known distance so that a test can hand it a contact through
 * Touched. From there the tests advance the world and read the step counters, the layer, the rope
 * and the ability's cooldown. A throw ends when the flight runs out, when the hook meets something
 * that repels it, or when a grip's pull brings hook and base within 2 units.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Grapple;

namespace Ragstick.Game.Tests.Online.Weapons.Grapple;

/// <summary>The online grappling hook: the flight and its 60 steps, what it grips, the pull, the reeling, the return and its cooldown.</summary>
public sealed class GrappleTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it, which each test does through its
    /// "using var _w".
    /// </summary>
    private static (WeaponWorld World, NetworkPlayerController Fighter, NetworkWeaponGrapple Grapple) Armed()
    {
        var world = new WeaponWorld();
        var (fighter, grapple) = world.Arm<NetworkWeaponGrapple>(NetworkWeaponType.Grapple, new NetworkWeaponData { ActiveDuration = [100], Cooldown = [120], Colors = [Color.White] });
        return (world, fighter, grapple);
    }

    /// <summary>
    /// Needs an ability that is ready, so calling it a second time in a test also proves that the
    /// cooldown was cleared.
    /// </summary>
    private static NetworkAbilityGrappleLaunch Launch(WeaponWorld world, NetworkPlayerController fighter, NetworkWeaponGrapple grapple)
    {
        world.Flick(fighter);
        var hook = grapple.GrappleLaunch!;
        Assert.True(hook.Launched, "the flick did not throw the hook");
        return hook;
    }

    // Holds the hook still this far right of its base, as if it had met something there.
    private static void HoldAt(NetworkAbilityGrappleLaunch hook, float distance)
    {
        // The velocity is zeroed along with the move, or the flight would carry the hook on and
        // the distance to the base would no longer be the one asked for.
        var body = hook.GrappleShotRigidbody!;
        body.Teleport(hook.GrappleBase!.Transform.Position2D + new Vector2(distance, 0f), 0f);
        body.Velocity = Vector2.Zero;
    }

    /// <summary>
    /// The object gets no body or collider: the tests pass it to Touched themselves, so only its
    /// tag, layer and death zone decide the outcome.
    /// </summary>
    private static SceneObject Touchable(WeaponWorld world, string tag, int layer, bool deathZone = false)
    {
        var o = world.World.CreateObject("touched");
        o.Tag = tag;
        o.Layer = layer;
        if (deathZone) o.AddComponent<ArenaDeathZone>();
        return o;
    }

    /// <summary>
    /// Counts starts over the whole run of the world, so a test compares it with an earlier count
    /// and not with zero.
    /// </summary>
    private static int Heard(WeaponWorld world, OnlineSound sound) => ((NullAudioBackend)world.World.Audio.Backend).Records
        .Count(r => r.Kind == AudioEventKind.Start && r.Clip == OnlineAudioTuning.Shipped!.Clips[sound]);

    [Fact]
    public void A_hook_that_touches_nothing_flies_along_the_aim_and_comes_home_after_60_steps_with_the_ability_ready_at_once()
    {
        var (world, fighter, grapple) = Armed();
        using var _w = world;
        var hook = Launch(world, fighter, grapple);
        // The count starts above 100 and the flight lasts 60 steps, so finding it at 0 or -1 after
        // the return shows that it was cleared and did not merely run down.
        Assert.True(grapple.TimeAbilityActive > 100);
        Assert.True(hook.GrappleShotRigidbody!.Velocity.X > 5f, "the hook does not fly along the aim");
        Assert.True(hook.GrappleLine!.Enabled);
        // The hook is on layer 19 in flight and again once home; only a grip moves it to layer 12.
        Assert.Equal(19, hook.Owner.Layer);
        // Stops one step short of the end, so the single step below pins the exact moment of the
        // return. The limit of 100 makes a counter that never falls fail the next assertion
        // instead of looping for ever.
        for (var i = 0; i < 100 && hook.FlightStepsLeft > 1; i++) world.Steps(1);
        Assert.Equal(1, hook.FlightStepsLeft);
        Assert.True(hook.Launched);
        world.Steps(1);
        Assert.False(hook.Launched);
        Assert.False(hook.GrappleLine.Enabled);
        Assert.InRange(grapple.TimeAbilityActive, -1, 0);
        Assert.Equal(19, hook.Owner.Layer);
        // Ready at once: the next flick throws it again.
        Launch(world, fighter, grapple);
    }

    // what the hook meets (tag, layer, a death zone on it) → whether it grips, the steps to the reeling, whether it comes home at once
    [Theory]
    [InlineData(Tags.Ground, 10, false, true, 30, false)]
    [InlineData(Tags.Platform, 10, false, true, 30, false)]
    [InlineData(Tags.Obstacle, 10, false, true, 30, false)]
    [InlineData(Tags.Weapon, 12, false, true, 10, false)]
    [InlineData("", 8, false, true, 30, false)]
    [InlineData("", 11, false, true, 30, false)]
    [InlineData("", 22, false, true, 30, false)]
    [InlineData("", 23, false, true, 30, false)]
    [InlineData("", 16, false, true, 30, false)]
    [InlineData(Tags.Ground, 10, true, false, -2, false)]
    [InlineData(Tags.Ground, 13, false, false, -2, true)]
    [InlineData(Tags.NonStick, 10, false, false, -2, true)]
    [InlineData("", 0, false, false, -2, false)]
    public void The_hook_grips_scenery_weapons_fighters_and_loose_objects_but_never_a_death_zone_or_the_hazard_layer(
        string tag, int layer, bool deathZone, bool grips, int reelAfter, bool home)
    {
        var (world, fighter, grapple) = Armed();
        using var _w = world;
        var hook = Launch(world, fighter, grapple);
        // At 40 units the pull cannot bring the hook within 2 units of its base before the reeling
        // starts, which would end the grip early.
        HoldAt(hook, 40f);
        hook.Touched(Touchable(world, tag, layer, deathZone));
        Assert.Equal(grips, hook.Gripped);
        // Not gripping is not the same as coming home: the death zone and the untagged object on
        // layer 0 leave the hook flying, while layer 13 and the NonStick tag send it back at once,
        // even though the layer 13 object is tagged as ground.
        Assert.Equal(!home, hook.Launched);
        if (home) Assert.InRange(grapple.TimeAbilityActive, -1, 0);
        // Rows without a grip stop here, so their -2 is never compared with anything.
        if (!grips) return;
        Assert.Equal(12, hook.Owner.Layer);
        Assert.Equal(reelAfter, hook.HoldStepsLeft);
        // For a hold of 30, 29 steps must leave the hook not reeling and the 30th starts it; for a
        // weapon's 10, it is 9 and then the 10th.
        for (var i = 0; i < reelAfter - 1; i++) world.Steps(1);
        Assert.False(hook.Reeling);
        world.Steps(1);
        Assert.True(hook.Reeling);
    }

    [Fact]
    public void Only_a_grip_on_scenery_sounds_and_a_second_contact_grips_nothing_more()
    {
        var (world, fighter, grapple) = Armed();
        using var _w = world;
        var hook = Launch(world, fighter, grapple);
        HoldAt(hook, 40f);
        var heard = Heard(world, OnlineSound.GrappleImpactGrab);
        hook.Touched(Touchable(world, "", 8));
        Assert.Equal(heard, Heard(world, OnlineSound.GrappleImpactGrab));
        // A weapon gripped first would set the hold to 10, so the 30 read next shows that the
        // first grip still stands.
        hook.Touched(Touchable(world, Tags.Weapon, 12));
        Assert.Equal(30, hook.HoldStepsLeft);

        // Brought home by a grip within 2 units of its base, it is thrown again.
        HoldAt(hook, 1f);
        // One unit away gives a squared distance of 1, below 4, so a single step of the pull
        // brings the hook home.
        world.Steps(1);
        Assert.False(hook.Launched);
        hook = Launch(world, fighter, grapple);
        HoldAt(hook, 40f);
        hook.Touched(Touchable(world, Tags.Ground, 10));
        // Exactly one more than at the start: neither the fighter layer's grip nor the second
        // contact with the weapon added a sound.
        Assert.Equal(heard + 1, Heard(world, OnlineSound.GrappleImpactGrab));
    }

    // how far from its base the hook grips → whether it comes home in the pull's first step
    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.1f, false)]
    [InlineData(6f, false)]
    public void The_pull_ends_and_the_hook_comes_home_as_soon_as_the_squared_distance_to_its_base_is_below_4(float distance, bool homeAtOnce)
    {
        var (world, fighter, grapple) = Armed();
        using var _w = world;
        var hook = Launch(world, fighter, grapple);
        // The threshold applies to the square: 1.9 gives 3.61 and comes home, 2.1 gives 4.41 and
        // stays out.
        HoldAt(hook, distance);
        hook.Touched(Touchable(world, Tags.Ground, 10));
        world.Steps(1);
        Assert.Equal(homeAtOnce, !hook.Launched);
        if (homeAtOnce) Assert.InRange(grapple.TimeAbilityActive, -1, 0);
    }

    [Fact]
    public void A_gripping_hook_draws_the_hand_to_it_until_the_base_is_within_2_units_and_then_comes_home()
    {
        var (world, fighter, grapple) = Armed();
        using var _w = world;
        var hook = Launch(world, fighter, grapple);
        HoldAt(hook, 8f);
        // Recorded before the pull, so the distances below measure the hand's own movement towards
        // a fixed point, even if the hook moves too.
        var gripAt = hook.GrappleShotRigidbody!.Position;
        var hand = grapple.RbAttached!;
        var before = Vector2.Distance(hand.Position, gripAt);
        hook.Touched(Touchable(world, Tags.Ground, 10));
        world.Steps(5);
        Assert.True(Vector2.Distance(hand.Position, gripAt) < before - 0.5f, "the hand was not drawn towards the hook");
        var steps = 0;
        while (hook.Launched && steps++ < 200)
        {
            // A hook still gripping at the start of a step must be at least 2 units out, since the
            // step that brought it closer should already have ended the throw.
            Assert.True(hook.HookDistanceSq >= 4f || !hook.Gripped);
            world.Steps(1);
        }
        Assert.False(hook.Launched, "the hook never came home");
        Assert.InRange(grapple.TimeAbilityActive, -1, 0);
    }

    [Fact]
    public void The_shipped_grappling_hook_throws_pulls_and_hurts_with_sound_values()
    {
        var grapple = NetworkGrappleTuning.Shipped;
        Assert.NotNull(grapple);
        float[] values = [grapple.Mass, grapple.Box.X, grapple.Box.Y, grapple.HookRadius, grapple.Speed, grapple.ShootForce, grapple.LaunchReach];
        // The finite check is needed beside the sign check, because positive infinity is also
        // greater than zero.
        Assert.All(values, v => Assert.True(float.IsFinite(v) && v > 0f));
        Assert.True(grapple.Hits.IsSound() && grapple.HookHits.IsSound());
        // The hook is out at most its 60 steps of flight, or a grip's 30 and the reel: the cooldown covers a throw.
        Assert.InRange(grapple.WeaponData.Cooldown[0], 61, 600);
        Assert.InRange(grapple.LaunchReach, 1f, 20f);
    }
}
