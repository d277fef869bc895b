using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Gun;
using Ragstick.Game.Tests.Online.Match;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Weapons.Gun;

/// <summary>Both players shoot with the gun over a slow, lossy link: the pooled bullets come and go alike on both peers, and a client that stops answering leaves none flying.</summary>
public sealed class GunFightTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private sealed class Shooting : IDisposable
    {
        public Shooting(bool lossy = true)
        {
            Match = new MatchPeers(lossy ? MatchPeers.Lossy : null, floor: true, weaponsOf: (world, _) => OnlineWeaponKits.Definitions(world.Graphics.Sprites),
                setUp: manager => manager.PlayerSettings!.SetWeapon(NetworkWeaponType.Gun));
            Match.StartMatch();
            Assert.True(Match.RunUntil(() => Match.Host.IsMatchInProgress && Match.Client.IsMatchInProgress, 20), "the round did not open");
            Assert.True(Match.RunUntil(() => Fighters.All(p => On(Match.ClientWorld, p).Weapon is NetworkWeaponGun { IsInitialised: true }), 10),
                "the guns did not reach the client");
            foreach (var world in new[] { Match.HostWorld, Match.ClientWorld })
                world.Net.ObjectSpawned += o =>
                {
                    if (o.GetComponent<NetworkBullet>() != null) Spawned[world] = Spawned.GetValueOrDefault(world) + 1;
                };
        }

        public MatchPeers Match { get; }
        public ulong[] Fighters => [0ul, Match.ClientId];
        public Dictionary<GameWorld, int> Spawned { get; } = [];

        public static NetworkPlayerController On(GameWorld world, ulong peer) => MatchPeers.FighterOf(world, peer);

        /// <summary>Bullets still in the session on <paramref name="world"/>, hidden ones (a client's, ended and waiting for the host) too.</summary>
        public static int Live(GameWorld world) => world.FindAll<NetworkBullet>(includeInactive: true).Count(b => b.IsSpawned);

        public static int Pooled(GameWorld world) =>
            world.Singletons.Get<NetworkObjectPool>()!.CountInactive(world.Net.TemplateFor(NetworkGunTemplate.BulletKey));

        public void Dispose() => Match.Dispose();
    }

    [Fact]
    public void After_a_burst_of_50_shots_over_a_slow_lossy_link_both_peers_spawned_the_same_bullets_and_hold_them_all_back_in_their_pools()
    {
        using var s = new Shooting();
        var match = s.Match;
        // Each fires against the other (away from it with the stick), the client's shots spawned by the host for it.
        match.HostScreens.Stick.Hold(-0.25f, 0f);
        match.ClientScreens.Stick.Hold(0.25f, 0f);
        Assert.True(match.RunUntil(() => s.Spawned.GetValueOrDefault(match.HostWorld) >= 50, 30), $"the host spawned {s.Spawned.GetValueOrDefault(match.HostWorld)} bullets");
        match.HostScreens.Stick.ResetJoystick();
        match.ClientScreens.Stick.ResetJoystick();
        var worlds = new[] { match.HostWorld, match.ClientWorld };
        Assert.True(match.RunUntil(() => worlds.All(w => Shooting.Live(w) == 0) && s.Spawned[match.ClientWorld] == s.Spawned[match.HostWorld], 15),
            $"live bullets: host {Shooting.Live(match.HostWorld)}, client {Shooting.Live(match.ClientWorld)}; spawned: host {s.Spawned[match.HostWorld]}, client {s.Spawned[match.ClientWorld]}");

        output.WriteLine($"spawned {s.Spawned[match.HostWorld]} on each; pooled: host {Shooting.Pooled(match.HostWorld)}, client {Shooting.Pooled(match.ClientWorld)}");
        Assert.True(s.Spawned[match.HostWorld] >= 50);
        Assert.Equal(Shooting.Pooled(match.HostWorld), Shooting.Pooled(match.ClientWorld));
    }

    [Fact]
    public void The_bullets_of_a_client_that_stops_answering_are_ended_by_the_host_once_their_flight_and_its_margin_are_over()
    {
        using var s = new Shooting();
        var match = s.Match;
        var host = match.HostWorld;
        match.ClientScreens.Stick.Hold(0.25f, 0f);
        Assert.True(match.RunUntil(() => host.FindAll<NetworkBullet>().Any(b => b.IsSpawned && b.OwnerClientId == match.ClientId), 10), "the client never shot");

        // The client falls silent with its bullets flying: it never ends them.
        match.Peers.Pair.RunHostAlone(0.5);
        // A pooled bullet may be spawned again for a request that was already on its way: each shot is its spawn's id.
        var clients = host.FindAll<NetworkBullet>().Where(b => b.IsSpawned && b.OwnerClientId == match.ClientId).Select(b => (Bullet: b, Id: b.NetworkObjectId)).ToArray();
        Assert.NotEmpty(clients);
        // 100 steps of flight and 50 of margin, 3 s of the host's time from each spawn.
        match.Peers.Pair.RunHostAlone(3.2);
        Assert.All(clients, c => Assert.False(c.Bullet.IsSpawned && c.Bullet.NetworkObjectId == c.Id, "a client's bullet was still flying on the host"));
        Assert.True(OnlinePeers.Lines(host, LogLevel.Warning, "the host ends it") >= clients.Length);
    }

    [Fact]
    public void A_pooled_bullet_taken_again_for_a_client_that_then_stops_answering_gets_its_whole_flight_and_margin_on_the_host()
    {
        // A clean link, so the client's end of the first use reaches the host well within the host's limit.
        using var s = new Shooting(lossy: false);
        var match = s.Match;
        var host = match.HostWorld;
        var pool = host.Singletons.Get<NetworkObjectPool>()!;
        var template = host.Net.TemplateFor(NetworkGunTemplate.BulletKey);
        NetworkBullet SpawnForClient()
        {
            var o = pool.GetNetworkObject(template, new Vector3(0f, 40f, 0f), 0f);
            Assert.True(o.SpawnWithOwnership(match.ClientId));
            return o.GetComponent<NetworkBullet>()!;
        }

        // The client ends the first use itself (at the end of its flight, or at a contact), before the host's limit.
        var first = SpawnForClient();
        Assert.True(match.RunUntil(() => !first.IsSpawned, 10), "the client never ended its bullet");
        Assert.Equal(0, OnlinePeers.Lines(host, LogLevel.Warning, "the host ends it"));

        // Taken again for the client, which falls silent: the host counts from this spawn, 100 steps of flight and
        // 50 of margin (it runs alone at 2.5 steps a frame).
        var again = SpawnForClient();
        Assert.Same(first, again);
        match.Peers.Pair.RunHostAlone(2.8);
        Assert.True(again.IsSpawned, "the host ended a reused bullet before its flight and margin were over");
        match.Peers.Pair.RunHostAlone(0.4);
        Assert.False(again.IsSpawned, "the reused bullet was still flying on the host 160 steps after its spawn");
    }
}
