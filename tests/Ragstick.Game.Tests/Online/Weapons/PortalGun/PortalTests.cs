/*
 * Exercises portals in a single host world, where PortalWorld.Shoot flicks the stick and steps
 * until a new portal opens. Passages are not walked: the tests hand a collider straight to
 * NetworkPortal.Enter, or a body's owner to CollisionArea.Enter, so the moment of contact is exact
 * and rests and lifetimes can be checked to the step. A fighter is moved within Enter itself,
 * whereas a crate needs one more frame before its new place can be read. What a portal does
 * depends on its link, which exists only while both colours of one shooter are in play.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.PortalGun;

namespace Ragstick.Game.Tests.Online.Weapons.PortalGun;

/// <summary>The portal gun's shots, the portals they open, their pairing and what a linked pair carries and stings.</summary>
public sealed class PortalTests
{
    /// <summary>
    /// The collider on the object that owns the fighter's main body, which is the kind of part a
    /// portal takes in.
    /// </summary>
    private static Collider PartOf(NetworkPlayerController fighter) => fighter.Body!.Owner.GetComponent<Collider>()!;

    [Fact]
    public void The_first_shot_opens_one_closed_portal_the_second_opens_both_with_two_open_sounds_and_the_third_replaces_the_first_and_relinks()
    {
        using var w = new PortalWorld();
        var first = w.Shoot(0.25f, 0f);
        Assert.Single(w.LivePortals);
        Assert.Null(first.LinkedPortal);
        Assert.True(first.PortalFermer!.ActiveSelf);
        // The damage is read after a step, here and again once the pair is linked, so that the
        // portal has had a step in which to set it from its link.
        w.World.Steps(1);
        Assert.Equal(0f, first.CollisionArea!.Damage);
        Assert.Equal(0, w.Heard(OnlineSound.PortalOpen));

        var second = w.Shoot(-0.25f, 0f);
        // One of the two must be colour 0 and the other not, whichever comes first.
        Assert.NotEqual(first.PortalColor == 0, second.PortalColor == 0);
        Assert.Same(second, first.LinkedPortal);
        Assert.Same(first, second.LinkedPortal);
        Assert.False(first.PortalFermer.ActiveSelf || second.PortalFermer!.ActiveSelf);
        Assert.Equal(2, w.Heard(OnlineSound.PortalOpen));
        w.World.Steps(1);
        Assert.Equal((0.06f, 0.06f), (first.CollisionArea.Damage, second.CollisionArea!.Damage));

        var third = w.Shoot(0f, 0.25f);
        // The colour follows the order of the shots, not their direction: the third goes another
        // way and still takes the first one's colour, and with it the first one's place.
        Assert.Equal(first.PortalColor, third.PortalColor);
        Assert.False(first.IsSpawned, "the first portal is still in play");
        Assert.Same(third, second.LinkedPortal);
        Assert.Same(second, third.LinkedPortal);
        Assert.False(second.PortalFermer.ActiveSelf);
        Assert.Equal(2, w.LivePortals.Count);
        // Each linking sounds once per portal: two for the first pair and two more when the second
        // is linked to the third. The gun's own sound comes once per shot, hence three.
        Assert.Equal(4, w.Heard(OnlineSound.PortalOpen));
        Assert.Equal(3, w.Heard(OnlineSound.PortalGunShot));
    }

    [Fact]
    public void A_shot_that_touches_nothing_opens_its_portal_upright_after_30_steps_and_one_that_touches_a_block_at_once_opens_at_the_muzzle()
    {
        using var w = new PortalWorld(new Vector2(0f, 10f));
        // The flick is done by hand because Shoot returns only after the portal has opened, when
        // the bullet to be timed is already gone.
        WeaponWorld.Stick(w.Shooter, 0.25f, 0f);
        w.World.Steps(1);
        WeaponWorld.Stick(w.Shooter, 0f, 0f, touching: false);
        w.World.Steps(1);
        var shot = Assert.Single(w.World.World.FindAll<NetworkPortalGunBullet>(), b => b.IsSpawned);
        var flew = 0;
        // The limit of 100 keeps a bullet that never ends from hanging the test; the count then
        // fails against 30.
        while (shot.IsSpawned && flew < 100)
        {
            w.World.Steps(1);
            flew++;
        }
        Assert.Equal(30, flew);
        var portal = Assert.Single(w.LivePortals);
        Assert.Equal(0f, portal.Transform.Rotation);
        // The shot flies against the stick: pushed right, it opens its portal to the left.
        Assert.True(portal.Transform.Position.X < -3f, $"the portal opened at {portal.Transform.Position}");

        var muzzle = w.Gun.Ability!.SpawnPoint!.Transform.Position2D;
        var block = w.World.World.CreateObject("block");
        block.Layer = 10;
        // The block is centred on the muzzle and reaches 1 unit each way, so the bullet starts
        // inside it and has no free flight.
        block.Transform.Position = new Vector3(muzzle, 0f);
        block.AddComponent(new Body { BodyType = BodyType.Static });
        block.AddComponent(new BoxCollider { Size = new Vector2(2f, 2f) });
        var second = w.Shoot(0.25f, 0f);
        Assert.True(Vector2.Distance(second.Transform.Position2D, muzzle) < 1.2f, $"the portal opened at {second.Transform.Position2D}, the muzzle is at {muzzle}");
    }

    [Fact]
    public void A_fighter_entering_an_open_portal_comes_out_of_the_other_and_for_50_steps_neither_carries_while_the_entry_does_not_expire_for_10()
    {
        using var w = new PortalWorld();
        var entry = w.Shoot(0.25f, 0f);
        var exit = w.Shoot(-0.25f, 0f);
        // Leaves the entry 3 steps to live, fewer than the 10 of its hold, so only the hold can
        // keep it in play through the next 10 steps.
        entry.TimeToDesactive = entry.StepsAlive + 3;
        var enemy = w.World.Spawn(1, new Vector2(0f, 30f));

        entry.Enter(PartOf(enemy));
        // No step has run since Enter, so the fighter is moved within the call.
        Assert.True(Vector2.Distance(enemy.Body!.Position, exit.Transform.Position2D) < 0.05f);
        Assert.Equal((50, 50, 10), (entry.TimeRecup, exit.TimeRecup, entry.TeleportHold));
        Assert.Equal(1, w.Heard(OnlineSound.PortalTravel));
        // The shooter is carried too, but not while both portals rest.
        exit.Enter(PartOf(w.Shooter));
        // Both ways are tried because both portals rest for 50 steps; the shooter has to stay near
        // the origin.
        entry.Enter(PartOf(w.Shooter));
        Assert.True(Vector2.Distance(w.Shooter.Body!.Position, Vector2.Zero) < 2f);
        w.World.Steps(10);
        Assert.True(entry.IsSpawned, "the entry portal expired while it held the fighter");
        // The hold of 10 is used up, and the 3 steps of life ended long before, so the next step
        // removes the entry.
        w.World.Steps(1);
        Assert.False(entry.IsSpawned, "the entry portal outlived its time once let go");
        Assert.Null(exit.LinkedPortal);
        Assert.True(exit.PortalFermer!.ActiveSelf);
        // With the 11 steps above this makes 61, more than the exit's rest of 50. What stops the
        // enemy now is the missing link, not the rest.
        w.World.Steps(50);
        var at = enemy.Body.Position;
        exit.Enter(PartOf(enemy));
        Assert.Equal(at, enemy.Body.Position);
        Assert.Equal(0f, exit.CollisionArea!.Damage);
    }

    [Fact]
    public void A_marked_object_leaves_through_the_other_portal_turned_as_it_was_the_entry_carries_the_next_at_once_the_exit_after_15_steps()
    {
        using var w = new PortalWorld();
        var entry = w.Shoot(0.25f, 0f);
        var exit = w.Shoot(-0.25f, 0f);
        var crate = w.World.World.Instantiate(Crate(w.World), new Vector3(0f, 30f, 0f), 35f);
        Assert.True(crate.GetComponent<NetworkObject>()!.Spawn());
        var collider = crate.GetComponent<Collider>()!;
        w.World.Steps(1);

        entry.Enter(collider);
        // An object puts no rest on the entry and 15 steps on the exit, unlike a fighter, which
        // puts 50 on both.
        Assert.Equal((0, 15), (entry.TimeRecup, exit.TimeRecup));
        w.World.Runner.RunFrames(1);
        Assert.True(Vector2.Distance(crate.Transform.Position2D, exit.Transform.Position2D) < 0.05f, $"the crate is at {crate.Transform.Position2D}");
        Assert.Equal(35f, crate.Transform.Rotation, 2);
        Assert.Equal(BodyConstraints.None, crate.GetComponent<Body>()!.Constraints);
        // A disabled marker lets the object through.
        crate.GetComponent<NetworkTeleportable>()!.Enabled = false;
        var there = crate.Transform.Position2D;
        // The entry had no rest after the first passage, so the disabled marker is the only thing
        // that can keep the crate where it is.
        entry.Enter(collider);
        w.World.Runner.RunFrames(1);
        Assert.Equal(there, crate.Transform.Position2D);
    }

    [Fact]
    public void A_crate_resting_in_the_exit_portal_stays_there_while_another_fighters_portals_of_the_same_colours_are_open()
    {
        using var w = new PortalWorld();
        var other = w.World.Spawn(1, new Vector2(0f, -30f), w.GunIndex);
        // The second gun needs the same 100 steps to get ready that PortalWorld gives the first.
        w.World.Steps(100);
        // The other fighter's pair is opened first, so indexes 2 and 3 are the pair of the world's
        // own shooter.
        var portals = new[] { w.Shoot(other, 0.25f, 0f), w.Shoot(other, -0.25f, 0f), w.Shoot(0.25f, 0f), w.Shoot(-0.25f, 0f) };
        foreach (var portal in portals) portal.TimeToDesactive = int.MaxValue; // open all along
        var (entry, exit) = (portals[2], portals[3]);
        // Four portals share two colours here, and the link still has to stay within one shooter's
        // pair.
        Assert.Same(exit, entry.LinkedPortal);
        var crate = w.World.World.Instantiate(Crate(w.World), new Vector3(0f, 30f, 0f), 0f);
        Assert.True(crate.GetComponent<NetworkObject>()!.Spawn());
        w.World.Steps(1);

        entry.Enter(crate.GetComponent<Collider>()!);
        w.World.Runner.RunFrames(1);
        Assert.True(Vector2.Distance(crate.Transform.Position2D, exit.Transform.Position2D) < 0.05f, $"the crate is at {crate.Transform.Position2D}");

        // Past the exit's 15 steps of rest the crate has not come into it again: it never left.
        w.World.Steps(45);
        // The 45 steps are three times the exit's rest of 15. If lying in the exit counted as a
        // new entry once that rest ended, the crate would have been moved by now.
        Assert.True(Vector2.Distance(crate.Transform.Position2D, exit.Transform.Position2D) < 0.05f, $"the crate was carried on to {crate.Transform.Position2D}");
    }

    /// <summary>
    /// Builds the pattern for a crate and registers it with the network; tests instantiate copies
    /// of it and spawn those. NetworkTeleportable is the marker that lets a portal carry it.
    /// </summary>
    private static SceneObject Crate(WeaponWorld world)
    {
        var crate = new SceneObject("crate") { Layer = 16 };
        crate.AddComponent<NetworkObject>();
        // Without gravity the crate stays where it is put, so any change of place comes from a
        // portal.
        crate.AddComponent(new Body { GravityScale = 0f });
        crate.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
        crate.AddComponent<SnapshotNetworkTransform>();
        crate.AddComponent<NetworkTeleportable>();
        world.World.Net.RegisterTemplate("crate", crate);
        return crate;
    }

    [Fact]
    public void A_linked_portal_stings_every_team_but_the_shooters_and_a_lone_one_stings_nobody()
    {
        using var w = new PortalWorld();
        var lone = w.Shoot(0.25f, 0f);
        var sting = lone.CollisionArea!;
        // The shooter is of team 0, whose flag is the blue one, so blue alone is spared.
        Assert.Equal((false, true, true, true), (sting.ContactBlue, sting.ContactRed, sting.ContactGreen, sting.ContactPurple));
        var enemy = w.World.Spawn(1, new Vector2(0f, 30f));
        w.World.OpenRound();
        sting.Enter(enemy.HeadRb!.Owner);
        Assert.Equal(1f, enemy.HP);
        w.Shoot(-0.25f, 0f);
        // The link alone is not enough: the sting's damage is set in a step, so at least one has
        // to pass before the enemy is tried again.
        w.World.Steps(31);
        sting.Enter(w.Shooter.HeadRb!.Owner);
        Assert.Equal(1f, w.Shooter.HP);
        sting.Enter(enemy.HeadRb.Owner);
        // A sting of 0.06 times 0.83 takes 0.0498, leaving 0.9502.
        Assert.Equal(1f - 0.06f * 0.83f, enemy.HP, 4);
    }

    [Fact]
    public void Portals_come_from_the_pool_one_copy_in_play_at_a_time_each_spawn_under_a_new_id()
    {
        using var w = new PortalWorld();
        var ids = new HashSet<ulong>();
        var copies = new HashSet<NetworkPortal>();
        // Six shots use each colour three times, so each is replaced twice and a replaced copy has
        // the chance to come back.
        for (var shot = 0; shot < 6; shot++)
        {
            var portal = w.Shoot(shot % 2 == 0 ? 0.25f : -0.25f, 0.1f);
            // A copy that returns from the pool must still get a fresh id, or calls and lookups by
            // id could reach its earlier life.
            Assert.True(ids.Add(portal.NetworkObjectId), "a portal id was given twice");
            copies.Add(portal);
            var live = w.LivePortals;
            Assert.Equal(live.Count, live.Distinct().Count());
            Assert.True(live.Count <= 2, $"{live.Count} portals of one shooter are in play");
        }
        // Two colours, each with one copy in play and one back in the pool: copies are reused, not made per shot.
        Assert.True(copies.Count <= 4, $"{copies.Count} copies were made for 6 shots");
    }

    [Fact]
    public void The_registry_forgets_despawned_portals_and_a_new_session_after_a_match_starts_empty()
    {
        using var w = new PortalWorld();
        var first = w.Shoot(0.25f, 0f);
        var shooter = first.ShooterId;
        Assert.Equal(w.Shooter.NetworkObjectId, shooter);
        Assert.Same(first, w.Registry.PairOf(shooter)!.SlotOf(first));
        first.Despawn();
        // The shooter's entry goes away with its last portal; it is not kept as an empty pair.
        Assert.Null(w.Registry.PairOf(shooter));
        // This portal is left open so that the shutdown below has something to clear.
        var again = w.Shoot(0.25f, 0f);
        Assert.Equal(1, w.Registry.Count);

        var net = w.World.World.Net;
        net.Shutdown(discardQueue: true);
        // Frames have to run between the shutdown and the new start for the old session to be
        // wound up.
        w.World.Runner.RunFrames(2);
        Assert.True(net.StartHost(new NetSettings("127.0.0.1", 0, "test-key") { ListenAddress = "127.0.0.1" }));
        Assert.Equal(0, w.Registry.Count);
        Assert.Null(w.Registry.PairOf(shooter));
        Assert.False(again.IsSpawned);
    }
}
