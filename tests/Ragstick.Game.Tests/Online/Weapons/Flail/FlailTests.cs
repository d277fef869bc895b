/*
 * Runs a flail in a WeaponWorld step by step and compares forces, freezes, spawned objects and
 * colours with exact step counts. Armed builds the world, which each test disposes, and UntilLeft
 * moves to a moment named by the steps the ability has left: of 60, 55 is the freeze with the
 * blast and collider, 10 the release. The blast and collider come from the NetworkObjectPool, so
 * the tests look at IsSpawned to tell those in play, and compare the pool's counts before and
 * after.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Flail;

namespace Ragstick.Game.Tests.Online.Weapons.Flail;

/// <summary>The online flail: the tether, the clash brake, the wind-up, freeze, explosions and release, the growing collider, the chain.</summary>
public sealed class FlailTests
{
    /// <summary>
    /// The single entry of the weapon data's colours, so also the colour expected whenever the
    /// flail is ready.
    /// </summary>
    private static readonly Color Ready = new(1f, 0.35f, 0.2f);

    /// <summary>
    /// The ability's 60 steps end well within the cooldown of 150, so one flick gives one ability.
    /// Team 1 is the default and shows as layer 12.
    /// </summary>
    private static (WeaponWorld World, NetworkPlayerController Fighter, NetworkWeaponFlail Flail) Armed(int team = 1)
    {
        var world = new WeaponWorld();
        var (fighter, flail) = world.Arm<NetworkWeaponFlail>(NetworkWeaponType.Flail, new NetworkWeaponData { ActiveDuration = [60], Cooldown = [150], Colors = [Ready] }, team);
        return (world, fighter, flail);
    }

    // Steps until the ability's own count reaches steps left of its duration.
    private static void UntilLeft(WeaponWorld world, NetworkAbilityFlailExplosion ability, int left)
    {
        // Takes no step when the count is already at or below the target, so the assertion after
        // it also catches an overshoot; the cap of 200 makes a count that stands still fail
        // instead of hang.
        for (var i = 0; i < 200 && ability.ActiveSteps > left; i++) world.Steps(1);
        Assert.Equal(left, ability.ActiveSteps);
    }

    /// <summary>
    /// The tolerance is a straight-line distance, not one for each axis.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    private static void Near(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    private static int Spawned<T>(WeaponWorld world) where T : NetworkBehaviour => world.World.FindAll<T>().Count(o => o.IsSpawned);

    // how far right of the hips the head is held → whether the hips are dragged towards it
    [Theory]
    [InlineData(7.7f, false)]
    [InlineData(7.8f, true)]
    [InlineData(10f, true)]
    public void The_fighter_is_dragged_after_the_head_only_beyond_a_squared_distance_of_60(float distance, bool dragged)
    {
        var (world, _, flail) = Armed();
        using var _w = world;
        flail.Dj!.Enabled = false;
        var hips = flail.Movement!.AdvanceBodyRb!;
        var rb = flail.Rb!;
        var before = 0f;
        var gained = 0f;
        for (var step = 0; step < 3; step++)
        {
            // The hips move in each step, so the head is put back at the same offset from where
            // they are now, and at rest, before every step.
            var at = hips.Owner.Transform.Position;
            rb.Teleport(new Vector2(at.X + distance, at.Y), 0f);
            rb.Velocity = Vector2.Zero;
            before = hips.Velocity.X;
            world.Steps(1);
            // Adds up only what each step itself gave the hips.
            gained += hips.Velocity.X - before;
        }
        // Checks the set-up first: 7.7² is 59.29 and stays under 60, 7.8² is 60.84 and goes over.
        // If the head had strayed across the limit, the gains below would prove nothing.
        Assert.True(dragged == flail.BodyDistance > 60f, $"squared distance {flail.BodyDistance}, hips {hips.Owner.Transform.Position}, head {flail.Transform.Position}");
        // Dragged: 70 × the offset, some 550 N, on the hips (held back by the rest of the figure) for three steps.
        if (dragged) Assert.True(gained > 1f, $"the hips gained {gained} towards the head");
        else Assert.True(gained < 0.3f, $"the hips gained {gained} towards a head within reach");
    }

    [Fact]
    public void A_head_that_strikes_a_weapon_on_the_host_loses_velocity_by_1_3_at_once_and_by_1_4_in_each_of_the_next_3_steps()
    {
        var (world, _, flail) = Armed();
        using var _w = world;
        flail.Dj!.Enabled = false;
        var rb = flail.Rb!;
        rb.Teleport(flail.AttachedBody!.Position + new Vector2(0f, 6f), 0f);
        // 13 / 1.3 is the 10 expected right after the touch.
        rb.Velocity = new Vector2(13f, 0f);
        // The tag is all the brake needs: the object has no body, and Touched is called directly
        // instead of through a contact.
        var weapon = world.World.CreateObject("other weapon");
        weapon.Tag = Tags.Weapon;
        flail.Touched(weapon);
        Assert.Equal(10f, rb.Velocity.X, 0.01f);
        Assert.Equal(3, flail.BounceDampSteps);
        // About 7.14, 5.10 and 3.64, then 3.64 again, since the brake is used up after three
        // steps.
        float[] expected = [10f / 1.4f, 10f / 1.4f / 1.4f, 10f / 1.4f / 1.4f / 1.4f, 10f / 1.4f / 1.4f / 1.4f];
        foreach (var speed in expected)
        {
            world.Steps(1);
            Assert.Equal(speed, rb.Velocity.X, 0.2f);
        }
        // Anything but a weapon leaves the head as it goes.
        flail.Touched(world.World.CreateObject("a wall"));
        Assert.Equal(0, flail.BounceDampSteps);
    }

    [Fact]
    public void The_flick_drives_the_head_along_the_aim_for_5_steps_then_freezes_it_with_the_blast_and_collider_there_and_lets_it_go_50_steps_after_the_flick()
    {
        var (world, fighter, flail) = Armed();
        using var _w = world;
        var ability = flail.ExplosionAbility!;
        var rb = flail.Rb!;
        world.Flick(fighter);
        Assert.True(ability.Enabled);
        Assert.Equal(new Vector2(1f, 0f), ability.Aim);
        // The flick itself takes steps, so up to two may already be gone from the 150.
        Assert.InRange(flail.AbilityCooldown, 148, 150);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), flail.Sp!.Color);

        // 4 of the 60 steps are done, the last moment at which the head is still driven and
        // nothing has spawned.
        UntilLeft(world, ability, 56);
        Assert.Equal(BodyConstraints.None, rb.Constraints);
        Assert.True(rb.Velocity.X > 1f, "the wind-up does not drive the head along the aim");
        Assert.Equal(0, Spawned<NetworkFlailExplosion>(world));
        Assert.Equal(0, Spawned<NetworkFlailExplosionCollider>(world));

        UntilLeft(world, ability, 55);
        Assert.Equal(BodyConstraints.FreezeAll, rb.Constraints);
        Assert.Equal(Vector2.Zero, rb.Velocity);
        // Read after the freeze, as the place where the blast and collider must stand and the head
        // must stay.
        var frozenAt = rb.Position;
        var blast = world.World.FindAll<NetworkFlailExplosion>().Single(o => o.IsSpawned);
        var collider = world.World.FindAll<NetworkFlailExplosionCollider>().Single(o => o.IsSpawned);
        Near(frozenAt, blast.Transform.Position2D, 0.05f);
        Near(frozenAt, collider.Transform.Position2D, 0.05f);

        // 49 steps in, one short of the release; the next step brings the count to 10 and lets the
        // head go.
        UntilLeft(world, ability, 11);
        Assert.Equal(BodyConstraints.FreezeAll, rb.Constraints);
        Near(frozenAt, rb.Position, 0.01f);
        UntilLeft(world, ability, 10);
        Assert.Equal(BodyConstraints.None, rb.Constraints);
        UntilLeft(world, ability, 0);
        world.Steps(1);
        Assert.False(ability.Enabled);
    }

    // the ability's duration → whether the explosion comes and whether the head is let go by it
    [Theory]
    [InlineData(4, false, false)]
    [InlineData(5, true, false)]
    [InlineData(49, true, false)]
    [InlineData(50, true, true)]
    public void An_ability_shorter_than_5_steps_spawns_nothing_and_one_shorter_than_50_never_lets_the_head_go(int duration, bool explodes, bool released)
    {
        var (world, fighter, flail) = Armed();
        using var _w = world;
        // Replaced before the flick, so that the ability starts with this duration.
        flail.WeaponData = new NetworkWeaponData { ActiveDuration = [duration], Cooldown = [150], Colors = [Ready] };
        world.Flick(fighter);
        var ability = flail.ExplosionAbility!;
        var spawned = 0;
        for (var step = 0; step < 100 && ability.Enabled; step++)
        {
            world.Steps(1);
            // Keeps the highest count, because the blast and collider can despawn before a long
            // ability ends; 2 stands for one of each.
            spawned = Math.Max(spawned, Spawned<NetworkFlailExplosion>(world) + Spawned<NetworkFlailExplosionCollider>(world));
        }
        Assert.False(ability.Enabled);
        Assert.Equal(explodes ? 2 : 0, spawned);
        // With 4 steps the head was never frozen and so is free; with 5 or 49 it freezes but the
        // ability ends before the release, and it stays frozen.
        Assert.Equal(released || !explodes, flail.Rb!.Constraints == BodyConstraints.None);
    }

    [Fact]
    public void The_blast_and_the_collider_take_the_teams_layer_push_and_hurt_the_other_teams_and_go_back_to_the_pool_after_their_lives()
    {
        var (world, fighter, flail) = Armed(team: 1);
        using var _w = world;
        var pool = world.World.Singletons.Get<NetworkObjectPool>()!;
        var pooled = world.Weapons.Single(w => w.Type == NetworkWeaponType.Flail).Pooled;
        // ToArray takes the counts now, before the flick; a lazy query would read them again at
        // each comparison.
        var inPool = pooled.Select(p => pool.CountInactive(p.Template)).ToArray();
        world.Flick(fighter);
        UntilLeft(world, flail.ExplosionAbility!, 55);
        var blast = world.World.FindAll<NetworkFlailExplosion>().Single(o => o.IsSpawned);
        var collider = world.World.FindAll<NetworkFlailExplosionCollider>().Single(o => o.IsSpawned);
        Assert.Equal(12, blast.Owner.Layer);
        Assert.Equal(12, collider.Owner.Layer);
        // The other teams' fighters (8, 22, 23) and held weapons (9, 24, 25), and loose objects (16).
        Assert.Equal(LayerMask.None.With(8).With(22).With(23).With(9).With(24).With(25).With(16), blast.PointEffector!.ColliderMask);
        var area = blast.CollisionArea!;
        // Only red is left out, the side of team 1.
        Assert.Equal((true, false, true, true), (area.ContactBlue, area.ContactRed, area.ContactGreen, area.ContactPurple));
        Assert.Equal(1, collider.CollisionWeapon!.Team);
        // One blast and one collider are out, so each template has one fewer waiting.
        Assert.Equal(pooled.Select((p, i) => inPool[i] - 1), pooled.Select(p => pool.CountInactive(p.Template)));

        // The blast lives 15 steps, the growing collider 20.
        world.Steps(14);
        Assert.True(blast.IsSpawned);
        world.Steps(2);
        Assert.False(blast.IsSpawned);
        Assert.True(collider.IsSpawned);
        world.Steps(5);
        Assert.False(collider.IsSpawned);
        Assert.Equal(inPool, pooled.Select(p => pool.CountInactive(p.Template)));
        // The reset happens on the way back to the pool, so the next user of the same object does
        // not inherit its size.
        Assert.Equal((0, 0f, Vector3.Zero), (collider.StepsAlive, collider.Size, collider.Transform.LocalScale));
    }

    [Fact]
    public void The_collider_grows_each_step_by_its_full_size_less_its_size_over_the_enlarge_ratio_and_a_reused_one_starts_from_nothing()
    {
        var (world, _, _) = Armed();
        using var _w = world;
        var pool = world.World.Singletons.Get<NetworkObjectPool>()!;
        // The flail pools the blast as well, so the template is picked by its component.
        var template = world.Weapons.Single(w => w.Type == NetworkWeaponType.Flail).Pooled.Single(p => p.Template.GetComponent<NetworkFlailExplosionCollider>() != null).Template;
        var first = pool.GetNetworkObject(template, Vector3.Zero, 0f);
        var collider = first.GetComponent<NetworkFlailExplosionCollider>()!;
        (collider.Size, collider.MaxSize, collider.SizeRatio, collider.EnlargeRatio, collider.DespawnTime) = (0.5f, 1f, 2f, 2f, 1000);
        // Spawned only after the fields are set; the life of 1000 steps keeps the collider from
        // despawning by itself during the test.
        Assert.True(first.Spawn());
        // Size s is drawn as (s / 2, s, s), then s becomes s + 1 − s / 2: 0.5, 1.25, 1.625, … towards 2.
        foreach (var size in new[] { 0.5f, 1.25f, 1.625f })
        {
            world.Steps(1);
            Near(new Vector3(size / 2f, size, size), collider.Transform.LocalScale, 0.001f);
        }
        first.Despawn(destroy: true);
        Assert.Equal((0f, Vector3.Zero), (collider.Size, collider.Transform.LocalScale));
        var again = pool.GetNetworkObject(template, Vector3.Zero, 0f);
        // Being the same object, it keeps the full size and ratios set above, and only its size
        // starts over.
        Assert.Same(first, again);
        Assert.True(again.Spawn());
        // A step draws the size before it grows, so the first shows 0 and makes it 0 + 1 − 0 = 1,
        // which the second draws as (0.5, 1, 1).
        world.Steps(1);
        Assert.Equal(Vector3.Zero, collider.Transform.LocalScale);
        world.Steps(1);
        Near(new Vector3(0.5f, 1f, 1f), collider.Transform.LocalScale, 0.001f);
    }

    [Fact]
    public void The_head_turns_ready_when_the_cooldown_runs_out_and_a_fallen_fighter_loses_the_chain_but_not_the_head()
    {
        var (world, fighter, flail) = Armed();
        using var _w = world;
        Assert.Equal(Ready, flail.Sp!.Color);
        world.Flick(fighter);
        // Stops with one step of the cooldown left, when the flail must still be grey; the single
        // step after it brings the ready colour.
        world.StepsUntilHeld(() => flail.AbilityCooldown <= 1, 1, 300);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), flail.Sp.Color);
        world.Steps(1);
        Assert.Equal(Ready, flail.Sp.Color);

        Assert.True(flail.Chain!.Owner.ActiveInHierarchy);
        fighter.ApplyDamage(2f);
        world.Steps(2);
        Assert.True(fighter.HP < 0f);
        // ActiveSelf shows that the chain itself was switched off, while ActiveInHierarchy on the
        // flail shows that neither it nor a parent was.
        Assert.False(flail.Chain.Owner.ActiveSelf);
        Assert.True(flail.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void The_shipped_flail_swings_hurts_and_explodes_with_sound_values()
    {
        var flail = NetworkFlailTuning.Shipped;
        Assert.NotNull(flail);
        float[] values = [flail.Mass, flail.BallRadius, flail.ChainLength, flail.Handling, flail.SpeedBeforeExplosion, flail.Blast.Radius, flail.Blast.Damage, flail.Collider.MaxSize, flail.Collider.SizeRatio, flail.Collider.EnlargeRatio];
        // IsFinite is needed beside the comparison because positive infinity would pass v > 0.
        Assert.All(values, v => Assert.True(float.IsFinite(v) && v > 0f));
        Assert.True(flail.Hits.IsSound() && flail.Collider.Hits.IsSound());
        // The head is let go 50 steps after the flick only when the ability lasts that long.
        Assert.InRange(flail.WeaponData.ActiveDuration[0], 50, flail.WeaponData.Cooldown[0] - 1);
        Assert.True(flail.Blast.DespawnTime >= 1 && flail.Collider.DespawnTime >= 1 && flail.Blast.Prewarm >= 1 && flail.Collider.Prewarm >= 1);
        // Zero is allowed here, unlike above: a collider that starts at size 0 still grows, by its
        // full size in the first step.
        Assert.True(flail.Blast.Push >= 0f && flail.Collider.Size >= 0f);
        // A frozen head stands still, so a client's blast needs only a slow link's lag of room.
        Assert.InRange(flail.Blast.Reach, 1f, 10f);
    }
}
