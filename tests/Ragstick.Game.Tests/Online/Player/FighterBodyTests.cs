/*
 * Exercises a fighter's body methods and checks who may change what in a networked match. The
 * tests that involve replication start a host and a client together, take both copies of one
 * fighter, call the same method on each and then run the peers until the effect arrives. Waiting
 * comes before checking the client, whose copy changes only after messages have travelled. The
 * body index and highlight tests need no second peer and use a host world alone.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Tests.Online.Match;

namespace Ragstick.Game.Tests.Online.Player;

/// <summary>What the host does to a fighter's bodies: death zones, colliders, the weapon's despawn, body indices, the highlight.</summary>
public sealed class FighterBodyTests
{
    // whose fighter, the death zone's damage → hit points after
    [Theory]
    [InlineData(false, 0.25f, 0.75f)]
    [InlineData(true, 0.25f, 0.75f)]
    [InlineData(true, 20f, -1f)]
    public void A_death_zone_hurts_on_the_host_throws_the_torso_where_it_is_simulated_and_sounds_on_both(bool clientsFighter, float damage, float after)
    {
        using var match = new MatchPeers();
        match.StartMatch();
        // Id 0 is the host's own fighter. Both copies of the chosen fighter are fetched so that
        // each peer can report the same hit.
        var peer = clientsFighter ? match.ClientId : 0ul;
        var onHost = MatchPeers.FighterOf(match.HostWorld, peer);
        var onClient = MatchPeers.FighterOf(match.ClientWorld, peer);
        var push = new Vector3(3f, 8f, 0f);

        // Both peers report the hit, yet the damage must count once: 1 - 0.25 gives 0.75, not 0.5.
        // The row with damage 20 expects -1 and not -19.
        onClient.OnDeathZoneHit(push, damage);
        onHost.OnDeathZoneHit(push, damage);

        // Read before the peers run again, so this and the velocity check see only what the direct
        // calls did.
        Assert.Equal(after, onHost.HP, 5);
        // The host throws its own fighter at once; the client's it leaves to the client.
        Assert.Equal(!clientsFighter, Vector2.Distance(new Vector2(3f, 8f), onHost.Body!.Velocity) < 0.01f);
        // The sound has to be waited for on the client. The host's sounds are counted further
        // down.
        Assert.True(match.RunUntil(() => DeathZoneHits(match.ClientWorld).Count == 1), "the client did not hear the hit");
        // The tolerance is 1 here against 0.01 on the host, because steps have run since the throw
        // and the torso no longer has exactly the pushed velocity.
        if (clientsFighter) Assert.True(Vector2.Distance(new Vector2(3f, 8f), onClient.Body!.Velocity) < 1f, $"the torso moves at {onClient.Body.Velocity}");
        Assert.True(match.RunUntil(() => Math.Abs(onClient.HP - after) < 1e-5f), "the hit points did not reach the client");
        // The extra half second gives a repeated sound time to arrive, which Single would then
        // catch on either peer.
        match.RunFor(0.5);
        foreach (var world in new[] { match.HostWorld, match.ClientWorld })
        {
            var hit = Assert.Single(DeathZoneHits(world));
            Assert.Equal(world.Singletons.Get<NetworkAudioManager>()!.SoundEffectSource!.Volume * 0.3f, hit.Volume, 4);
        }
    }

    /// <summary>
    /// Picks the starts of death zone clips out of the world's silent backend. The list is rebuilt
    /// on each call, so a waiting condition can poll it.
    /// </summary>
    private static List<AudioRecord> DeathZoneHits(GameWorld world) =>
        ((NullAudioBackend)world.Audio.Backend).Records
            .Where(r => r.Kind == AudioEventKind.Start && OnlineAudioTuning.Shipped!.DeathZoneHits.Contains(r.Clip)).ToList();

    [Fact]
    public void The_host_switches_a_fighters_and_its_weapons_colliders_and_despawns_the_weapon_on_both_peers_the_client_changes_nothing()
    {
        using var match = new MatchPeers(weapons: [TestWeapon.Definition(NetworkWeaponType.Sword)]);
        match.StartMatch();
        // The helper below reads each fighter's weapon without a null check, so the weapons must
        // have arrived first.
        Assert.True(match.RunUntil(() => MatchPeers.Fighters(match.ClientWorld).All(f => f.Weapon != null)), "the weapons did not reach the client");
        var onHost = MatchPeers.FighterOf(match.HostWorld, match.ClientId);
        var onClient = MatchPeers.FighterOf(match.ClientWorld, match.ClientId);
        static IEnumerable<bool> Switches(NetworkPlayerController f) => f.AllColliders.Concat(f.Weapon!.Colliders!).Select(c => c.Enabled);

        // This is the client's own fighter, so the call having no effect shows that even the owner
        // may not switch the colliders.
        onClient.DisableAllColliders();
        Assert.All(Switches(onClient), Assert.True);
        onHost.DisableAllColliders();
        Assert.All(Switches(onHost), Assert.False);
        onHost.EnableAllColliders();
        Assert.All(Switches(onHost), Assert.True);

        onClient.DespawnWeapon();
        // Time for a despawn to take effect, if the client's call had wrongly caused one.
        match.RunFor(0.5);
        Assert.NotNull(onClient.Weapon);
        // The id must be kept now, since the fighter's weapon reference is null after the despawn.
        var weaponId = onHost.Weapon!.NetworkObjectId;
        onHost.DespawnWeapon();
        // The second call finds no weapon left and must pass without an exception.
        onHost.DespawnWeapon();
        Assert.Null(onHost.Weapon);
        Assert.True(match.RunUntil(() => !match.ClientWorld.Net.TryGetSpawned(weaponId, out _)), "the weapon stayed on the client");
        Assert.Null(onClient.Weapon);
        Assert.False(match.HostWorld.Net.TryGetSpawned(weaponId, out _));
        // Filtered by owner because the other fighter's weapon is not meant to go.
        Assert.DoesNotContain(match.HostWorld.FindAll<TestWeapon>(), w => w.OwnerClientId == match.ClientId);
    }

    // index → the body's name, or none off the figure
    [Theory]
    [InlineData(0, true)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(-1, false)]
    [InlineData(int.MaxValue, false)]
    public void A_body_index_names_one_of_the_eleven_bodies_both_ways_and_one_off_the_figure_names_none(int index, bool onFigure)
    {
        using var world = new HostMatchWorld();
        var fighter = world.Spawn();
        Assert.Equal(11, fighter.AllRigidbodies.Length);
        var body = fighter.GetRigidbody(index);
        Assert.Equal(onFigure, body != null);
        // The index must survive the round trip: 10 gives the last of the eleven bodies, and that
        // body gives 10 again.
        if (body != null) Assert.Equal(index, fighter.GetRigidbodyIndex(body));
        // A body that belongs to another object gets -1, which GetRigidbody in turn answers with
        // null.
        var stranger = world.World.CreateObject("stranger").AddComponent<Body>();
        Assert.Equal(-1, fighter.GetRigidbodyIndex(stranger));
    }

    [Fact]
    public void The_highlight_around_the_figure_is_hidden_until_asked_for_then_white_around_every_part()
    {
        using var world = new HostMatchWorld();
        var fighter = world.Spawn();
        Assert.Equal(11, fighter.OutlineSprites.Length);
        Assert.All(fighter.OutlineSprites, s => Assert.False(s.Owner.ActiveInHierarchy));

        fighter.EnableOutline();
        // Compared in order, so outline number i must hang under the object of body number i and
        // not merely under some part of the figure.
        Assert.Equal(fighter.AllRigidbodies.Select(b => b.Owner), fighter.OutlineSprites.Select(s => s.Owner.Parent));
        Assert.All(fighter.OutlineSprites, s =>
        {
            Assert.True(s.Owner.ActiveInHierarchy);
            Assert.Equal(new Color(1f, 1f, 1f, 1f), s.Color);
        });
        // Hiding is checked after showing, so the switch is proven to work in both directions.
        fighter.DisableOutline();
        Assert.All(fighter.OutlineSprites, s => Assert.False(s.Owner.ActiveInHierarchy));
    }
}
