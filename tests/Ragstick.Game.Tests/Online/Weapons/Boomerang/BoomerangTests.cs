using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Boomerang;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Tests.Online.Weapons.Boomerang;

/// <summary>The online boomerang: the throw, the catch, the speed cap, a hit's way out of reach and its explosion.</summary>
public sealed class BoomerangTests
{
    private static (WeaponWorld World, NetworkPlayerController Fighter, NetworkBoomerang Boomerang) Armed()
    {
        var world = new WeaponWorld();
        var (fighter, boomerang) = world.Arm<NetworkBoomerang>(NetworkWeaponType.Boomerang, new NetworkWeaponData { ActiveDuration = [200], Cooldown = [250], Colors = [Color.White] });
        return (world, fighter, boomerang);
    }

    // Holds the boomerang at rest this far right of the hand before each step; answers the step of the flight it is caught in, or 0.
    private static int CaughtAt(WeaponWorld world, NetworkBoomerang boomerang, float distance, int steps, Action<int>? during = null)
    {
        var rb = boomerang.Rb!;
        for (var step = 1; step <= steps; step++)
        {
            rb.Teleport(boomerang.RbAttached!.Position + new Vector2(distance, 0f), rb.Rotation);
            rb.Velocity = Vector2.Zero;
            during?.Invoke(step);
            world.Steps(1);
            if (!boomerang.Thrown) return step;
        }
        return 0;
    }

    private static SceneObject FighterPart(WeaponWorld world)
    {
        var part = world.World.CreateObject("struck part");
        part.Layer = 8;
        return part;
    }

    [Fact]
    public void A_throw_lets_the_boomerang_go_with_damage_0_14_and_a_clash_push_of_13_and_the_catch_cuts_the_cooldown_and_puts_back_0_075_and_11_5()
    {
        var (world, fighter, boomerang) = Armed();
        using var _ = world;
        var hits = boomerang.CollisionWeapon!;
        Assert.Equal((0.075f, 11.5f), (hits.Damage, hits.ShockPowerWeapon));
        world.Flick(fighter);
        Assert.True(boomerang.Thrown);
        Assert.False(boomerang.Hj!.Enabled);
        Assert.Equal((0.14f, 13f), (hits.Damage, hits.ShockPowerWeapon));
        Assert.True(boomerang.TimeAbilityActive > 200);
        Assert.True(CaughtAt(world, boomerang, 0f, 60) > 0);
        Assert.True(boomerang.Hj.Enabled);
        Assert.Equal(0, boomerang.TimeAbilityActive);
        Assert.Equal((0.075f, 11.5f), (hits.Damage, hits.ShockPowerWeapon));
    }

    // how far from the hand the boomerang is held → the step of its flight it is caught in (0: never in 60)
    [Theory]
    [InlineData(0f, 21)]
    [InlineData(4.9f, 21)]
    [InlineData(5.1f, 0)]
    [InlineData(9f, 0)]
    public void The_boomerang_is_caught_only_after_20_steps_of_flight_and_within_5_units_of_the_hand(float distance, int caught)
    {
        var (world, fighter, boomerang) = Armed();
        using var _ = world;
        world.Flick(fighter);
        Assert.Equal(caught, CaughtAt(world, boomerang, distance, 60));
    }

    // the steps flown before a hit on a fighter → the step the boomerang held at the hand is caught in
    [Theory]
    [InlineData(0, 3)]
    [InlineData(9, 12)]
    [InlineData(17, 20)]
    [InlineData(18, 21)]
    public void A_hit_in_the_first_17_steps_brings_the_flight_to_18_so_the_catch_may_follow_3_steps_later_and_puts_it_back_within_reach(int flown, int caught)
    {
        var (world, fighter, boomerang) = Armed();
        using var _ = world;
        world.Flick(fighter);
        var part = FighterPart(world);
        Assert.Equal(caught, CaughtAt(world, boomerang, 0f, 60, step =>
        {
            if (step == flown + 1) boomerang.LaunchAbility!.Touched(part, boomerang.Rb!.Position);
        }));
        Assert.Equal(boomerang.InitialLayer, boomerang.Owner.Layer);
    }

