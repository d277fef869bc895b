/*
 * Fires the online gun and single bullets on a host world stepped by hand, and checks in which
 * step each shot, explosion and end comes. Armed spawns a fighter with the gun and listens for
 * spawned objects, noting bullets and explosions under the number of the step they came in. Tests
 * of the gun drive the fighter's stick; tests of how a bullet ends take one straight from the pool
 * with LooseBullet and put a static target in its way. Time must pass through Armed.Steps, or the
 * recorded step numbers no longer match the world.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Gun;

namespace Ragstick.Game.Tests.Online.Weapons.Gun;

/// <summary>The online gun and its pooled bullets on the host: constant fire in bursts, the triple shot's fan, and how a bullet ends.</summary>
public sealed class GunTests
{
    private sealed class Armed : IDisposable
    {
        public Armed(int team = 0)
        {
            World = new WeaponWorld();
            Fighter = World.Spawn(team, Vector2.Zero, World.Weapons.ToList().FindIndex(w => w.Type == NetworkWeaponType.Gun));
            Gun = Assert.IsType<NetworkWeaponGun>(Fighter.Weapon);
            World.World.Net.ObjectSpawned += o =>
            {
                // A spawn is noted, not an object: a bullet that returns to the pool and is taken
                // again adds a second entry with the same reference.
                if (o.GetComponent<NetworkBullet>() is { } b) Fired.Add((Step, b));
                if (o.GetComponent<NetworkBulletExplosion>() != null) Explosions.Add(Step);
            };
        }

        public WeaponWorld World { get; }
        public NetworkPlayerController Fighter { get; }
        public NetworkWeaponGun Gun { get; }
        public List<(int Step, NetworkBullet Bullet)> Fired { get; } = [];
        public List<int> Explosions { get; } = [];
        public int Step { get; private set; }

        public void Steps(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // Raised before the world moves, so whatever spawns during a step is recorded
                // under that step's number, the first being 1.
                Step++;
                World.Steps(1);
            }
        }

        /// <summary>
        /// Spawns a bullet without the gun, so neither the start delay nor the firing pace plays a
        /// part.
        /// </summary>
        public NetworkBullet LooseBullet(Vector2 at, Vector2 velocity, int team = 0)
        {
            var pool = World.World.Singletons.Get<NetworkObjectPool>()!;
            var o = pool.GetNetworkObject(World.World.Net.TemplateFor(NetworkGunTemplate.BulletKey), new Vector3(at, 0f), 0f);
            o.Owner.Layer = PhysicsLayers.HeldLayer(team);
            Assert.True(o.Spawn());
            var bullet = o.GetComponent<NetworkBullet>()!;
            bullet.SetCollisionParams(team, true, false);
            bullet.SetEffect(team);
            // An impulse of velocity times mass makes the bullet leave at the given velocity
            // whatever it weighs: 20 units a second at a mass of 0.05 takes an impulse of 1.
            bullet.Fire(velocity * bullet.Body!.Mass, ForceMode.Impulse, true);
            return bullet;
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Holding_the_stick_from_a_fresh_gun_fires_a_burst_of_four_then_bursts_of_three_each_after_a_reload_of_50_more_steps()
    {
        using var a = new Armed();
        a.World.OpenRound();
        WeaponWorld.Stick(a.Fighter, 0.25f, 0f);
        // Long enough for the ten shots that nine gaps need: 100 steps of delay, then 3 * 12 + 74
        // + 24 + 74 + 24 = 232, about 332 in all.
        a.Steps(450);

        Assert.True(a.Fired[0].Step >= 100, $"the first shot came in step {a.Fired[0].Step}, within the start delay");
        var gaps = a.Fired.Zip(a.Fired.Skip(1), (x, y) => y.Step - x.Step).Take(9).ToArray();
        // Every 12 steps (the shipped pace), and a reload in the place of every fifth shot due: 12 + 12 + 50.
        Assert.Equal([12, 12, 12, 74, 12, 12, 74, 12, 12], gaps);
        Assert.True(a.Gun.Reload!.ActiveSelf || a.Fired.Count > 9);
    }

    /// <summary>
    /// Columns: team, whether bullets hit walls, the stick's X, the expected layer. Team 1 comes
    /// with both wall settings, and its layer goes from 12 to 19.
    /// </summary>
    public static TheoryData<int, bool, float, int> Layers => new()
    {
        { 0, false, 0.25f, 9 },
        { 1, false, 0.25f, 12 },
        { 1, true, -0.25f, 19 },
        { 2, true, 0.25f, 26 },
        { 3, false, -0.25f, 25 },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_bullet_flies_against_the_stick_on_its_teams_held_layer_or_with_bullets_hitting_walls_its_launched_layer(int team, bool wall, float stickX, int layer)
    {
        using var a = new Armed(team);
        a.World.Match.BulletCollidesWall = wall;
        a.World.OpenRound();
        WeaponWorld.Stick(a.Fighter, stickX, 0f);
        // Just past the start delay of 100 steps and well short of the next shot 12 steps later,
        // so exactly one bullet has been fired.
        a.Steps(102);

        var bullet = Assert.Single(a.Fired).Bullet;
        Assert.Equal(layer, bullet.Owner.Layer);
        Assert.Equal(team, bullet.Team);
        // The product is negative only when the two signs differ; a bullet that stands still fails
        // too.
        Assert.True(bullet.Body!.Velocity.X * stickX < 0f, $"stick {stickX}, bullet {bullet.Body.Velocity}");
        Assert.Equal(0.8f, bullet.Transform.LocalScale.X);
    }

    [Fact]
    public void The_triple_shot_fans_three_bullets_at_plus_and_minus_its_spread_1_7_times_faster_than_a_single_shot_and_greys_the_indicator_for_its_cooldown()
    {
        using var a = new Armed();
        a.World.OpenRound();
        a.Steps(100);
        // A push too short for a single shot to fall due after the one of the push's first step, then the release.
        WeaponWorld.Stick(a.Fighter, -0.25f, 0f);
        a.Steps(1);
        WeaponWorld.Stick(a.Fighter, 0f, 0f, touching: false);
        a.Steps(2);

        // The push also fires a single shot, so the fan's bullets are told apart by their scale,
        // 1.1 against 0.8.
        var fan = a.Fired.Select(f => f.Bullet).Where(b => b.Transform.LocalScale.X == 1.1f).ToArray();
        Assert.Equal(3, fan.Length);
        // 1.7 times the fan's impulse of 0.6 on a bullet of mass 0.05.
        var expected = 1.7f * 0.6f / 0.05f;
        // Angles in degrees, in the order the bullets were spawned: the middle one first, then the
        // one above, then the one below.
        float[] angles = [.. fan.Select(b => MathF.Atan2(b.Body!.Velocity.Y, b.Body.Velocity.X) * 180f / MathF.PI)];
        // The expected speed is 1.7 * 0.6 / 0.05 = 20.4; the last argument is a tolerance of 2
        // units a second, not a number of decimals.
        Assert.All(fan, b => Assert.Equal(expected, b.Body!.Velocity.Length(), 2f));
        // The stick pushed left: the middle bullet flies right, the others the spread above and below it.
        Assert.Equal(0f, angles[0], 0.5f);
        Assert.Equal(12f, angles[1], 0.5f);
        Assert.Equal(-12f, angles[2], 0.5f);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), a.Gun.SpIndic!.Color);
        a.Steps(120);
        Assert.NotEqual(new Color(0.2f, 0.2f, 0.2f, 1f), a.Gun.SpIndic.Color);
    }

    public static TheoryData<string, int, string, bool, int> Contacts => new()
    {
        // What the bullet meets (its layer, its tag), whether it explodes at once, and the steps from contact to its end.
        { "a fighter's limb", 11, Tags.Limb, false, 4 },
        { "a fighter's head", 11, Tags.Head, false, 4 },
        { "a weapon", 12, Tags.Weapon, false, 3 },
        { "a limb, exploding at once", 11, Tags.Limb, true, 1 },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void A_bullet_explodes_in_the_4th_step_after_its_first_contact_the_3rd_after_a_weapon_and_the_1st_when_it_explodes_at_once(string what, int layer, string tag, bool instant, int steps)
    {
        using var a = new Armed();
        a.World.OpenRound();
        var target = a.World.World.CreateObject(what);
        (target.Layer, target.Tag) = (layer, tag);
        target.Transform.Position = new Vector3(3f, 0f, 0f);
        target.AddComponent(new Body { BodyType = BodyType.Static });
        target.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 3f) });
        // The target's near face is at 3 - 0.25 = 2.75, so the bullet reaches it well within the
        // 60 steps allowed below.
        var bullet = a.LooseBullet(Vector2.Zero, new Vector2(20f, 0f));
        bullet.InstantDestroy = instant;

        var touched = -1;
        while (bullet.IsSpawned && a.Step < 60)
        {
            a.Steps(1);
            // Keeps only the first step that ends with the countdown running; -1 means no contact
            // yet.
            if (touched < 0 && bullet.HitCountdown > 0) touched = a.Step;
        }
        Assert.True(touched > 0, $"the bullet never touched {what}");
        Assert.False(bullet.IsSpawned);
        // A limb touched in step 7 must give its explosion in step 11. Assert.Single also rules
        // out a second explosion.
        Assert.Equal(touched + steps, Assert.Single(a.Explosions));
    }

    [Fact]
    public void A_bullet_that_stops_on_scenery_ends_at_once_without_an_explosion_and_one_that_meets_nothing_ends_silently_after_100_steps()
    {
        using var a = new Armed();
        a.World.Match.BulletCollidesWall = true;
        a.World.OpenRound();
        var ground = a.World.World.CreateObject("ground");
        (ground.Layer, ground.Tag) = (PhysicsLayers.Map, Tags.Ground);
        ground.Transform.Position = new Vector3(3f, 0f, 0f);
        ground.AddComponent(new Body { BodyType = BodyType.Static });
        ground.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 3f) });

        var stopped = a.LooseBullet(Vector2.Zero, new Vector2(20f, 0f));
        // 30 steps are far fewer than the 100 of a full flight, so a bullet gone by now was ended
        // by the ground.
        a.Steps(30);
        Assert.False(stopped.IsSpawned);
        Assert.Empty(a.Explosions);

        // Starts 10 units up and flies left, away from the ground at X = 3, so only its flight
        // time can end it.
        var flying = a.LooseBullet(new Vector2(0f, 10f), new Vector2(-20f, 0f));
        var start = a.Step;
        while (flying.IsSpawned && a.Step < start + 150) a.Steps(1);
        // The loop could run to 150, so a bullet that outlives its flight shows up as a larger
        // count.
        Assert.Equal(100, a.Step - start);
        Assert.Empty(a.Explosions);
    }

    [Fact]
    public void An_explosion_goes_back_to_the_pool_15_steps_after_it_is_spawned()
    {
        using var a = new Armed();
        a.World.OpenRound();
        var target = a.World.World.CreateObject("limb");
        (target.Layer, target.Tag) = (11, Tags.Limb);
        target.Transform.Position = new Vector3(3f, 0f, 0f);
        target.AddComponent(new Body { BodyType = BodyType.Static });
        target.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 3f) });
        a.LooseBullet(Vector2.Zero, new Vector2(20f, 0f));
        while (a.Explosions.Count == 0 && a.Step < 60) a.Steps(1);
        // FindAll may also meet explosions that aren't in the session, so only spawned ones count.
        var blast = Assert.Single(a.World.World.FindAll<NetworkBulletExplosion>(), e => e.IsSpawned);

        // The blast was spawned in the step that ended the loop: it must outlast 14 more steps and
        // be gone after the 15th.
        a.Steps(14);
        Assert.True(blast.IsSpawned);
        a.Steps(1);
        Assert.False(blast.IsSpawned);
    }
}
