using Ragstick.Engine;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Flail;
using Ragstick.Game.Tests.Online.Match;

namespace Ragstick.Game.Tests.Online.Weapons.Flail;

/// <summary>Two players with flails: a client's flick explodes on the host and both peers show it for the client's team.</summary>
public sealed class FlailPeersTests
{
    // The blast and collider stand 150 steps, so a loaded machine's long frames cannot bring a copy's spawn and its
    // despawn to the client together.
    private static WeaponDefinition LongLived(WeaponDefinition flail)
    {
        foreach (var pooled in flail.Pooled)
        {
            if (pooled.Template.GetComponent<NetworkFlailExplosion>() is { } blast) blast.DespawnTime = 150;
            if (pooled.Template.GetComponent<NetworkFlailExplosionCollider>() is { } collider) collider.DespawnTime = 150;
        }
        return flail;
    }

    [Fact]
    public void A_clients_flick_makes_the_host_spawn_one_blast_and_collider_of_the_clients_team_that_both_peers_show_with_nothing_refused()
    {
        using var match = new MatchPeers(floor: true, weaponsOf: (world, _) => [LongLived(new NetworkFlailKit().Define(world.Graphics.Sprites))]);
        match.StartMatch();
        Assert.True(match.RunUntil(() => match.Host.IsMatchInProgress && match.Client.IsMatchInProgress, 20), "the round did not open");
        NetworkPlayerController On(GameWorld world, ulong peer) => MatchPeers.FighterOf(world, peer);
        Assert.True(match.RunUntil(() => On(match.ClientWorld, match.ClientId).Weapon is NetworkWeaponFlail { IsInitialised: true }), "the client's flail did not reach it");
        var hostsCopy = (NetworkWeaponFlail)On(match.HostWorld, match.ClientId).Weapon!;
        var clients = (NetworkWeaponFlail)On(match.ClientWorld, match.ClientId).Weapon!;
        // The client's own flail, which the flick fires, waits out its start delay from its own spawn, which comes later.
        Assert.True(match.RunUntil(() => hostsCopy.ReadyOnHost() && clients.StartDelay == 0, 10), "the flail never got ready");
        var refused = match.HostWorld.Net.Refused;

        match.ClientScreens.Stick.Hold(0.24f, 0f);
        match.RunFor(0.1);
        match.ClientScreens.Stick.ResetJoystick();
        NetworkFlailExplosion? blast = null;
        Assert.True(match.RunUntil(() => (blast = match.HostWorld.FindAll<NetworkFlailExplosion>().FirstOrDefault(b => b.IsSpawned)) != null, 5), "the host spawned no blast");
        Assert.Single(match.HostWorld.FindAll<NetworkFlailExplosionCollider>(), c => c.IsSpawned);
        Assert.Equal(12, blast!.Owner.Layer);
        Assert.True(match.RunUntil(() => match.ClientWorld.FindAll<NetworkFlailExplosion>().Any(b => b.IsSpawned && b.Owner.Layer == 12)
            && match.ClientWorld.FindAll<NetworkFlailExplosionCollider>().Any(c => c.IsSpawned && c.Owner.Layer == 12), 5), "the client does not show its team's blast and collider");
        Assert.True(match.RunUntil(() => !blast.IsSpawned, 10), "the blast never went");
        Assert.Equal(refused, match.HostWorld.Net.Refused);
    }
}
