using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.IceCream;
using Ragstick.Game.Tests.Online.Match;

namespace Ragstick.Game.Tests.Online.Weapons.IceCream;

/// <summary>Two players with ice creams: a client's scoop is the host's to fly, and both peers see it fly and land alike.</summary>
public sealed class IceCreamPeersTests
{
    [Fact]
    public void A_clients_scoop_is_spawned_owned_by_the_host_flies_and_lands_in_two_mountains_on_both_peers_where_the_host_puts_them()
    {
        // A scoop here never runs out of life: the host holds it where it was thrown until the client has its copy (below),
        // and those steps would count towards its life.
        using var match = new MatchPeers(MatchPeers.Lossy, floor: true, weaponsOf: (world, _) =>
        {
            var kit = new NetworkIceCreamKit().Define(world.Graphics.Sprites);
            foreach (var pooled in kit.Pooled)
                if (pooled.Template.GetComponent<NetworkIceCreamProjectile>() is { } scoop) scoop.LifeTime = 1_000_000;
            return [kit];
        });
        match.StartMatch();
        Assert.True(match.RunUntil(() => match.Host.IsMatchInProgress && match.Client.IsMatchInProgress, 20), "the round did not open");
        NetworkPlayerController On(GameWorld world, ulong peer) => MatchPeers.FighterOf(world, peer);
        Assert.True(match.RunUntil(() => On(match.ClientWorld, match.ClientId).Weapon is NetworkWeaponIceCream { IsInitialised: true }), "the client's cone did not reach it");
        match.RunFor(2.2);

        // Each peer's scoop is taken as it spawns, from before the throw: over a lossy link on a busy machine the
        // client's spawn can come so late that the scoop's end comes with it, and the copy comes and goes within one
        // frame. The host holds its scoop where it was thrown until the client's copy is there, so the client has a
        // flight to show however late the spawn comes.
        NetworkIceCreamProjectile? onHost = null, onClient = null;
        var seenAt = Vector2.Zero;
        match.HostWorld.Net.ObjectSpawned += o => onHost ??= o.GetComponent<NetworkIceCreamProjectile>();
        match.ClientWorld.Net.ObjectSpawned += o =>
        {
            if (onClient != null || o.GetComponent<NetworkIceCreamProjectile>() is not { } copy) return;
            onClient = copy;
            seenAt = copy.Transform.Position2D;
        };
        var moved = 0f;
        // Each peer's tallest mountain, seen every frame: on a busy machine the client's may show only as the host's goes.
        var (hostTallest, clientTallest) = (0f, 0f);
        static float Tallest(GameWorld world) =>
            world.FindAll<NetworkIceCreamMountain>().Where(m => m.IsSpawned).Select(m => m.Transform.LocalScale.Y).DefaultIfEmpty(0f).Max();
        match.Peers.Pair.AfterFrame = () =>
        {
            hostTallest = MathF.Max(hostTallest, Tallest(match.HostWorld));
            clientTallest = MathF.Max(clientTallest, Tallest(match.ClientWorld));
            if (onHost is { IsSpawned: true }) onHost.Rb!.Simulated = onClient != null;
            if (onClient is { IsSpawned: true }) moved = MathF.Max(moved, Vector2.Distance(onClient.Transform.Position2D, seenAt));
        };

        // High above the floor, the stick to the right: the scoop leaves to the left and falls for over a second.
        On(match.HostWorld, match.ClientId).Teleport(new Vector2(10f, 9f));
        match.RunFor(0.3);
        match.ClientScreens.Stick.Hold(0.24f, 0f);
        match.RunFor(0.1);
        match.ClientScreens.Stick.ResetJoystick();
        Assert.True(match.RunUntil(() => onHost != null, 5), "the host threw no scoop");
        Assert.Equal(NetworkManager.ServerClientId, onHost!.OwnerClientId);
        Assert.Same(On(match.HostWorld, match.ClientId).Movement, onHost.Movement);
        Assert.Equal(19, onHost.Owner.Layer);
        Assert.True(match.RunUntil(() => onClient != null, 10), "the scoop did not reach the client");

        // The client sees it fly: its copy moves from where it appeared.
        Assert.True(match.RunUntil(() => !onHost.IsSpawned, 5), "the scoop never landed on the host");
        Assert.Equal(2, match.HostWorld.FindAll<NetworkIceCreamMountain>().Count(m => m.IsSpawned));
        var hostPlaces = match.HostWorld.FindAll<NetworkIceCreamMountain>().Where(m => m.IsSpawned).Select(m => m.Transform.Position2D).ToArray();
        Assert.True(match.RunUntil(() => match.ClientWorld.FindAll<NetworkIceCreamMountain>().Count(m => m.IsSpawned) == 2, 5), "the client does not show the two mountains");
        Assert.True(moved > 0.5f, $"the client's copy of the scoop moved only {moved}");

        var clientPlaces = match.ClientWorld.FindAll<NetworkIceCreamMountain>().Where(m => m.IsSpawned).Select(m => m.Transform.Position2D).ToArray();
        Assert.All(clientPlaces, p => Assert.Contains(hostPlaces, h => Vector2.Distance(h, p) < 1e-3f));
        // Just above the floor, whose top is at 0.
        Assert.All(hostPlaces, p => Assert.InRange(p.Y, -0.5f, 1f));
        // Both grow alike on both peers, each by its own steps from its spawn.
        match.RunUntil(() => hostTallest >= 1f && clientTallest >= 1f, 5);
        match.Peers.Pair.AfterFrame = null;
        Assert.InRange(hostTallest, 1f, 1.8f);
        Assert.InRange(clientTallest, 1f, 1.8f);
    }
}
