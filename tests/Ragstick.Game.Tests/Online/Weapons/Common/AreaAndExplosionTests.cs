/*
 * Checks when a damaging area hurts, which contacts it ignores, and how long an explosion pushes
 * and lives. The tests build a template in code, register it with the world's net, spawn a copy
 * and then call Enter, Touch or Init on that copy themselves. Time is moved on with Steps and
 * RunFrames, so two calls with no step between them fall in the same step. Hits are read from the
 * fighter's HP, which starts at 1.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Tests.Online.Weapons.Common;

/// <summary>The damaging areas of the online weapons' effects, and their explosions.</summary>
public sealed class AreaAndExplosionTests
{
    /// <summary>
    /// A hit takes this times the struck part's factor: 0.2 * 0.83 = 0.166 for a head, 0.2 * 0.5 =
    /// 0.1 for a limb.
    /// </summary>
    private const float Damage = 0.2f;

    /// <summary>
    /// setUp runs on the template's area before the copy is made, so its settings have to survive
    /// the copying. The area returned is the spawned copy, not the one setUp saw.
    /// </summary>
    private static NetworkCollisionArea SpawnArea(WeaponWorld world, Action<NetworkCollisionArea> setUp)
    {
        var template = new SceneObject("area");
        template.AddComponent<NetworkObject>();
        template.AddComponent(new Body { BodyType = BodyType.Static });
        template.AddComponent(new BoxCollider { Size = new Vector2(1f, 1f), IsTrigger = true });
        setUp(template.AddComponent(new NetworkCollisionArea { Damage = Damage }));
        world.World.Net.RegisterTemplate("area", template);
        // 20 units above the origin, away from the fighters, which the tests place at height 0.
        var area = world.World.Instantiate(template, new Vector3(0f, 20f, 0f), 0f);
        Assert.True(area.GetComponent<NetworkObject>()!.Spawn());
        return area.GetComponent<NetworkCollisionArea>()!;
    }

    private static SceneObject Head(NetworkPlayerController fighter) => fighter.HeadRb!.Owner;

    [Fact]
    public void An_area_rests_30_steps_after_a_hit_and_hurts_again_once_it_has_re_armed()
    {
        using var world = new WeaponWorld();
        var fighter = world.Spawn(1, Vector2.Zero);
        var area = SpawnArea(world, a => a.InitContactParams(0));
        var collider = area.GetComponent<Collider>()!;

        area.Enter(Head(fighter));
        Assert.Equal(1f - Damage * 0.83f, fighter.HP, 4);
        Assert.False(collider.Enabled);
        // Enter is called directly, so the entry after 29 steps is turned down by the area's own
        // rest and not merely by its collider being off.
        world.Steps(29);
        area.Enter(Head(fighter));
        Assert.Equal(1f - Damage * 0.83f, fighter.HP, 4);
        // The 30th step ends the rest: the entry that did nothing one step earlier now takes
        // another 0.166, and HP goes from 0.834 to 0.668.
        world.Steps(1);
        area.Enter(Head(fighter));
        Assert.Equal(1f - 2 * Damage * 0.83f, fighter.HP, 4);
        // The second hit began a new rest, so the collider is looked at 31 steps after it, one
        // more than the rest lasts.
        world.Steps(31);
        Assert.True(collider.Enabled);
    }

    // the contact flags set for team 1, the layer an entering part is on, piercing → hurt
    [Theory]
    [InlineData(11, false, false)]
    [InlineData(8, false, true)]
    [InlineData(20, false, false)]
    [InlineData(20, true, true)]
    [InlineData(22, false, true)]
    public void An_area_aimed_for_team_1_ignores_layer_11_and_hurts_the_other_teams_and_layer_20_only_when_it_pierces(int layer, bool pierce, bool hurt)
    {
        using var world = new WeaponWorld();
        var fighter = world.Spawn(1, Vector2.Zero);
        var area = SpawnArea(world, a =>
        {
            a.InitContactParams(1);
            a.PierceInvincible = pierce;
        });
        // Replaces the layer the head was spawned with. The fighter is spawned the same way in
        // each row, yet layers 8 and 22 are hurt and 11 is not, so the area judges by the part's
        // layer and not by whose part it is.
        Head(fighter).Layer = layer;
        area.Enter(Head(fighter));
        Assert.Equal(hurt, fighter.HP < 1f);
    }

    // no contact flag set: a trigger entry on any layer hurts, a contact only on a fighter layer
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 0, false)]
    [InlineData(false, 11, true)]
    public void An_area_without_a_team_hurts_whatever_enters_it_but_only_fighters_by_contact(bool entering, int layer, bool hurt)
    {
        using var world = new WeaponWorld();
        var fighter = world.Spawn(1, Vector2.Zero);
        // InitContactParams is not called, so the area keeps the contact flags it was made with.
        // Layer 0 then tells the two ways in apart: Enter hurts there and Touch does not.
        var area = SpawnArea(world, _ => { });
        Head(fighter).Layer = layer;
        if (entering) area.Enter(Head(fighter));
        else area.Touch(Head(fighter));
        Assert.Equal(hurt, fighter.HP < 1f);
    }

    [Fact]
    public void Two_fighters_entering_in_one_step_the_first_sets_the_rest_and_the_second_is_left_alone_and_a_contact_keeps_the_collider_on()
    {
        using var world = new WeaponWorld();
        var first = world.Spawn(1, new Vector2(-3f, 0f));
        var second = world.Spawn(1, new Vector2(3f, 0f));
        var area = SpawnArea(world, a => a.InitContactParams(0));
        // The limb's hit takes 0.1 and starts the rest, so the head touched next keeps its fighter
        // at HP 1. The rest belongs to the area and is not counted per fighter.
        area.Touch(first.AllRigidbodies.First(b => b.Owner.Tag == Tags.Limb).Owner);
        area.Touch(Head(second));
        Assert.Equal(1f - Damage * 0.5f, first.HP, 4);
        Assert.Equal(1f, second.HP);
        Assert.True(area.GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void An_effect_aims_the_areas_from_the_first_one_left_to_aim_and_moves_its_objects_to_the_teams_layers()
    {
        using var world = new WeaponWorld();
        // The order in CollisionAreas matters: kept stands before the first area to be aimed and
        // keeps its flags, while after is aimed because it follows aimed, though its blue flag is
        // set just as kept's is.
        var kept = new NetworkCollisionArea { ContactBlue = true, ContactRed = false };
        var aimed = new NetworkCollisionArea { ContactBlue = false, ContactRed = true };
        var after = new NetworkCollisionArea { ContactBlue = true, ContactRed = true, ContactGreen = false };
        var body = new SceneObject("body part") { Layer = 8 };
        var blade = new SceneObject("blade") { Layer = 9, Tag = Tags.Weapon };
        var shot = new SceneObject("shot") { Layer = 18 };
        var push = new SceneObject("push").AddComponent(new PointForceField());
        var effect = new NetworkWeaponEffect { CollisionAreas = [kept, aimed, after], GameObjLayer = [body, blade, shot], PointEffectors = [push] };

        effect.Init(2);
        Assert.Equal((true, false), (kept.ContactBlue, kept.ContactRed));
        Assert.Equal((true, true, false, true), (aimed.ContactBlue, aimed.ContactRed, aimed.ContactGreen, aimed.ContactPurple));
        Assert.Equal((true, true, false, true), (after.ContactBlue, after.ContactRed, after.ContactGreen, after.ContactPurple));
        Assert.Equal((22, 24, 26), (body.Layer, blade.Layer, shot.Layer));
        // Of the four layers tried, the push leaves out 22, the one the body part has just been
        // moved to, so the effect does not push its own team.
        Assert.Equal([8, 11, 23], new[] { 8, 11, 22, 23 }.Where(l => push.ColliderMask.Contains(l)));
    }

    /// <summary>
    /// The force field sits on a child object, so the push can end by deactivating the child while
    /// the explosion lives on.
    /// </summary>
    private static NetworkExplosion SpawnExplosion(WeaponWorld world, int lifetime, int knockBack)
    {
        var template = new SceneObject("explosion");
        template.AddComponent<NetworkObject>();
        var pushing = new SceneObject("knock back");
        pushing.SetParent(template);
        var field = pushing.AddComponent(new PointForceField());
        template.AddComponent(new NetworkExplosion { Lifetime = lifetime, KnockBackLifetime = knockBack, KnockBackObject = pushing, PointEffector = field });
        world.World.Net.RegisterTemplate("explosion", template);
        var o = world.World.Instantiate(template);
        Assert.True(o.GetComponent<NetworkObject>()!.Spawn());
        return o.GetComponent<NetworkExplosion>()!;
    }

    // lifetime, knock-back lifetime → the step the push stops, the step the explosion is gone
    [Theory]
    [InlineData(20, 5, 5, 20)]
    [InlineData(10, 10, 10, 10)]
    [InlineData(8, 30, 8, 8)]
    public void An_explosion_pushes_for_its_knock_back_lifetime_and_the_host_despawns_it_after_its_lifetime(int lifetime, int knockBack, int pushStops, int gone)
    {
        using var world = new WeaponWorld();
        var explosion = SpawnExplosion(world, lifetime, knockBack);
        // Spawning alone starts no push; Init does.
        Assert.False(explosion.KnockBackObject!.ActiveSelf);
        explosion.Init(1);
        Assert.True(explosion.KnockBackObject.ActiveSelf && explosion.PointEffector!.Enabled);
        Assert.Equal(12, explosion.Owner.Layer);
        var net = explosion.NetworkObject;
        // The checks come before the step, so each pass sees the state after that many steps. With
        // lifetime 20 and knock-back 5 the push is on in passes 0 to 4 and off from 5. With 8 and
        // 30 the explosion's end comes first, and the push is on in all 8 passes.
        for (var step = 0; step < gone; step++)
        {
            Assert.True(net.IsSpawned, $"gone after {step} steps");
            Assert.Equal(step < pushStops, explosion.KnockBackObject.ActiveSelf);
            world.Steps(1);
        }
        // Two frames are run after the last step before the despawn is checked.
        world.Runner.RunFrames(2);
        Assert.False(net.IsSpawned);
    }
}
