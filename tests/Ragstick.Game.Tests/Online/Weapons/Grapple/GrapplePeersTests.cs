using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Grapple;
using Ragstick.Game.Tests.Online.Match;

namespace Ragstick.Game.Tests.Online.Weapons.Grapple;

/// <summary>Two players with grappling hooks: a client's throw and return reach the host in its order.</summary>
public sealed class GrapplePeersTests
{
    // A round of two grappling hooks, run until the client's own hook and the host's copy of it are ready.
    private static (MatchPeers Match, NetworkWeaponGrapple HostsCopy, NetworkWeaponGrapple Clients) Armed(LinkConditions? link)
    {
        var match = new MatchPeers(link, floor: true, weaponsOf: (world, _) => [new NetworkGrappleKit().Define(world.Graphics.Sprites)]);
        match.StartMatch();
        Assert.True(match.RunUntil(() => match.Host.IsMatchInProgress && match.Client.IsMatchInProgress, 20), "the round did not open");
        NetworkPlayerController On(GameWorld world, ulong peer) => MatchPeers.FighterOf(world, peer);
        Assert.True(match.RunUntil(() => On(match.ClientWorld, match.ClientId).Weapon is NetworkWeaponGrapple { IsInitialised: true }), "the client's grappling hook did not reach it");
        var hostsCopy = (NetworkWeaponGrapple)On(match.HostWorld, match.ClientId).Weapon!;
        var clients = (NetworkWeaponGrapple)On(match.ClientWorld, match.ClientId).Weapon!;
        // The client's own hook, which the flick fires, waits out its start delay from its own spawn, which comes later.
        Assert.True(match.RunUntil(() => hostsCopy.ReadyOnHost() && clients.StartDelay == 0, 10), "the hook never got ready");
        return (match, hostsCopy, clients);
    }

    [Fact]
    public void A_clients_hook_is_shown_out_on_the_host_comes_home_and_the_hosts_copy_is_ready_again_with_nothing_refused()
    {
        var (match, hostsCopy, clients) = Armed(MatchPeers.Lossy);
        using var _m = match;
        var refused = match.HostWorld.Net.Refused;

        // Thrown straight up, it grips nothing and comes home after its flight.
        match.ClientScreens.Stick.Hold(0f, 0.24f);
        match.RunFor(0.1);
        match.ClientScreens.Stick.ResetJoystick();
        Assert.True(match.RunUntil(() => hostsCopy.GrappleLaunch!.LaunchedOnHost, 5), "the host never showed the throw");
        Assert.True(hostsCopy.GrappleLaunch!.GrappleLine!.Enabled);
        Assert.True(match.RunUntil(() => !clients.GrappleLaunch!.Launched, 5), "the hook never came home on the client");
        Assert.True(match.RunUntil(() => !hostsCopy.GrappleLaunch.LaunchedOnHost && hostsCopy.ReadyOnHost(), 5), "the host's copy did not get ready again");
        Assert.False(hostsCopy.GrappleLaunch.GrappleLine.Enabled);
        Assert.Equal(refused, match.HostWorld.Net.Refused);
    }

    [Fact]
    public void A_clients_hook_that_comes_home_in_the_hosts_frame_of_its_launch_is_shown_home_on_the_host_with_the_cooldown_cleared()
    {
        var (match, hostsCopy, clients) = Armed(null);
        using var _m = match;
        var refused = match.HostWorld.Net.Refused;
        var hook = hostsCopy.GrappleLaunch!;

        // Thrown, the client's hook meets a hook-repelling surface at once: launch, return and clearing leave together,
        // all at the host before its next frame.
        var repelling = match.ClientWorld.CreateObject("repelling");
        repelling.Tag = Tags.NonStick;
        clients.ActivateAbility();
        clients.GrappleLaunch!.Touched(repelling);
        Assert.False(clients.GrappleLaunch.Launched);
        match.DeliverToHost();

        Assert.True(match.RunUntil(() => hook.LaunchedOnHost), "the host never showed the throw");
        Assert.True(match.RunUntil(() => !hook.LaunchedOnHost), "the host never showed the hook home");
        Assert.False(hook.GrappleLine!.Enabled);
        Assert.InRange(hostsCopy.TimeAbilityActive, -1, 0);
        Assert.True(hostsCopy.ReadyOnHost());
        Assert.Equal(refused, match.HostWorld.Net.Refused);
    }
}
