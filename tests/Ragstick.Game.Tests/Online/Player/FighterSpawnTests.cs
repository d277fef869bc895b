using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Tests.Online.Match;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Player;

/// <summary>The fighters of a round as both peers see them: owners, hit points, look, layers, weapon, teleport.</summary>
public sealed class FighterSpawnTests
{
    [Fact]
    public void The_host_spawns_one_fighter_per_peer_owned_by_it_and_the_client_sees_hp_1_from_the_spawn_on()
    {
        var seenAtSpawn = new List<(ulong Owner, float HP, int Team)>();
        using var match = new MatchPeers(MatchPeers.Lossy);
        match.ClientWorld.Net.ObjectSpawned += o =>
        {
            if (o.GetComponent<NetworkPlayerController>() is { } f) seenAtSpawn.Add((o.OwnerClientId, f.HP, f.Team));
        };
        match.StartMatch();

        // Each came with its hit points, before the host's first call on it (the one that gives it its team).
        Assert.Equal([(0ul, 1f, 0), (match.ClientId, 1f, 0)], seenAtSpawn);
        foreach (var world in new[] { match.HostWorld, match.ClientWorld })
        {
            var fighters = MatchPeers.Fighters(world);
            Assert.Equal([(0ul, 0, 0ul, 1f), (match.ClientId, 1, match.ClientId, 1f)],
                fighters.OrderBy(f => f.Team).Select(f => (f.OwnerClientId, f.Team, f.ClientId, f.HP)));
            Assert.All(fighters, f => Assert.True(f.NetworkObject.IsPlayerObject));
        }
        foreach (var manager in new[] { match.Host, match.Client })
            Assert.All(manager.Records, r => Assert.Equal(r.PeerId, r.Fighter!.ClientId));
        Assert.All(match.Client.Records, r => Assert.True(r.ControllerAssigned));
        Assert.Equal(match.Client.Players.Select(p => p.PlayerController!.ClientId), [match.ClientId, 0ul]);
    }

    [Fact]
    public void Each_peer_paints_a_fighter_with_its_chosen_colour_or_its_teams_and_puts_its_bodies_on_the_teams_layer()
    {
        using var match = new MatchPeers(setUp: m => m.PlayerSettings!.SetColors(
            [new Color(0, 0, 1), new Color(0, 0, 0.5f), new Color(1, 0, 0), new Color(0.5f, 0, 0)],
            [new Color(1, 1, 1), new Color(0, 1, 0), new Color(1, 1, 0), new Color(0, 1, 1)]));
        match.RunUntilBothConnected();
        match.Client.PlayerSettings!.SetColor(3);
        match.StartMatch();

        foreach (var world in new[] { match.HostWorld, match.ClientWorld })
        {
            var host = MatchPeers.FighterOf(world, 0);
            var client = MatchPeers.FighterOf(world, match.ClientId);
            Assert.All(host.BodySprites, s => Assert.Equal(new Color(0, 0, 1), s.Color));
            Assert.All(client.BodySprites, s => Assert.Equal(new Color(0, 1, 1), s.Color));
            Assert.Equal(11, host.AllRigidbodies.Length);
            Assert.All(host.AllRigidbodies, b => Assert.Equal(8, b.Owner.Layer));
            Assert.All(client.AllRigidbodies, b => Assert.Equal(11, b.Owner.Layer));
            Assert.Equal((0, 1), (host.Movement!.Team, client.Movement!.Team));
            Assert.True(host.ScoreHolder!.ActiveSelf && host.ScoreText!.Text == "0");
        }
    }

    [Fact]
    public void A_chosen_skin_is_worn_on_the_head_in_front_of_it_on_both_peers_and_none_puts_nothing()
    {
        static IReadOnlyList<SceneObject> Skins() => [new SceneObject("cap"), new SceneObject("crown")];
        using var match = new MatchPeers(skins: Skins);
        match.RunUntilBothConnected();
        match.Client.PlayerSettings!.SetSkin(1);
        match.StartMatch();

        foreach (var world in new[] { match.HostWorld, match.ClientWorld })
        {
            var head = MatchPeers.FighterOf(world, match.ClientId).Head!.Owner;
            var crown = head.FindChild("crown");
            Assert.NotNull(crown);
            Assert.Equal(-0.025f, crown.Transform.Position.Z);
            Assert.Null(MatchPeers.FighterOf(world, 0).Head!.Owner.FindChild("cap"));
        }
    }

