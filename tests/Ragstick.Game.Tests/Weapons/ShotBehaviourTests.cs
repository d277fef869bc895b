/*
 * Steps weapon abilities and single shots through a small physics world and checks how many shots
 * leave, where they start, how fast they fly and when they vanish. The ability tests mount one
 * ability on a bare weapon with Launcher, set the pilot's dirPower and call activated themselves,
 * so no flick or cooldown is involved. The sticking and bomb tests skip the weapon: they
 * instantiate a built template and step until contact changes its state. Each test creates and
 * disposes its own ArmedWorld, and expected times are counted in physics steps.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.ArmCannon;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Gun;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>The shared abilities and the shot behaviours, on small code-built weapons and shots.</summary>
public class ShotBehaviourTests
{
    /// <summary>
    /// Takes its sprites from GameWorld.Current, so a world must be current by the time this is
    /// called; the tests create their ArmedWorld first.
    /// </summary>
    private static SceneObject PlainShot(string name) =>
        ShotBuilder.Build(new ShotShape(name, "Shot", 0.1f, 0.05f, 0f, 0.1f, 1000, 2f, 1f), GameWorld.Current!.Graphics.Sprites);

    /// <summary>
    /// The weapon doubles as the spawn point, and the one shot given is the template the ability's
    /// pool is filled from.
    /// </summary>
    private static (SceneObject Weapon, T Ability) Launcher<T>(ArmedWorld w, ArmedFighter f, T ability, SceneObject shot) where T : WeaponAbility
    {
        var weapon = w.World.CreateObject("Launcher", f.Root);
        weapon.Layer = TeamLayers.HeldWeapon(0);
        // This offset returns as the 3f in the position checks of the pool and placement tests.
        weapon.Transform.Position = new Vector3(3f, 0f, 0f);
        ability.rb = weapon.AddComponent(new Body { GravityScale = 0f });
        ability.arme = weapon;
        ability.SpawnPoint = weapon;
        ability.ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { shot } };
        weapon.AddComponent(ability);
        // Added with its fields already set, then kept off until a test calls activated.
        ability.Enabled = false;
        return (weapon, ability);
    }

    [Fact]
    public void With_every_projectile_out_an_instant_projectile_recoils_and_plays_but_launches_nothing()
    {
        using var w = new ArmedWorld();
        var f = w.AddFighter("Shooter", 0, Vector2.Zero);
        var clip = new Engine.Audio.AudioClip("Pew", new float[100], 1000);
        var (weapon, ability) = Launcher(w, f, new InstanteProjectil
        {
            bullets = new Body?[2], SpeedBullet = 0.5f, Recoil = true, recoilForce = 50f, parentWeap = false, shot = clip,
        }, PlainShot("Pellet"));
        f.Pilot.dirPower = new Vector2(0f, -1f);
        // Three activations against a pool of two: the third finds no projectile left.
        for (var i = 0; i < 3; i++)
        {
            ability.activated(5, f.Pilot, 0, 0);
            w.Steps(1);
        }
        Assert.Equal(2, ability.Launched);
        // Counts sound starts rather than launches, so the empty third activation has to show up
        // here as well.
        var started = ((Engine.Audio.NullAudioBackend)w.World.Audio.Backend).Records.Count(r => r.Kind == Engine.Audio.AudioEventKind.Start && r.Clip == "Pew");
        Assert.Equal(3, started);
        // Each recoil moves the weapon along the aim, the projectiles fly against it.
        Assert.True(weapon.Transform.Position.Y < -2.5f, $"the weapon is at {weapon.Transform.Position}");
        Assert.All(ability.bullets, b => Assert.True(b!.Velocity.Y > 5f));
        // A projectile pointing along its own y faces its flight.
        Assert.True(ability.bullets[0]!.Owner.Transform.Up.Y > 0.99f);
    }

    [Fact]
    public void An_instant_re_used_pool_of_three_launches_0_1_2_then_recalls_0()
    {
        using var w = new ArmedWorld();
        var f = w.AddFighter("Shooter", 0, Vector2.Zero);
        var (_, ability) = Launcher(w, f, new InstantReUsed { bullets = new Body?[3], SpeedBullet = 0.5f, num = 1 }, PlainShot("Pellet"));
        f.Pilot.dirPower = new Vector2(1f, 0f);
        var order = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // Read before activating, numObj is the index about to be launched.
            order.Add(ability.numObj);
            ability.activated(5, f.Pilot, 0, 0);
            w.Steps(10);
        }
        Assert.Equal(new[] { 0, 1, 2, 0 }, order);
        // The recalled projectile started again from the spawn point at launch speed.
        var first = ability.bullets[0]!;
        // With num = 1 the shot starts 1.5 ahead of the weapon, at 4.5. Ten steps of 0.02 s at 10
        // units/s add 2, and 0.5 is slack, so the limit is 7. Without the recall it would have
        // flown 40 steps, to about 12.5.
        Assert.InRange(first.Position.X, 3f + 1.5f, 3f + 1.5f + 10 * 0.02f * 10f + 0.5f);
        Assert.Equal(10f, first.Velocity.Length(), 1);
        Assert.Equal(3, w.CountNamed("Pellet"));
    }

    /// <summary>
    /// dx and dy are offsets from the weapon for the aim (0.6, 0.8): mode 0 ignores the aim and
    /// starts 2 to the left, mode 1 gives (0.9, 1.2) and mode 2 gives (1.2, 1.6).
    /// </summary>
    [Theory]
    [InlineData(0, -2f, 0f)]
    [InlineData(1, 1.5f * 0.6f, 1.5f * 0.8f)]
    [InlineData(2, 2f * 0.6f, 2f * 0.8f)]
    public void The_re_used_placement_modes_start_behind_ahead_along_the_aim_or_ahead_of_the_fighter(int num, float dx, float dy)
    {
        using var w = new ArmedWorld();
        var f = w.AddFighter("Shooter", 0, Vector2.Zero);
        var (_, ability) = Launcher(w, f, new InstantReUsed { bullets = new Body?[1], SpeedBullet = 0f, num = num }, PlainShot("Pellet"));
        f.Pilot.dirPower = new Vector2(0.6f, 0.8f);
        ability.activated(5, f.Pilot, 0, 0);
        // Read before any step runs, so this is the bare starting place.
        var at = ability.bullets[0]!.Owner.Transform.Position;
        Assert.Equal(3f + dx, at.X, 3);
        Assert.Equal(dy, at.Y, 3);
    }

    [Fact]
    public void A_shot_sticking_in_a_small_limb_holds_it_back_until_it_vanishes_nine_steps_later()
    {
        using var w = new ArmedWorld();
        var target = w.AddFighter("Target", 1, new Vector2(3f, 0f));
        var hand = target.Pilot.mainsR[0];
        hand.BodyType = BodyType.Dynamic;
        var bullet = w.World.Instantiate(GunTemplate.BulletTemplate(w.Sprites));
        var body = bullet.GetComponent<Body>()!;
        var stick = bullet.GetComponent<arrow>()!;
        body.Teleport(hand.Position + new Vector2(-1f, 0f), 0f);
        body.Velocity = new Vector2(20f, 0f);

        // The cap of 20 steps turns a miss into a failed assertion instead of an endless loop; at
        // 20 units/s the bullet needs only a few steps for the 1 unit.
        var steps = 0;
        while (!stick.TouchBody && steps++ < 20) w.Steps(1);
        Assert.True(stick.TouchBody);
        Assert.Equal(1f, hand.Drag);
        Assert.Same(hand, stick.collR);
        // Eight steps after the touch the bullet is still there, and the ninth removes it and
        // gives the hand its normal drag again.
        w.Steps(8);
        Assert.True(bullet.ActiveSelf);
        w.Steps(1);
        Assert.False(bullet.ActiveSelf);
        Assert.Equal(0.05f, hand.Drag);
    }

    [Theory]
    [InlineData(false, 70)]
    [InlineData(true, 31)]
    public void A_bomb_touched_at_step_30_of_a_100_step_fuse_blows_up_sooner(bool instant, int explodesAt)
    {
        using var w = new ArmedWorld();
        var bombObject = w.World.Instantiate(ArmCannonTemplate.BombTemplate(w.Sprites));
        var bomb = bombObject.GetComponent<BombExplosion>()!;
        bomb.timeToDesactive = 100;
        bomb.InstaExplose = instant;
        // Without gravity the bomb hangs in place and meets nothing until the crate appears.
        bombObject.GetComponent<Body>()!.GravityScale = 0f;
        w.Steps(29);
        Assert.Equal(29, bomb.time);

        var wall = w.World.CreateObject("Crate");
        wall.Tag = Tags.Obstacle;
        wall.Layer = PhysicsLayers.Movable;
        wall.Transform.Position = bombObject.Transform.Position + new Vector3(0.3f, 0f, 0f);
        wall.AddComponent(new BoxCollider { Size = new Vector2(0.3f, 0.3f) });
        // Carries on from the 29 steps already run, so the result compares directly with
        // explodesAt. The cap of 120 lies beyond the 100-step fuse, so a bomb that ignores the
        // touch still ends the loop and fails on the count.
        var step = 29;
        while (!bomb.explose && step < 120)
        {
            w.Steps(1);
            step++;
        }
        Assert.Equal(explodesAt, step);
        Assert.True(bomb.Explosion!.ActiveSelf);
        w.Steps(ArmCannonTuning.Shipped.BlastSteps + 1);
        Assert.False(bombObject.ActiveSelf);
    }
}
