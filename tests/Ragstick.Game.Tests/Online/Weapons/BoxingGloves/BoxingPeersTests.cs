using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Bomb;
using Ragstick.Game.Online.Weapons.BoxingGloves;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Tests.Online.Match;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Weapons.BoxingGloves;

/// <summary>A client with the boxing gloves against the host: its punches hurt the host's fighter, and nothing of the gloves or the bomb outlives a round.</summary>
public sealed class BoxingPeersTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private static NetworkPlayerController On(GameWorld world, ulong peer) => MatchPeers.FighterOf(world, peer);

    // Both fighters with the gloves, the round open and the client's gloves on the client.
    private static MatchPeers GlovesRound()
    {
        var match = new MatchPeers(floor: true, weaponsOf: (world, _) => [new NetworkBoxingKit().Define(world.Graphics.Sprites)]);
        try
        {
            match.StartMatch();
            Assert.True(match.RunUntil(() => match.Host.IsMatchInProgress && match.Client.IsMatchInProgress, 20), "the round did not open");
            Assert.True(match.RunUntil(() => On(match.ClientWorld, match.ClientId).Weapon is NetworkBoxingGloves { IsInitialised: true }), "the client's gloves did not reach it");
            return match;
        }
        catch
        {
            match.Dispose();
            throw;
        }
    }

    [Fact]
    public void A_clients_gloves_hurt_the_hosts_fighter_and_never_its_own()
    {
        using var match = GlovesRound();
        var hosts = On(match.HostWorld, 0);
        var clients = On(match.HostWorld, match.ClientId);
        // The host's own gloves do no harm here, so any loss of the client's fighter would be its own gloves'.
        var hostsGloves = Assert.IsType<NetworkBoxingGloves>(hosts.Weapon);
        foreach (var hits in hostsGloves.CollisionWeapons.Concat(hostsGloves.DashAbility!.PropelledGloves.Select(g => g.CollisionWeapon!))) hits.Damage = 0f;
        var lowestOwn = 1f;
        match.Peers.Pair.AfterFrame = () => lowestOwn = MathF.Min(lowestOwn, clients.HP);

        // On the host, the client's propelled gloves are the client's, of its team.
        var hostsCopy = Assert.IsType<NetworkBoxingGloves>(clients.Weapon);
        Assert.Equal(2, hostsCopy.DashAbility!.PropelledGloves.Count);
        Assert.All(hostsCopy.DashAbility.PropelledGloves, g => Assert.Equal((match.ClientId, 19), (g.OwnerClientId, g.Owner.Layer)));

        for (var pass = 0; pass < 10 && hosts.HP >= 1f; pass++)
        {
            // The client's fighter stands just left of the host's and punches at it.
            clients.Teleport(hosts.Body!.Position + new Vector2(-1.4f, 0f));
            match.RunFor(pass == 0 ? 2.2 : 2.4);
            var gap = On(match.ClientWorld, 0).Body!.Position - On(match.ClientWorld, match.ClientId).Body!.Position;
            var aim = Vector2.Normalize(gap) * 0.24f;
            match.ClientScreens.Stick.Hold(aim.X, aim.Y);
            match.RunFor(0.1);
            match.ClientScreens.Stick.ResetJoystick();
            match.RunFor(1.5);
            output.WriteLine($"pass {pass}: host's fighter {hosts.HP:0.000}, client's {clients.HP:0.000}");
        }
        match.Peers.Pair.AfterFrame = null;
        Assert.True(hosts.HP < 1f, "no punch of the client's gloves hurt the host's fighter");
        Assert.Equal(1f, lowestOwn);
    }

    [Fact]
    public void No_glove_or_bomb_object_outlives_the_round_on_either_peer()
    {
        // The host holds the bomb, whose bombs burn for ever here; the client the gloves, whose propelled gloves fly for
        // ever here: both are still out when the round ends, and a loaded machine's slow calls cannot bring a glove's
        // launch and its end to a peer together.
        var hostSide = false;
        using var match = new MatchPeers(floor: true,
            weaponsOf: (world, isHost) =>
            {
                hostSide = isHost;
                var bomb = new NetworkBombKit().Define(world.Graphics.Sprites);
                foreach (var pooled in bomb.Pooled) pooled.Template.GetComponent<NetworkBombExplosion>()!.TimeToDisable = 1_000_000;
                var gloves = new NetworkBoxingKit().Define(world.Graphics.Sprites);
                foreach (var pooled in gloves.Pooled) pooled.Template.GetComponent<NetworkBoxingPunchEffect>()!.LifeTime = 1_000_000;
                return [gloves, bomb];
            },
            setUp: manager => manager.PlayerSettings!.SetWeapon(hostSide ? NetworkWeaponType.Bomb : NetworkWeaponType.BoxingGloves));
        match.StartMatch();
        Assert.True(match.RunUntil(() => match.Host.IsMatchInProgress && match.Client.IsMatchInProgress, 20), "the round did not open");
        Assert.True(match.RunUntil(() => On(match.ClientWorld, match.ClientId).Weapon is NetworkBoxingGloves { IsInitialised: true }), "the client's gloves did not reach it");
        Assert.IsType<NetworkBomb>(On(match.HostWorld, 0).Weapon);
        var clientsGloves = (NetworkBoxingGloves)On(match.ClientWorld, match.ClientId).Weapon!;

        // Three seconds on the client's dash is ready; each throws. Each peer is watched from the throw on, so neither
        // the bomb nor a flying glove can come and go between two waits.
        Assert.True(match.RunUntil(() => clientsGloves.SelectedAbility == NetworkBoxingGloves.Dash, 10), "the client's dash never got ready");
        var worlds = new[] { match.HostWorld, match.ClientWorld };
        var (bombSeen, gloveSeen) = (new HashSet<GameWorld>(), new HashSet<GameWorld>());
        string Side(GameWorld world) => world == match.HostWorld ? "the host" : "the client";
        match.Peers.Pair.AfterFrame = () =>
        {
            foreach (var world in worlds)
            {
                if (Bombs(world) == 1) bombSeen.Add(world);
                if (world.FindAll<NetworkBoxingPunchEffect>().Any(g => g.IsSpawned)) gloveSeen.Add(world);
            }
        };
        foreach (var stick in new[] { match.HostScreens.Stick, match.ClientScreens.Stick }) stick.Hold(0f, 0.24f);
        match.RunFor(0.1);
        foreach (var stick in new[] { match.HostScreens.Stick, match.ClientScreens.Stick }) stick.ResetJoystick();
        Assert.True(match.RunUntil(() => bombSeen.Count == 2, 5), $"the bomb was not thrown on {string.Join(", ", worlds.Except(bombSeen).Select(Side))}");
        Assert.True(match.RunUntil(() => gloveSeen.Count == 2, 5), $"no propelled glove was launched on {string.Join(", ", worlds.Except(gloveSeen).Select(Side))}");
        match.Peers.Pair.AfterFrame = null;

        On(match.HostWorld, match.ClientId).ApplyDamage(20f);
        Assert.True(match.RunUntil(() => match.HostScreens.Count("ShowNextRoundUI") == 1 && match.ClientScreens.Count("ShowNextRoundUI") == 1, 10), "no next round was offered");
        match.Host.ReadyForNextRound();
        match.Client.ReadyForNextRound();
        Assert.True(match.RunUntil(() => MatchPeers.Fighters(match.HostWorld).Count == 0 && MatchPeers.Fighters(match.ClientWorld).Count == 0, 10), "the fighters did not go");
        match.RunFor(0.3);
        foreach (var (world, side) in new[] { (match.HostWorld, "host"), (match.ClientWorld, "client") })
        {
            output.WriteLine($"{side}: bombs {Bombs(world)}, propelled gloves {PropelledGloves(world)}, gloves {Gloves(world)}");
            Assert.Equal((0, 0, 0), (Bombs(world), PropelledGloves(world), Gloves(world)));
        }

        // The next round's gloves bring their own two.
        Assert.True(match.RunUntil(() => MatchPeers.Fighters(match.HostWorld).Count == 2, 10), "no new fighters came");
        match.RunUntilFightersKnown();
        foreach (var world in new[] { match.HostWorld, match.ClientWorld })
            Assert.True(match.RunUntil(() => PropelledGloves(world) == 2 && Gloves(world) == 2, 5), "the new gloves did not bring two propelled gloves");
    }

    [Fact]
    public void A_client_that_stops_answering_leaves_no_propelled_glove_showing_on_the_host_past_its_life_and_margin()
    {
        using var match = GlovesRound();
        var clientsGloves = (NetworkBoxingGloves)On(match.ClientWorld, match.ClientId).Weapon!;
        // This client never hides its own propelled gloves.
        foreach (var glove in clientsGloves.DashAbility!.PropelledGloves) glove.LifeTime = 1_000_000;
        var hostsCopies = ((NetworkBoxingGloves)On(match.HostWorld, match.ClientId).Weapon!).DashAbility!.PropelledGloves;

        Assert.True(match.RunUntil(() => clientsGloves.SelectedAbility == NetworkBoxingGloves.Dash, 10), "the client's dash never got ready");
        var shownAt = new Dictionary<NetworkBoxingPunchEffect, long>();
        match.Peers.Pair.AfterFrame = () =>
        {
            foreach (var g in hostsCopies.Where(g => g.Owner.ActiveSelf)) shownAt.TryAdd(g, match.HostWorld.Time.StepCount);
        };
        match.ClientScreens.Stick.Hold(0.24f, 0f);
        match.RunFor(0.1);
        match.ClientScreens.Stick.ResetJoystick();
        Assert.True(match.RunUntil(() => shownAt.Count == 2, 10), $"{shownAt.Count} of the client's two propelled gloves showed on the host");
        match.Peers.Pair.AfterFrame = null;

        // The client falls silent with both launched: each shows on the host for its 20 steps and a margin of 50
        // from its own launch, give or take a frame, and is then hidden.
        var hiddenAt = new Dictionary<NetworkBoxingPunchEffect, long>();
        for (var frame = 0; frame < 80 && hiddenAt.Count < 2; frame++)
        {
            match.Peers.Pair.RunHostAlone(0.05);
            foreach (var g in hostsCopies.Where(g => !g.Owner.ActiveSelf)) hiddenAt.TryAdd(g, match.HostWorld.Time.StepCount);
        }
        Assert.All(hostsCopies, g =>
        {
            Assert.True(hiddenAt.ContainsKey(g), "a client's glove still showed on the host 4 s after its launch");
            Assert.InRange(hiddenAt[g] - shownAt[g], 66, 76);
        });
        Assert.True(OnlinePeers.Lines(match.HostWorld, LogLevel.Warning, "the host ends it") >= 2);
        Assert.All(hostsCopies, g => Assert.True(g.IsSpawned, "the host despawned a propelled glove the next dash needs"));
    }

    private static int Bombs(GameWorld world) => world.FindAll<NetworkBombExplosion>(includeInactive: true).Count(b => b.IsSpawned);

    private static int PropelledGloves(GameWorld world) => world.FindAll<NetworkBoxingPunchEffect>(includeInactive: true).Count(g => g.IsSpawned);

    // The gloves' own glove objects (each with its contact report), the one that leaves the weapon's frame too.
    private static int Gloves(GameWorld world) => world.FindAll<NetworkBoxingMultiHitCollider>(includeInactive: true).Count;
}