    [Fact]
    public void The_chosen_weapon_and_the_hosts_random_draw_are_spawned_owned_by_the_fighters_peer_and_held_on_both()
    {
        WeaponDefinition[] weapons = [TestWeapon.Definition(NetworkWeaponType.Sword), TestWeapon.Definition(NetworkWeaponType.Hammer)];
        using var match = new MatchPeers(weapons: weapons);
        match.RunUntilBothConnected();
        match.Host.PlayerSettings!.SetWeapon(1);
        match.Client.PlayerSettings!.SetWeapon(-1);
        match.StartMatch();
        Assert.True(match.RunUntil(() => MatchPeers.Fighters(match.ClientWorld).All(f => f.Weapon != null)), "the weapons did not reach the client");

        var drawn = ((TestWeapon)MatchPeers.FighterOf(match.HostWorld, match.ClientId).Weapon!).Kind;
        foreach (var world in new[] { match.HostWorld, match.ClientWorld })
        {
            foreach (var (peer, kind, team) in new[] { (0ul, NetworkWeaponType.Hammer, 0), (match.ClientId, drawn, 1) })
            {
                var fighter = MatchPeers.FighterOf(world, peer);
                var weapon = (TestWeapon)fighter.Weapon!;
                Assert.Equal(kind, weapon.Kind);
                Assert.Equal(peer, weapon.OwnerClientId);
                Assert.Same(fighter.Owner, weapon.Owner.Parent);
                Assert.Equal((fighter, fighter.RightHandRb!, team, 0), weapon.Joined!.Value);
            }
        }
    }

    /// <summary>Whose fighter is moved, and whether its owner moves it (otherwise the host does).</summary>
    public static TheoryData<bool, bool> Teleports => new()
    {
        // The host's own fighter: the client's copy follows.
        { false, true },
        // The client's fighter moved by the host (a portal, a spawn): its owner follows, and the host's copy with it.
        { true, false },
        // The client's fighter moved by the client (the sceptre's orb): the host's copy follows.
        { true, true },
    };

    [Theory]
    [MemberData(nameof(Teleports))]
    public void A_teleport_puts_the_torso_on_the_target_and_keeps_every_part_and_the_weapon_where_it_was_from_it(bool clientsFighter, bool byOwner)
    {
        using var match = new MatchPeers(MatchPeers.Lossy, weapons: [TestWeapon.Definition(NetworkWeaponType.Sword)]);
        match.StartMatch();
        var peer = clientsFighter ? match.ClientId : 0ul;
        var team = clientsFighter ? 1 : 0;
        var owner = clientsFighter ? match.ClientWorld : match.HostWorld;
        // The figure's own motions (gait, balance, feet) held still, so that only the teleport moves its parts.
        foreach (var world in new[] { match.HostWorld, match.ClientWorld })
            foreach (var part in MatchPeers.FighterOf(world, peer).ScriptRemove) part.Enabled = false;
        Assert.True(match.RunUntil(() => Near(MatchPeers.FighterOf(match.ClientWorld, peer), TestArena.SpawnPoints[team])),
            "the fighter did not stand at its spawn point on the client");
        var offsets = Offsets(MatchPeers.FighterOf(owner, peer));

        // No frame on either peer shows the figure torn apart (some parts moved, the rest not yet): where it is
        // simulated its joints would answer by pulling the moved parts back, and the other peer would show it so.
        var (onHost, onClient) = (MatchPeers.FighterOf(match.HostWorld, peer), MatchPeers.FighterOf(match.ClientWorld, peer));
        var widest = new float[2];
        match.Peers.Pair.AfterFrame = () =>
        {
            widest[0] = MathF.Max(widest[0], Widest(onHost));
            widest[1] = MathF.Max(widest[1], Widest(onClient));
        };
        var target = new Vector2(10f, 5f);
        MatchPeers.FighterOf(byOwner ? owner : match.HostWorld, peer).Teleport(target);
        Assert.True(match.RunUntil(() => Near(onHost, target) && Near(onClient, target)), "the teleport did not reach both peers");
        // A copy takes up its owner's pose once the owner's answer and the snapshots after it arrive, which on a lossy
        // link may wait for a lost call to be sent again; from then on every part stays in place.
        bool InPlace(NetworkPlayerController fighter) => Offsets(fighter).Zip(offsets).All(p => Vector2.Distance(p.First, p.Second) < 0.05f);
        match.RunUntil(() => InPlace(onHost) && InPlace(onClient), 10);
        match.RunFor(1.0);
        match.Peers.Pair.AfterFrame = null;
        Assert.True(widest[0] < 4f && widest[1] < 4f, $"a part stood {widest[0]} units from the torso on the host and {widest[1]} on the client during the teleport");
        // Every part out of place on either peer is named, so a failure tells a copy left behind (one peer) from a
        // figure that moved where it is simulated (both).
        var moved = new List<string>();
        foreach (var (fighter, on) in new[] { (onHost, "host"), (onClient, "client") })
        {
            Assert.True(Vector2.Distance(target, fighter.Body!.Position) < 0.01f, $"the torso stands at {fighter.Body.Position} on the {on}");
            var now = Offsets(fighter);
            for (var i = 0; i < offsets.Length; i++)
                if (Vector2.Distance(offsets[i], now[i]) >= 0.05f) moved.Add($"part {i} moved from {offsets[i]} to {now[i]} on the {on}");
        }
        Assert.True(moved.Count == 0, string.Join("; ", moved));
    }