    // its speed before a step of flight → after it
    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(49.9f, 49.9f)]
    [InlineData(51f, 34f)]
    [InlineData(90f, 60f)]
    public void A_boomerang_faster_than_50_units_a_second_loses_a_third_of_its_speed_each_step(float before, float after)
    {
        var (world, fighter, boomerang) = Armed();
        using var _ = world;
        world.Flick(fighter);
        var rb = boomerang.Rb!;
        rb.Teleport(boomerang.RbAttached!.Position + new Vector2(0f, 3f), rb.Rotation);
        rb.AngularVelocity = 0f;
        rb.Velocity = new Vector2(before, 0f);
        world.Steps(1);
        Assert.Equal(after, rb.Velocity.Length(), 0.5f);
    }

    [Fact]
    public void After_a_hit_the_boomerang_stays_on_layer_20_for_17_steps_and_the_host_spawns_a_pooled_explosion_of_its_team_at_the_hit()
    {
        var (world, fighter, boomerang) = Armed();
        using var _ = world;
        var pool = world.World.Singletons.Get<NetworkObjectPool>()!;
        var template = world.Weapons.Single(w => w.Type == NetworkWeaponType.Boomerang).Pooled.Single().Template;
        var pooled = pool.CountInactive(template);
        world.Flick(fighter);
        var held = boomerang.InitialLayer;
        Assert.Equal(12, held);
        var point = boomerang.Rb!.Position + new Vector2(0.3f, 0.1f);
        boomerang.LaunchAbility!.Touched(FighterPart(world), point);
        // Kept far from the hand, so it is not caught.
        void Away(int steps) => Assert.Equal(0, CaughtAt(world, boomerang, 20f, steps));
        Assert.Equal(20, boomerang.Owner.Layer);
        var explosion = world.World.FindAll<NetworkExplosion>().Single(e => e.IsSpawned);
        Assert.Equal(point, explosion.Transform.Position2D);
        Assert.Equal(12, explosion.Owner.Layer);
        Assert.Equal(OnlineTeamLayers.MaskOf(1), explosion.PointEffector!.ColliderMask);
        Assert.Equal(pooled - 1, pool.CountInactive(template));

        Away(17);
        Assert.Equal(20, boomerang.Owner.Layer);
        Away(1);
        Assert.Equal(held, boomerang.Owner.Layer);
        Away(20);
        Assert.False(explosion.IsSpawned);
        Assert.Equal(pooled, pool.CountInactive(template));
    }

    [Fact]
    public void A_weapon_hit_starts_the_return_kick_at_40_and_each_kick_in_flight_starts_it_again_38_steps_later()
    {
        var (world, fighter, boomerang) = Armed();
        using var _ = world;
        world.Flick(fighter);
        var weapon = world.World.CreateObject("other weapon");
        weapon.Tag = Tags.Weapon;
        boomerang.LaunchAbility!.Touched(weapon, boomerang.Rb!.Position);
        Assert.Equal(40, boomerang.LaunchAbility.ReturnKickTimer);
        // Kept far from the hand, so it is not caught.
        Assert.Equal(0, CaughtAt(world, boomerang, 20f, 37));
        Assert.Equal(3, boomerang.LaunchAbility.ReturnKickTimer);
        Assert.Equal(0, CaughtAt(world, boomerang, 20f, 1));
        Assert.Equal(40, boomerang.LaunchAbility.ReturnKickTimer);
    }

    [Fact]
    public void The_shipped_boomerang_flies_hurts_and_explodes_with_sound_values_and_the_host_takes_an_honest_clients_explosions()
    {
        var boomerang = NetworkBoomerangTuning.Shipped;
        Assert.NotNull(boomerang);
        float[] values = [boomerang.Mass, boomerang.ReturnSpeed, boomerang.LaunchSpeed, boomerang.Box.X, boomerang.Box.Y];
        Assert.All(values, v => Assert.True(float.IsFinite(v) && v > 0f));
        Assert.True(boomerang.Hits.IsSound());
        var explosion = boomerang.Explosion;
        Assert.True(explosion.LifeTime >= 1 && explosion.PushSteps is >= 1 && explosion.PushSteps <= explosion.LifeTime && explosion.Prewarm >= 1 && explosion.Radius > 0f && explosion.Push >= 0f);
        // An honest boomerang at 50 units a second is a tenth of a second or more ahead of the host's copy on a slow link.
        Assert.InRange(explosion.Reach, 5f, 20f);
        // Out of reach for 17 steps after a hit, an honest boomerang explodes a few times a second at most.
        Assert.InRange(explosion.PerSecond, 6, 20);
    }
}
