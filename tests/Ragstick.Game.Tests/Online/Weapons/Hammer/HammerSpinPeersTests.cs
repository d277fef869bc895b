using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Hammer;
using Ragstick.Game.Tests.Online.Match;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Weapons.Hammer;

/// <summary>Two players with hammers: a client's spin runs where the client owns its hammer and its hits send the host's fighter flying.</summary>
public sealed class HammerSpinPeersTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void A_clients_spin_throws_its_own_fighter_and_its_hits_send_the_hosts_fighter_flying_on_the_host()
    {
        // No damage, so the round lasts however many passes it takes.
        using var match = new MatchPeers(floor: true, setUp: manager => manager.DamageMultiplier = 0f,
            weaponsOf: (world, _) => [new NetworkHammerKit().Define(world.Graphics.Sprites)]);
        match.StartMatch();
        Assert.True(match.RunUntil(() => match.Host.IsMatchInProgress && match.Client.IsMatchInProgress, 20), "the round did not open");
        NetworkPlayerController On(GameWorld world, ulong peer) => MatchPeers.FighterOf(world, peer);
        Assert.True(match.RunUntil(() => On(match.ClientWorld, match.ClientId).Weapon is NetworkWeaponHammer { IsInitialised: true }), "the client's hammer did not reach it");
        var clientsHammer = (NetworkWeaponHammer)On(match.ClientWorld, match.ClientId).Weapon!;
        var hostsCopy = (NetworkWeaponHammer)On(match.HostWorld, match.ClientId).Weapon!;
        var hosts = On(match.HostWorld, 0);
        var sent = false;
        var thrown = 0f;
        var spun = false;
        // A pass may throw without a hit, or hit without a throw (the throw needs the fighter on the ground or falling):
        // the passes go on until one has thrown the client's fighter and one has moved the host's.
        for (var pass = 0; pass < 8 && !(sent && thrown > 4f); pass++)
        {
            // The client's fighter stands a little left of the host's and spins at it.
            On(match.HostWorld, match.ClientId).Teleport(hosts.Body!.Position + new Vector2(-1.6f, 0f));
            match.RunFor(pass == 0 ? 2.2 : 3.2);
            var lead = On(match.ClientWorld, match.ClientId).Movement!.AdvanceBodyRb!;
            var gap = On(match.ClientWorld, 0).Body!.Position - On(match.ClientWorld, match.ClientId).Body!.Position;
            // At the host's fighter where the client sees it, a little up.
            var aim = Vector2.Normalize(gap + new Vector2(0f, 0.4f)) * 0.24f;
            match.ClientScreens.Stick.Hold(aim.X, aim.Y);
            match.RunFor(0.1);
            var fastest = 0f;
            match.Peers.Pair.AfterFrame = () => fastest = MathF.Max(fastest, lead.Velocity.Length());
            match.ClientScreens.Stick.ResetJoystick();
            var hostsBefore = hosts.Movement!.AdvanceBodyRb!.Position;
            var hits = OnlinePeers.Lines(match.HostWorld, LogLevel.Info, "hammer sends the leading body");
            match.RunUntil(() => hostsCopy.rotationAttack!.Enabled, 2);
            spun |= hostsCopy.rotationAttack!.Enabled;
            var spinning = clientsHammer.rotationAttack!.Enabled;
            match.RunFor(1.2);
            match.Peers.Pair.AfterFrame = null;
            thrown = MathF.Max(thrown, fastest);
            var hit = OnlinePeers.Lines(match.HostWorld, LogLevel.Info, "hammer sends the leading body") > hits;
            sent |= hit;
            output.WriteLine($"pass {pass}: the client's fighter went at up to {fastest:0.00}, the host's moved {Vector2.Distance(hosts.Movement.AdvanceBodyRb.Position, hostsBefore):0.00}; sent: {hit}; client spun: {spinning}");
        }
        foreach (var e in match.HostWorld.Log.Entries.Where(e => e.Message.Contains("refused"))) output.WriteLine("host: " + e.Message);
        Assert.True(spun, "the host never followed the client's spin");
        // The throw's impulse of 100 on the leading body of 5, held back by the figure: several units a second.
        Assert.True(thrown > 4f, $"the client's spin did not throw its own fighter (at most {thrown})");
        Assert.True(sent, "no hit of the client's spin moved the host's fighter");
        // The last spin's end travels too: the host's copy ends it at the client's word, or on its own a little later.
        Assert.True(match.RunUntil(() => !hostsCopy.rotationAttack!.Enabled && !clientsHammer.rotationAttack!.Enabled, 5),
            $"the spin did not end: on the host {hostsCopy.rotationAttack!.Enabled}, on the client {clientsHammer.rotationAttack!.Enabled}");
        Assert.Equal(0, OnlinePeers.Lines(match.HostWorld, LogLevel.Error, "carried values out of range"));
    }
}