    [Fact]
    public void A_client_may_not_teleport_the_hosts_fighter()
    {
        using var match = new MatchPeers(weapons: [TestWeapon.Definition(NetworkWeaponType.Sword)]);
        match.StartMatch();
        var (onHost, onClient) = (MatchPeers.FighterOf(match.HostWorld, 0ul), MatchPeers.FighterOf(match.ClientWorld, 0ul));
        foreach (var fighter in new[] { onHost, onClient })
            foreach (var part in fighter.ScriptRemove) part.Enabled = false;
        Assert.True(match.RunUntil(() => Near(onClient, TestArena.SpawnPoints[0])), "the host's fighter did not stand at its spawn point on the client");
        onClient.Teleport(new Vector2(10f, 5f));
        match.RunFor(1.0);
        Assert.Equal(1, OnlinePeers.Lines(match.ClientWorld, LogLevel.Error, "may be teleported only by its owner or the host"));
        foreach (var fighter in new[] { onHost, onClient })
            Assert.True(Near(fighter, TestArena.SpawnPoints[0]), $"the host's fighter moved to {fighter.Body!.Position}");
    }

    [Fact]
    public void The_host_refuses_a_clients_teleport_of_its_own_fighter_beyond_the_position_limit()
    {
        using var match = new MatchPeers(weapons: [TestWeapon.Definition(NetworkWeaponType.Sword)]);
        match.StartMatch();
        var (onHost, onClient) = (MatchPeers.FighterOf(match.HostWorld, match.ClientId), MatchPeers.FighterOf(match.ClientWorld, match.ClientId));
        foreach (var fighter in new[] { onHost, onClient })
            foreach (var part in fighter.ScriptRemove) part.Enabled = false;
        Assert.True(match.RunUntil(() => Near(onHost, TestArena.SpawnPoints[1])), "the client's fighter did not stand at its spawn point on the host");
        var refused = match.HostWorld.Net.Refused;
        onClient.Teleport(new Vector2(0f, -5000f));
        Assert.True(match.RunUntil(() => match.HostWorld.Net.Refused > refused, 10), "the host did not refuse the teleport");
        match.RunFor(0.5);
        Assert.True(Near(onHost, TestArena.SpawnPoints[1]), $"the host's copy moved to {onHost.Body!.Position}");
    }

    private static float Widest(NetworkPlayerController fighter) => fighter.AllRigidbodies.Max(b => Vector2.Distance(b.Position, fighter.Body!.Position));

    private static bool Near(NetworkPlayerController fighter, Vector2 at) => Vector2.Distance(fighter.Body!.Position, at) < 0.01f;

    private static Vector2[] Offsets(NetworkPlayerController fighter) =>
        fighter.AllRigidbodies.Append(((TestWeapon)fighter.Weapon!).Held!).Select(b => b.Position - fighter.Body!.Position).ToArray();
}
