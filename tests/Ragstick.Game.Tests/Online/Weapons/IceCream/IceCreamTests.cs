/*
 * Drives one fighter's ice cream through a WeaponWorld one physics step at a time, and checks the
 * scoop it throws and the two mountains a landing leaves. Armed builds the world and hands over
 * the fighter with its cone, then Throw plays a push and release of the stick and returns the one
 * spawned scoop. From there each flight test counts steps itself, so its numbers depend on exactly
 * how many steps Throw and the loops have already run. The layer test needs no world, as the mask
 * follows from the team alone.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.IceCream;

namespace Ragstick.Game.Tests.Online.Weapons.IceCream;

/// <summary>The online ice cream on the host: the scoop's flight, size and end, the two mountains of a landing and how they grow.</summary>
public sealed class IceCreamTests
{
    /// <summary>
    /// The weapon is looked up by type, so the setup does not depend on the table's order. The
    /// caller owns the world and must dispose it. Without a floor a scoop has nothing to land on
    /// and can only end by its age.
    /// </summary>
    private static (WeaponWorld World, NetworkPlayerController Fighter, NetworkWeaponIceCream Cone) Armed(bool floor)
    {
        var world = new WeaponWorld();
        if (floor)
        {
            // The box is 1 high and centred at -6, so its top lies at -5.5, well below the fighter
            // at the origin.
            var ground = world.World.CreateObject("floor");
            ground.Layer = PhysicsLayers.Map;
            ground.Transform.Position = new Vector3(0f, -6f, 0f);
            ground.AddComponent<Body>().BodyType = BodyType.Static;
            ground.AddComponent(new BoxCollider { Size = new Vector2(60f, 1f) });
        }
        var index = world.Weapons.ToList().FindIndex(w => w.Type == NetworkWeaponType.IceCream);
        var fighter = world.Spawn(1, Vector2.Zero, index);
        return (world, fighter, Assert.IsType<NetworkWeaponIceCream>(fighter.Weapon));
    }

    // Past the start delay, push the stick, then let it go: the scoop leaves in the step of the release.
    private static NetworkIceCreamProjectile Throw(WeaponWorld world, NetworkPlayerController fighter, float x, float y, int wait = 100)
    {
        // The call takes wait + 2 steps in all. The push needs a step of its own so that the
        // weapon sees the stick held before it is let go.
        world.Steps(wait);
        WeaponWorld.Stick(fighter, x, y);
        world.Steps(1);
        WeaponWorld.Stick(fighter, 0f, 0f, touching: false);
        world.Steps(1);
        return Assert.Single(world.World.FindAll<NetworkIceCreamProjectile>(), s => s.IsSpawned);
    }

    /// <summary>
    /// Despawned instances can wait in a pool, so the filter on IsSpawned makes the count mean
    /// mountains in play.
    /// </summary>
    private static NetworkIceCreamMountain[] Mountains(WeaponWorld world) =>
        world.World.FindAll<NetworkIceCreamMountain>().Where(m => m.IsSpawned).ToArray();

    [Fact]
    public void A_scoop_thrown_at_the_floor_flies_at_0_6153846_of_its_size_and_leaves_exactly_two_mountains_that_grow_0_then_MaxSize_then_MaxSize_times_2_less_1_over_E()
    {
        var (world, fighter, cone) = Armed(floor: true);
        using var _ = world;
        // The stick pushed up: the scoop leaves downwards.
        var scoop = Throw(world, fighter, 0f, 0.25f);
        Assert.Equal(NetworkManager.ServerClientId, scoop.OwnerClientId);
        Assert.Equal(new Vector3(0.6153846f, 0.6153846f, 1f), scoop.Transform.LocalScale);
        Assert.Equal(19, scoop.Owner.Layer);
        Assert.True(scoop.Rb!.Velocity.Y < -5f, $"the scoop left at {scoop.Rb.Velocity}");
        Assert.Equal(Color.White, cone.Renderer!.Color);

        // The cap of 100 steps is below the scoop's life of 150, so a scoop gone within it ended
        // by landing and not by age.
        var steps = 0;
        while (scoop.IsSpawned && steps++ < 100) world.Steps(1);
        Assert.False(scoop.IsSpawned);
        var mountains = Mountains(world);
        Assert.Equal(2, mountains.Length);
        var (shown, colliding) = (scoop.Landed.Shown!, scoop.Landed.Colliding!);
        Assert.Equal(new[] { shown, colliding }.ToHashSet(), mountains.ToHashSet());
        Assert.Equal(19, shown.Owner.Layer);
        Assert.Equal(0, colliding.Owner.Layer);
        Assert.Same(shown.Body, colliding.GetComponent<FixedJoint>()!.ConnectedBody);
        // The colliding mountain strikes team 0 but spares team 1, the thrower's own.
        Assert.True(colliding.CollisionWeapon!.Hits(0) && !colliding.CollisionWeapon.Hits(1));
        Assert.All(mountains, m => Assert.Equal(Vector3.Zero, m.Transform.LocalScale));

        // The numbers of the shipped mountain: MaxSize 0.15, SizeRatio 0.6, EnlargeRatio 12.
        foreach (var height in new[] { 0f, 0.15f, 0.2875f })
        {
            // The heights fit a size that keeps 11/12 of itself and gains 0.15 in each step: 0,
            // then 0.15, then 0.1375 + 0.15 = 0.2875. That settles at 0.15 * 12 = 1.8, the upper
            // bound checked below.
            world.Steps(1);
            Assert.All(mountains, m =>
            {
                Assert.Equal(height, m.Transform.LocalScale.Y, 1e-5f);
                Assert.Equal(height / 0.6f, m.Transform.LocalScale.X, 1e-5f);
            });
        }
        // Three steps have run in the loop, so this brings the mountains to step 149, still in
        // play, and the single step below is their 150th and last.
        world.Steps(150 - 4);
        Assert.All(mountains, m => Assert.True(m.IsSpawned));
        Assert.All(mountains, m => Assert.InRange(m.Transform.LocalScale.Y, 1.7f, 1.8f));
        world.Steps(1);
        Assert.Empty(Mountains(world));
    }

    [Fact]
    public void A_scoop_that_never_lands_goes_in_its_150th_step_and_comes_back_from_the_pool_counted_from_0_at_its_size()
    {
        var (world, fighter, _) = Armed(floor: false);
        using var __ = world;
        var scoop = Throw(world, fighter, 0.25f, 0f);
        Assert.True(scoop.Rb!.Velocity.X < -5f, $"the scoop left at {scoop.Rb.Velocity}");
        // Counting starts from the scoop's own age, so it does not matter whether the step of the
        // release already counted. The limit of 200 only stops an endless loop if the scoop fails
        // to go.
        var steps = scoop.StepsAlive;
        while (scoop.IsSpawned && steps < 200)
        {
            world.Steps(1);
            steps++;
        }
        Assert.Equal(150, steps);
        Assert.Equal(0, scoop.StepsAlive);
        Assert.Empty(Mountains(world));

        var again = Throw(world, fighter, -0.25f, 0f, wait: 140);
        Assert.Same(scoop, again);
        // A count left over from the first flight would end the reused scoop early.
        Assert.InRange(again.StepsAlive, 0, 1);
        Assert.Equal(new Vector3(0.6153846f, 0.6153846f, 1f), again.Transform.LocalScale);
        Assert.True(again.Rb!.Velocity.X > 5f, $"the scoop left at {again.Rb.Velocity}");
    }

    // a team → the layers its scoop's zone pushes
    [Theory]
    [InlineData(0, new[] { 0, 11, 22, 23, 12, 24, 25, 19, 26, 27 })]
    [InlineData(1, new[] { 0, 8, 22, 23, 9, 24, 25, 18, 26, 27 })]
    [InlineData(3, new[] { 0, 8, 11, 22, 9, 12, 24, 18, 19, 26 })]
    public void A_scoops_zone_pushes_the_three_other_teams_fighters_weapons_and_shots_and_one_further_layer(int team, int[] layers)
    {
        // All 32 layers are compared, so a layer wrongly added fails as surely as one left out.
        // Team 1, for example, lacks 11, 12 and 19.
        var mask = NetworkIceCreamProjectile.MaskOf(team);
        for (var layer = 0; layer < 32; layer++) Assert.Equal(layers.Contains(layer), mask.Contains(layer));
    }
}
